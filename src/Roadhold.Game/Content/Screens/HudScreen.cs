using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Cameras;
using Roadhold.Game.UI.Hud;

namespace Roadhold.Game.Content.Screens;

/// <summary>
/// The in-game panel "InGame": the playing panel (deck, energy bar, wave, pause, powerups, end-rush
/// banner, notice and the scroll area), then the exit, win and fail panels, the advert offer and the
/// loading panel. The level-end screen and the camera follow sit on the menu's own object.
/// </summary>
public static class HudScreen
{
    public const float DeckX = 40f;
    public const float DeckY = 868f;
    public const float SlotWidth = 170f;
    public const float SlotHeight = 196f;
    public const float SlotGap = 14f;
    public const int SlotCount = 7;

    public static readonly UIRect EnergyBarRect = new(40, 790, 1272, 56);
    public const float EnergyFigureWidth = 210f;
    public const float EnergyBarGap = 10f;
    public static readonly UIRect WaveRect = new(780, 28, 360, 96);
    public static readonly UIRect PauseRect = new(36, 28, 112, 112);
    public static readonly UIRect EndRushRect = new(360, 190, 1200, 176);
    // A row along the top right, above the road: a column at the side would stand over the fight.
    public const float PowerupSize = 140f;
    public const float PowerupGap = 28f;
    public const float PowerupX = UILayout.ReferenceWidth - 36f - (3 * PowerupSize) - (2 * PowerupGap);
    public const float PowerupY = 28f;

    public const string EndRushTitle = "FINAL RUSH!";
    public const string EndRushText = "The last of the horde is charging the road";
    public const string NotEnoughEnergyText = "Not enough energy";

    /// <summary>How far the masks keep inside a button's rounded border.</summary>
    public const float MaskInset = 7f;

    public static readonly Color SlotBlue = new(52, 70, 104);
    public static readonly Color EnergyYellow = new(255, 214, 64);
    public static readonly Color CooldownShade = new(8, 10, 20, 178);
    public static readonly Color ShortShade = new(36, 38, 48, 175);
    public static readonly Color RushRed = new(196, 36, 30, 235);

    /// <summary>Powerup buttons left to right: name id and icon.</summary>
    public static readonly (string NameId, string IconId)[] Powerups =
    [
        ("Powerup_Helicopter", UIIcons.Helicopter),
        ("Powerup_Shield", UIIcons.Shield),
        ("Powerup_Fury", UIIcons.Fury),
    ];

    /// <summary>A deck slot's rectangle on the reference screen, slot 0 leftmost.</summary>
    public static UIRect SlotRect(int slot) => new(DeckX + (slot * (SlotWidth + SlotGap)), DeckY, SlotWidth, SlotHeight);

    public static UIRect PowerupRect(int index) => new(PowerupX + (index * (PowerupSize + PowerupGap)), PowerupY, PowerupSize, PowerupSize);

    public static SceneObject Build(ScreenKit kit, SceneObject canvas)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(canvas);
        var root = kit.Stretched(canvas, "InGame Panel");
        var hud = root.AddComponent<InGameUI>();
        var levelEnd = canvas.AddComponent<LevelEndUI>();
        canvas.AddComponent<CameraFollowVehicle>().distance = new Vector3(0, 0, LevelSceneBuilder.CameraStartAhead);

        hud.gamingPanel = BuildGamingPanel(kit, root, hud);
        ResultScreens.Build(kit, root, hud, levelEnd);
        return root;
    }

    private static SceneObject BuildGamingPanel(ScreenKit kit, SceneObject root, InGameUI hud)
    {
        var panel = kit.Stretched(root, "Gaming Panel");

        // Under everything else: a drag anywhere on the road scrolls the camera.
        var scrollArea = kit.Stretched(panel, "Scroll Area");
        kit.Look(scrollArea, "", new Color(0, 0, 0, 0));
        scrollArea.AddComponent<InGameScroll>();

        var pause = kit.IconButton(panel, "Pause Button", UIIcons.Pause, PauseRect.X, PauseRect.Y, PauseRect.Width, ScreenKit.Slate, hud, nameof(InGameUI.onInGameClick), InGameUI.Button_gaming_back);
        pause.SceneObject.Name = "Pause Button";

        var wave = kit.Element(panel, "Wave", WaveRect.X, WaveRect.Y, WaveRect.Width, WaveRect.Height);
        kit.Look(wave, UILooks.Panel, ScreenKit.PanelBlue, takesPointer: false);
        hud.waveValue = kit.Label(wave, "Wave 0", 0, 0, WaveRect.Width, WaveRect.Height - 4, 60, TextAlignment.MiddleCenter, ScreenKit.Gold);

        hud.energyBar = BuildEnergyBar(kit, panel);
        hud.deployDeck = kit.Element(panel, "Deploy Deck", 0, 0, UILayout.ReferenceWidth, UILayout.ReferenceHeight);
        for (var i = 0; i < SlotCount; i++)
        {
            BuildDeploySlot(kit, hud.deployDeck, i);
        }

        BuildPowerupDeck(kit, panel, root.AddComponent<InGamePowerupUI>());
        hud.endRushWarn = BuildEndRushBanner(kit, panel);

        var notice = kit.Element(panel, "Not Enough Energy", 660, 660, 600, 96);
        kit.Look(notice, UILooks.Panel, new Color(120, 30, 30, 230), takesPointer: false);
        kit.Icon(notice, UIIcons.Energy, 24, 16, 64, EnergyYellow);
        kit.Label(notice, NotEnoughEnergyText, 100, 0, 480, 92, 44, TextAlignment.MiddleCenter, ScreenKit.Ink);
        hud.notEnoughEnergy = notice;
        return panel;
    }

    private static SceneObject BuildEnergyBar(ScreenKit kit, SceneObject panel)
    {
        var r = EnergyBarRect;
        var holder = kit.Element(panel, "Energy Bar", r.X, r.Y, r.Width, r.Height);

        // The badge and the figure stand beside the track, not on it: anything over the fill would hide
        // the difference between its last figures.
        var badgeSize = r.Height + 24;
        var trackX = badgeSize - 8 + EnergyBarGap;
        var figureX = r.Width - EnergyFigureWidth;
        kit.Bar(holder, "Energy Fill", trackX, 0, figureX - EnergyBarGap - trackX, r.Height, EnergyYellow);
        var badge = kit.Element(holder, "Energy Badge", -8, -12, badgeSize, badgeSize);
        kit.Look(badge, UILooks.Badge, new Color(40, 52, 84), takesPointer: false);
        kit.Icon(badge, UIIcons.Energy, 14, 14, r.Height - 4, EnergyYellow);
        var pill = kit.Element(holder, "Energy Figure", figureX, 2, EnergyFigureWidth, r.Height - 4);
        kit.Look(pill, UILooks.Panel, new Color(20, 26, 44, 235), takesPointer: false);
        var text = kit.Label(pill, "0/0", 0, 0, EnergyFigureWidth, r.Height - 8, 40, TextAlignment.MiddleCenter, ScreenKit.Ink);
        text.SceneObject.Name = "Energy Text";
        return holder;
    }

    private static void BuildDeploySlot(ScreenKit kit, SceneObject deck, int i)
    {
        var r = SlotRect(i);
        var slot = kit.Element(deck, "Deploy Slot " + (i + 1), r.X, r.Y, r.Width, r.Height);
        kit.Look(slot, UILooks.Button, SlotBlue);
        var item = slot.AddComponent<UnitDeployItem>();
        item.deployButton = slot.AddComponent<Button>();
        item.unitIcon = kit.Icon(slot, "", 4, 0, r.Width - 8);
        item.unitIcon.SceneObject.Name = "Unit Icon";

        AddMasks(kit, slot, item, r.Height);

        // Over the masks: the cost reads while the button waits.
        var cost = kit.Element(slot, "Cost", 18, r.Height - 54, r.Width - 36, 44);
        kit.Look(cost, UILooks.Panel, new Color(20, 26, 44, 235), takesPointer: false);
        kit.Icon(cost, UIIcons.Energy, 8, 4, 34, EnergyYellow);
        item.costText = kit.Label(cost, "0", 44, 0, r.Width - 96, 42, 36, TextAlignment.MiddleCenter, EnergyYellow);
    }

    // The buttons' component sits on the in-game panel itself, which has started by the time the game starts.
    private static void BuildPowerupDeck(ScreenKit kit, SceneObject panel, InGamePowerupUI ui)
    {
        var deck = kit.Element(panel, "Powerup Deck", 0, 0, UILayout.ReferenceWidth, UILayout.ReferenceHeight);
        ui.powerupDeck = deck;
        for (var i = 0; i < Powerups.Length; i++)
        {
            var (nameId, iconId) = Powerups[i];
            var r = PowerupRect(i);
            var button = kit.Element(deck, nameId + " Button", r.X, r.Y, r.Width, r.Height);
            kit.Look(button, UILooks.Button, ScreenKit.Teal);
            var item = button.AddComponent<UnitDeployItem>();
            item.nameId = nameId;
            item.deployButton = button.AddComponent<Button>();
            item.unitIcon = kit.Icon(button, iconId, 18, 18, r.Width - 36);
            AddMasks(kit, button, item, r.Height);

            // The count sits over the masks, so it still reads while the button waits.
            var badge = kit.Element(button, "Count", r.Width - 56, -14, 70, 70);
            kit.Look(badge, UILooks.Badge, ScreenKit.Orange, takesPointer: false);
            var count = kit.Label(badge, "0", 0, 0, 70, 66, 40, TextAlignment.MiddleCenter, ScreenKit.Ink);
            count.SceneObject.Name = nameId + " Count";
            switch (nameId)
            {
                case "Powerup_Helicopter":
                    ui.ownHelicopter = count;
                    break;
                case "Powerup_Shield":
                    ui.ownShield = count;
                    break;
                default:
                    ui.ownFury = count;
                    break;
            }
        }
    }

    // The energy mask dims the whole face; the cooldown mask covers it and its top edge, marked by a light
    // line, slides down. Both sit inside the button's rounded border.
    private static void AddMasks(ScreenKit kit, SceneObject button, UnitDeployItem item, float height)
    {
        var area = kit.Stretched(button, "Mask Area", MaskInset);
        item.usableMask = kit.Look(kit.Stretched(area, "Usable Mask"), "", ShortShade, takesPointer: false);
        var cooldown = kit.Stretched(area, "Cooldown Mask");
        item.cooldownMask = kit.Look(cooldown, "", CooldownShade, takesPointer: false);
        var edge = kit.Create(cooldown, "Cooldown Edge");
        var edgeRect = edge.AddComponent<RectTransform>();
        edgeRect.AnchorMin = new Vector2(0, 0);
        edgeRect.AnchorMax = new Vector2(1, 0);
        edgeRect.Pivot = new Vector2(0.5f, 0);
        edgeRect.SizeDelta = new Vector2(0, 5);
        kit.Look(edge, "", new Color(150, 220, 255, 230), takesPointer: false);
        item.cooldownMaxTop = (int)(height - (2 * MaskInset));
    }

    private static SceneObject BuildEndRushBanner(ScreenKit kit, SceneObject panel)
    {
        var r = EndRushRect;
        var banner = kit.Element(panel, "End Rush Warning", r.X, r.Y, r.Width, r.Height);
        kit.Look(banner, UILooks.Panel, RushRed, takesPointer: false);
        kit.Look(kit.Stretched(banner, "Rush Frame", 10), UILooks.Frame, ScreenKit.Gold, takesPointer: false);
        kit.Icon(banner, UIIcons.Fury, 40, 36, 104, ScreenKit.Gold);
        kit.Icon(banner, UIIcons.Fury, r.Width - 144, 36, 104, ScreenKit.Gold);
        kit.Label(banner, EndRushTitle, 160, 14, r.Width - 320, 100, 92, TextAlignment.MiddleCenter, ScreenKit.Gold);
        kit.Label(banner, EndRushText, 160, 110, r.Width - 320, 50, 36, TextAlignment.MiddleCenter, ScreenKit.Ink);
        return banner;
    }
}
