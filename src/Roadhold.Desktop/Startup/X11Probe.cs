using System.Runtime.InteropServices;

namespace Roadhold.Desktop.Startup;

/// <summary>
/// Tries to open and close the X display, as the window library will. Raylib's InitWindow crashes
/// the process when its GLFW cannot open a display, so this must answer first. The bundled GLFW
/// speaks X11 only (a Wayland desktop serves it through XWayland).
/// </summary>
public static unsafe class X11Probe
{
    /// <summary>Null when a display opens; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }

        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(lib, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(lib, "XCloseDisplay");
            var display = open(0);
            if (display == 0)
            {
                var name = Environment.GetEnvironmentVariable("DISPLAY");
                return string.IsNullOrEmpty(name)
                    ? "DISPLAY is not set, and the window needs an X server or XWayland"
                    : $"cannot open the X display '{name}' (the window needs an X server or XWayland)";
            }

            _ = close(display);
            return null;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
