using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Roadhold.Desktop.Startup;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Services;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;

// Start to first frame: the game's own start (DesktopApp with --frames 1) against a bare raylib window
// that clears and shows one frame, each in a fresh process of this program, taking turns. The game's
// first frame is the main menu with its balances, as a player sees it once the privacy notice is
// accepted and the story seen. The game runs twice a round: on its data folder from earlier runs, and
// as a first start on a new one (no start-up method list yet). With --shot FILE the untimed run saves
// the game's first frame, to see what was timed.
// Run under a display, e.g.: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Roadhold.StartBench [runs]
const string FirstFrame = "start bench: first frame";
if (args.Length > 0 && args[0] == "--bare")
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(1280, 720, "bare");
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
    Raylib.EndDrawing();
    Console.WriteLine(FirstFrame);
    Raylib.CloseWindow();
    return 0;
}

if (args.Length > 0 && args[0] == "--game")
{
    // The game prints its frame summary right after its last (here: first) frame is shown.
    var options = CommandLine.Parse(args[1..]).Options ?? throw new ArgumentException("bad game flags");
    return DesktopApp.Run(options);
}

var shot = args.Length >= 2 && args[0] == "--shot" ? Path.GetFullPath(args[1]) : null;
args = shot != null ? args[2..] : args;
var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 9;
var self = Environment.ProcessPath!;
var assembly = typeof(Program).Assembly.Location;
var data = Returning("roadhold-start-");
var bare = new List<double>();
var game = new List<double>();
var first = new List<double>();
string[] bareArgs = ["--bare"];
string[] gameArgs = ["--game", "--frames", "1", "--seed", "1", "--data-dir", data.FullName];
try
{
    // One untimed round first, so both start from warm file caches.
    Time(bareArgs, FirstFrame);
    Time(shot == null ? gameArgs : [.. gameArgs, "--screenshot", shot], "roadhold: 1 frames");
    for (var i = 0; i < runs; i++)
    {
        bare.Add(Time(bareArgs, FirstFrame));
        game.Add(Time(gameArgs, "roadhold: 1 frames"));

        // A first start: a new data folder, so no start-up method list yet.
        var fresh = Returning("roadhold-first-");
        first.Add(Time(["--game", "--frames", "1", "--seed", "1", "--data-dir", fresh.FullName], "roadhold: 1 frames"));
        fresh.Delete(recursive: true);
    }
}
finally
{
    data.Delete(recursive: true);
}

// Each round's game against the bare window of the same round.
var ratio = game.Select((v, i) => v / bare[i]).Order().ToList();
var firstRatio = first.Select((v, i) => v / bare[i]).Order().ToList();
bare.Sort();
game.Sort();
first.Sort();
var b = bare[bare.Count / 2];
var g = game[game.Count / 2];
var f = first[first.Count / 2];
Console.WriteLine(string.Format(
    CultureInfo.InvariantCulture,
    "runs {0}: bare raylib window {1:F0} ms, game {2:F0} ms, ratio {3:F2}; the game's first start {4:F0} ms, ratio {5:F2} (medians, start to the first menu frame)",
    runs, b, g, g / b, f, f / b));
Console.WriteLine(string.Format(
    CultureInfo.InvariantCulture,
    "ratio to the bare window, round by round (min median max): game {0:F2} {1:F2} {2:F2}; first start {3:F2} {4:F2} {5:F2}",
    ratio[0], ratio[runs / 2], ratio[^1], firstRatio[0], firstRatio[runs / 2], firstRatio[^1]));
Console.WriteLine("bare:  " + string.Join(' ', bare.Select(v => v.ToString("F0", CultureInfo.InvariantCulture))));
Console.WriteLine("game:  " + string.Join(' ', game.Select(v => v.ToString("F0", CultureInfo.InvariantCulture))));
Console.WriteLine("first: " + string.Join(' ', first.Select(v => v.ToString("F0", CultureInfo.InvariantCulture))));
return 0;

// A data folder of a player who accepted the privacy notice and saw the story: the game opens on the main menu.
DirectoryInfo Returning(string prefix)
{
    var folder = Directory.CreateTempSubdirectory(prefix);
    var preferences = new JsonFilePreferences(folder.FullName);
    preferences.SetInt(UserSetting.Key_privacy_policy_accept, 1);
    preferences.SetInt(UserSetting.Cutscene_finished_prefix + CutsceneStart.Cutcene_name, 1);
    preferences.Save();
    return folder;
}

// Milliseconds from starting the process to the line that says its first frame is on screen.
double Time(string[] childArgs, string marker)
{
    var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
    {
        info.ArgumentList.Add(assembly); // run through the dotnet host
    }

    foreach (var a in childArgs)
    {
        info.ArgumentList.Add(a);
    }

    var clock = Stopwatch.StartNew();
    using var child = Process.Start(info)!;
    double? seen = null;
    child.ErrorDataReceived += (_, _) => { };
    child.BeginErrorReadLine();
    while (child.StandardOutput.ReadLine() is { } line)
    {
        if (seen == null && line.StartsWith(marker, StringComparison.Ordinal))
        {
            seen = clock.Elapsed.TotalMilliseconds;
        }
    }

    child.WaitForExit();
    return seen ?? throw new InvalidOperationException($"child {string.Join(' ', childArgs)} never showed a frame (exit {child.ExitCode})");
}
