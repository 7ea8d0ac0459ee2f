using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Content.Templates;

/// <summary>
/// Links the template lists of the <see cref="PrefabConfig"/> on its object to the world's registered
/// templates by name id when the object goes live, as an editor's references would be.
/// </summary>
public sealed class TemplateLinks : Component
{
    protected override void Awake()
    {
        var config = GetComponent<PrefabConfig>();
        if (config == null)
        {
            Log.Error($"{nameof(TemplateLinks)} has no {nameof(PrefabConfig)} on '{SceneObject.Name}'");
            return;
        }

        Link(config.unitPrefabs);
        Link(config.vehiclePrefabs);
        Link(config.weaponPrefabs);
        Link(config.throwablePrefabs);
        Link(config.enemyPrefabs);
    }

    private void Link(ObjectDict[] records)
    {
        foreach (var r in records)
        {
            r.obj ??= World.Templates.Find(r.nameId);
            if (r.obj == null)
            {
                Log.Error($"{nameof(TemplateLinks)} no template is registered for '{r.nameId}'");
            }
        }
    }
}
