/*
 * Builds the overlay panels of a level in code and hands their references to two components,
 * `InGameUI` and `LevelEndUI`, which hold the same win, fail and reward objects. `Build` is the
 * single entry: it makes the panels under one root, wires the buttons by handler name and command,
 * and fills the fields of both components. The win and fail panels come from one shared helper, so
 * their layout cannot drift apart. Nothing is kept here between calls; the class holds only texts
 * and rectangles.
 */
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.UI.Hud;

namespace Roadhold.Game.Content.Screens;

/// <summary>The in-game exit question, the win and fail panels with their amounts, the advert offer and the loading panel.</summary>
public static class ResultScreens
{
    public const string ExitQuestion = "Back to the menu?\nThis wave will be lost.";
    public const string WinTitle = "VICTORY";
    public const string FailTitle = "DEFEAT";
    public const string WinText = "The road holds!";
    public const string FailText = "The horde broke through.";
    public const string RewardCaption = "Watch a video";
    public const string RewardErrorText = "The video did not finish: no bonus this time";

    /// <summary>
    /// Centred on the 1920x1080 reference screen: 560 + 800 + 560 = 1920 and 300 + 480 + 300 =
    /// 1080. A new size needs a new corner too.
    /// </summary>
    public static readonly UIRect ExitRect = new(560, 300, 800, 480);
    public static readonly UIRect ResultRect = new(510, 150, 900, 780);

    /// <summary>Where the amounts are counted, inside the result panel.</summary>
    public static readonly UIRect MoneyRowRect = new(150, 280, 600, 96);
    /// <summary>
    /// Relative to the result panel, unlike `RewardRect`. With the panel at y 150, this row ends at
    /// screen y 150 + 392 + 96 = 638, and the offer starts at 660. Moving `ResultRect` therefore
    /// means moving `RewardRect` as well.
    /// </summary>
    public static readonly UIRect CrystalRowRect = new(150, 392, 600, 96);

    /// <summary>The advert offer and its error note, on the reference screen, between the amounts and the buttons.</summary>
    public static readonly UIRect RewardRect = new(660, 660, 600, 110);

    /// <summary>
    /// Both components must exist before this call, since the buttons bind to them and their fields
    /// are assigned here.
    /// </summary>
    public static void Build(ScreenKit kit, SceneObject root, InGameUI hud, LevelEndUI levelEnd)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(levelEnd);
        // The panel buttons share one handler and differ only by command; `nameof` keeps the bound
        // string in step if the method is renamed.
        const string handler = nameof(InGameUI.onInGameClick);
        hud.exitPanel = BuildExitPanel(kit, root, hud);

        var win = Result(kit, root, "Win Panel", WinTitle, WinText, UIIcons.Trophy, ScreenKit.Gold, out var winMoney, out var winCrystal);
        kit.TextButton(win.panel, "Menu", 90, 640, 330, 110, ScreenKit.Slate, hud, handler, InGameUI.Button_win_back, UIIcons.Home, 42);
        kit.TextButton(win.panel, "Next", 480, 640, 330, 110, ScreenKit.Green, hud, handler, InGameUI.Button_win_next, UIIcons.Play, 42);
        // Both components get the dimmer root rather than the inner box, so switching it also
        // switches the shade and the buttons. Only `LevelEndUI` receives the amount texts.
        hud.winPanel = levelEnd.levelWin = win.root;
        levelEnd.winMoneyText = winMoney;
        levelEnd.winMoneyCrystalText = winCrystal;

        // A close cross beside the title would read as a button that does nothing: the fail shows the horde's fist.
        var fail = Result(kit, root, "Fail Panel", FailTitle, FailText, UIIcons.Fury, ScreenKit.Red, out var failMoney, out var failCrystal);
        kit.TextButton(fail.panel, "Menu", 90, 640, 330, 110, ScreenKit.Slate, hud, handler, InGameUI.Button_fail_back, UIIcons.Home, 42);
        kit.TextButton(fail.panel, "Retry", 480, 640, 330, 110, ScreenKit.Orange, hud, handler, InGameUI.Button_fail_retry, UIIcons.Back, 42);
        hud.failPanel = levelEnd.levelFail = fail.root;
        levelEnd.failMoneyText = failMoney;
        levelEnd.failMoneyCrystalText = failCrystal;

        // Over either result panel, shown by the level-end screen.
        var offer = kit.TextButton(root, RewardCaption, RewardRect.X, RewardRect.Y, RewardRect.Width, RewardRect.Height,
            ScreenKit.Orange, levelEnd, nameof(LevelEndUI.onRewardClick), "", UIIcons.Video, 36);
        offer.SceneObject.Name = "Reward Offer";
        // Placed to overhang the offer's top right corner: x 540 + 84 = 624 on a 600 wide button,
        // and 26 above it. It takes no pointer, so it does not block presses on the button
        // beneath.
        var badge = kit.Element(offer.SceneObject, "Double", RewardRect.Width - 60, -26, 84, 84);
        kit.Look(badge, UILooks.Badge, ScreenKit.Red, takesPointer: false);
        kit.Label(badge, "x2", 0, 0, 84, 80, 40, TextAlignment.MiddleCenter, ScreenKit.Ink);
        hud.reward = levelEnd.reward = offer.SceneObject;

        // Uses the same rectangle as the offer, so the note covers exactly the place of the
        // button.
        var error = kit.Element(root, "Reward Error", RewardRect.X, RewardRect.Y, RewardRect.Width, RewardRect.Height);
        kit.Look(error, UILooks.Panel, new Color(90, 30, 30, 235), takesPointer: false);
        kit.Label(error, RewardErrorText, 20, 0, RewardRect.Width - 40, RewardRect.Height, 32, TextAlignment.MiddleCenter, ScreenKit.Ink);
        hud.rewardError = levelEnd.rewardError = error;

        hud.loadingPanel = BuildLoadingPanel(kit, root);
    }

    /// <summary>
    /// Returns the dimmer, not the dialog, so that the caller holds the object that contains
    /// everything.
    /// </summary>
    private static SceneObject BuildExitPanel(ScreenKit kit, SceneObject root, InGameUI hud)
    {
        const string handler = nameof(InGameUI.onInGameClick);
        var dim = kit.Dimmer(root, "Exit Panel");
        var r = ExitRect;
        var panel = kit.Panel(dim, "Exit Dialog", r.X, r.Y, r.Width, r.Height, "Leave the road?");
        kit.Icon(panel, UIIcons.Pause, 60, 28, 64, ScreenKit.Gold);
        kit.Label(panel, ExitQuestion, 40, 120, r.Width - 80, 150, 44, TextAlignment.MiddleCenter);
        kit.TextButton(panel, "Resume", 70, 320, 300, 110, ScreenKit.Green, hud, handler, InGameUI.Button_exit_cancel, UIIcons.Play, 42);
        kit.TextButton(panel, "Leave", 430, 320, 300, 110, ScreenKit.Red, hud, handler, InGameUI.Button_exit_confirm, UIIcons.Home, 42);
        return dim;
    }

    /// <summary>
    /// Returns two objects because they serve different ends: `root` is what gets shown or hidden,
    /// `panel` is the parent for buttons, whose positions are relative to the box. The amount texts
    /// go out separately for later updating.
    /// </summary>
    private static (SceneObject root, SceneObject panel) Result(ScreenKit kit, SceneObject parent, string name, string title, string text,
        string iconId, Color accent, out UIText money, out UIText crystal)
    {
        var dim = kit.Dimmer(parent, name);
        var r = ResultRect;
        var panel = kit.Panel(dim, name + " Box", r.X, r.Y, r.Width, r.Height);
        kit.Label(panel, title, 0, 20, r.Width, 110, 100, TextAlignment.MiddleCenter, accent);
        kit.Icon(panel, iconId, 70, 34, 90, accent);
        // Mirrors the left icon: 900 - 160 = 740, and 740 + 90 leaves the same 70 margin on the
        // right.
        kit.Icon(panel, iconId, r.Width - 160, 34, 90, accent);
        kit.Label(panel, text, 0, 140, r.Width, 60, 40, TextAlignment.MiddleCenter, ScreenKit.InkDim);
        money = Amount(kit, panel, "Money Row", MoneyRowRect, UIIcons.Coins);
        crystal = Amount(kit, panel, "Crystal Row", CrystalRowRect, UIIcons.Crystal);
        return (dim, panel);
    }

    /// <summary>
    /// Returns only the number's text. The plus sign is a separate label, so whoever writes the
    /// amount replaces "0" without adding a sign.
    /// </summary>
    private static UIText Amount(ScreenKit kit, SceneObject panel, string name, UIRect r, string iconId)
    {
        var row = kit.Element(panel, name, r.X, r.Y, r.Width, r.Height);
        kit.Look(row, UILooks.Track, ScreenKit.RowBlue, takesPointer: false);
        // The icon is sized from the row height to stay centred: 96 - 24 = 72, with 12 above and
        // below.
        kit.Icon(row, iconId, 20, 12, r.Height - 24);
        kit.Label(row, "+", 110, 0, 60, r.Height - 4, 60, TextAlignment.MiddleCenter, ScreenKit.Gold);
        return kit.Label(row, "0", 170, 0, r.Width - 200, r.Height - 4, 68, TextAlignment.MiddleLeft, ScreenKit.Gold);
    }

    private static SceneObject BuildLoadingPanel(ScreenKit kit, SceneObject root)
    {
        var dim = kit.Dimmer(root, "Level Loading Panel");
        var panel = kit.Panel(dim, "Level Loading Box", 510, 400, 900, 300, "Loading");
        var bar = kit.Bar(panel, "Level Loading Bar", 70, 130, 760, 56, ScreenKit.Green);
        // Parented to the bar and given its full 760x56 size, so the percentage is centred over
        // the fill.
        kit.Label(bar.SceneObject, "00%", 0, 0, 760, 56, 38, TextAlignment.MiddleCenter);
        kit.Label(panel, "The road ahead is being cleared...", 0, 210, 900, 60, 30, TextAlignment.MiddleCenter, ScreenKit.InkDim);
        // Switched off only after its children are built; it is the only panel this class hides
        // itself.
        dim.SetActive(false);
        return dim;
    }
}
