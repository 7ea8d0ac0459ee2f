using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Content.Screens;

/// <summary>
/// The guided tutorial's overlay: the hint box with its skip button, the pointing hand and its tap ring,
/// and the controls each hint points at, found by name in the menu's screens.
/// </summary>
public static class TutorialScreen
{
    public const float HandSize = 176f;
    public const float EffectSize = 170f;

    /// <summary>Above the menu's canvas: the hand sits under its target but must draw over the balances and panels.</summary>
    public const int HandSortOrder = 5;

    public static Tutorial Build(ScreenKit kit, SceneObject canvas)
    {
        // The component sits on an object that stays active, so the hand's loop keeps running while the panel hides.
        var holder = kit.Stretched(canvas, "Tutorial");
        var tutorial = holder.AddComponent<Tutorial>();
        var panel = kit.Stretched(holder, "Tutorial Panel");
        panel.SetActive(false);
        tutorial.tutorialPanel = panel;

        var box = kit.Element(panel, "Hint Box", 520, 236, 880, 150);
        tutorial.hintBoxHome = box.GetComponent<RectTransform>()!.AnchoredPosition;
        kit.Look(box, UILooks.Panel, new Color(18, 24, 40, 235));
        var badge = kit.Element(box, "Hint Badge", 22, 31, 88, 88);
        kit.Look(badge, UILooks.Badge, ScreenKit.Gold, takesPointer: false);
        kit.Label(badge, "?", 0, 0, 88, 84, 60, TextAlignment.MiddleCenter, new Color(60, 40, 10));
        tutorial.tutorialText = kit.Label(box, "", 128, 10, 560, 130, 40, TextAlignment.MiddleLeft, ScreenKit.Ink);
        tutorial.tutorialText.WordWrap = true;
        kit.TextButton(box, "Skip", 708, 38, 150, 74, ScreenKit.Slate, tutorial, nameof(Tutorial.onButtonClick), Tutorial.Button_skip, "", 34);

        var effect = Centered(kit, panel, "Hand Tap", EffectSize, new Vector2(0.5f, 0.5f));
        Image(effect, UIIcons.TapRing);
        var hand = Centered(kit, panel, "Hand", HandSize, new Vector2(0.36f, 0.94f));
        Image(hand, UIIcons.Hand);
        hand.SetActive(false);
        effect.SetActive(false);
        tutorial.handImage = hand;
        tutorial.handEffectImage = effect;
        tutorial.handOffset1 = new Vector2(30, -34);
        tutorial.handOffset2 = new Vector2(6, -4);
        tutorial.handEffecOffset = Vector2.Zero;
        tutorial.handEffectScale = new Vector3(0.55f, 0.85f, 1.15f);
        return tutorial;
    }

    /// <summary>Points the hints at the menu's controls; a control that is not there leaves its hint without a hand.</summary>
    public static void FindTargets(Tutorial tutorial, MainMenuUI menu)
    {
        var root = menu.SceneObject;
        tutorial.gameGo = Find(root, "Play Button");
        tutorial.unit = Find(root, "Soldiers Button");
        tutorial.vehicle = Find(root, "Garage Button");
        tutorial.reward = Find(root, "Achievements Button");

        var hud = root.GetComponentInChildren<InGameUI>(includeInactive: true);
        tutorial.unitDeploy = hud?.deployDeck is { } deck ? Find(deck, "Deploy Slot 1") : null;
        tutorial.helicopterDeploy = Find(root, PowerupControllerHelicopter.nameId + " Button");
        tutorial.finishBack = hud?.winPanel is { } win ? Find(win, "Menu Button") : null;
        KeepClear(tutorial, hud?.winPanel, "Text " + ResultScreens.WinTitle);
        KeepClear(tutorial, hud?.failPanel, "Text " + ResultScreens.FailTitle);

        var units = root.GetComponentInChildren<UnitUI>(includeInactive: true);
        tutorial.buyUnit = units?.buyButton;
        tutorial.useUnit = units?.useButton;
        tutorial.upgradeUnit = units?.upgradeButton;
        tutorial.unitBack = menu.unitPanel is { } unitPanel ? Find(unitPanel, "Back Button") : null;

        if (menu.vehiclePanel is { } vehiclePanel)
        {
            tutorial.buyVehicle = Find(vehiclePanel, "BUY Button");
            tutorial.upgradeVehicle = Find(vehiclePanel, "UPGRADE Button");
            tutorial.vehicleBack = Find(vehiclePanel, "Back Button");
        }

        var achievement = root.GetComponentInChildren<Achievement>(includeInactive: true);
        tutorial.rewardClaim = achievement?.zombieKillClaim?.SceneObject;
        tutorial.rewardClose = Find(root, "Achievement Back Button");
    }

    private static void KeepClear(Tutorial tutorial, SceneObject? panel, string name)
    {
        if (panel != null && Find(panel, name)?.GetComponent<RectTransform>() is { } rect)
        {
            tutorial.hintKeepClear.Add(rect);
        }
    }

    /// <summary>The first object under <paramref name="root"/> (inactive ones included) with the name, depth first.</summary>
    public static SceneObject? Find(SceneObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }

            var found = Find(child.SceneObject, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    // Anchored on its parent's centre, so the same offsets land the hand alike on any control it points at.
    private static SceneObject Centered(ScreenKit kit, SceneObject parent, string name, float size, Vector2 pivot)
    {
        var obj = kit.Create(parent, name);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = pivot;
        rect.SizeDelta = new Vector2(size, size);
        return obj;
    }

    private static void Image(SceneObject obj, string iconId)
    {
        var image = obj.AddComponent<UIImage>();
        image.IconId = iconId;
        image.RaycastTarget = false;

        // A canvas of its own: reparented under the control it points at, it would otherwise draw in that control's place.
        obj.AddComponent<Canvas>().SortOrder = HandSortOrder;
    }
}
