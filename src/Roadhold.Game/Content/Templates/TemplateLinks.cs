using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Effects;
using Roadhold.Game.Units;

namespace Roadhold.Game.Content.Templates;

/// <summary>
/// Links the template lists of the <see cref="PrefabConfig"/> on its object to the world's registered
/// templates by name id when the object goes live, as an editor's references would be; likewise the enemy
/// manager's front fixed point and the blood pool's hurt effect.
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

        // The enemy manager's front fixed point, when the scene has that manager.
        var enemies = FindPeer<EnemyUnitManager>(Constants.Tag_Manager);
        if (enemies != null)
        {
            enemies.vehicleFrontPrefab ??= World.Templates.Find(FrontTemplates.FrontFixedPointId);
        }

        // And the blood pool's hurt effect.
        var blood = FindPeer<BloodEffectPool>(Constants.Tag_BloodEffectPool);
        if (blood != null)
        {
            blood.hurtEffect ??= World.Templates.Find(EffectTemplates.HurtEffectId);
        }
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
