using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Roadhold.Desktop.Tests;

/// <summary>
/// The real program running on a test's own display with trace lines on, played with xdotool: clicks land at
/// reference-pixel (1920x1080) points of the 1280x720 window, and the trace lines tell what the game did.
/// </summary>
public sealed class LiveGame : IDisposable
{
    private const float Scale = 1280f / 1920f;

    private readonly Process process;
    private readonly List<(string Text, long At)> lines = [];
    private readonly Lock gate = new();

    public LiveGame(VirtualDisplay display, string dataDir, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        Display = display;
        DataDir = dataDir;
        var info = GameProcess.StartInfo("dotnet", [GameProcess.ProgramPath, "--data-dir", dataDir, "--trace", .. args]);
        info.Environment["DISPLAY"] = display.Name;
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[key] = value;
        }

        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public VirtualDisplay Display { get; }

    public string DataDir { get; }

    /// <summary>How many lines the program has printed so far: a mark to wait from.</summary>
    public int Mark
    {
        get
        {
            lock (gate)
            {
                return lines.Count;
            }
        }
    }

    /// <summary>Every line printed so far.</summary>
    public string[] Lines
    {
        get
        {
            lock (gate)
            {
                return [.. lines.Select(l => l.Text)];
            }
        }
    }

    /// <summary>Waits for a line at or after <paramref name="from"/> that matches; fails the test, with the last lines, when none comes in time.</summary>
    public Match WaitFor(string pattern, int from = 0, double seconds = 30) => Find(pattern, from, seconds).Match;

    /// <summary>As <see cref="WaitFor"/>; when the line came, on the <see cref="Stopwatch"/> clock.</summary>
    public long WaitForTime(string pattern, int from = 0, double seconds = 30) => Find(pattern, from, seconds).At;

    /// <summary>The last line so far that matches; fails the test when there is none.</summary>
    public Match Last(string pattern)
    {
        var regex = new Regex(pattern, RegexOptions.CultureInvariant);
        var all = Lines;
        for (var i = all.Length - 1; i >= 0; i--)
        {
            if (regex.Match(all[i]) is { Success: true } match)
            {
                return match;
            }
        }

        Assert.Fail($"no line so far matches /{pattern}/");
        return Match.Empty;
    }

    private (Match Match, long At) Find(string pattern, int from, double seconds)
    {
        var regex = new Regex(pattern, RegexOptions.CultureInvariant);
        var clock = Stopwatch.StartNew();
        while (true)
        {
            lock (gate)
            {
                for (var i = from; i < lines.Count; i++)
                {
                    if (regex.Match(lines[i].Text) is { Success: true } match)
                    {
                        return (match, lines[i].At);
                    }
                }
            }

            if (clock.Elapsed.TotalSeconds > seconds || process.HasExited)
            {
                var tail = Lines.TakeLast(40);
                Assert.Fail($"no line matching /{pattern}/ within {seconds} s (program {(process.HasExited ? "ended" : "running")}); last lines:\n{string.Join('\n', tail)}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>Moves the pointer to a reference point, lets a frame see it there, and clicks: press and release at once.</summary>
    public void Click(Vector2 at)
    {
        Display.XDoTool("mousemove", Px(at.X * Scale), Px(at.Y * Scale));
        Thread.Sleep(100);
        Display.XDoTool("click", "1");
    }

    /// <summary>Clicks a reference point and waits for a line after the click.</summary>
    public Match ClickFor(Vector2 at, string pattern, double seconds = 30)
    {
        var mark = Mark;
        Click(at);
        return WaitFor(pattern, mark, seconds);
    }

    /// <summary>Waits for the program to end by itself; its exit status.</summary>
    public int WaitForExit(double seconds = 30)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            Assert.Fail($"the program did not end within {seconds} s");
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The error lines printed so far.</summary>
    public string[] Errors => [.. Lines.Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal))];

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    private void Add(string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (gate)
        {
            lines.Add((line, Stopwatch.GetTimestamp()));
        }
    }
}
