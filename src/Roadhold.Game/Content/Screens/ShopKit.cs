using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Content.Screens;

/// <summary>The pieces the three shop screens share: the frame with its title and back button, the touch strip, stat rows, price buttons and notices.</summary>
public static class ShopKit
{
    public static readonly Color NoticeRed = new(196, 52, 44, 240);

    /// <summary>The panel's root over the whole screen, with its title bar and back button.</summary>
    public static SceneObject Frame(ScreenKit kit, SceneObject canvas, string name, string title)
    {
        var root = kit.Stretched(canvas, name);
        var bar = kit.Element(root, "Title Bar", 0, 0, 1240, 150);
        kit.Look(bar, "", new Color(10, 14, 24, 150), takesPointer: false);
        kit.Label(bar, title, 140, 20, 900, 110, 68, TextAlignment.MiddleLeft, ScreenKit.Gold);
        return root;
    }

    public static void Back(ScreenKit kit, SceneObject root, Component target, string handler, string command) =>
        kit.IconButton(root, "Back Button", UIIcons.Back, 30, 30, 90, ScreenKit.Slate, target, handler, command);

    /// <summary>
    /// The transparent strip that takes the carousel's drags, with the carousel on it sliding the stage's camera.
    /// Made before the shop, so that it has collected its items when the shop starts.
    /// </summary>
    public static T Carousel<T>(ScreenKit kit, SceneObject root, string tag, float h, float space, float overflow, SceneObject? stage)
        where T : SlideSelect3D, new()
    {
        var area = kit.Element(root, "Slide Area", 0, 150, 1920, h);
        area.Tag = tag;
        var select = area.AddComponent<T>();
        select.slideArea = kit.Look(area, "", new Color(0, 0, 0, 0));
        select.itemSpace = space;
        select.positionStep = new System.Numerics.Vector3(space, 0, 0);
        select.overflow = overflow;
        if (stage != null)
        {
            (select.selectCamera, select.itemParent) = ShopStages.PartsOf(stage);
        }

        return select;
    }

    /// <summary>The owned panel's upgrade price and button and the for-sale panel's price and buy button; returns the two price texts.</summary>
    public static (UIText Upgrade, UIText Buy) PriceButtons(ScreenKit kit, SceneObject owned, SceneObject notOwned, Component ui, string handler, string upgradeCommand, string buyCommand)
    {
        kit.Label(owned, "Upgrade", 0, 24, 440, 56, 36, TextAlignment.MiddleCenter, ScreenKit.InkDim);
        var upgrade = Price(kit, owned, UIIcons.Coins, 40, 84, 360);
        kit.TextButton(owned, "UPGRADE", 40, 176, 360, 100, ScreenKit.Orange, ui, handler, upgradeCommand, UIIcons.Upgrade, 42);
        kit.Label(notOwned, "Price", 0, 24, 440, 56, 36, TextAlignment.MiddleCenter, ScreenKit.InkDim);
        var buy = Price(kit, notOwned, UIIcons.Coins, 40, 84, 360);
        kit.TextButton(notOwned, "BUY", 40, 176, 360, 100, ScreenKit.Green, ui, handler, buyCommand, UIIcons.Coins, 42);
        return (upgrade, buy);
    }

    /// <summary>One line of the stats card: an icon, a caption and the value text the shop writes.</summary>
    public static UIText Stat(ScreenKit kit, SceneObject card, string caption, string iconId, Color iconColor, float y, float x = 24)
    {
        var row = kit.Element(card, caption + " Row", x, y, 392, 64);
        kit.Look(row, UILooks.Panel, ScreenKit.RowBlue, takesPointer: false);
        kit.Icon(row, iconId, 12, 8, 48, iconColor);
        kit.Label(row, caption, 72, 0, 180, 64, 32, TextAlignment.MiddleLeft, ScreenKit.InkDim);
        return kit.Label(row, "", 230, 0, 148, 64, 38, TextAlignment.MiddleRight, ScreenKit.Ink);
    }

    /// <summary>A price line: the currency icon and the price text.</summary>
    public static UIText Price(ScreenKit kit, SceneObject parent, string iconId, float x, float y, float w)
    {
        var pill = kit.Element(parent, "Price", x, y, w, 76);
        kit.Look(pill, UILooks.Panel, new Color(12, 16, 28, 230), takesPointer: false);
        kit.Icon(pill, iconId, 16, 10, 56);
        return kit.Label(pill, "", 84, 0, w - 104, 76, 44, TextAlignment.MiddleRight, ScreenKit.Gold);
    }

    /// <summary>A red notice across the middle, hidden until a shortage shows it.</summary>
    public static SceneObject Notice(ScreenKit kit, SceneObject root, string name, string text, string iconId)
    {
        var notice = kit.Element(root, name, 610, 470, 700, 110);
        kit.Look(notice, UILooks.Panel, NoticeRed, takesPointer: false);
        kit.Icon(notice, iconId, 30, 20, 70);
        kit.Label(notice, text, 110, 0, 570, 110, 46, TextAlignment.MiddleCenter, ScreenKit.Ink);
        notice.SetActive(false);
        return notice;
    }

    /// <summary>The stats card on the left: the item's name on top.</summary>
    public static SceneObject StatsCard(ScreenKit kit, SceneObject root, float h, out UIText name)
    {
        var card = kit.Panel(root, "Stats Card", 50, 180, 440, h);
        name = kit.Label(card, "", 24, 18, 392, 80, 48, TextAlignment.MiddleCenter, ScreenKit.Gold);
        return card;
    }

    /// <summary>The three state panels of the action card (locked, owned, for sale), all on the card's area.</summary>
    public static (SceneObject Locked, SceneObject Owned, SceneObject NotOwned) StatePanels(ScreenKit kit, SceneObject root, float h)
    {
        var card = kit.Panel(root, "Action Card", 1430, 180, 440, h);
        var locked = kit.Stretched(card, "Locked Panel");
        kit.Icon(locked, UIIcons.Lock, 150, 50, 140, new Color(230, 200, 120));
        kit.Label(locked, "LOCKED", 0, 200, 440, 70, 52, TextAlignment.MiddleCenter, ScreenKit.Ink);
        kit.Label(locked, "Win more waves to unlock", 0, 270, 440, 50, 30, TextAlignment.MiddleCenter, ScreenKit.InkDim);
        return (locked, kit.Stretched(card, "Owned Panel"), kit.Stretched(card, "Not Owned Panel"));
    }

    /// <summary>The "In use" badge shown in place of the use button.</summary>
    public static SceneObject InUse(ScreenKit kit, SceneObject parent, float y)
    {
        var badge = kit.Element(parent, "In Use", 40, y, 360, 100);
        kit.Look(badge, UILooks.Panel, new Color(30, 92, 50, 235), takesPointer: false);
        kit.Icon(badge, UIIcons.Star, 28, 22, 56, ScreenKit.Gold);
        kit.Label(badge, "In use", 90, 0, 250, 100, 44, TextAlignment.MiddleCenter, ScreenKit.Ink);
        return badge;
    }
}
