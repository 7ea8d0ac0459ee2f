using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Roadhold.Desktop.Rendering;
using Roadhold.Desktop.Window;
using Roadhold.Engine.Rendering;
using Roadhold.RenderBench;

// Frame time of the game's renderer against a bare raylib loop drawing the same primitives.
// Run under a display, e.g.: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Roadhold.RenderBench
const int Warmup = 30;
const int Measured = 150;
// Optional: --shots DIR saves the last frame of each measurement, to see that both loops draw the same.
var shots = args.Length >= 2 && args[0] == "--shots" ? args[1] : null;
var rest = shots == null ? args : args[2..];
int[] counts = rest.Length > 0 ? [.. rest.Select(a => int.Parse(a, CultureInfo.InvariantCulture))] : [100, 300, 1000];

using var window = new GameWindow();
if (!window.Open(1280, 720, fullscreen: false, targetFps: 0))
{
    Console.Error.WriteLine("render bench: no window (run it under xvfb-run or on a desktop)");
    return 3;
}

var inv = CultureInfo.InvariantCulture;
Console.WriteLine("models  renderer ms  bare loop ms  ratio  renderer+soft shadows ms  renderer bytes/frame");
using (var renderer = new SceneRenderer())
{
    foreach (var n in counts)
    {
        var world = BenchScene.Build(n, LightShadows.None);
        world.Step(1 / 60f);
        var (game, bytesPerFrame) = Median($"renderer-{n}", () =>
        {
            renderer.Prepare(world);
            Raylib.BeginTextureMode(window.Target);
            renderer.Draw(window.TargetWidth, window.TargetHeight);
            Raylib.EndTextureMode();
        });

        using var bare = new BareLoop(world, n);
        var (baseline, _) = Median($"bare-{n}", () =>
        {
            Raylib.BeginTextureMode(window.Target);
            bare.Draw(window.TargetWidth, window.TargetHeight);
            Raylib.EndTextureMode();
        });

        var shadowed = BenchScene.Build(n, LightShadows.Soft);
        shadowed.Step(1 / 60f);
        var (withShadows, _) = Median($"shadows-{n}", () =>
        {
            renderer.Prepare(shadowed);
            Raylib.BeginTextureMode(window.Target);
            renderer.Draw(window.TargetWidth, window.TargetHeight);
            Raylib.EndTextureMode();
        });

        Console.WriteLine(string.Format(inv, "{0,6}  {1,11:F2}  {2,12:F2}  {3,5:F2}  {4,24:F2}  {5,20:F0}", n, game, baseline, game / baseline, withShadows, bytesPerFrame));
    }
}

return 0;

// Median wall time of whole frames (drawing into the target, then the copy to the window and the swap),
// and the managed bytes allocated per measured (warm) frame.
(double Median, double Bytes) Median(string name, Action drawFrame)
{
    var times = new double[Measured];
    long allocated = 0;
    for (var i = 0; i < Warmup + Measured; i++)
    {
        if (i == Warmup)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread();
        }

        var start = Stopwatch.GetTimestamp();
        drawFrame();
        Raylib.BeginDrawing();
        window.Present();
        Raylib.EndDrawing();
        if (i >= Warmup)
        {
            times[i - Warmup] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    if (shots != null)
    {
        window.SaveScreenshot(Path.Combine(shots, name + ".png"));
    }

    var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Measured;
    Array.Sort(times);
    return (times[Measured / 2], bytes);
}
