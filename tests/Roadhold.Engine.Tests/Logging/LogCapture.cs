namespace Roadhold.Engine.Tests.Logging;

/// <summary>Collects log lines for one test and puts the level back afterwards.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly LogLevel previous;

    public LogCapture(LogLevel level = LogLevel.Warn)
    {
        previous = Log.Level;
        Log.Level = level;
        Log.AddSink(Sink);
    }

    public MemoryLogSink Sink { get; } = new();

    public bool Has(LogLevel level, string fragment) => Sink.Contains(level, fragment);

    public void Dispose()
    {
        Log.RemoveSink(Sink);
        Log.Level = previous;
    }
}
