/*
 * Tests how log lines are built from interpolated strings: when arguments are formatted, how
 * numbers look and what happens when formatting an argument logs in turn. Each test captures lines
 * through a LogCapture, whose disposal restores the global log level.
 */
using System.Globalization;

namespace Roadhold.Engine.Tests.Logging;

public class LogTests
{
    [Theory]
    [InlineData(LogLevel.Warn, 0)]
    [InlineData(LogLevel.Trace, 1)]
    public void TraceBuildsNothingWhenOff(LogLevel level, int expectedCalls)
    {
        using var log = new LogCapture(level);
        var spy = new ToStringSpy();

        // The spy counts its ToString calls, so zero calls at level Warn shows that the arguments
        // were not even formatted.
        Log.Trace($"Spawner.spawn {spy} {1}");

        Assert.Equal(expectedCalls, spy.Calls);
        Assert.Equal(expectedCalls, log.Sink.Lines.Count);
    }

    [Fact]
    public void FloatsGetTwoDecimalsInTheInvariantCulture()
    {
        using var log = new LogCapture(LogLevel.Trace);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so output that followed the current culture would
            // read "1,50".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Log.Trace($"Unit.attack damage {1.5f} range {2.257} level {3} big {12345.678f}");
            Log.Warn($"Wave.start {0.126f}");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(
            [(LogLevel.Trace, "Unit.attack damage 1.50 range 2.26 level 3 big 12345.68"), (LogLevel.Warn, "Wave.start 0.13")],
            log.Sink.Lines);
    }

    [Fact]
    public void AnArgumentThatLogsWhileALineIsBuiltKeepsBothLinesWhole()
    {
        using var log = new LogCapture(LogLevel.Trace);

        Log.Trace($"outer {new Chatty()} end {2.5f}");
        Log.Trace($"next {1}");

        // The inner line is finished while the outer one is half built, so it comes first. The
        // third line shows that no text is left over from the nesting.
        Assert.Equal(["inner 0.50", "outer chatty end 2.50", "next 1"], log.Sink.Lines.Select(l => l.Line));
    }

    private sealed class Chatty
    {
        public override string ToString()
        {
            Log.Trace($"inner {0.5f}");
            return "chatty";
        }
    }

    private sealed class ToStringSpy
    {
        public int Calls { get; private set; }

        public override string ToString()
        {
            Calls++;
            return "spy";
        }
    }
}
