namespace Roadhold.Engine.Services;

/// <summary>The typed read shared by the preferences stores: a value of the wrong type reads as the default.</summary>
internal static class PreferenceValues
{
    public static T Read<T>(Dictionary<string, object> values, string key, T defaultValue)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }

        if (v is T t)
        {
            return t;
        }

        Log.Warn($"Preference '{key}' holds a {v.GetType().Name}, not a {typeof(T).Name}; reading the default");
        return defaultValue;
    }
}
