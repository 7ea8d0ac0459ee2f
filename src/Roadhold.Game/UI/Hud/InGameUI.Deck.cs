using System.Collections;
using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Hud;

/// <summary>The deploy deck, its cooldowns and energy masks, the energy bar and the not-enough-energy notice.</summary>
public partial class InGameUI
{
    /// <summary>Seconds the not-enough-energy notice shows.</summary>
    public const float notEnoughEnergyWait = 2f;

    private readonly Dictionary<string, string> deckItems = new(StringComparer.Ordinal);
    private UnitDeployItem[] deployItems = [];
    private int deployCount;
    private int shownEnergy = -1;
    private int shownMaxEnergy = -1;
    private string?[] energyTexts = [];
    private int energyTextsMax = -1;

    /// <summary>Number of filled slots: the leftmost buttons of the deck.</summary>
    public int getDeployCount() => deployCount;

    /// <summary>The deck's buttons from left to right.</summary>
    public IReadOnlyList<UnitDeployItem> getDeployItems() => deployItems;

    /// <summary>Packs the filled deck slots onto the leftmost buttons; every other button is hidden.</summary>
    public void fillDeployDeck()
    {
        deployCount = 0;
        foreach (var item in deployItems)
        {
            item.SceneObject.SetActive(false);
        }

        deckItems.Clear();
        if (userSetting == null || energySetting == null || appSetting == null)
        {
            Log.Error($"{nameof(InGameUI)} fillDeployDeck: the settings were not found; the deck stays empty");
            return;
        }

        for (var a = 1; a <= UserSetting.Deck_items_per_deck; a++)
        {
            var key = userSetting.buildDeckKey(deckIndex, a);
            var value = userSetting.getDeckItem(deckIndex, a);
            deckItems[key] = value;
            if (value == UserSetting.Item_empty_value)
            {
                continue;
            }

            if (deployCount >= deployItems.Length)
            {
                // Reported once at start; a unit without a button is left out.
                continue;
            }

            var i = deployCount;
            var item = deployItems[i];
            item.nameId = value;
            item.deckSequence = UserSetting.Deck_count;
            item.itemSequence = deployCount + 1;
            if (item.unitIcon != null)
            {
                item.unitIcon.IconId = appSetting.allUnitIconsDict[value];
            }

            if (item.costText != null)
            {
                item.costText.Text = energySetting.getEnergyCost(value).ToString(CultureInfo.InvariantCulture);
            }

            item.usable = false;
            UnitDeployItem.show(item.usableMask, true);
            UnitDeployItem.show(item.cooldownMask, true);
            item.setCooldownTop(0f);
            item.SceneObject.SetActive(true);
            if (item.deployButton != null)
            {
                item.deployButton.OnClick.RemoveAllListeners();
                item.deployButton.OnClick.AddListener(() => deployFromDeck(deployItems[i]));
            }

            deployCount++;
        }
    }

    /// <summary>A tap on a filled slot: refused in its cooldown (silently) or for lack of energy (with the notice).</summary>
    public void deployFromDeck(UnitDeployItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.usable || energySetting == null)
        {
            return;
        }

        Log.Trace($"{nameof(InGameUI)} onDeployDeckUnit nameId is {item.nameId}");
        if (!energySetting.isEnergyEnoughToSpawn(item.nameId))
        {
            StartRoutine(NotEnoughEnergyRoutine());
            return;
        }

        item.usable = false;
        UnitDeployItem.show(item.usableMask, true);
        item.deployTime = GameManager.gameRunnigTime;
        UnitDeployItem.show(item.cooldownMask, true);
        item.setCooldownTop(0f);
        energySetting.useEnergy(item.nameId);
        eventDeployUnit?.Invoke(item.nameId);
    }

    private void refreshDeployButtons()
    {
        if (energySetting == null || cooldownSetting == null)
        {
            return;
        }

        for (var i = 0; i < deployCount; i++)
        {
            var item = deployItems[i];
            UnitDeployItem.show(item.usableMask, !energySetting.isEnergyEnoughToSpawn(item.nameId));
            if (!item.usable)
            {
                item.refreshCooldown(GameManager.gameRunnigTime, cooldownSetting.cooldownByNameId(item.nameId));
            }
        }
    }

    private void refreshEnergyBar()
    {
        if (energySetting == null)
        {
            return;
        }

        var max = energySetting.maxEnergy;
        var energy = energySetting.energy;
        if (energyProgress != null)
        {
            // A maximum of 0 shows an empty bar; it is reported where it is set.
            energyProgress.Value = max > 0 ? energy / max : 0f;
        }

        // The text changes once a second at most, and each figure's text is made once per maximum.
        var whole = (int)energy;
        if (energyText != null && (whole != shownEnergy || max != shownMaxEnergy))
        {
            shownEnergy = whole;
            shownMaxEnergy = max;
            energyText.Text = energyTextOf(whole, max);
        }
    }

    private string energyTextOf(int whole, int max)
    {
        if (max != energyTextsMax)
        {
            energyTextsMax = max;
            energyTexts = new string?[Math.Max(max, 0) + 1];
        }

        if (whole < 0 || whole >= energyTexts.Length)
        {
            return whole.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        }

        return energyTexts[whole] ??= whole.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
    }

    // The deck's buttons, left to right by their x on screen; ties keep the order found.
    private void collectDeployItems()
    {
        var found = deployDeck?.GetComponentsInChildren<UnitDeployItem>(includeInactive: true) ?? [];
        var xs = new float[found.Count];
        for (var i = 0; i < found.Count; i++)
        {
            xs[i] = ScreenX(found[i]);
        }

        var order = new int[found.Count];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        // A stable insertion sort: Array.Sort is not stable.
        for (var i = 1; i < order.Length; i++)
        {
            var o = order[i];
            var j = i - 1;
            while (j >= 0 && xs[order[j]] > xs[o])
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = o;
        }

        deployItems = new UnitDeployItem[order.Length];
        for (var i = 0; i < order.Length; i++)
        {
            deployItems[i] = found[order[i]];
        }

        if (deployItems.Length < UserSetting.Deck_items_per_deck)
        {
            Log.Error($"{nameof(InGameUI)}: the deploy deck has {deployItems.Length} buttons, fewer than the deck's {UserSetting.Deck_items_per_deck} slots; units past them get no button");
        }
    }

    // UI objects are placed by their rect; anything else by its transform.
    private static float ScreenX(UnitDeployItem item) =>
        item.GetComponent<Engine.UI.RectTransform>() is { } rect ? rect.Position.X : item.Transform.Position.X;

    private IEnumerator NotEnoughEnergyRoutine()
    {
        notEnoughEnergy?.SetActive(true);
        yield return new WaitSeconds(notEnoughEnergyWait);
        notEnoughEnergy?.SetActive(false);
    }
}
