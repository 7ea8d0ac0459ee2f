namespace Roadhold.Engine.Services;

public static class SaveBatches
{
    /// <summary>Holds the saves of one moment until the returned batch is disposed.</summary>
    public static SaveBatch Batch(this IPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return new SaveBatch(preferences);
    }
}
