using System.Diagnostics.CodeAnalysis;
using Roadhold.Engine.Rendering;

namespace Roadhold.Engine.UI;

/// <summary>
/// Which model an icon id shows (a unit's or a vehicle's own model): the game registers them, the
/// desktop renders each once into a small picture and draws that wherever the icon id appears.
/// </summary>
public sealed class IconRegistry
{
    private readonly Dictionary<string, IconModel> models = new(StringComparer.Ordinal);

    /// <summary>Goes up at every change, so a drawer can drop the pictures it made.</summary>
    public int Version { get; private set; }

    public int Count => models.Count;

    /// <summary>Shows <paramref name="iconId"/> as the model <paramref name="factory"/> builds; a later registration replaces it.</summary>
    public void RegisterModel(string iconId, Func<ModelMesh> factory, float yaw = 35f, float pitch = 18f)
    {
        ArgumentException.ThrowIfNullOrEmpty(iconId);
        ArgumentNullException.ThrowIfNull(factory);
        models[iconId] = new IconModel(factory, yaw, pitch);
        Version++;
    }

    public bool TryGetModel(string iconId, [NotNullWhen(true)] out IconModel? model) => models.TryGetValue(iconId, out model);
}
