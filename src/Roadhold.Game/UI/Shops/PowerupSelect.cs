using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Shops;

/// <summary>The powerup carousel: a sliding row of powerup cards, with each card's stats by name id.</summary>
public class PowerupSelect : SlideSelectUI
{
    public Dictionary<string, UnitInfoDisplay> powerupInfo = new(StringComparer.Ordinal);
    public UserSetting? userSetting;

    protected override void initItems()
    {
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        powerupInfo = UnitInfoDisplay.index(allItems, userSetting);
    }
}
