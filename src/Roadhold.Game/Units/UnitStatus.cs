namespace Roadhold.Game.Units;

/// <summary>A unit's state; stored and compared by number.</summary>
public enum UnitStatus
{
    Deploy = 0,
    Init = 1,
    GameStartCinematic = 2,
    Idle = 3,
    MoveRotateTo = 4,
    FallBack = 5,
    Attack = 6,
    Kick = 7,
    Dead = 8,
    Destroy = 9,
    Pause = 10,
    WinHappy = 11,
    TakeDamage = 12,
    TakeExplode = 13,
    Break = 14,
    Jump = 15,
    Charge = 16,
}
