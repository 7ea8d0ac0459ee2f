using Roadhold.Engine;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Content.Templates;

/// <summary>Links the fury and shield controllers under its object to their effect templates when the object goes live, as an editor's references would be.</summary>
public sealed class PowerupLinks : Component
{
    protected override void Awake()
    {
        var fury = GetComponentInChildren<PowerupControllerFury>(includeInactive: true);
        if (fury != null)
        {
            fury.furyEffectPrefab ??= Find(PowerupTemplates.FuryEffectId);
        }

        var shield = GetComponentInChildren<PowerupControllerShield>(includeInactive: true);
        if (shield != null)
        {
            shield.shieldEffectPrefab ??= Find(PowerupTemplates.ShieldEffectId);
        }
    }

    private Template? Find(string id)
    {
        var template = World.Templates.Find(id);
        if (template == null)
        {
            Log.Error($"{nameof(PowerupLinks)} no template is registered for '{id}'");
        }

        return template;
    }
}
