namespace Roadhold.Game.Content.Tables;

/// <summary>
/// One player vehicle: its name id, shop name and buy price; its life, drive-in speed and damage bonus (a
/// percentage that only the zombies' records count); its gun's damage, range and seconds between shots; and the
/// wave from which the shop offers it.
/// </summary>
public sealed record VehicleRow(
    string Id,
    string DisplayName,
    int Price,
    float Life,
    float DriveSpeed,
    float DamageBonus,
    float WeaponDamage,
    float WeaponRange,
    float WeaponInterval,
    int UnlockWave);
