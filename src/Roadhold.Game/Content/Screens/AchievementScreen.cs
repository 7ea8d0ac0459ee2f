/*
 * Lays out the achievements dialog and wires its widgets into one Achievement component. Build
 * makes the dimmer, the dialog and the component, then calls Row once per achievement and stores
 * the three returned widgets in the matching fields. The reward steps are set on the same
 * component last. The layout only places things: the row texts start empty, and claim clicks are
 * handled by the component.
 */
using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Content.Screens;

/// <summary>The achievements panel: ten rows of progress, reward and claim button, and the reward steps.</summary>
public static class AchievementScreen
{
    /// <summary>
    /// Top of row 0 inside the dialog. Row i starts at 130 + i * 84, so row 9 starts at 886 and,
    /// being 74 high, ends at 960 within the dialog's 1000. An eleventh row would end at 1044, past
    /// the edge, unless the step shrinks.
    /// </summary>
    public const float RowTop = 130f;
    /// <summary>
    /// Row height 74 plus a gap of 10; a step below 74 would make rows overlap.
    /// </summary>
    public const float RowStep = 84f;

    public static SceneObject Build(ScreenKit kit, SceneObject canvas)
    {
        var root = kit.Dimmer(canvas, "Achievement Panel");
        var panel = kit.Panel(root, "Achievement Dialog", 240, 40, 1440, 1000, "Achievements");
        // Must exist before the back button, which is bound to this instance by method name.
        var a = panel.AddComponent<Achievement>();
        kit.IconButton(panel, "Achievement Back Button", UIIcons.Close, 1346, 24, 72, ScreenKit.Red, a, nameof(Achievement.onButtonClick), Achievement.Button_achievement_back);

        (a.zombieKillText, a.zombieKillReward, a.zombieKillClaim) = Row(kit, panel, 0, UIIcons.Fury, UIIcons.Coins, nameof(Achievement.claimZombieKill));
        (a.buyUnitText, a.buyUnitReward, a.buyUnitClaim) = Row(kit, panel, 1, UIIcons.Plus, UIIcons.Crystal, nameof(Achievement.claimBuyUnit));
        (a.ownUnitText, a.ownUnitReward, a.ownUnitClaim) = Row(kit, panel, 2, UIIcons.Upgrade, UIIcons.Crystal, nameof(Achievement.claimOwnUnit));
        (a.buyVehicleText, a.buyVehicleReward, a.buyVehicleClaim) = Row(kit, panel, 3, UIIcons.Plus, UIIcons.Crystal, nameof(Achievement.claimBuyVehicle));
        (a.ownVehicleText, a.ownVehicleReward, a.ownVehicleClaim) = Row(kit, panel, 4, UIIcons.Upgrade, UIIcons.Crystal, nameof(Achievement.claimOwnVehicle));
        (a.useHelicopterText, a.useHelicopterReward, a.useHelicopterClaim) = Row(kit, panel, 5, UIIcons.Helicopter, UIIcons.Coins, nameof(Achievement.claimUseHelicopter));
        (a.useShieldText, a.useShieldReward, a.useShieldClaim) = Row(kit, panel, 6, UIIcons.Shield, UIIcons.Coins, nameof(Achievement.claimUseShield));
        (a.useFuryText, a.useFuryReward, a.useFuryClaim) = Row(kit, panel, 7, UIIcons.Fury, UIIcons.Coins, nameof(Achievement.claimUseFury));
        (a.surviveDaysText, a.surviveDaysReward, a.surviveDaysClaim) = Row(kit, panel, 8, UIIcons.Trophy, UIIcons.Crystal, nameof(Achievement.claimSurviveDays));
        (a.unitDeployedText, a.unitDeployedReward, a.unitDeployedClaim) = Row(kit, panel, 9, UIIcons.Energy, UIIcons.Coins, nameof(Achievement.claimUnitDeployed));

        // One step for each of the ten rows above; an added achievement needs a row and a step.
        a.zombieKillRewardStep = 500;
        a.buyUnitRewardStep = 5;
        a.ownUnitRewardStep = 10;
        a.buyVehicleRewardStep = 5;
        a.ownVehicleRewardStep = 10;
        a.useHelicopterRewardStep = 300;
        a.useShieldRewardStep = 300;
        a.useFuryRewardStep = 300;
        a.surviveDaysRewardStep = 10;
        a.unitDeployedRewardStep = 400;
        // The dimmer is returned, not the dialog, so that hiding the result hides both.
        return root;
    }

    // The claim button calls nothing through a binding: the achievement adds its listener when it starts.
    private static (UIText, UIText, Button) Row(ScreenKit kit, SceneObject panel, int i, string iconId, string currencyIcon, string name)
    {
        // The method name passed in only serves to give the row and its button distinct object
        // names.
        var row = kit.Element(panel, "Row " + name, 50, RowTop + (i * RowStep), 1340, 74);
        // The background ignores the pointer; only the claim button is meant to react.
        kit.Look(row, UILooks.Panel, ScreenKit.RowBlue, takesPointer: false);
        kit.Icon(row, iconId, 18, 10, 54, ScreenKit.Gold);
        var text = kit.Label(row, "", 92, 0, 760, 74, 36);
        kit.Icon(row, currencyIcon, 880, 12, 50);
        var reward = kit.Label(row, "", 940, 0, 160, 74, 36, TextAlignment.MiddleLeft, ScreenKit.Gold);
        var claimObj = kit.Element(row, "Claim " + name, 1130, 8, 190, 58);
        kit.Look(claimObj, UILooks.Button, ScreenKit.Green);
        var claim = claimObj.AddComponent<Button>();
        kit.Label(claimObj, "Claim", 0, 0, 190, 54, 32, TextAlignment.MiddleCenter);
        return (text, reward, claim);
    }
}
