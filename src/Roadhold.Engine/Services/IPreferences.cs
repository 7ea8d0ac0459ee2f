namespace Roadhold.Engine.Services;

/// <summary>Persistent key-value preferences: ints, floats and strings, saved on request.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the values to storage; while a batch is open the write waits for its end.</summary>
    void Save();

    /// <summary>Opens a batch (see <see cref="SaveBatch"/>); batches nest.</summary>
    void BeginBatch();

    /// <summary>Closes a batch; the outermost one makes the saves asked for inside it, once.</summary>
    void EndBatch();
}
