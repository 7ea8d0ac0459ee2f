using Roadhold.Engine;

namespace Roadhold.Game.Core;

/// <summary>The template lists by family, as the editor set them.</summary>
public class PrefabConfig : Component
{
    public ObjectDict[] unitPrefabs = [];
    public ObjectDict[] vehiclePrefabs = [];
    public ObjectDict[] weaponPrefabs = [];
    public ObjectDict[] throwablePrefabs = [];
    public ObjectDict[] enemyPrefabs = [];

    /// <summary>A new array of every list in order: units, vehicles, weapons, throwables, enemies.</summary>
    public ObjectDict[] allPrefabs() =>
        [.. unitPrefabs, .. vehiclePrefabs, .. weaponPrefabs, .. throwablePrefabs, .. enemyPrefabs];
}
