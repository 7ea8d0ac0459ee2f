using Roadhold.Engine;

namespace Roadhold.Game.Core;

/// <summary>A template under its name id.</summary>
[Serializable]
public sealed class ObjectDict
{
    public string nameId = "";

    public Template? obj;

    public ObjectDict()
    {
    }

    public ObjectDict(string nameId, Template obj)
    {
        this.nameId = nameId;
        this.obj = obj;
    }

    /// <summary>The template of the first record with the id (ordinal), or null.</summary>
    public static Template? findPrefab(ObjectDict[] prefabs, string id)
    {
        foreach (var p in prefabs)
        {
            if (string.Equals(p.nameId, id, StringComparison.Ordinal))
            {
                return p.obj;
            }
        }

        return null;
    }
}
