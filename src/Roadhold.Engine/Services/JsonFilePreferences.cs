namespace Roadhold.Engine.Services;

/// <summary>
/// Preferences kept in one JSON file ("preferences.json") in the data folder. Values live in memory and are
/// written on <see cref="Save"/> through <see cref="AtomicFile"/>, with the previous good file kept as
/// "preferences.json.bak". Loading tries the file, then the backup, then starts empty; a file that cannot
/// be read is renamed aside with a timestamp and logged, so a later save never buries it.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> values;
    private readonly string path;
    private readonly string backupPath;
    private readonly bool saveBlocked;
    private bool dirty;
    private bool backupWarned;
    private BatchDepth batch;

    public JsonFilePreferences(string dataFolder, Func<DateTime>? clock = null)
    {
        Directory.CreateDirectory(dataFolder);
        path = Path.Combine(dataFolder, FileName);
        backupPath = path + ".bak";
        var now = clock ?? (() => DateTime.Now);
        AtomicFile.RemoveStaleTemps(path);

        var main = TryLoad(path, now, out var mainBlocked);
        if (main != null)
        {
            values = main;
        }
        else
        {
            var backup = TryLoad(backupPath, now, out _);
            if (backup != null)
            {
                Log.Warn($"Preferences restored from the backup '{backupPath}'");
            }

            values = backup ?? new Dictionary<string, object>(StringComparer.Ordinal);

            // The main file is missing (or was set aside): the next save must write one.
            dirty = true;
        }

        saveBlocked = mainBlocked;
    }

    /// <summary>Where the values are saved.</summary>
    public string FilePath => path;

    public int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Read(key, defaultValue);

    public void SetInt(string key, int value) => Write(key, value);

    public void SetFloat(string key, float value) => Write(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, value);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        dirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the values when anything changed since the last save. A failed write is logged, not thrown.</summary>
    public void Save()
    {
        if (batch.Hold() || !dirty)
        {
            return;
        }

        if (saveBlocked)
        {
            Log.Error($"Preferences not saved: '{path}' could not be read nor moved aside, and is not overwritten");
            return;
        }

        try
        {
            AtomicFile.Write(path, PreferencesFormat.Write(values), backupPath, BackupFailed);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences not saved to '{path}': {e.Message}");
        }
    }

    public void BeginBatch() => batch.Begin();

    public void EndBatch()
    {
        if (batch.End())
        {
            Save();
        }
    }

    // The save goes on without a backup; said once, not at every save of the run.
    private void BackupFailed(Exception e)
    {
        if (!backupWarned)
        {
            backupWarned = true;
            Log.Error($"Preferences backup '{backupPath}' cannot be replaced ({e.Message}); saving without a backup");
        }
    }

    /// <summary>Reads one file; null when it is missing or bad (a bad one is set aside).</summary>
    private static Dictionary<string, object>? TryLoad(string file, Func<DateTime> now, out bool blocked)
    {
        blocked = false;
        string reason;
        try
        {
            return SafeFiles.ReadAll(file) is { } bytes ? PreferencesFormat.Read(bytes) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            reason = e.Message;
        }

        var aside = AtomicFile.SetAside(file, now());
        blocked = aside == null;
        Log.Error($"Preferences file '{file}' is unreadable ({reason}); kept as '{aside ?? file}'");
        return null;
    }

    private T Read<T>(string key, T defaultValue) => PreferenceValues.Read(values, key, defaultValue);

    private void Write(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        dirty = true;
    }
}
