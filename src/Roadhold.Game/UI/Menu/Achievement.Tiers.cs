using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Menu;

/// <summary>The tier ladders, the panel's texts and buttons, and claiming.</summary>
public partial class Achievement
{
    /// <summary>The count needed for tier <paramref name="k"/> + 1 (counted from 0): a threshold, then one step further per tier.</summary>
    public static int tierTarget(int[] thresholds, int stepBeyond, int k)
    {
        var n = thresholds.Length;
        return k < n - 1 ? thresholds[k] : thresholds[n - 1] + (stepBeyond * (k - n + 1));
    }

    /// <summary>How many tiers the count <paramref name="v"/> has reached.</summary>
    public static int tiersReached(int[] thresholds, int stepBeyond, int v)
    {
        var n = thresholds.Length;
        if (v >= thresholds[n - 1])
        {
            return n + ((v - thresholds[n - 1]) / stepBeyond);
        }

        for (var i = n - 2; i >= 0; i--)
        {
            if (v >= thresholds[i])
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>Writes every progress and reward text and shows the claim buttons due; true when any is due.</summary>
    public bool refreshPanel()
    {
        var any = false;
        foreach (var row in rows())
        {
            var v = Preferences.GetInt(row.key + Achievement_suffix_data, 0);
            var c = Preferences.GetInt(row.key + Achievement_suffix_claimIndex, 0);
            if (row.text != null)
            {
                row.text.Text = row.prefix + v.ToString(CultureInfo.InvariantCulture) + "/"
                    + tierTarget(row.thresholds, row.stepBeyond, c).ToString(CultureInfo.InvariantCulture);
            }

            if (row.reward != null)
            {
                row.reward.Text = PriceSetting.castPriceString(row.rewardStep * (c + 1));
            }

            var claimable = c < tiersReached(row.thresholds, row.stepBeyond, v);
            row.claim?.SceneObject.SetActive(claimable);
            any |= claimable;
        }

        return any;
    }

    /// <summary>The claim button of the first row, in the panel's order, with a tier waiting to be claimed; null when none waits.</summary>
    public Button? firstDueClaim()
    {
        foreach (var row in rows())
        {
            var v = Preferences.GetInt(row.key + Achievement_suffix_data, 0);
            var c = Preferences.GetInt(row.key + Achievement_suffix_claimIndex, 0);
            if (row.claim != null && c < tiersReached(row.thresholds, row.stepBeyond, v))
            {
                return row.claim;
            }
        }

        return null;
    }

    /// <summary>
    /// Pays the next tier of <paramref name="key"/> and moves its claim position on. Only the claim button's
    /// visibility keeps a tier not yet reached from being claimed.
    /// </summary>
    public void claim(string key)
    {
        // The payment, the claim index and what the claim's listeners store reach the disk in one save:
        // a kill in between can neither pay a tier twice nor lose it.
        using var batch = Preferences.Batch();
        foreach (var row in rows())
        {
            if (row.key != key)
            {
                continue;
            }

            var a = (int)Math.Min(Preferences.GetInt(key + Achievement_suffix_claimIndex, 0) + 1L, int.MaxValue);
            var reward = (int)Math.Clamp((long)row.rewardStep * a, int.MinValue, int.MaxValue);
            if (userSetting == null)
            {
                Log.Error($"{nameof(Achievement)} claim {key} before init");
                return;
            }

            if (row.crystals)
            {
                userSetting.changeUserMoneyCrystal(reward);
            }
            else
            {
                userSetting.changeUserMoney(reward);
            }

            Preferences.SetInt(key + Achievement_suffix_claimIndex, a);
            Log.Trace($"{nameof(Achievement)} claim {key} tier {a} reward {reward}");
            break;
        }

        Preferences.Save();
        refreshPanel();
        eventClaim?.Invoke(key);
        eventButtonClick?.Invoke(ClickSoundKind.ClaimReward);
        eventMoneyChange?.Invoke();
    }

    // In the panel's order; the editor fields are read at each call, so the layout may set them at any time.
    private Row[] rows() =>
    [
        new(Achievement_zombieKill, zombieKillThresholds, zombieKillStepBeyond, "Kill zombies ", false, zombieKillText, zombieKillReward, zombieKillClaim, zombieKillRewardStep),
        new(Achievement_buyUnit, buyUnitThresholds, buyUnitStepBeyond, "Buy a soldier ", true, buyUnitText, buyUnitReward, buyUnitClaim, buyUnitRewardStep),
        new(Achievement_ownUnit, ownUnitThresholds, ownUnitStepBeyond, "Own soldiers ", true, ownUnitText, ownUnitReward, ownUnitClaim, ownUnitRewardStep),
        new(Achievement_buyVehicle, buyVehicleThresholds, buyVehicleStepBeyond, "Buy a new vehicle ", true, buyVehicleText, buyVehicleReward, buyVehicleClaim, buyVehicleRewardStep),
        new(Achievement_ownVehicle, ownVehicleThresholds, ownVehicleStepBeyond, "Own vehicles ", true, ownVehicleText, ownVehicleReward, ownVehicleClaim, ownVehicleRewardStep),
        new(Achievement_useHelicopter, useHelicopterThresholds, useHelicopterStepBeyond, "Helicopters summoned ", false, useHelicopterText, useHelicopterReward, useHelicopterClaim, useHelicopterRewardStep),
        new(Achievement_useFury, useFuryThresholds, useFuryStepBeyond, "Fury raised ", false, useFuryText, useFuryReward, useFuryClaim, useFuryRewardStep),
        new(Achievement_useShield, useShieldThresholds, useShieldStepBeyond, "Shield forged ", false, useShieldText, useShieldReward, useShieldClaim, useShieldRewardStep),
        new(Achievement_surviveDays, surviveDaysThresholds, surviveDaysStepBeyond, "Survived days ", true, surviveDaysText, surviveDaysReward, surviveDaysClaim, surviveDaysRewardStep),
        new(Achievement_unitDeployed, unitDeployedThresholds, unitDeployedStepBeyond, "Unit deployed ", false, unitDeployedText, unitDeployedReward, unitDeployedClaim, unitDeployedRewardStep),
    ];

    private readonly record struct Row(
        string key, int[] thresholds, int stepBeyond, string prefix, bool crystals, UIText? text, UIText? reward, Button? claim, int rewardStep);
}
