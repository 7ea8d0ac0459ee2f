using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Menu;

/// <summary>The balances on the menu screens, in short form ("50.0k"), refreshed at once on every change.</summary>
public class MoneyUI : Component
{
    public UIText? moneyValue;
    public UIText? moneyCrystalValue;

    private UserSetting? userSetting;

    /// <summary>A shop or the achievements changed the balances.</summary>
    public void onMoneyChange() => refreshMoney();

    public void onLevelSceneUnloaded(bool flag)
    {
        _ = flag;
        refreshMoney();
    }

    public void refreshMoney()
    {
        if (userSetting == null)
        {
            userSetting = FindPeer<UserSetting>(Constants.Tag_Setting);
            if (userSetting == null)
            {
                Log.Error($"{nameof(MoneyUI)} refreshMoney: no {nameof(UserSetting)} on the object tagged \"{Constants.Tag_Setting}\"");
                return;
            }
        }

        if (moneyValue != null)
        {
            moneyValue.Text = PriceSetting.castPriceString(PriceSetting.castPrice(userSetting.getUserMoney()));
        }

        if (moneyCrystalValue != null)
        {
            moneyCrystalValue.Text = PriceSetting.castPriceString(PriceSetting.castPrice(userSetting.getUserMoneyCrystal()));
        }
    }

    protected override void Start() => refreshMoney();

    // The menu shows this panel during a frame, and a component shown then starts only in the next one:
    // filled in as it shows, the first frame of the menu has its balances. Before the settings exist
    // (while the main scene is still being built) Start fills them in.
    protected override void OnEnable()
    {
        userSetting ??= FindPeer<UserSetting>(Constants.Tag_Setting);
        if (userSetting != null)
        {
            refreshMoney();
        }
    }
}
