using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;

namespace Roadhold.Game.Content.Templates;

/// <summary>The effect templates made at run time: the blood spurt that the blood pool shows on hit zombies.</summary>
public static class EffectTemplates
{
    public const string HurtEffectId = "EffectBloodHurt";

    public static void Register(World world) => world.Templates.Register(HurtEffectId, BuildHurt);

    private static SceneObject BuildHurt()
    {
        var root = new SceneObject(HurtEffectId);
        ParticlePresets.Blood(root.AddComponent<ParticleEffect>());
        return root;
    }
}
