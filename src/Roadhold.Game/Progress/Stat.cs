using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Services;

namespace Roadhold.Game.Progress;

/// <summary>Reports each finished level to the analytics service.</summary>
public class Stat : Component
{
    public const string Event_level_finish = "Level finish";
    public const string Key_level_result = "level result";

    /// <summary>Sends "Level finish" with one entry: result, wave, local time and device id, joined by " - ".</summary>
    public static void levelFinish(IAnalytics analytics, int wave, int result)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        var value = string.Create(
            CultureInfo.InvariantCulture,
            $"{result} - {wave} - {analytics.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} - {analytics.DeviceUniqueIdentifier}");
        var values = new Dictionary<string, object>(StringComparer.Ordinal) { [Key_level_result] = value };
        analytics.CustomEvent(Event_level_finish, values);
        Log.Trace($"Stat levelFinish {value}");
    }
}
