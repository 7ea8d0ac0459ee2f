namespace Roadhold.Engine.Logging;

/// <summary>The log levels as types, which pick the level of a <see cref="LogHandler{TLevel}"/>.</summary>
public static partial class Log
{
    /// <summary>A log level as a type.</summary>
    public interface ILevel
    {
        static abstract LogLevel Level { get; }
    }

    public readonly struct TraceLevel : ILevel
    {
        public static LogLevel Level => LogLevel.Trace;
    }

    public readonly struct WarnLevel : ILevel
    {
        public static LogLevel Level => LogLevel.Warn;
    }

    public readonly struct ErrorLevel : ILevel
    {
        public static LogLevel Level => LogLevel.Error;
    }
}
