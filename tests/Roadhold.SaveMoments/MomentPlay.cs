/*
 * Plays one fixed script through a world, from winning a level to buying a unit and claiming an
 * achievement, and prints the watched preferences after each step. Run calls the menu and panel
 * handlers directly and advances the world between them, with StepUntil waiting for a game status
 * and Steps for a length of time. The order is part of the script, since later steps build on the
 * level, panel or selection that earlier ones left.
 */
using System.Globalization;
using Roadhold.Engine;
using Roadhold.Game.Content;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Units;

namespace Roadhold.SaveMoments;

/// <summary>
/// The moments of play the kill test covers, driven through the game's own handlers; each step of the
/// player's between them (a panel opened, a selection) is a moment of its own, which the tutorial may follow.
/// </summary>
internal sealed class MomentPlay(World world)
{
    public const string UnitBought = "Unit1100MeleeStaff";
    public const string ClaimedKey = Achievement.Achievement_useFury;

    private const float Frame = 0.02f;

    /// <summary>The values a moment changes; each kill must leave them as one moment left them.</summary>
    public static readonly string[] Watched =
    [
        UserSetting.Key_user_money,
        UserSetting.Key_user_money_crystal,
        UserSetting.Key_user_currentWave,
        UserSetting.Key_unit_own_prefix + UnitBought,
        Achievement.Achievement_buyUnit + Achievement.Achievement_suffix_data,
        ClaimedKey + Achievement.Achievement_suffix_claimIndex,
        Tutorial.Key_tutorial_current_step,
    ];

    public void Run()
    {
        GameContent.Boot(world);
        world.Step(Frame);
        Moment("start");

        var menuObject = world.FindWithTag(Constants.Tag_MainMenu)!;
        var menu = menuObject.GetComponent<MainMenuUI>()!;
        menu.onMainClick(MainMenuUI.Button_game_go);
        StepUntil(GameStatus.Running);

        // Every zombie down past the wave's duration: the next frame sees the win.
        var manager = world.FindWithTag(Constants.Tag_Manager)!;
        GameManager.gameRunnigTime = manager.GetComponent<GameManager>()!.currentWaveDuration + 0.5f;
        foreach (var zombie in manager.GetComponent<EnemyUnitManager>()!.allUnits)
        {
            zombie.status = UnitStatus.Dead;
        }

        // The win comes in two stages, so what is stored by WinWait and what is stored by Win are
        // printed as separate moments.
        StepUntil(GameStatus.WinWait);
        Moment("result");
        StepUntil(GameStatus.Win);
        Moment("finish");
        // Lets the end screen finish counting up, with half a second to spare, before the back
        // button is pressed.
        Steps(LevelEndUI.countUpDuration + 0.5f);

        menuObject.GetComponentInChildren<InGameUI>(includeInactive: true)!.onInGameClick(InGameUI.Button_win_back);
        Steps(1f);
        Moment("menu");

        menu.onMainClick(UnitUI.Panel_name);
        world.Step(Frame);
        Moment("shop");
        var shop = menuObject.GetComponentInChildren<UnitUI>(includeInactive: true)!;
        // The buy click names only a button, so the unit bought is the one selected here.
        shop.onSelectedUnitChange(UnitBought);
        Moment("selection");
        shop.onUnitClick(UnitUI.Button_unit_buy);
        // No frame runs between the click and this line, so it shows what the handler itself
        // changed.
        Moment("purchase");
        shop.onUnitClick(UnitUI.Button_unit_back);
        world.Step(Frame);
        Moment("back");

        menu.onMainClick(Achievement.Panel_name);
        world.Step(Frame);
        Moment("achievements");
        menuObject.GetComponentInChildren<Achievement>(includeInactive: true)!.claim(ClaimedKey);
        Moment("claim");
    }

    private void Moment(string name)
    {
        var preferences = world.Services.Preferences;
        var values = new List<string>();
        foreach (var key in Watched)
        {
            // A key not yet written prints as 0, so each line carries the full set of pairs.
            values.Add(key + "=" + preferences.GetInt(key, 0).ToString(CultureInfo.InvariantCulture));
        }

        Console.Out.WriteLine("moment " + name + " " + string.Join(";", values));
    }

    /// <summary>
    /// Returns at once if the status already holds. Otherwise it allows 5,000 frames of 0.02, about
    /// 100 seconds of game time, and then throws so that a stuck game ends the run.
    /// </summary>
    private void StepUntil(GameStatus status)
    {
        for (var i = 0; i < 5000 && GameManager.gameStatus != status; i++)
        {
            world.Step(Frame);
        }

        if (GameManager.gameStatus != status)
        {
            throw new InvalidOperationException($"the game never reached {status}; it is {GameManager.gameStatus}");
        }
    }

    /// <summary>
    /// Runs whole frames until the time is covered, so one second takes about 50 and zero takes
    /// none.
    /// </summary>
    private void Steps(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            world.Step(Frame);
        }
    }
}
