using System.Text.Json;
using Roadhold.Engine.Logging;

namespace Roadhold.Engine.Services;

/// <summary>
/// "settings.json" in the data folder: a flat JSON object whose values override the game's defaults
/// (for example the advert service's game id). The file is only read, never written; a bad one is logged
/// (its name and the kind and place of the error, never its text) and the defaults are used.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    public static Dictionary<string, string> Load(string dataFolder, IReadOnlyDictionary<string, string> defaults)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults)
        {
            settings[key] = value;
        }

        var path = Path.Combine(dataFolder, FileName);
        Dictionary<string, string> read;
        try
        {
            // Only read, so a link to the player's own settings is followed; a FIFO is refused, not waited on.
            if (SafeFiles.ReadAll(path, followLink: true) is not { } bytes)
            {
                return settings;
            }

            read = Parse(bytes, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Error($"Settings file '{path}' is unreadable ({Why(e)}); using the default settings");
            return settings;
        }

        foreach (var (key, value) in read)
        {
            settings[key] = value;
        }

        return settings;
    }

    // The kind of error and where it is, never the file's text: the file may be huge or hold a secret.
    private static string Why(Exception e) => e switch
    {
        JsonException j => JsonErrors.Describe(j),
        InvalidDataException or NotARegularFileException => e.Message,
        _ => $"{e.GetType().Name}: {LogText.Short(e.Message)}",
    };

    private static Dictionary<string, string> Parse(byte[] bytes, string path)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("not a JSON object");
        }

        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            switch (entry.Value.ValueKind)
            {
                case JsonValueKind.String:
                    read[entry.Name] = entry.Value.GetString()!;
                    break;

                // Unquoted numbers and flags are taken as their text: "ads.available": false means "false".
                case JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False:
                    read[entry.Name] = entry.Value.GetRawText();
                    break;
                default:
                    Log.Warn($"Settings file '{path}': '{LogText.Short(entry.Name)}' is not a string and is ignored");
                    break;
            }
        }

        return read;
    }
}
