using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Tests.Core;
using Roadhold.Game.Tests.Units;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Tests.Waves.Powerups;

/// <summary>
/// The main scene's powerup controllers over a loaded, running level (clock at 0, frames of a quarter
/// second so clock values stay exact), with standing units that never move or act on their own.
/// </summary>
internal sealed class PowerupWorld
{
    public const float Dt = 0.25f;

    private PowerupWorld(UnitWorld units)
    {
        Units = units;
        var holder = units.World.FindWithTag(Constants.Tag_Powerup)!;
        Fury = holder.GetComponentInChildren<PowerupControllerFury>(includeInactive: true)!;
        Shield = holder.GetComponentInChildren<PowerupControllerShield>(includeInactive: true)!;
        Helicopter = holder.GetComponentInChildren<PowerupControllerHelicopter>(includeInactive: true)!;
    }

    public UnitWorld Units { get; }

    public World World => Units.World;

    public PowerupControllerFury Fury { get; }

    public PowerupControllerShield Shield { get; }

    public PowerupControllerHelicopter Helicopter { get; }

    public static float Clock => GameManager.gameRunnigTime;

    public static PowerupWorld Create() => new(UnitWorld.Create());

    /// <summary>Stores the level of one powerup; the controllers read it on their next upgrade.</summary>
    public void SetLevel(string powerupId, int level)
    {
        var user = Units.Level.User;
        while (user.getPowerupLevel(powerupId) < level)
        {
            user.powerupLevelUp(powerupId);
        }
    }

    public TestSoldier Player(float z, Scene? scene = null) => Stand<TestSoldier>(Units.Players, z, UnitCategory.Melee, scene);

    public UnitZombie Zombie(float z, float life = 100) => Stand<UnitZombieSingleMove>(Units.Enemies, z, UnitCategory.Zombie, null, life);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Dt);
        }
    }

    /// <summary>Steps until the condition holds (at most a minute of frames); false when it never did.</summary>
    public bool StepUntil(Func<bool> condition)
    {
        for (var i = 0; i < 240; i++)
        {
            if (condition())
            {
                return true;
            }

            World.Step(Dt);
        }

        return condition();
    }

    // Registered, alive and standing still.
    private T Stand<T>(UnitManager side, float z, UnitCategory category, Scene? scene, float life = 1)
        where T : UnitBase, new()
    {
        var u = World.CreateObject("U", null, scene).AddComponent<T>();
        u.unitCategory = category;
        u.status = UnitStatus.Idle;
        u.life = life;
        u.Transform.Position = new Vector3(0, 0, z);
        u.Enabled = false;
        side.onSpawn([u]);
        return u;
    }
}
