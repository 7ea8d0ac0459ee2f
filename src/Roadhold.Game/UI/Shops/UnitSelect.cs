using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Shops;

/// <summary>The unit carousel: a camera over the unit models, with each shown item's stats by name id.</summary>
public class UnitSelect : SlideSelect3D
{
    public Dictionary<string, UnitInfoDisplay> unitInfo = new(StringComparer.Ordinal);
    public UserSetting? userSetting;

    protected override void initItems()
    {
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        unitInfo = UnitInfoDisplay.index(shownItems, userSetting);
    }
}
