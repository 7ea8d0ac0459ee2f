/*
 * Runs one ongoing fight in a window and compares its frame cost with the level light's shadows
 * off and soft. Run warms up each mode, then alternates them over ten rounds, keeping a median
 * wall time and a mean CPU time per round. Optional screenshots follow, then the printed table and
 * the relative cost of the shadows. The local function Frames does all the stepping and drawing,
 * so the fight moves on through warm-up, rounds and screenshots alike.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Roadhold.Desktop.Rendering;
using Roadhold.Desktop.UiDrawing;
using Roadhold.Desktop.Window;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Core;
using Roadhold.Game.Tests.Waves;

namespace Roadhold.RenderBench;

/// <summary>
/// The battle as the player sees it: the headless benchmark's fight of N units on its level, stepped every
/// frame and drawn whole (level, fighters, HUD, the copy to the window), with the level light's shadows
/// off and soft in turn. Reports wall time and the process's CPU time a frame, and the vertices lit.
/// </summary>
public static class BattleBench
{
    private const int Warmup = 30;
    private const int Rounds = 10;
    private const int FramesPerRound = 20;

    public static void Run(GameWindow window, int units, string? shots)
    {
        var field = BattleField.Create(units);
        var world = field.World;
        var light = world.FindWithTag(Constants.Tag_LevelLight)!.GetComponent<Light>()!;
        using var fonts = new FontSet();
        using var ui = new UiRenderer(new TextPainter(fonts));
        using var scene = new SceneRenderer();
        // The order matters: the cost at the end divides the figures of index 1 by those of index
        // 0.
        LightShadows[] modes = [LightShadows.None, LightShadows.Soft];
        var wall = new List<double>[modes.Length];
        var cpu = new List<double>[modes.Length];
        var lit = new long[modes.Length];
        var shadowVertices = new long[modes.Length];
        for (var m = 0; m < modes.Length; m++)
        {
            wall[m] = new List<double>(Rounds);
            cpu[m] = new List<double>(Rounds);
            light.Shadows = modes[m];
            Frames(Warmup);
        }

        var times = new double[FramesPerRound];
        for (var round = 0; round < Rounds; round++)
        {
            // Both modes run within each round, so they are measured at nearby stages of a fight
            // that keeps changing, and a slow drift touches both about equally.
            for (var m = 0; m < modes.Length; m++)
            {
                light.Shadows = modes[m];
                // This is the CPU time of the whole process, summed over its threads, so it can
                // exceed the wall time of the same frames.
                var cpuBefore = Environment.CpuUsage.TotalTime;
                Frames(FramesPerRound, times);
                cpu[m].Add((Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds / FramesPerRound);
                Array.Sort(times);
                // Element 10 of the 20 sorted times, the upper of the two middle ones. Sorting in
                // place does no harm, since the next round overwrites the whole array.
                wall[m].Add(times[FramesPerRound / 2]);
                // The counts are replaced each round, so the table shows those of the last round's
                // final frame.
                lit[m] = scene.LitVertices;
                shadowVertices[m] = scene.ShadowVertices;
            }
        }

        if (shots != null)
        {
            for (var m = 0; m < modes.Length; m++)
            {
                light.Shadows = modes[m];
                // One frame is drawn after the switch, so the saved picture shows the mode in its
                // name.
                Frames(1);
                window.SaveScreenshot(Path.Combine(shots, $"battle-{units}-{modes[m]}.png"));
            }
        }

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"battle of {units} units: {scene.ModelCount} models, {ui.ItemCount} UI elements, {field.Attacking()} attacking; medians of {Rounds} rounds of {FramesPerRound} frames (min median max)"));
        Console.WriteLine("shadows  frame ms               CPU ms a frame         lit vertices  shadow vertices");
        for (var m = 0; m < modes.Length; m++)
        {
            Console.WriteLine(string.Create(inv, $"{modes[m],-7}  {RoundFigures.Spread(wall[m])}  {RoundFigures.Spread(cpu[m])}  {lit[m],12}  {shadowVertices[m],15}"));
        }

        // The shadows' cost, round by round against the frame without them.
        var cost = new List<double>(Rounds);
        for (var r = 0; r < Rounds; r++)
        {
            // A soft-shadow median of 6 ms against 5 ms without gives 0.2, printed as 20 %.
            cost.Add((wall[1][r] / wall[0][r]) - 1);
        }

        cost.Sort();
        Console.WriteLine(string.Create(inv, $"shadow cost: {cost[0] * 100:F0} % {cost[Rounds / 2] * 100:F0} % {cost[^1] * 100:F0} %; the still casters' map drawn {scene.StillShadowRedraws} times"));

        // Steps and draws count frames; when into is given it must hold at least count entries,
        // and each gets one frame's milliseconds.
        void Frames(int count, double[]? into = null)
        {
            for (var i = 0; i < count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                world.Step(BattleField.FrameTime);
                scene.Prepare(world);
                fonts.Fit(window.TargetWidth);
                ui.Prepare(world);
                // The scene and then the UI over it go to the window's off-screen target, which
                // must be closed before Present can bring it to the screen.
                Raylib.BeginTextureMode(window.Target);
                scene.Draw(window.TargetWidth, window.TargetHeight);
                ui.Draw(world, window.TargetWidth);
                Raylib.EndTextureMode();
                Raylib.BeginDrawing();
                window.Present();
                // Raylib swaps the buffers here, inside the timed span, so any wait for the
                // display or a frame limit counts as wall time.
                Raylib.EndDrawing();
                if (into != null)
                {
                    into[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
            }
        }
    }
}
