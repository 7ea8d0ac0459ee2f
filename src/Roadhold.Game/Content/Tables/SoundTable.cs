using Roadhold.Game.Content.Audio;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Content.Tables;

/// <summary>
/// The attack and blast sound of every unit, vehicle, zombie and projectile kind: blades, fists and bites
/// thud, guns crack, explosives blast. Every kind that raises a sound has a row.
/// </summary>
public static class SoundTable
{
    /// <summary>The projectiles, which the unit tables do not list.</summary>
    public static readonly string[] ThrowableIds =
    [
        "Throwable5000Knife", "Throwable5100Grenade", "Throwable5200SmokeGrenade", "Throwable5300Bow", "Throwable5400RPG", "Throwable5500Rocket",
    ];

    /// <summary>Player units, then the vehicles (they shoot too).</summary>
    public static AudioClipDict[] UnitAttackSounds()
    {
        var rows = new List<AudioClipDict>();
        foreach (var row in PlayerUnitTable.Rows)
        {
            rows.Add(new AudioClipDict(row.Id, UnitClip(row.Id)));
        }

        foreach (var row in VehicleTable.Rows)
        {
            rows.Add(new AudioClipDict(row.Id, SoundIds.Gunshot));
        }

        return [.. rows];
    }

    public static AudioClipDict[] ZombieAttackSounds() => Array.ConvertAll(ZombieTable.Rows, static r => new AudioClipDict(r.Id, SoundIds.Hit));

    public static AudioClipDict[] ThrowableBlastSounds() =>
        Array.ConvertAll(ThrowableIds, static id => new AudioClipDict(id, id.EndsWith("Knife", StringComparison.Ordinal) || id.EndsWith("Bow", StringComparison.Ordinal) ? SoundIds.Hit : SoundIds.Blast));

    // Melee fighters, blade robots and throwers make a blow; everything that fires a gun cracks.
    private static string UnitClip(string id) =>
        id.Contains("Melee", StringComparison.Ordinal) || id.Contains("Launcher", StringComparison.Ordinal)
        || id.Contains("RobotWorker", StringComparison.Ordinal) || id.Contains("RobotSword", StringComparison.Ordinal)
            ? SoundIds.Hit
            : SoundIds.Gunshot;
}
