using System.Text.Json;

namespace Roadhold.Engine.Services;

/// <summary>
/// Says where a JSON file is broken without quoting it: the parser's own message can carry property
/// names and text of the file, which may be huge or hold a secret.
/// </summary>
internal static class JsonErrors
{
    public static string Describe(JsonException e) =>
        $"not valid JSON at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}";
}
