using System.Numerics;
using Roadhold.Game.Content.Screens;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Desktop.Tests.Live;

/// <summary>
/// A new player's first session, played in the real program by mouse alone on a fresh data folder, each click
/// made only once the program's trace shows the screen it belongs to; then a second start finds it all kept.
/// </summary>
[Collection("Live")]
public class JourneyTests
{
    [LiveDisplayFact]
    public void ANewPlayerPlaysALevelBuysAUnitForTheDeckAndTheNextStartFindsItKept()
    {
        var map = new ScreenMap();
        var dir = Directory.CreateTempSubdirectory("roadhold-journey-").FullName;
        using var display = new VirtualDisplay();
        string money, wave, deckKey, deckUnit;
        using (var game = new LiveGame(display, dir, ["--frame-ms", "50"]))
        {
            game.WaitFor("MainMenuUI showPanel Privacy", seconds: 60);
            game.ClickFor(map.Center<MainMenuUI>(MainMenuUI.Button_privacy_policy_accept), "MainMenuUI onMainClick privacy-policy-accept");
            game.WaitFor("MainMenuUI showPanel Cutscene");
            game.ClickFor(map.Center<CutsceneUI>(CutsceneUI.Button_skip), "MainMenuUI showPanel Main");
            game.WaitFor("Tutorial onTutorialEvent Start");

            // The level: deploy a unit as soon as there is energy for one, then let it play to its end.
            var go = game.Mark;
            game.ClickFor(map.Center<MainMenuUI>(MainMenuUI.Button_game_go), "MainMenuUI onMainClick game-go");
            game.WaitFor("GameManager startGame wave 0", go);
            Deploy(game, HudScreen.SlotRect(0));
            var result = game.WaitFor("GameManager level finish (win|fail)", go, seconds: 90).Groups[1].Value;
            game.WaitFor("LevelEndUI onLevelFinish", go);
            var next = result == "win" ? InGameUI.Button_win_next : InGameUI.Button_fail_retry;
            var reload = game.Mark;
            game.ClickFor(map.Center<InGameUI>(next), "InGameUI onInGameClick " + next);
            game.WaitFor("GameManager startGame wave", reload, seconds: 60);

            // Leave the level for the menu, buy the unit the shop shows and put it in the deck.
            game.ClickFor(map.Center<InGameUI>(InGameUI.Button_gaming_back), "InGameUI onInGameClick gaming-back");
            game.ClickFor(map.Center<InGameUI>(InGameUI.Button_exit_confirm), "MainMenuUI showPanel Main");
            var unit = game.ClickFor(map.Center<MainMenuUI>(UnitUI.Panel_name), @"UnitUI onSelectedUnitChange (\S+)").Groups[1].Value;
            game.ClickFor(map.Center<UnitUI>(UnitUI.Button_unit_buy), @"saveValue key : UserMoney, value : (\d+)");

            // A button that has just taken another's place under the pointer waits a moment before it takes presses.
            Thread.Sleep(600);
            var used = game.ClickFor(map.Center<UnitUI>(UnitUI.Button_unit_use), @"saveValueString key : (\S+), value : (\S+)");
            (deckKey, deckUnit) = (used.Groups[1].Value, used.Groups[2].Value);
            Assert.StartsWith(deckUnit, unit, StringComparison.Ordinal);
            game.ClickFor(map.Center<UnitUI>(UnitUI.Button_unit_back), "MainMenuUI onPanelClose");

            // What the next start must find: the last money and wave stored.
            money = game.Last(@"(?:saveValue|getValue) key : UserMoney, value : (\d+)").Groups[1].Value;
            wave = game.Last(@"(?:saveValue|getValue) key : UserCurrentWave, value : (\d+)").Groups[1].Value;
            Assert.Equal(result == "win" ? "1" : "0", wave);

            game.ClickFor(map.Center<MainMenuUI>(MainMenuUI.Panel_name_exit), "MainMenuUI showPanel Exit");
            game.Click(map.Center<MainMenuUI>(MainMenuUI.Button_exit_confirm));
            Assert.Equal(0, game.WaitForExit());
            Assert.Empty(game.Errors);
        }

        using (var again = new LiveGame(display, dir, []))
        {
            again.WaitFor($"getValue key : UserMoney, value : {money}$", seconds: 60);
            again.WaitFor($"getValue key : UserCurrentWave, value : {wave}$");
            again.WaitFor($"getValue key : UnitOwn_{deckUnit}, value : 1$");
            again.WaitFor("MainMenuUI showPanel Main");
            again.ClickFor(map.Center<MainMenuUI>(UnitUI.Panel_name), $"getValueString key : {deckKey}, value : {deckUnit}$");
            Assert.Empty(again.Errors);
        }

        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dir, "roadhold.log")), l => l.StartsWith("ERROR ", StringComparison.Ordinal));
    }

    // Energy fills from nothing at the start: the card is clicked again until a unit goes out.
    private static void Deploy(LiveGame game, Roadhold.Engine.UI.UIRect slot)
    {
        for (var i = 0; ; i++)
        {
            var mark = game.Mark;
            game.Click(new Vector2(slot.X + (slot.Width / 2), slot.Y + (slot.Height / 2)));
            Thread.Sleep(700);
            if (game.Lines.Skip(mark).Any(l => l.Contains("InGameUI onDeployDeckUnit", StringComparison.Ordinal)))
            {
                return;
            }

            Assert.True(i < 20, "no unit was deployed after 20 clicks on the first deck card");
        }
    }
}
