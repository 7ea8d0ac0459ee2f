namespace Roadhold.Engine.Services;

/// <summary>
/// One moment's saves: every <see cref="IPreferences.Save"/> asked for while the batch is open is made once,
/// when it is disposed, so storage holds the state before the moment or after it, never half of it.
/// Open one with <see cref="SaveBatches.Batch"/> in a <c>using</c>; batches nest and the outermost saves.
/// </summary>
public readonly struct SaveBatch : IDisposable
{
    private readonly IPreferences? preferences;

    internal SaveBatch(IPreferences preferences)
    {
        this.preferences = preferences;
        preferences.BeginBatch();
    }

    public void Dispose() => preferences?.EndBatch();
}
