namespace Roadhold.Engine.Services;

/// <summary>
/// Reads through to other preferences but keeps every write in memory and never saves them, so a
/// look at content (a level laid out for some wave) cannot change the player's stored progress.
/// </summary>
public sealed class ScratchPreferences(IPreferences inner) : IPreferences
{
    private readonly MemoryPreferences changes = new();
    private readonly HashSet<string> deleted = new(StringComparer.Ordinal);
    private bool allDeleted;

    public int GetInt(string key, int defaultValue = 0) =>
        changes.HasKey(key) ? changes.GetInt(key, defaultValue) : Hidden(key) ? defaultValue : inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        changes.HasKey(key) ? changes.GetFloat(key, defaultValue) : Hidden(key) ? defaultValue : inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        changes.HasKey(key) ? changes.GetString(key, defaultValue) : Hidden(key) ? defaultValue : inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(key).SetInt(key, value);

    public void SetFloat(string key, float value) => Write(key).SetFloat(key, value);

    public void SetString(string key, string value) => Write(key).SetString(key, value);

    public bool HasKey(string key) => changes.HasKey(key) || (!Hidden(key) && inner.HasKey(key));

    public void DeleteKey(string key)
    {
        changes.DeleteKey(key);
        deleted.Add(key);
    }

    public void DeleteAll()
    {
        changes.DeleteAll();
        deleted.Clear();
        allDeleted = true;
    }

    /// <summary>Nothing is written: the changes stay in memory.</summary>
    public void Save()
    {
    }

    public void BeginBatch()
    {
    }

    public void EndBatch()
    {
    }

    private bool Hidden(string key) => allDeleted || deleted.Contains(key);

    private MemoryPreferences Write(string key)
    {
        deleted.Remove(key);
        return changes;
    }
}
