namespace Roadhold.Engine;

/// <summary>Receives finished log lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
