using Roadhold.Engine;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Shops;

/// <summary>The deck editor: the seven slots of deck 1, their views, and putting units in and taking them out.</summary>
public partial class UnitUI
{
    /// <summary>Puts the selected unit into the first empty slot, if it is owned and not in the deck already.</summary>
    public void useUnit()
    {
        if (isInDeck(selectedNameId))
        {
            return;
        }

        for (var a = 1; a <= UserSetting.Deck_items_per_deck; a++)
        {
            var key = Store.buildDeckKey(Deck_sequence, a);
            if (deckSlots[key] != UserSetting.Item_empty_value)
            {
                continue;
            }

            if (Store.isUnitOwned(selectedNameId))
            {
                Store.placeDeckItem(Deck_sequence, a, selectedNameId);
                deckSlots[key] = selectedNameId;
                eventUseUnit?.Invoke();
                refreshDeck();
            }

            onSelectedUnitChange(selectedNameId);
            return;
        }

        ShopDisplay.show(this, noEmptySpace);
        onSelectedUnitChange(selectedNameId);
    }

    public void removeDeckItem(int deckSequence, int itemSequence)
    {
        Log.Trace($"UnitUI removeDeckItem {deckSequence} {itemSequence}");
        var key = Store.buildDeckKey(deckSequence, itemSequence);
        deckSlots[key] = UserSetting.Item_empty_value;
        if (deckItemViews.TryGetValue(key, out var view))
        {
            showSlot(view, null);
        }

        Store.removeDeckItem(deckSequence, itemSequence);
        onSelectedUnitChange(selectedNameId);
    }

    /// <summary>Reads the slots from the progress store, then draws each slot's view.</summary>
    public void refreshDeck()
    {
        readDeck();
        for (var a = 1; a <= UserSetting.Deck_items_per_deck; a++)
        {
            var key = Store.buildDeckKey(Deck_sequence, a);
            if (!deckItemViews.TryGetValue(key, out var view))
            {
                continue;
            }

            var unit = deckSlots[key];
            showSlot(view, unit == UserSetting.Item_empty_value ? null : unitIcons[unit]);
        }
    }

    private static void showSlot(UnitDeckItem view, string? icon)
    {
        if (view.unitIcon != null)
        {
            view.unitIcon.IconId = icon ?? "";
            view.unitIcon.SceneObject.SetActive(icon != null);
        }

        view.removeButton?.SceneObject.SetActive(icon != null);
        view.lockIcon?.SceneObject.SetActive(icon == null);
    }

    private bool isInDeck(string nameId)
    {
        foreach (var unit in deckSlots.Values)
        {
            if (unit == nameId)
            {
                return true;
            }
        }

        return false;
    }

    private void readDeck()
    {
        for (var a = 1; a <= UserSetting.Deck_items_per_deck; a++)
        {
            deckSlots[Store.buildDeckKey(Deck_sequence, a)] = Store.getDeckItem(Deck_sequence, a);
        }
    }

    // The first start with no unit in the deck puts the default unit in slot 1; later the player may empty it.
    private void startDeck()
    {
        deckSlots = new Dictionary<string, string>(StringComparer.Ordinal);
        readDeck();
        var empty = 0;
        foreach (var unit in deckSlots.Values)
        {
            if (unit.Length == 0 || unit == UserSetting.Item_empty_value)
            {
                empty++;
            }
        }

        if (empty == UserSetting.Deck_items_per_deck)
        {
            Store.addOwnUnit(UserSetting.Default_user_unit);
            Store.placeDeckItem(Deck_sequence, 1, UserSetting.Default_user_unit);
            deckSlots[Store.buildDeckKey(Deck_sequence, 1)] = UserSetting.Default_user_unit;
        }

        deckItemViews = new Dictionary<string, UnitDeckItem>(StringComparer.Ordinal);
        if (unitDeck == null)
        {
            Log.Error("UnitUI has no deck object; the deck is not shown");
            return;
        }

        foreach (var view in unitDeck.GetComponentsInChildren<UnitDeckItem>(includeInactive: true))
        {
            deckItemViews[Store.buildDeckKey(view.deckSequence, view.itemSequence)] = view;

            // Each handler keeps its own view, so a slot's button always empties that slot.
            var own = view;
            view.removeButton?.OnClick.AddListener(() => removeDeckItem(own.deckSequence, own.itemSequence));
        }
    }
}
