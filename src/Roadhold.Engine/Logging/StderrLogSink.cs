namespace Roadhold.Engine.Logging;

/// <summary>Writes each line to standard error with its level prefix.</summary>
public sealed class StderrLogSink : ILogSink
{
    public void Write(LogLevel level, string line) => Console.Error.WriteLine(Log.Prefix(level) + line);
}
