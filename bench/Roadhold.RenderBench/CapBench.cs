using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Roadhold.Desktop.Startup;
using Roadhold.Desktop.Window;
using Roadhold.Engine.Services;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;

namespace Roadhold.RenderBench;

/// <summary>
/// CPU a frame of the real program at its 60 fps cap (the main menu, and Level_1 after its drive-in) against
/// a bare raylib loop of the same window that clears and shows each frame, and the game's frame with nothing
/// in it (its window, a cleared target and the copy into the window). Each runs in a fresh process of
/// this program, for a short and a long run: the difference over the extra frames leaves the start out.
/// The CPU is the whole process's, the GL driver's threads included.
/// </summary>
public static class CapBench
{
    private const int Short = 120;
    private const int Long = 480;
    private const string CpuLine = "cap bench: cpu ms ";

    /// <summary>Runs a child's part when asked to; false when this process is not a child.</summary>
    public static bool TryRunChild(string[] args)
    {
        if (args is ["--bare-at-cap", var frames])
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(1280, 720, "bare");
            Raylib.SetTargetFPS(60);
            for (var i = 0; i < int.Parse(frames, CultureInfo.InvariantCulture); i++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
                Raylib.EndDrawing();
            }

            Raylib.CloseWindow();
            PrintCpu();
            return true;
        }

        if (args is ["--target-at-cap", var n])
        {
            // The game's frame without its content: its window, a cleared target, the copy into the window.
            using var window = new GameWindow();
            window.Open(1280, 720, fullscreen: false, targetFps: 60);
            for (var i = 0; i < int.Parse(n, CultureInfo.InvariantCulture); i++)
            {
                window.EnsureTarget();
                Raylib.BeginTextureMode(window.Target);
                Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
                Raylib.EndTextureMode();
                Raylib.BeginDrawing();
                window.Present();
                Raylib.EndDrawing();
            }

            window.Dispose();
            PrintCpu();
            return true;
        }

        if (args.Length > 1 && args[0] == "--game-at-cap")
        {
            var options = CommandLine.Parse(args[1..]).Options ?? throw new ArgumentException("bad game flags");
            DesktopApp.Run(options);
            PrintCpu();
            return true;
        }

        return false;
    }

    public static void Run(int rounds)
    {
        var data = Directory.CreateTempSubdirectory("roadhold-cap-");
        try
        {
            // The real menu: the privacy notice accepted, the story seen, the tutorial skipped.
            var preferences = new JsonFilePreferences(data.FullName);
            preferences.SetInt(UserSetting.Key_privacy_policy_accept, 1);
            preferences.SetInt(UserSetting.Cutscene_finished_prefix + CutsceneStart.Cutcene_name, 1);
            preferences.SetInt(Tutorial.Key_tutorial_skip_count, 2);
            preferences.Save();
            string[] game = ["--game-at-cap", "--seed", "1", "--data-dir", data.FullName];
            var configs = new (string Name, Func<int, string[]> Args)[]
            {
                ("bare loop", n => ["--bare-at-cap", n.ToString(CultureInfo.InvariantCulture)]),
                ("target", n => ["--target-at-cap", n.ToString(CultureInfo.InvariantCulture)]),
                ("main menu", n => [.. game, "--frames", n.ToString(CultureInfo.InvariantCulture)]),
                ("Level_1", n => [.. game, "--scene", "Level_1", "--frames", n.ToString(CultureInfo.InvariantCulture)]),
            };
            var perFrame = new List<double>[configs.Length];
            var ratios = new List<double>[configs.Length];
            for (var c = 0; c < configs.Length; c++)
            {
                perFrame[c] = [];
                ratios[c] = [];
            }

            for (var r = 0; r < rounds; r++)
            {
                for (var c = 0; c < configs.Length; c++)
                {
                    var cpu = (Cpu(configs[c].Args(Long)) - Cpu(configs[c].Args(Short))) / (Long - Short);
                    perFrame[c].Add(cpu);
                    ratios[c].Add(cpu / perFrame[0][r]);
                }
            }

            Console.WriteLine($"CPU ms a frame at the 60 fps cap, {rounds} rounds (min median max), and as a ratio to the bare loop of the same round");
            for (var c = 0; c < configs.Length; c++)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{configs[c].Name,-10}  {RoundFigures.Spread(perFrame[c])}   x {RoundFigures.Spread(ratios[c])}"));
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void PrintCpu() =>
        Console.WriteLine(CpuLine + Environment.CpuUsage.TotalTime.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture));

    private static double Cpu(string[] childArgs)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            info.ArgumentList.Add(typeof(CapBench).Assembly.Location);
        }

        foreach (var a in childArgs)
        {
            info.ArgumentList.Add(a);
        }

        using var child = Process.Start(info)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        double? cpu = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(CpuLine, StringComparison.Ordinal))
            {
                cpu = double.Parse(line[CpuLine.Length..], CultureInfo.InvariantCulture);
            }
        }

        child.WaitForExit();
        return cpu ?? throw new InvalidOperationException($"child {string.Join(' ', childArgs)} said no CPU time (exit {child.ExitCode})");
    }
}
