using System.Numerics;
using Roadhold.Engine;

namespace Roadhold.Game.Core;

/// <summary>
/// Shared read-only values: the scene tags by which components find their peers in their start callbacks,
/// the first sequence numbers of the two unit managers, the gravity of thrown objects and the level-scaling bases.
/// </summary>
public class Constants : Component
{
    public const string Tag_Config = "Config";
    public const string Tag_MapConfig = "MapConfig";
    public const string Tag_Manager = "Manager";
    public const string Tag_EffectManager = "EffectManager";
    public const string Tag_Pool = "Pool";
    public const string Tag_Spawner = "Spawner";
    public const string Tag_ZombieSpawnStrategy = "ZombieSpawnStrategy";
    public const string Tag_MainMenu = "MainMenu";
    public const string Tag_Powerup = "Powerup";
    public const string Tag_Setting = "Setting";
    public const string Tag_VehicleSelect = "VehicleSelect";
    public const string Tag_UnitSelect = "UnitSelect";
    public const string Tag_LevelCamera = "LevelCamera";
    public const string Tag_Sound = "Sound";
    public const string Tag_LevelLight = "LevelLight";
    public const string Tag_BloodEffectPool = "BloodEffectPool";
    public const string Tag_Cutscene = "Cutscene";
    public const string Tag_Ad = "Ad";

    /// <summary>Collision layers: projectiles touch zombies only.</summary>
    public const int Layer_Zombie = 8;
    public const int Layer_PlayerUnit = 9;
    public const int Layer_Projectile = 10;

    public const int enemyStartSequence = 10000;
    public const int playerStartSequence = 50000;

    /// <summary>Thrown objects use only its y component.</summary>
    public static readonly Vector3 gravity = new(0f, -9.8f, 0f);

    /// <summary>Player unit damage and life grow by this to the power of the unit's level.</summary>
    public const float upgradeConstantPlayer = 1.05f;

    /// <summary>Zombie damage and life grow by this to the power of the current wave.</summary>
    public const float upgradeConstantZombie = 1.04f;

    /// <summary>The player vehicle's life grows by this to the power of the vehicle's level.</summary>
    public const float upgradeConstantVehicle = 1.08f;
}
