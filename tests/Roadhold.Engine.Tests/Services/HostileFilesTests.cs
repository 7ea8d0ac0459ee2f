/*
 * Puts the preferences, analytics, settings and log code into a damaged or hostile data folder and
 * checks the damage stays contained. Results are read from the disk, often through a second store
 * on the same folder, and from the lines LogCapture collects. Two rules run through the tests: a
 * planted link's target is never changed, and a log line about a bad file stays one line of
 * bounded length. Log is shared state, so each sink added here is removed again in a finally block
 * or by a using.
 */
using System.Text.RegularExpressions;
using Roadhold.Engine.Services;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Services;

/// <summary>Planted links, blocking entries, full disks and bad settings in the data folder.</summary>
public class HostileFilesTests
{
    [Fact]
    public void LinksPlantedAtTheTemporaryNamesAreNeverWrittenThrough()
    {
        using var dir = new TempFolder();
        using var outside = new TempFolder();
        var victim = outside.File("victim");
        File.WriteAllText(victim, "keep me");
        // These plain .tmp names are not the ones the store writes to: its own carry twelve hex
        // digits before .tmp. The links here must therefore survive untouched, while the one
        // matching that pattern is cleared away.
        var prefsTmp = dir.File(JsonFilePreferences.FileName + ".tmp");
        var idTmp = dir.File(FileAnalytics.InstallIdFileName + ".tmp");
        File.CreateSymbolicLink(prefsTmp, victim);
        File.CreateSymbolicLink(idTmp, victim);

        // A link left at a name of the store's own temporary pattern is removed, never opened.
        var ownPattern = dir.File(JsonFilePreferences.FileName + ".0123456789ab.tmp");
        File.CreateSymbolicLink(ownPattern, victim);

        // The backup name is replaced, never written through.
        File.CreateSymbolicLink(dir.File(JsonFilePreferences.FileName + ".bak"), victim);

        var prefs = new JsonFilePreferences(dir.Path);
        prefs.SetInt("money", 1);
        prefs.Save();
        // The second save is needed because only then is there an earlier main file to become the
        // backup, which is when the planted .bak link is met.
        prefs.SetInt("money", 2);
        prefs.Save();
        var analytics = new FileAnalytics(dir.Path);

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(2, new JsonFilePreferences(dir.Path).GetInt("money"));
        Assert.Equal(analytics.DeviceUniqueIdentifier, File.ReadAllText(dir.File(FileAnalytics.InstallIdFileName)).Trim());
        Assert.Equal(victim, new FileInfo(prefsTmp).LinkTarget);
        Assert.False(Path.Exists(ownPattern));
        // No temporary file of the store's own pattern may be left behind once its saves are done.
        Assert.DoesNotContain(Directory.GetFiles(dir.Path), f => Regex.IsMatch(f, @"\.[0-9a-f]{12}\.tmp$"));
    }

    [Fact]
    public void AFolderAtTheBackupNameCostsTheBackupNotTheSave()
    {
        using var dir = new TempFolder();
        var prefs = new JsonFilePreferences(dir.Path);
        prefs.SetInt("money", 1);
        prefs.Save();
        var backup = dir.File(JsonFilePreferences.FileName + ".bak");
        // The inner folder keeps the blocking folder from being empty, so neither a rename over it
        // nor a plain delete can clear the way.
        Directory.CreateDirectory(Path.Combine(backup, "inside"));

        using var log = new LogCapture();
        prefs.SetInt("money", 2);
        prefs.Save();
        prefs.SetInt("money", 3);
        prefs.Save();

        Assert.Equal(3, new JsonFilePreferences(dir.Path).GetInt("money"));
        // Two saves fail to make a backup, yet just one error may name it: the complaint is not
        // repeated at each save.
        Assert.Single(log.Sink.Lines, l => l.Level == LogLevel.Error && l.Line.Contains(backup, StringComparison.Ordinal));
        Assert.True(Directory.Exists(Path.Combine(backup, "inside")));
        Assert.Empty(dir.Matching("*.tmp"));
    }

    [FullDiskFact]
    public void AFullDiskUnderTheLogFileNeitherThrowsWhileLoggingNorAtClose()
    {
        var sink = new FileLogSink(new FileStream("/dev/full", FileMode.Append, FileAccess.Write));
        Log.AddSink(sink);
        try
        {
            Log.Error("Preferences not saved: no space left");
            // This line is longer than FileStream's default buffer of 4096 bytes, so the failure
            // can strike during the write and not only when the sink is closed.
            Log.Warn(new string('x', 10000));
        }
        finally
        {
            // The sink leaves the logger before it is disposed, so no later log call can reach a
            // closed sink.
            Log.RemoveSink(sink);
        }

        // Closing may try to flush what is still buffered and fail again; an exception from here
        // would fail the test.
        sink.Dispose();
    }

    [Fact]
    public void ASinkClosedUnderTheLoggerDoesNotStopTheOthers()
    {
        using var log = new LogCapture();
        var failing = new FailingSink();
        Log.AddSink(failing);
        try
        {
            // FailingSink throws from inside this call, so the logger has to swallow the exception
            // for the test to get past it.
            Log.Error("first");
        }
        finally
        {
            Log.RemoveSink(failing);
        }

        Assert.True(log.Has(LogLevel.Error, "first"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("huge")]
    [InlineData("huge key")]
    public void ABadSettingsFileIsLoggedByNameAndPlaceNeverByContent(string kind)
    {
        using var dir = new TempFolder();
        var path = dir.File(SettingsFile.FileName);
        const string secret = "SECRET-7f3a";
        var content = kind switch
        {
            "truncated" => "{\"adServiceAppId\":\"" + secret,
            "huge" => "{\"adServiceAppId\":\"" + secret + "\",\n\"x\":" + new string('a', 1 << 20),
            _ => "{\"" + secret + "\\nERROR forged" + new string('k', 200_000) + "\":{}}",
        };
        File.WriteAllText(path, content);
        using var log = new LogCapture();

        _ = SettingsFile.Load(dir.Path, new Dictionary<string, string>());

        var line = Assert.Single(log.Sink.Lines);
        Assert.Contains(path, line.Line, StringComparison.Ordinal);
        Assert.DoesNotContain("\n", line.Line, StringComparison.Ordinal);
        // The limit grows with the path, whose length depends on the machine; the rest of the
        // message gets under 200 characters.
        Assert.True(line.Line.Length < path.Length + 200, $"a {line.Line.Length}-character line");
        // With a huge key the line may quote part of the key, so only the one-line and length
        // rules apply to it.
        if (kind != "huge key")
        {
            Assert.DoesNotContain(secret, line.Line, StringComparison.Ordinal);
            Assert.Contains(kind == "huge" ? "line 2" : "line 1", line.Line, StringComparison.Ordinal);
        }
    }

    /// <summary>Needs /dev/full, where every write fails as on a full disk.</summary>
    private sealed class FullDiskFactAttribute : FactAttribute
    {
        public FullDiskFactAttribute()
        {
            if (!File.Exists("/dev/full"))
            {
                // Setting Skip makes xUnit report the test as skipped on systems without the
                // device instead of failing it.
                Skip = "no /dev/full to stand for a full disk";
            }
        }
    }

    [Theory]
    [InlineData("huge key")]
    [InlineData("bad float")]
    [InlineData("cut inside a key")]
    public void ABadPreferencesFileIsSetAsideAndLoggedWithoutItsContent(string kind)
    {
        using var dir = new TempFolder();
        const string secret = "SECRET-7f3a";
        var name = secret + "\\nERROR forged" + new string('k', 200_000);
        // The first two are well-formed JSON with a value the store cannot accept, and the last
        // ends inside a key. All must count as unreadable, whether the syntax or the meaning is
        // wrong.
        var content = kind switch
        {
            "huge key" => "{\"format\":1,\"values\":{\"" + name + "\":5}}",
            "bad float" => "{\"format\":1,\"values\":{\"volume\":{\"float\":\"" + secret + "\"}}}",
            _ => "{\"format\":1,\"values\":{\"" + name,
        };
        File.WriteAllText(dir.File(JsonFilePreferences.FileName), content);
        using var log = new LogCapture();

        _ = new JsonFilePreferences(dir.Path);

        var line = Assert.Single(log.Sink.Lines, l => l.Level == LogLevel.Error).Line;
        Assert.Contains("unreadable", line, StringComparison.Ordinal);
        Assert.DoesNotContain("\n", line, StringComparison.Ordinal);
        // The message may repeat the folder's path, so the limit scales with its length; a key of
        // over 200,000 characters still has to be cut to fit.
        Assert.True(line.Length < (3 * dir.Path.Length) + 250, $"a {line.Length}-character line");
        if (kind != "huge key")
        {
            Assert.DoesNotContain(secret, line, StringComparison.Ordinal);
        }

        Assert.Single(dir.Matching("preferences.json.corrupt-*"));
    }

    private sealed class FailingSink : ILogSink
    {
        /// <summary>
        /// Throws what a closed file stream throws on a write, so the logger meets a realistic
        /// failure.
        /// </summary>
        public void Write(LogLevel level, string line) => throw new ObjectDisposedException("roadhold.log");
    }
}
