using System.Diagnostics;
using System.Globalization;
using Roadhold.Engine.Services;

namespace Roadhold.Engine.Tests.Services;

/// <summary>
/// A child process saves two complete value sets in turn, as fast as it can; it is killed at random
/// moments and after each kill the file on disk must load as one whole set.
/// </summary>
public class PreferencesKillTests
{
    private const int Keys = 40; // as in Roadhold.PrefsWriter

    [Fact]
    public async Task SavesSurviveKillsAtRandomMoments()
    {
        using var dir = new TempFolder();
        var writer = Path.Combine(AppContext.BaseDirectory, "Roadhold.PrefsWriter.dll");
        Assert.True(File.Exists(writer), writer);
        var random = new Random(20260101);
        var budget = Stopwatch.StartNew();
        var kills = 0;
        var seen = new HashSet<int>();

        while (kills < 25 && budget.Elapsed < TimeSpan.FromSeconds(25))
        {
            using var child = StartWriter(writer, dir.Path);
            var ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(15));
            Assert.Equal("saved", ready);

            await Task.Delay(random.Next(0, 25));
            child.Kill();
            await child.WaitForExitAsync();
            kills++;

            seen.Add(AssertOneCompleteSet(new JsonFilePreferences(dir.Path), kills));
        }

        Assert.True(kills >= 10, $"only {kills} kills fitted in the time budget");
        Assert.Empty(dir.Matching("*corrupt*"));

        // Both sets were on disk at some kill, so kills did land between saves of different sets.
        Assert.Equal(2, seen.Count);
    }

    private static Process StartWriter(string writer, string folder)
    {
        var start = new ProcessStartInfo(DotnetHost.Path()) { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(folder);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the writer");
    }

    private static int AssertOneCompleteSet(JsonFilePreferences prefs, int kill)
    {
        Assert.True(prefs.HasKey("set"), $"no saved set after kill {kill}");
        var set = prefs.GetInt("set", -1);
        Assert.InRange(set, 0, 1);
        for (var k = 0; k < Keys; k++)
        {
            var key = k.ToString(CultureInfo.InvariantCulture);
            Assert.Equal((set * 1000) + k, prefs.GetInt("int" + key, -1));
            Assert.Equal(set + (k * 0.1f), prefs.GetFloat("float" + key, -1f));
            Assert.Equal(new string(set == 0 ? 'a' : 'b', 200 + k), prefs.GetString("string" + key));
        }

        return set;
    }
}
