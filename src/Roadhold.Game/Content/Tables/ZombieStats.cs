using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Content.Tables;

/// <summary>
/// How one zombie kind fights and moves: its life and blow at wave 0 (both grow by 4 % a wave), the path
/// speeds of its gaits and its charge, its reach and seconds between blows, its gait (and the second one of a
/// dual-gait kind), the ranges its walk and break durations are drawn from, and its body's capsule.
/// </summary>
public sealed record ZombieStats(
    string Id,
    UnitType Kind,
    float Life,
    float Damage,
    float Walk,
    float Slow,
    float Run,
    float FastRun,
    float Charge,
    float Range,
    float Interval,
    MoveSpeedMode Gait,
    MoveSpeedMode Gait2,
    float MoveMin,
    float MoveMax,
    float BreakMin,
    float BreakMax,
    float Radius,
    float Height);
