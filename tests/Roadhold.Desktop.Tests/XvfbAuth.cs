using System.Diagnostics;

namespace Roadhold.Desktop.Tests;

/// <summary>
/// An auth file of a test's own for xvfb-run (its -f flag). xvfb-run's own temporary folder can fail to be
/// removed when the program ends at once (the server resets as its only client leaves), and then it exits
/// without stopping the server: with this file there is no such folder, and disposing stops every server
/// started with it.
/// </summary>
public sealed class XvfbAuth : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhold-xauth-").FullName;

    public XvfbAuth() => System.IO.File.WriteAllBytes(File, []);

    /// <summary>The path to pass after xvfb-run's -f.</summary>
    public string File => Path.Combine(folder, "Xauthority");

    public void Dispose()
    {
        StopLeftoverServers();
        Directory.Delete(folder, recursive: true);
    }

    private void StopLeftoverServers()
    {
        foreach (var proc in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(proc), out var pid))
            {
                continue;
            }

            try
            {
                var command = System.IO.File.ReadAllText(Path.Combine(proc, "cmdline")).Split('\0');
                if (Path.GetFileName(command[0]) == "Xvfb" && Array.IndexOf(command, File) >= 0)
                {
                    using var server = Process.GetProcessById(pid);
                    server.Kill();
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
            {
                // The process ended meanwhile.
            }
        }
    }
}
