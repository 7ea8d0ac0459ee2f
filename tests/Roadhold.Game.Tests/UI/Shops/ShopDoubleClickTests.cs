/*
 * Plays quick and slow presses at one screen point and checks that a fast second press does not
 * spend money again. Open starts a menu world with plenty of money and opens one panel, and Shop
 * selects an item and gives back its buttons with functions that read its state. Click and Wait
 * then feed pointer frames, so the input goes through the menu's own pointer handling and not
 * straight to the shop's methods.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI.Shops;

/// <summary>Double clicks on the real shops, pressed with the pointer: Upgrade takes Buy's place under it after a purchase.</summary>
public class ShopDoubleClickTests
{
    /// <summary>
    /// Must cover the purchase and the first upgrade of either tested item, or the later press
    /// would be refused for lack of money.
    /// </summary>
    private const int Money = 500000;

    [Theory]
    [InlineData(UnitUI.Panel_name, "Unit1100MeleeStaff")]
    [InlineData(VehicleUI.Panel_name, "Vehicle4030Forklift")]
    public void ASecondPressSoonAfterBuyDoesNotUpgradeAndALaterOneDoes(string panel, string nameId)
    {
        using var m = Open(panel);
        var (owned, level, buy, upgrade) = Shop(m, panel, nameId);
        var at = Center(buy);
        // The test rests on this: both buttons have the same centre, so a second press at that
        // point lands on Upgrade once Buy has given way to it.
        Assert.Equal(at, Center(upgrade));

        Click(m, at);
        // Two frames of 20 ms pass here, far less than the half second waited before the press
        // that must count.
        Wait(m, 0.04f);
        Click(m, at);

        Assert.True(owned());
        Assert.Equal(0, level());
        // Taken after the early second press, so the last assertion compares against the balance
        // that press left.
        var afterBuy = m.User.getUserMoney();
        Assert.True(afterBuy < Money);

        Wait(m, 0.5f);
        Click(m, at);

        Assert.Equal(1, level());
        Assert.True(m.User.getUserMoney() < afterBuy);
    }

    [Fact]
    public void TwoQuickPressesOnAPowerupsUpgradeUpgradeItOnce()
    {
        using var m = Open(PowerupUI.Panel_name);
        var ui = m.Menu.GetComponentInChildren<PowerupUI>(includeInactive: true)!;
        var id = ui.selectedNameId;
        // Upgrade does not change places with another button here, so both presses aim at the same
        // one.
        var at = Center(ui.upgradeButton!);

        Click(m, at);
        Wait(m, 0.04f);
        Click(m, at);
        Assert.Equal(1, m.User.getPowerupLevel(id));

        Wait(m, 0.5f);
        Click(m, at);
        Assert.Equal(2, m.User.getPowerupLevel(id));
    }

    private static MenuWorld Open(string panel)
    {
        var m = MenuWorld.Returning(stored: p =>
        {
            p.SetInt(UserSetting.Key_game_boot_count, 1);
            p.SetInt(UserSetting.Key_user_currentWave, 3);
            p.SetInt(UserSetting.Key_user_money, Money);
        });
        m.Menu.onMainClick(panel);
        m.World.Step(MenuWorld.Frame);
        return m;
    }

    /// <summary>
    /// Owned and Level are functions, not values, so each call reads the user state at that moment,
    /// after whatever clicks came before. The item is selected here, before the buttons are
    /// measured.
    /// </summary>
    private static (Func<bool> Owned, Func<int> Level, SceneObject Buy, SceneObject Upgrade) Shop(MenuWorld m, string panel, string nameId)
    {
        if (panel == UnitUI.Panel_name)
        {
            var units = m.Menu.GetComponentInChildren<UnitUI>(includeInactive: true)!;
            m.Menu.GetComponentInChildren<UnitSelect>(includeInactive: true)!.setSelectedNameId(nameId);
            return (() => m.User.isUnitOwned(nameId), () => m.User.getUnitLevel(nameId), units.buyButton!, units.upgradeButton!);
        }

        var vehicles = m.Menu.GetComponentInChildren<VehicleUI>(includeInactive: true)!;
        m.Menu.GetComponentInChildren<VehicleSelect>(includeInactive: true)!.setSelectedNameId(nameId);
        // The vehicle panel's Buy button is found by name under notOwnedPanel, while the unit
        // panel has a field for it.
        var buy = vehicles.notOwnedPanel!.Transform.Find("BUY Button")!.SceneObject;
        return (() => m.User.isVehicleOwned(nameId), () => m.User.getVehicleLevel(nameId), buy, vehicles.upgradeButton!);
    }

    private static Vector2 Center(SceneObject button) => button.GetComponent<RectTransform>()!.ScreenRect.Center;

    // A press held for one frame (20 ms) and let go.
    private static void Click(MenuWorld m, Vector2 at)
    {
        m.PointerFrame(at, held: true);
        m.PointerFrame(at, held: false);
    }

    private static void Wait(MenuWorld m, float seconds)
    {
        // The small margin absorbs float error in the running sum. For 0.04 s the loop runs at 0
        // and 0.02 and stops near 0.04, even if the sum lands slightly below it.
        for (var t = 0f; t < seconds - 1e-4f; t += MenuWorld.Frame)
        {
            m.PointerFrame(null, held: false);
        }
    }
}
