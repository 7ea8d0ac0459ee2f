namespace Roadhold.Engine.Logging;

/// <summary>Severity of a log line; lines below <see cref="Log.Level"/> are not built at all.</summary>
public enum LogLevel
{
    Trace = 0,
    Warn = 1,
    Error = 2,
    Off = 3,
}
