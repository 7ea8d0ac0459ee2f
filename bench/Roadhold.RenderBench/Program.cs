using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Roadhold.Desktop.Rendering;
using Roadhold.Desktop.Window;
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Rendering;
using Roadhold.RenderBench;

// Frame time of the game's renderer over a level with N figures, against two bare loops drawing the
// same things: an instanced one (the fair floor) and raylib's immediate calls (figures only).
// Run under a display, e.g.: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Roadhold.RenderBench
// The loops take turns in rounds, so a slow spell of the machine hits them all alike.
const int Warmup = 40; // past the frames a still model needs before its shadow is kept
const int Rounds = 12;
const int FramesPerRound = 15;
// Optional: --shots DIR saves the last frame of each measurement, to see that the loops draw the same;
// --shadow-sizes instead measures the renderer with soft shadows at each shadow map size, side by side;
// --battle [units] draws the headless benchmark's fight whole, HUD and all, with and without shadows;
// --at-cap [rounds] measures the CPU a frame of the real program at its frame cap against a bare loop.
if (CapBench.TryRunChild(args))
{
    return 0;
}

if (args.Length >= 1 && args[0] == "--at-cap")
{
    CapBench.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3);
    return 0;
}

var shots = args.Length >= 2 && args[0] == "--shots" ? args[1] : null;
var rest = shots != null ? args[2..] : args;
var sizes = rest.Length >= 1 && rest[0] == "--shadow-sizes";
var battle = rest.Length >= 1 && rest[0] == "--battle";
rest = sizes || battle ? rest[1..] : rest;
int[] counts = rest.Length > 0 ? [.. rest.Select(a => int.Parse(a, CultureInfo.InvariantCulture))] : [100, 300, 1000];

using var window = new GameWindow();
if (!window.Open(1280, 720, fullscreen: false, targetFps: 0))
{
    Console.Error.WriteLine("render bench: no window (run it under xvfb-run or on a desktop)");
    return 3;
}

Log.Level = LogLevel.Error;
var inv = CultureInfo.InvariantCulture;
if (battle)
{
    BattleBench.Run(window, rest.Length > 0 ? counts[0] : 250, shots);
    return 0;
}

if (sizes)
{
    CompareShadowSizes();
    return 0;
}

Console.WriteLine("models  instances  renderer ms  instanced ms  ratio  immediate ms  renderer+shadows ms  shadow cost  instanced+shadows ms  renderer bytes/frame");
using (var renderer = new SceneRenderer())
{
    foreach (var n in counts)
    {
        var world = BenchScene.Build(n, LightShadows.None);
        var light = world.FindComponents<Light>()[0];
        using var instanced = new InstancedLoop(world);
        using var immediate = new BareLoop(world);
        var loops = new (string Name, Action Frame)[]
        {
            ("renderer", () => { light.Shadows = LightShadows.None; DrawScene(renderer, world); }),
            ("instanced", () => instanced.Draw(window.Target, shadows: false)),
            ("immediate", () =>
            {
                Raylib.BeginTextureMode(window.Target);
                immediate.Draw(window.TargetWidth, window.TargetHeight);
                Raylib.EndTextureMode();
            }),
            ("shadows", () => { light.Shadows = LightShadows.Soft; DrawScene(renderer, world); }),
            ("instanced-shadows", () => instanced.Draw(window.Target, shadows: true)),
        };
        var times = new List<double>[loops.Length];
        var bytes = 0.0;
        for (var l = 0; l < loops.Length; l++)
        {
            times[l] = new List<double>(Rounds * FramesPerRound); // grown once, so the byte count is the renderer's own
            Run(loops[l].Frame, Warmup, null);
        }

        for (var round = 0; round < Rounds; round++)
        {
            for (var l = 0; l < loops.Length; l++)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                Run(loops[l].Frame, FramesPerRound, times[l]);
                if (l == 0)
                {
                    bytes += (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)(FramesPerRound * Rounds);
                }
            }
        }

        if (shots != null)
        {
            foreach (var (name, frame) in loops)
            {
                Run(frame, 1, null);
                window.SaveScreenshot(Path.Combine(shots, $"{name}-{n}.png"));
            }
        }

        var m = new double[loops.Length];
        for (var l = 0; l < loops.Length; l++)
        {
            times[l].Sort();
            m[l] = times[l][times[l].Count / 2];
        }

        Console.WriteLine(string.Format(
            inv,
            "{0,6}  {1,9}  {2,11:F2}  {3,12:F2}  {4,5:F2}  {5,12:F2}  {6,19:F2}  {7,10:F0}%  {8,20:F2}  {9,20:F0}",
            n, instanced.InstanceCount, m[0], m[1], m[0] / m[1], m[2], m[3], ((m[3] / m[0]) - 1) * 100, m[4], bytes));
    }
}

return 0;

// Whole frames: drawing into the target, then the copy to the window and the swap.
void Run(Action drawFrame, int frames, List<double>? times)
{
    for (var i = 0; i < frames; i++)
    {
        var start = Stopwatch.GetTimestamp();
        drawFrame();
        Raylib.BeginDrawing();
        window.Present();
        Raylib.EndDrawing();
        times?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}

// Each map size's shadows against the same frame without them, in rounds.
void CompareShadowSizes()
{
    int[] sides = [512, 1024, 2048, 4096];
    Console.WriteLine("models  no shadows ms  " + string.Join("  ", sides.Select(s => $"{s,4} ms (cost)")));
    foreach (var n in counts)
    {
        var world = BenchScene.Build(n, LightShadows.None);
        var light = world.FindComponents<Light>()[0];
        var renderers = sides.Select(side => new SceneRenderer(side)).ToArray();
        var loops = new List<Action> { () => { light.Shadows = LightShadows.None; DrawScene(renderers[0], world); } };
        foreach (var r in renderers)
        {
            loops.Add(() => { light.Shadows = LightShadows.Soft; DrawScene(r, world); });
        }

        var times = loops.Select(_ => new List<double>()).ToArray();
        for (var l = 0; l < loops.Count; l++)
        {
            Run(loops[l], Warmup, null);
        }

        for (var round = 0; round < Rounds; round++)
        {
            for (var l = 0; l < loops.Count; l++)
            {
                Run(loops[l], FramesPerRound, times[l]);
            }
        }

        var m = times.Select(t => { t.Sort(); return t[t.Count / 2]; }).ToArray();
        Console.WriteLine(string.Format(inv, "{0,6}  {1,13:F2}  ", n, m[0]) + string.Join("  ", m.Skip(1).Select(v => string.Format(inv, "{0,7:F2} ({1,3:F0}%)", v, ((v / m[0]) - 1) * 100))));
        foreach (var r in renderers)
        {
            r.Dispose();
        }
    }
}

void DrawScene(SceneRenderer renderer, World world)
{
    renderer.Prepare(world);
    Raylib.BeginTextureMode(window.Target);
    renderer.Draw(window.TargetWidth, window.TargetHeight);
    Raylib.EndTextureMode();
}
