using Roadhold.Engine;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Shops;

/// <summary>The stats a carousel item shows: its base values at level 0 and the level read from the progress store.</summary>
public class UnitInfoDisplay : Component
{
    /// <summary>Replaced at the carousel's start by the item's <see cref="SelectItem"/> name id.</summary>
    public string nameId = "";
    public string displayName = "";

    /// <summary>Set by <see cref="populate"/>.</summary>
    public int level;
    public int life;
    public int damage;
    public float attackInterval;
    public float attackRange;
    public float moveSpeed;
    public float cooldown;

    /// <summary>The first wave at which the item can be bought.</summary>
    public int unlockWave;
    public int price;
    public int target;

    /// <summary>The deploy energy; no screen reads it.</summary>
    public int energyCost { get; internal set; }

    /// <summary>Reads the level by the kind the name id names; an id of no known kind keeps its level.</summary>
    public void populate(UserSetting userSetting)
    {
        ArgumentNullException.ThrowIfNull(userSetting);
        if (nameId.Contains("Unit", StringComparison.Ordinal))
        {
            level = userSetting.getUnitLevel(nameId);
        }
        else if (nameId.Contains("Vehicle", StringComparison.Ordinal))
        {
            level = userSetting.getVehicleLevel(nameId);
        }
        else if (nameId.Contains("Powerup", StringComparison.Ordinal))
        {
            level = userSetting.getPowerupLevel(nameId);
        }
    }

    /// <summary>Names every item's record after its <see cref="SelectItem"/>, populates it and maps it by name id (a later id wins).</summary>
    public static Dictionary<string, UnitInfoDisplay> index(List<SceneObject> items, UserSetting userSetting)
    {
        ArgumentNullException.ThrowIfNull(items);
        var map = new Dictionary<string, UnitInfoDisplay>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            var select = item.GetComponent<SelectItem>();
            var info = item.GetComponent<UnitInfoDisplay>();
            if (select == null || info == null)
            {
                Log.Error($"UnitInfoDisplay index: item '{item.Name}' lacks a SelectItem or a UnitInfoDisplay; left out");
                continue;
            }

            info.nameId = select.nameId;
            info.populate(userSetting);
            map[select.nameId] = info;
        }

        return map;
    }
}
