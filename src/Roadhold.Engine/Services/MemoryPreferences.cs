namespace Roadhold.Engine.Services;

/// <summary>Preferences kept in memory only; for tests. Counts saves so tests can check write-through.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private BatchDepth batch;

    public int SaveCount { get; private set; }

    public IReadOnlyDictionary<string, object> Values => values;

    public int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Read(key, defaultValue);

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public void SetString(string key, string value)
    {
        // As the file store: a null would only fail later, at a read far from the bad write.
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Save()
    {
        if (!batch.Hold())
        {
            SaveCount++;
        }
    }

    public void BeginBatch() => batch.Begin();

    public void EndBatch()
    {
        if (batch.End())
        {
            SaveCount++;
        }
    }

    private T Read<T>(string key, T defaultValue) => PreferenceValues.Read(values, key, defaultValue);
}
