using Roadhold.Engine.Services;

namespace Roadhold.Engine.Logging;

/// <summary>
/// Appends lines to a log file, flushing each so a crash loses nothing. A link or anything else that is
/// not a plain file at the name is moved aside and a new log started, so no line is written elsewhere.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();

    /// <param name="path">The log in the game's data folder: what is not a plain file there is moved aside.</param>
    public FileLogSink(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        writer = new StreamWriter(SafeFiles.OpenAppend(path, out var replaced)) { AutoFlush = true };
        Replaced = replaced;
    }

    /// <summary>Over a stream the caller opened (a device, in tests).</summary>
    internal FileLogSink(Stream stream) => writer = new StreamWriter(stream) { AutoFlush = true };

    /// <summary>Why the file at the name was moved aside, for the caller to log once the sink is in place; null when it was not.</summary>
    public string? Replaced { get; }

    /// <summary>Throws what the file throws (a full disk); <see cref="Log"/> keeps it from the game.</summary>
    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            writer.WriteLine(Log.Prefix(level) + line);
        }
    }

    /// <summary>
    /// Closes the file. Lines that could not be written are retried once more and then dropped: on a full
    /// disk the last flush fails, and that must not stop the program from ending cleanly.
    /// </summary>
    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer.Dispose();
            }
            catch (IOException)
            {
                // The handle is closed all the same; the lines are lost, as the disk had no room for them.
            }
        }
    }
}
