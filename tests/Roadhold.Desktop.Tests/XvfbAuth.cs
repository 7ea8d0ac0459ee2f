using System.Diagnostics;

namespace Roadhold.Desktop.Tests;

/// <summary>
/// An X auth file of a test's own for xvfb-run's <c>-f</c>. xvfb-run's own temporary folder can fail to be
/// removed when the program ends at once (the server resets as its only client leaves), and then it exits
/// without stopping the server: with an auth file of the test's own there is no such folder, and every server
/// the test started can be found by it and stopped on disposal.
/// </summary>
public sealed class XvfbAuth : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhold-xauth-").FullName;

    public XvfbAuth() => System.IO.File.WriteAllBytes(File, []);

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
