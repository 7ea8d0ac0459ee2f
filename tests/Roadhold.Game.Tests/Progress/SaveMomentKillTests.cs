using System.Diagnostics;
using System.Globalization;
using Roadhold.Engine.Services;
using Roadhold.Engine.Tests.Services;

namespace Roadhold.Game.Tests.Progress;

/// <summary>
/// A child process plays a won level, a purchase and an achievement claim over the real file store and is
/// killed just before one of its file writes lands; the preferences found afterwards must hold the values
/// as one moment of play left them, never part of a moment. CI kills at every write made after the start;
/// with ROADHOLD_KILL_ALL=1 (the script tests/save-kills) at every write of the run.
/// </summary>
public sealed class SaveMomentKillTests : IDisposable
{
    // The moments that must each change the watched values.
    private static readonly string[] Changing = ["result", "finish", "purchase", "claim"];

    private readonly string root = Directory.CreateTempSubdirectory("roadhold-moments-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    // Wave 0 is a tutorial wave: the tutorial's steps follow the moments and are watched with them.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AKillAtAWriteLeavesTheWatchedValuesAsOneMomentLeftThem(int wave)
    {
        var full = Play(wave, "full", killAt: 0);
        Assert.True(full.ExitCode == 0, full.Output);
        Assert.Equal("start", full.Moments[0].Name);
        var states = full.Moments.ConvertAll(m => m.Values);
        foreach (var name in Changing)
        {
            var at = full.Moments.FindIndex(m => m.Name == name);
            Assert.True(at > 0, $"no moment {name}");
            Assert.NotEqual(states[at - 1], states[at]);
        }

        var all = Environment.GetEnvironmentVariable("ROADHOLD_KILL_ALL") == "1";
        var first = all ? 1 : full.SavesBeforeStart + 1;
        Assert.InRange(first, 1, full.Saves);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var k = first; k <= full.Saves; k++)
        {
            var killed = Play(wave, "kill" + k.ToString(CultureInfo.InvariantCulture), k);
            Assert.True(killed.ExitCode == 137, $"kill point {k}: exit {killed.ExitCode}\n{killed.Output}");
            var found = Watched(killed.Folder, full.Moments[0].Keys);
            Assert.True(states.Contains(found), $"kill at write {k} left {found}, which no moment leaves; the moments: {string.Join(" | ", states)}");
            seen.Add(found);
        }

        // The kills fell between different moments, so what was checked covers more than one of them.
        Assert.True(seen.Count >= 3, $"only {seen.Count} distinct states were found");
    }

    private Run Play(int wave, string name, int killAt)
    {
        var folder = Path.Combine(root, wave.ToString(CultureInfo.InvariantCulture) + name);
        Seed(folder, wave);
        var start = new ProcessStartInfo(DotnetHost.Path()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Roadhold.SaveMoments.dll"));
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(killAt.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start) ?? throw new InvalidOperationException("could not start the player");
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(60_000), "the player did not end");
        return new Run(folder, child.ExitCode, output + errors.Result);
    }

    // A returning player with one fury use to claim and money for the staff fighter.
    private static void Seed(string folder, int wave)
    {
        var prefs = new JsonFilePreferences(folder);
        prefs.SetInt("privacy-policy-accept", 1);
        prefs.SetInt("Cutscene_finished_Sart", 1);
        prefs.SetInt("GameBootCount", 3);
        prefs.SetInt("UserCurrentWave", wave);
        prefs.SetInt("UserMoney", 50000);
        prefs.SetInt("UserMoneyCrystal", 100);
        prefs.SetInt("VehicleOwn_Vehicle4000SmallCar", 1);
        prefs.SetString("UserVehicle", "Vehicle4000SmallCar");
        prefs.SetInt("UnitOwn_Unit1000MeleeAxe", 1);
        prefs.SetString("Deck_1_1", "Unit1000MeleeAxe");
        prefs.SetInt("Achievement_useFury_Data", 1);
        prefs.Save();
    }

    private static string Watched(string folder, IReadOnlyList<string> keys)
    {
        var prefs = new JsonFilePreferences(folder);
        var parts = new List<string>();
        foreach (var key in keys)
        {
            parts.Add(key + "=" + prefs.GetInt(key, 0).ToString(CultureInfo.InvariantCulture));
        }

        return string.Join(";", parts);
    }

    private sealed record Moment(string Name, string Values)
    {
        public List<string> Keys => [.. Values.Split(';').Select(p => p[..p.IndexOf('=', StringComparison.Ordinal)])];
    }

    /// <summary>One run of the player: its "moment NAME VALUES" lines and its "save K FILE" lines.</summary>
    private sealed class Run
    {
        public Run(string folder, int exitCode, string output)
        {
            Folder = folder;
            ExitCode = exitCode;
            Output = output;
            foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var parts = line.Split(' ');
                if (parts[0] == "moment" && parts.Length == 3)
                {
                    Moments.Add(new Moment(parts[1], parts[2]));
                }
                else if (parts[0] == "save")
                {
                    Saves++;
                    SavesBeforeStart += Moments.Count == 0 ? 1 : 0;
                }
            }
        }

        public string Folder { get; }

        public int ExitCode { get; }

        public string Output { get; }

        public List<Moment> Moments { get; } = [];

        public int Saves { get; private set; }

        public int SavesBeforeStart { get; private set; }
    }
}
