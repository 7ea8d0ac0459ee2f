/*
 * Converts preferences between a dictionary and the bytes of their JSON file. Write tags each
 * value with its type, and Read checks the header, then passes each entry to ReadValue, which uses
 * that tag to restore an int, float or string. Reading is all or nothing: one bad entry throws and
 * no partial dictionary is returned. JsonFilePreferences catches InvalidDataException to set a bad
 * file aside, so parser and conversion errors are rewrapped as that type.
 */
using System.Globalization;
using System.Text.Json;
using Roadhold.Engine.Logging;

namespace Roadhold.Engine.Services;

/// <summary>
/// The preferences file: {"format":1,"values":{"key":{"int":5},"other":{"float":0.5},"name":{"string":"x"}}}.
/// Each value names its type, so an int stays an int across a save. Floats are written as shortest
/// round-trip JSON numbers; the non-finite ones as the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class PreferencesFormat
{
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var keys = new List<string>(values.Keys);
        // Ordinal order makes the output depend on the contents alone, not on the order in which
        // keys were set; "B" comes before "a".
        keys.Sort(StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("format", Version);
            w.WriteStartObject("values");
            foreach (var key in keys)
            {
                w.WriteStartObject(key);
                switch (values[key])
                {
                    case int i:
                        w.WriteNumber("int", i);
                        break;
                    // The guard must come before the plain float case: WriteNumber throws on NaN
                    // and the infinities, which go out as strings instead.
                    case float f when float.IsFinite(f):
                        w.WriteNumber("float", f);
                        break;
                    case float f:
                        w.WriteString("float", f.ToString("R", CultureInfo.InvariantCulture));
                        break;
                    case string s:
                        w.WriteString("string", s);
                        break;
                    case var other:
                        throw new InvalidOperationException($"Preference '{key}' holds an unsupported {other.GetType().Name}");
                }

                w.WriteEndObject();
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        // Read only after the writer is disposed, since that flushes the last of the JSON into the
        // buffer.
        return buffer.ToArray();
    }

    /// <summary>Parses a whole file; anything that is not exactly this format throws <see cref="InvalidDataException"/>.</summary>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        try
        {
            // The document is disposed on return, which is fine because ReadValue hands back plain
            // ints, floats and strings, not JsonElements.
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var version) || version != Version
                || !root.TryGetProperty("values", out var list) || list.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("not a preferences file of format " + Version);
            }

            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var entry in list.EnumerateObject())
            {
                // Assigned by index, so if the file repeats a key the last entry wins instead of
                // throwing.
                values[entry.Name] = ReadValue(entry);
            }

            return values;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(JsonErrors.Describe(e), e);
        }
    }

    // Names from the file are cut and escaped before they go into a message that is logged.
    private static object ReadValue(JsonProperty entry)
    {
        var name = LogText.Short(entry.Name);
        var v = entry.Value;
        if (v.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"value of '{name}' is not a typed value");
        }

        using var parts = v.EnumerateObject();
        if (!parts.MoveNext())
        {
            throw new InvalidDataException($"value of '{name}' is empty");
        }

        // Taken before the second MoveNext, which moves the enumerator on. That call must find
        // nothing: {"int":5} passes, {"int":5,"float":0.5} is refused.
        var typed = parts.Current;
        if (parts.MoveNext())
        {
            throw new InvalidDataException($"value of '{name}' has more than one part");
        }

        try
        {
            // The string form of "float" is tested first because GetSingle throws on a JSON string
            // such as "NaN".
            return typed.Name switch
            {
                "int" => typed.Value.GetInt32(),
                "float" when typed.Value.ValueKind == JsonValueKind.String =>
                    float.Parse(typed.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
                "float" => typed.Value.GetSingle(),
                "string" => typed.Value.GetString() ?? throw new InvalidDataException($"string '{name}' is null"),
                _ => throw new InvalidDataException($"value of '{name}' has unknown type '{LogText.Short(typed.Name)}'"),
            };
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            // GetInt32 throws FormatException for 5.5 or a number beyond int range, and
            // InvalidOperationException for {"int":"5"}; both end here. The InvalidDataExceptions
            // thrown in the switch pass the filter by unchanged.
            throw new InvalidDataException($"value of '{name}' is not a valid {typed.Name}", e);
        }
    }
}
