/*
 * Appends events to a local log and supplies the install id stamped on each of them. The
 * constructor creates the folder, fixes the log path and loads or makes the id, so all three are
 * settled before the first event. CustomEvent then has EventLine build the bytes, with WriteValue
 * choosing the JSON form of each value, and appends them through SafeFiles. I/O and access errors
 * while appending, or while reading or storing the id, are logged rather than thrown: the game
 * goes on without that event, or with an id that is not kept.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Roadhold.Engine.Services;

/// <summary>
/// Analytics kept on the player's machine: each custom event is appended as one JSON line to
/// "analytics.jsonl" in the data folder. The device id is a random id made at first start and kept in
/// "install-id", so it says nothing about the machine.
/// </summary>
public sealed class FileAnalytics : IAnalytics
{
    public const string EventsFileName = "analytics.jsonl";
    public const string InstallIdFileName = "install-id";

    private readonly string eventsPath;
    private readonly Func<DateTime> clock;

    public FileAnalytics(string dataFolder, Func<DateTime>? clock = null)
    {
        // Comes first because the install id below may have to be written into this folder.
        Directory.CreateDirectory(dataFolder);
        eventsPath = Path.Combine(dataFolder, EventsFileName);
        this.clock = clock ?? (() => DateTime.Now);
        DeviceUniqueIdentifier = LoadOrMakeInstallId(Path.Combine(dataFolder, InstallIdFileName));
    }

    public string DeviceUniqueIdentifier { get; }

    public DateTime LocalNow => clock();

    public string EventsPath => eventsPath;

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> values)
    {
        // Built in memory before the file is opened, so an error while formatting reaches the
        // caller and leaves the file untouched.
        var line = EventLine(LocalNow, DeviceUniqueIdentifier, name, values);
        try
        {
            // One write per line, so lines from a killed run are whole or absent.
            using var stream = SafeFiles.OpenAppend(eventsPath, out var replaced);
            // A message here is only reported; the event still goes to the stream that was
            // returned.
            if (replaced != null)
            {
                Log.Error($"Analytics file: {replaced}");
            }

            stream.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Analytics event '{name}' not recorded: {e.Message}");
        }
    }

    internal static byte[] EventLine(DateTime time, string device, string name, IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // This inner using must end before the newline is added: disposing the writer flushes its
        // JSON into the buffer, and a newline written earlier could land ahead of it.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("device", device);
            w.WriteString("event", name);
            w.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                w.WritePropertyName(key);
                WriteValue(w, value);
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// The numeric cases must stand before IFormattable, which numbers also match and which writes
    /// strings. An int 5 is written as 5, while double.NaN fails its IsFinite guard, since JSON has
    /// no such number, and is written as "NaN". A ulong or decimal has no numeric case and also
    /// becomes a string.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case string s:
                w.WriteStringValue(s);
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            case int or long or short or byte or sbyte or ushort or uint:
                w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float f when float.IsFinite(f):
                w.WriteNumberValue(f);
                break;
            case double d when double.IsFinite(d):
                w.WriteNumberValue(d);
                break;
            case IFormattable f:
                w.WriteStringValue(f.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                w.WriteStringValue(value.ToString());
                break;
        }
    }

    /// <summary>
    /// Returns the stored id when it parses; otherwise control falls through to a fresh id, written
    /// to the same path.
    /// </summary>
    private static string LoadOrMakeInstallId(string path)
    {
        AtomicFile.RemoveStaleTemps(path);
        try
        {
            if (SafeFiles.ReadAll(path) is { } bytes)
            {
                var text = Encoding.UTF8.GetString(bytes).Trim();
                // "N" is 32 hex digits without hyphens; the Trim above drops the newline that is
                // stored after the id.
                if (Guid.TryParseExact(text, "N", out _))
                {
                    return text;
                }

                Log.Warn($"Install id in '{path}' is not valid; making a new one");
            }
        }
        catch (NotARegularFileException e)
        {
            // Replaced by the new id's rename; never read through nor written through.
            Log.Error($"Install id: {e.Message}; making a new one in its place");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Install id in '{path}' could not be read ({e.Message}); making a new one");
        }

        var id = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(id + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Install id not stored in '{path}' ({e.Message}); it lasts for this run only");
        }

        return id;
    }
}
