namespace Roadhold.Engine.Logging;

/// <summary>Receives finished log lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
