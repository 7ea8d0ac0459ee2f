namespace Roadhold.Engine.Logging;

/// <summary>Appends lines to a log file, flushing each so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();

    public FileLogSink(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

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
