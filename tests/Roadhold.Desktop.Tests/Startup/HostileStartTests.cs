/*
 * Starts the real program through xvfb-run and judges it by its exit status, its output and the
 * files left in its data folder. Run waits for the end and returns status and output, while Start
 * leaves the program running for tests that act meanwhile; both build their arguments with Args,
 * which adds the test's own data folder. The statuses checked here are 0 for a good run, 1 for a
 * file that cannot be written, 2 for refused arguments, 3 for a display without GLX and 4 for a
 * data folder in use.
 */
using System.Diagnostics;
using Roadhold.Desktop.Startup;
using Roadhold.Engine.Services;

namespace Roadhold.Desktop.Tests.Startup;

/// <summary>The real program under a virtual display, started with broken displays, bad flags and a hostile data folder.</summary>
[Collection("Window")]
public sealed partial class HostileStartTests : IDisposable
{
    private const string Screen = "-screen 0 1280x720x24";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts with an empty data folder
    /// of its own and Dispose removes it.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("roadhold-hostile-").FullName;

    private readonly XvfbAuth auth = new();

    public void Dispose()
    {
        auth.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    [XvfbFact]
    public void ADisplayWithoutGlxIsSaidInOneLineAndExits3()
    {
        var (code, output) = Run(Screen + " -extension GLX", "--frames", "5");

        Assert.True(code == 3 && Lines(output).Length == 1, $"exit status {code}:\n{output}");
        Assert.Contains("no GLX extension", output, StringComparison.Ordinal);
    }

    [XvfbTheory]
    [InlineData("--width", "65536")]
    [InlineData("--width", "2147483647")]
    [InlineData("--height", "65536")]
    [InlineData("--width", "1600")]
    [InlineData("--height", "1000")]
    [InlineData("--height", "1000", "--fullscreen")]
    public void AWindowLargerThanTheScreenIsRefusedWithTheUsage(params string[] flags)
    {
        // On this 1280x720 screen a width of 1600 or a height of 1000 is within the parser's own
        // limits (7680 and 4320), so only the comparison with the screen can refuse it.
        // --fullscreen does not lift the rule, and 65536 already fails in the parser.
        var (code, output) = Run(Screen, [.. flags, "--frames", "5"]);

        Assert.Equal(2, code);
        Assert.Contains("Usage: roadhold", output, StringComparison.Ordinal);
        Assert.DoesNotContain("frames in", output, StringComparison.Ordinal);
    }

    // The default 1280x720 is not held against a smaller screen: the window system fits it.
    [XvfbFact]
    public void TheDefaultSizeStillStartsOnASmallerScreen()
    {
        var (code, output) = Run("-screen 0 1024x600x24", "--frames", "3");

        Assert.True(code == 0, $"exit status {code}:\n{output}");
        Assert.Contains("3 frames in", output, StringComparison.Ordinal);
    }

    [XvfbTheory]
    [InlineData("a folder", 1)]
    [InlineData("under a file", 1)]
    [InlineData("shot.jpg", 2)]
    [InlineData("shot.png.bmp", 2)]
    public void AScreenshotThatCannotBeWrittenFailsAtOnceWithOneLine(string kind, int exitCode)
    {
        // The two .png paths pass the check of the name and fail on the file system: one is itself
        // a folder, the other has a plain file as its parent. The default case uses the kind as
        // the file name, and its wrong extension is refused as a bad argument.
        var path = Path.Combine(dir, "shot.png");
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "under a file":
                File.WriteAllText(path, "not a folder");
                path = Path.Combine(path, "inner.png");
                break;
            default:
                path = Path.Combine(dir, kind);
                break;
        }

        var (code, output) = Run(Screen, "--frames", "5", "--screenshot", path);

        Assert.Equal(exitCode, code);
        Assert.DoesNotContain("frames in", output, StringComparison.Ordinal);
        // Status 2 comes with the reason and the usage text; status 1 must be a single ERROR line
        // without it.
        if (exitCode == 2)
        {
            Assert.Contains("PNG only", output, StringComparison.Ordinal);
            Assert.Contains("Usage: roadhold", output, StringComparison.Ordinal);
        }
        else
        {
            Assert.StartsWith("ERROR ", Assert.Single(Lines(output)), StringComparison.Ordinal);
        }
    }

    [XvfbFact]
    public void AFileWhereTheScreenshotsFolderGoesCostsTheScreenshotsNotTheGame()
    {
        File.WriteAllText(Path.Combine(dir, "screenshots"), "a file, not a folder");
        var shot = Path.Combine(dir, "shot.png");

        var (code, output) = Run(Screen, "--frames", "5", "--screenshot", shot);

        Assert.True(code == 0, $"exit status {code}:\n{output}");
        // The file asked for with --screenshot lies beside the blocked screenshots folder, not in
        // it, so it must still be written.
        Assert.True(File.Exists(shot), output);
        var errors = File.ReadAllLines(Path.Combine(dir, "roadhold.log")).Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal));
        Assert.Contains("screenshots", Assert.Single(errors), StringComparison.Ordinal);
    }

    [XvfbFact]
    public void AFullDiskUnderStandardOutputDoesNotFailTheRun()
    {
        Assert.True(File.Exists("/dev/full"));
        // The second "sh" becomes $0, so "$@" is dotnet, the program and its flags. Each write to
        // /dev/full fails as on a full disk; standard error is not redirected, which is how the
        // complaint can still reach the output.
        var (code, output) = Run(Screen, ["sh", "-c", "exec \"$@\" >/dev/full", "sh", "dotnet"], ["--frames", "5"]);

        Assert.True(code == 0, $"exit status {code}:\n{output}");
        Assert.Contains("summary line could not be written", output, StringComparison.Ordinal);
    }

    // The runtime's start-up method list is a cache: damaged or blocked, it costs a fast start, never the game.
    [XvfbTheory]
    [InlineData("garbage")]
    [InlineData("a folder")]
    public void ADamagedStartupListIsIgnored(string kind)
    {
        var path = StartupProfile.FilePath(dir);
        Directory.CreateDirectory(StartupProfile.Folder(dir));
        var garbage = new byte[4096];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        if (kind == "garbage")
        {
            File.WriteAllBytes(path, garbage);
        }
        else
        {
            // A folder at the list's own path stops it from being both read and written.
            Directory.CreateDirectory(path);
        }

        var (code, output) = Run(Screen, "--frames", "5");

        Assert.True(code == 0, $"exit status {code}:\n{output}");
        Assert.Contains("5 frames in", output, StringComparison.Ordinal);
        // Unlike a blocked screenshots folder, a bad list must not leave even one ERROR line in
        // the log.
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dir, "roadhold.log")), l => l.StartsWith("ERROR ", StringComparison.Ordinal));
        if (kind == "garbage")
        {
            Assert.NotEqual(garbage, File.ReadAllBytes(path)); // written anew at exit
        }
    }

    [XvfbFact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndExits()
    {
        // So many frames keep the first copy running while both later starts are tried; the
        // finally block ends it.
        using var first = Start(Screen, "--frames", "100000");
        try
        {
            WaitUntilHeld(first);
            // Tried both plain and with --scene, since showing a single scene must not get round
            // the lock.
            foreach (var args in new[] { new[] { "--frames", "5" }, ["--frames", "5", "--scene", "Level_1"] })
            {
                var (code, output) = Run(Screen, args);
                Assert.Equal(4, code);
                var line = Assert.Single(Lines(output));
                Assert.Contains("another copy of the game is using the data folder", line, StringComparison.Ordinal);
            }
        }
        finally
        {
            // The started process is xvfb-run, so the whole tree must be killed to end the game
            // and the virtual display too.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    // The copy holds the folder once a shared lock is refused to the test.
    private void WaitUntilHeld(Process copy)
    {
        var watch = Stopwatch.StartNew();
        // TryTake gives a lock while the folder is free and null once the copy holds it, which
        // ends the loop.
        while (DataFolderLock.TryTake(dir, exclusive: false) is { } free)
        {
            // Released at once, so that the test's own probe does not keep the copy from taking
            // the folder.
            free.Dispose();
            Assert.False(copy.HasExited, "the copy ended early");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the copy never took the data folder");
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Blank lines and the ALSA library's own messages are dropped, so tests that expect exactly
    /// one line count what the program says and do not depend on the machine's sound set-up.
    /// </summary>
    private static string[] Lines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal))
        .ToArray();

    // xvfb-run's arguments: the program, after a wrapper command that runs it ("dotnet" alone for a plain start).
    private string[] Args(string server, string[] wrapper, string[] args) =>
        ["-a", "-f", auth.File, "-s", server, .. wrapper, GameProcess.ProgramPath, .. args, "--data-dir", dir];

    private string[] Args(string server, string[] args) => Args(server, ["dotnet"], args);

    private (int ExitCode, string Output) Run(string server, params string[] args) =>
        GameProcess.Run("xvfb-run", Args(server, args), Limit);

    /// <summary>
    /// The wrapper must itself start dotnet or take it as its last word, because the program's path
    /// follows directly after it.
    /// </summary>
    private (int ExitCode, string Output) Run(string server, string[] wrapper, string[] args) =>
        GameProcess.Run("xvfb-run", Args(server, wrapper, args), Limit);

    private Process Start(string server, params string[] args)
    {
        var process = Process.Start(GameProcess.StartInfo("xvfb-run", Args(server, args)))!;
        // Both streams are read and thrown away: with nobody reading, a full pipe would block the
        // running copy.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
