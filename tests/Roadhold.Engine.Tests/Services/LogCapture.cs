/*
 * Adds a memory sink to the shared Log until disposed, so create it before the code whose lines
 * matter.
 */
namespace Roadhold.Engine.Tests.Services;

/// <summary>Collects log lines while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        Log.AddSink(Sink);
    }

    public MemoryLogSink Sink { get; } = new();

    public bool Has(LogLevel level, string fragment) => Sink.Contains(level, fragment);

    public void Dispose() => Log.RemoveSink(Sink);
}
