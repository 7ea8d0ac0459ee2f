using Roadhold.Engine;

namespace Roadhold.Game.Progress;

/// <summary>How long a deploy button or powerup button stays blocked after use, by name id.</summary>
public class CooldownSetting : Component
{
    public CooldownDict[] cooldownTimes = [];

    private readonly Dictionary<string, float> allCooldownTimes = new(StringComparer.Ordinal);

    /// <summary>Seconds of game clock; an id with no row fails with the map's missing-key error.</summary>
    public float cooldownByNameId(string nameId) => NameIdLookup.find(allCooldownTimes, nameId, "cooldown");

    protected override void Start()
    {
        allCooldownTimes.Clear();
        foreach (var row in cooldownTimes)
        {
            allCooldownTimes[row.nameId] = row.time;
        }
    }
}
