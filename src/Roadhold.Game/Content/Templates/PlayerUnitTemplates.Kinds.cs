/*
 * Turns the text name of a player unit kind into the matching unit component, attached to the
 * template's root object and handed back as the shared player base type so that the caller can go
 * on to set it up.
 */
using Roadhold.Engine;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Content.Templates;

/// <summary>The unit class each kind of the unit table names.</summary>
public static partial class PlayerUnitTemplates
{
    /// <summary>
    /// The match is exact and case-sensitive: "RPG" adds a UnitRPG, while "rpg" or null reaches the
    /// last arm and throws before any component is added to root. PlayerUnitKinds.Rows pairs the
    /// same classes with UnitType values on its own, so a pairing changed here does not change
    /// there.
    /// </summary>
    private static UnitTeamPlayer AddUnit(SceneObject root, string kind) => kind switch
    {
        "Staff" => root.AddComponent<UnitStaff>(),
        "Dagger" => root.AddComponent<UnitDagger>(),
        "Hammer" => root.AddComponent<UnitHammer>(),
        "Axe" => root.AddComponent<UnitAxe>(),
        "RobotSword" => root.AddComponent<UnitRobotSword>(),
        "RobotWorker" => root.AddComponent<UnitRobotWorker>(),
        "RobotGun" => root.AddComponent<UnitRobotGun>(),
        "RobotHeavy" => root.AddComponent<UnitRobotHeavy>(),
        "Handgun" => root.AddComponent<UnitHandgun>(),
        "Shotgun" => root.AddComponent<UnitShotgun>(),
        "Sniper" => root.AddComponent<UnitSniper>(),
        "Lasergun" => root.AddComponent<UnitLasergun>(),
        "Virusgun" => root.AddComponent<UnitVirusgun>(),
        "Mutinygun" => root.AddComponent<UnitMutinygun>(),
        "HandgunBurst" => root.AddComponent<UnitHandgunBurst>(),
        "Machinegun" => root.AddComponent<UnitMachinegun>(),
        "Flamer" => root.AddComponent<UnitFlamer>(),
        "Grenade" => root.AddComponent<UnitGrenade>(),
        "SmokeGrenade" => root.AddComponent<UnitSmokeGrenade>(),
        "Knife" => root.AddComponent<UnitKnife>(),
        "Crossbow" => root.AddComponent<UnitCrossbow>(),
        "RPG" => root.AddComponent<UnitRPG>(),
        "Rocket" => root.AddComponent<UnitRocket>(),
        _ => throw new ArgumentException($"no unit class for the kind '{kind}'", nameof(kind)),
    };
}
