using System.Runtime.InteropServices;
using Raylib_cs;

namespace Roadhold.Desktop.Window;

/// <summary>
/// Raylib only answers whether the button is down now, so a press and release between two frames is
/// never seen. This hooks the window library's own mouse-button callback on raylib's window (raylib's
/// callback still runs after ours) and queues the left button's events for <see cref="InputFeeder"/>.
/// The window library is built into raylib's shared library without exports, so its functions are found
/// in that file's symbol table. Where that fails (another platform, a stripped library) the feeder
/// falls back to the polled state.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int ReleaseAction = 0;
    private const int PressAction = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    /// <summary>The queued events; read only while <see cref="Installed"/>.</summary>
    public static ButtonEvents Events { get; } = new();

    public static bool Installed { get; private set; }

    /// <summary>Hooks the window just opened on this thread; false (traced) when the library's functions cannot be found.</summary>
    public static bool Install()
    {
        if (Installed)
        {
            return true;
        }

        if (!OperatingSystem.IsLinux() || LoadedRaylibPath() is not { } path)
        {
            Log.Trace("MouseButtonHook.Install: no raylib library file found; polling the button");
            return false;
        }

        ulong[]? found;
        try
        {
            found = ElfSymbols.Find(File.ReadAllBytes(path), "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
        }
        catch (IOException e)
        {
            Log.Trace($"MouseButtonHook.Install: {path}: {e.Message}; polling the button");
            return false;
        }

        if (found == null || !NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow))
        {
            Log.Trace($"MouseButtonHook.Install: {path} has no symbol table with the window functions; polling the button");
            return false;
        }

        // Where the library sits in memory: an exported function's address less its address in the file.
        var loadedAt = (nint)((ulong)initWindow - found[0]);
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)(loadedAt + (nint)found[1]);
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadedAt + (nint)found[2]);
        var window = currentContext();
        if (window == 0)
        {
            Log.Trace("MouseButtonHook.Install: no current window; polling the button");
            return false;
        }

        previous = setCallback(window, &OnButton);
        Installed = true;
        Log.Trace("MouseButtonHook.Install: button events hooked");
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        try
        {
            if (button == LeftButton && action is PressAction or ReleaseAction)
            {
                // Raylib's cursor callback has run for every motion before this event, so this is where it happened.
                Events.Add(action == PressAction, Raylib.GetMousePosition());
            }
        }
        catch (Exception e)
        {
            // Nothing may unwind into native code.
            Log.Error($"MouseButtonHook.OnButton: {e.GetType().Name}: {e.Message}");
        }

        if (previous != null)
        {
            previous(window, button, action, mods);
        }
    }

    // The raylib library file this process has mapped, from the kernel's list of mappings.
    private static string? LoadedRaylibPath()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var slash = line.IndexOf('/', StringComparison.Ordinal);
                if (slash >= 0 && Path.GetFileName(line.AsSpan(slash)).StartsWith("libraylib.so", StringComparison.Ordinal))
                {
                    return line[slash..];
                }
            }
        }
        catch (IOException)
        {
        }

        return null;
    }
}
