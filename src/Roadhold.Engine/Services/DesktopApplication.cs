using System.ComponentModel;
using System.Diagnostics;
using Roadhold.Engine.Logging;

namespace Roadhold.Engine.Services;

/// <summary>Which desktop opener hands an address to the browser.</summary>
public enum DesktopPlatform
{
    Linux,
    MacOS,
    Windows,
}

/// <summary>
/// The application on a desktop. Quit raises <see cref="QuitRequested"/> for the main loop to see.
/// OpenUrl passes only absolute http/https addresses to the platform's opener as one argument, never
/// through a shell, so nothing in an address can become a command.
/// </summary>
public sealed class DesktopApplication : IApplicationService
{
    private readonly Func<ProcessStartInfo, Process?> startProcess;

    /// <param name="startProcess">Starts the opener; tests pass a fake that starts nothing.</param>
    /// <param name="platform">Defaults to the running system.</param>
    public DesktopApplication(Func<ProcessStartInfo, Process?>? startProcess = null, DesktopPlatform? platform = null)
    {
        this.startProcess = startProcess ?? Process.Start;
        Platform = platform ?? CurrentPlatform();
    }

    public DesktopPlatform Platform { get; }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebAddress(url))
        {
            Log.Warn($"Refused to open '{LogText.Short(url)}': only absolute http or https addresses are opened");
            return false;
        }

        var start = OpenerFor(url);
        try
        {
            using var process = startProcess(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"Could not open '{LogText.Short(url)}' with '{start.FileName}': {e.Message}");
            return false;
        }
    }

    /// <summary>The process that opens an address on <see cref="Platform"/>.</summary>
    public ProcessStartInfo OpenerFor(string url)
    {
        if (Platform == DesktopPlatform.Windows)
        {
            // The shell resolves the browser from the address alone; no arguments are built.
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(Platform == DesktopPlatform.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    private static DesktopPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;
}
