namespace Roadhold.Desktop.Tests.Startup;

/// <summary>Links, FIFOs and a read-only folder where the program keeps its files.</summary>
public sealed partial class HostileStartTests
{
    // Runs the program in its own mount namespace as its own root, so the mount is the program's alone
    // and needs no privilege: "$0" is the data folder.
    private const string ReadOnlyMount = "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\" && exec dotnet \"$@\"";
    private const string FullMount = "mount -t tmpfs -o size=64k tmpfs \"$0\" && { head -c 1M /dev/zero >\"$0/filler\" 2>/dev/null; exec dotnet \"$@\"; }";

    // A start that waits on a FIFO never ends: this only cuts the wait short.
    private static readonly TimeSpan FifoLimit = TimeSpan.FromSeconds(60);

    // Presses F12 twice once the window is up, then lets the run end by itself.
    private const string PressF12 = """
        dotnet "$@" & game=$!
        for i in $(seq 120); do window=$(xdotool search --name '^Roadhold$' 2>/dev/null | head -n 1); [ -n "$window" ] && break; sleep 0.5; done
        sleep 1
        for press in 1 2; do xdotool windowfocus --sync "$window" keydown F12; sleep 0.3; xdotool keyup F12; sleep 0.5; done
        wait $game
        """;

    [XvfbFact(Needs = "xdotool")]
    public void NothingIsWrittenThroughALinkPlantedInTheDataFolder()
    {
        var outside = Directory.CreateTempSubdirectory("roadhold-outside-").FullName;
        try
        {
            var victim = Path.Combine(outside, "victim");
            File.WriteAllText(victim, "keep me");
            string[] planted = ["roadhold.log", "roadhold.lock", "startup.jitprofile", "jit/startup.jitprofile", "screenshots/screenshot000.png", "screenshots/screenshot001.png"];
            foreach (var name in planted)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(dir, name))!);
                File.CreateSymbolicLink(Path.Combine(dir, name), victim);
            }

            var (code, output) = Run(Screen, ["sh", "-c", PressF12, "sh"], ["--frames", "600"]);

            Assert.True(code == 0, $"exit status {code}:\n{output}");
            Assert.Equal("keep me", File.ReadAllText(victim));
            Assert.Equal([victim], Directory.GetFileSystemEntries(outside));
            var shots = Directory.GetFiles(Path.Combine(dir, "screenshots"), "roadhold-*.png");
            Assert.NotEmpty(shots);
            Assert.All(shots, s => Assert.Equal(0x89, File.ReadAllBytes(s)[0]));
            Assert.Empty(Directory.GetDirectories(dir, ".window-*"));

            // The names the game writes are its own files again, each replacement said once.
            var errors = File.ReadAllLines(Path.Combine(dir, "roadhold.log")).Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal)).ToArray();
            foreach (var name in planted[..2].Append(planted[3]))
            {
                var path = Path.Combine(dir, name);
                Assert.Null(new FileInfo(path).LinkTarget);
                Assert.Single(errors, l => l.Contains(path + "'", StringComparison.Ordinal) && l.Contains("symbolic link", StringComparison.Ordinal));
            }

            Assert.True(new FileInfo(Path.Combine(dir, planted[3])).Length > 0, "the start-up list was not written");
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    // The runtime writes its list as the program ends: a link planted meanwhile must not lead that write anywhere.
    [XvfbFact]
    public void ALinkPlantedAtTheStartupListDuringARunIsNotWrittenThrough()
    {
        var outside = Directory.CreateTempSubdirectory("roadhold-outside-").FullName;
        try
        {
            var victim = Path.Combine(outside, "victim");
            File.WriteAllText(victim, "keep me");
            using var game = Start(Screen, "--frames", "200");
            WaitUntilHeld(game);
            var list = Path.Combine(dir, "jit", "startup.jitprofile");
            Directory.CreateDirectory(Path.GetDirectoryName(list)!);
            File.CreateSymbolicLink(list, victim);

            Assert.True(game.WaitForExit(Limit) && game.ExitCode == 0, "the run did not end well");

            Assert.Equal("keep me", File.ReadAllText(victim));
            Assert.Null(new FileInfo(list).LinkTarget);
            Assert.True(new FileInfo(list).Length > 0, "the start-up list was not written");
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [XvfbTheory(Needs = "mkfifo")]
    [InlineData("preferences.json")]
    [InlineData("settings.json")]
    [InlineData("install-id")]
    [InlineData("roadhold.log")]
    [InlineData("jit/startup.jitprofile")]
    public void AFifoInTheDataFolderCostsOneErrorNotTheStart(string name)
    {
        var path = Path.Combine(dir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Assert.Equal(0, GameProcess.Run("mkfifo", [path], Limit).ExitCode);

        var (code, output) = GameProcess.Run("xvfb-run", Args(Screen, ["--frames", "5"]), FifoLimit);

        Assert.True(code == 0, $"exit status {code}:\n{output}");
        Assert.Contains("5 frames in", output, StringComparison.Ordinal);
        var error = Assert.Single(File.ReadAllLines(Path.Combine(dir, "roadhold.log")), l => l.StartsWith("ERROR ", StringComparison.Ordinal));
        Assert.Contains(path + "'", error, StringComparison.Ordinal);
        Assert.Contains("FIFO", error, StringComparison.Ordinal);
    }

    // The lock file left by an earlier run opens on a read-only mount: what refuses the start is the folder, not a copy.
    [XvfbTheory(Needs = "unshare")]
    [InlineData(true)]
    [InlineData(false)]
    public void AReadOnlyDataFolderIsSaidSoAndExits1(bool lockFileThere)
    {
        if (lockFileThere)
        {
            File.WriteAllText(Path.Combine(dir, "roadhold.lock"), "");
        }

        var (code, output) = Run(Screen, ["unshare", "-rm", "sh", "-c", ReadOnlyMount, dir], ["--frames", "5"]);

        Assert.True(code == 1, $"exit status {code}:\n{output}");
        var line = Assert.Single(Lines(output));
        Assert.Contains($"the data folder '{dir}' cannot be written", line, StringComparison.Ordinal);
        Assert.DoesNotContain("another copy", line, StringComparison.Ordinal);
    }

    // The data folder on a full disk: every write to the log, and its last flush at exit, fail.
    [XvfbFact(Needs = "unshare")]
    public void AFullDiskUnderTheLogDoesNotAbortTheExit()
    {
        var (code, output) = Run(Screen, ["unshare", "-rm", "sh", "-c", FullMount, dir], ["--frames", "5", "--trace"]);

        Assert.True(code == 0, $"exit status {code}:\n{output}");
        Assert.Contains("No space left on device", output, StringComparison.Ordinal);
        Assert.Contains("5 frames in", output, StringComparison.Ordinal);
    }
}
