/*
 * Checks how the menu switches between its twelve panels and what goes with each switch: the money
 * panel, the backdrops, the sounds, the stored preferences and the requests to the application.
 * Most tests boot a MenuWorld, as a first run or a returning player, send a command string to
 * onMainClick or onExitClick, and compare the complete list of shown panels, so an extra open
 * panel fails as surely as a missing one. Shops are opened first and stepped one frame before they
 * are closed. One test builds a bare world of its own to see the menu cope with unset panels.
 * FindButton also serves the other menu test classes.
 */
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI;

public class MainMenuPanelTests
{
    [Fact]
    public void AFirstRunShowsOnlyThePrivacyPanelWithTheMoneyHidden()
    {
        using var m = MenuWorld.FirstRun();

        Assert.Equal(["Privacy Panel"], m.ShownPanels());
        Assert.False(m.Menu.moneyPanel!.ActiveSelf);
        Assert.Equal(12, m.Menu.panels.Count);
    }

    [Fact]
    public void ThePolicyAddressGoesToTheApplicationAndAcceptingIsStoredAndOpensTheMainScreen()
    {
        using var m = MenuWorld.FirstRun();
        var heard = new List<string>();
        // Both handlers write to one list, so the final comparison also fixes the order: the sound
        // comes before the command, for each of the three clicks.
        m.Menu.eventButtonClickSound += kind => heard.Add("sound " + (kind?.ToString() ?? "plain"));
        m.Menu.eventButtonClick += command => heard.Add(command);

        m.Menu.onMainClick("privacy-policy");
        Assert.Equal([ServiceSettings.defaults[ServiceSettings.Key_privacyPolicyUrl]], m.Application.Opened);
        Assert.Equal(["Privacy Panel"], m.ShownPanels());

        // The address is looked up at each click, so a change after boot takes effect. Opened
        // still holds just the first address, which shows that the file: one was not passed on.
        m.World.Services.Settings[ServiceSettings.Key_privacyPolicyUrl] = "file:///etc/passwd";
        m.Menu.onMainClick("privacy-policy");
        Assert.Single(m.Application.Opened);

        m.Menu.onMainClick("privacy-policy-accept");
        Assert.Equal(1, m.Preferences.GetInt(UserSetting.Key_privacy_policy_accept));
        Assert.Equal(["Main Panel"], m.ShownPanels());
        Assert.True(m.Menu.moneyPanel!.ActiveSelf);
        Assert.True(m.Menu.mainScene!.ActiveSelf);
        Assert.Equal(["sound plain", "privacy-policy", "sound plain", "privacy-policy", "sound plain", "privacy-policy-accept"], heard);
    }

    [Theory]
    [InlineData("https://policies.roadhold.example/v2?lang=en", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void TheAddressOfTheDataFoldersSettingsFileIsTheOneHandedToTheApplication(string address, bool opened)
    {
        // The loader reads a real folder, so the test makes one of its own and removes it in the
        // finally block even when an assertion fails.
        var dir = Directory.CreateTempSubdirectory("roadhold-settings-").FullName;
        try
        {
            // With two dollar signs, single braces are literal and double ones insert a value, so
            // the file holds one JSON object with the address under its key.
            File.WriteAllText(Path.Combine(dir, SettingsFile.FileName), $$"""{"{{ServiceSettings.Key_privacyPolicyUrl}}": "{{address}}"}""");
            using var m = MenuWorld.FirstRun();
            // The world is booted without the file, so its values are copied over the services'
            // settings before the click reads them.
            foreach (var (key, value) in SettingsFile.Load(dir, ServiceSettings.defaults))
            {
                m.World.Services.Settings[key] = value;
            }

            m.Menu.onMainClick("privacy-policy");

            Assert.Equal(opened ? [address] : [], m.Application.Opened);
            // Checked both ways: a refused address must leave a warning, and an opened one must
            // leave none.
            Assert.Equal(!opened, m.Logged.Lines.Any(l => l.Level == LogLevel.Warn && l.Line.Contains("Refused to open", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("Setting", "Setting Panel", "Main Backdrop", true)]
    [InlineData("Vehicle", "Vehicle Panel", "Vehicle Select Backdrop", true)]
    [InlineData("Unit", "Unit Panel", "Unit Select Backdrop", true)]
    [InlineData("Powerup", "Powerup Panel", "Main Backdrop", true)]
    [InlineData("Shop", "Shop Panel", "Main Backdrop", true)]
    [InlineData("Achievement", "Achievement Panel", "Main Backdrop", true)]
    [InlineData("Exit", "Exit Panel", "Main Backdrop", true)]
    [InlineData("Loading", "Loading Panel", "Main Backdrop", true)]
    [InlineData("Cutscene", "Cutscene Panel", "Main Backdrop", true)]
    [InlineData("InGame", "InGame Panel", "Main Backdrop", false)]
    [InlineData("Privacy", "Privacy Panel", "Main Backdrop", false)]
    public void EachPanelShowsAloneWithItsBackdropAndMoneyRule(string command, string panel, string backdrop, bool moneyShown)
    {
        using var m = MenuWorld.Returning();

        m.Menu.onMainClick(command);

        Assert.Equal([panel], m.ShownPanels());
        Assert.Equal(moneyShown, m.Menu.moneyPanel!.ActiveSelf);
        // Every active backdrop is collected, so the comparison proves that the expected one is on
        // and the others are off.
        var shownBackdrops = m.Menu.scenes.FindAll(s => s!.ActiveSelf).ConvertAll(s => s!.Name);
        Assert.Equal([backdrop], shownBackdrops);
    }

    [Fact]
    public void AnUnknownCommandHidesAllTwelvePanelsAndKeepsTheMoneyAndBackdrops()
    {
        using var m = MenuWorld.Returning();

        // Commands are case-sensitive: "Main" opens the main screen, while "main" matches nothing.
        m.Menu.onMainClick("main");

        Assert.Empty(m.ShownPanels());
        Assert.True(m.Menu.moneyPanel!.ActiveSelf);
        Assert.True(m.Menu.mainScene!.ActiveSelf);
    }

    [Theory]
    [InlineData("exit-cancel", "Main Panel", false)]
    [InlineData("exit-back", "Main Panel", false)]
    [InlineData("exit-confirm", "Exit Panel", true)]
    [InlineData("exit-other", "Exit Panel", false)]
    public void TheExitPanelReturnsOrQuitsWithoutAnnouncingACommand(string command, string panel, bool quits)
    {
        using var m = MenuWorld.Returning();
        m.Menu.onMainClick("Exit");
        var commands = new List<string>();
        var sounds = 0;
        // Attached after the Exit panel was opened, so only the exit command is heard. It makes
        // one sound even when unknown, as with "exit-other", but never raises eventButtonClick.
        m.Menu.eventButtonClick += commands.Add;
        m.Menu.eventButtonClickSound += _ => sounds++;

        m.Menu.onExitClick(command);

        Assert.Equal([panel], m.ShownPanels());
        Assert.Equal(quits, m.Application.QuitRequested);
        Assert.Empty(commands);
        Assert.Equal(1, sounds);
    }

    [Fact]
    public void TheExitPanelsButtonsCallTheExitHandler()
    {
        using var m = MenuWorld.Returning();
        m.Menu.onMainClick("Exit");

        FindButton(m.Menu.exitPanel!, "Quit Button").Click();

        Assert.True(m.Application.QuitRequested);
    }

    [Theory]
    [InlineData("Powerup", UserSetting.Key_ui_selected_powerup, "Powerup_Shield")]
    [InlineData("Unit", UserSetting.Key_ui_selected_unit, "Unit1100MeleeStaff")]
    [InlineData("Vehicle", UserSetting.Key_ui_selected_vehicle, "Vehicle4030Forklift")]
    public void ClosingAShopStoresItsSelectionAndReturnsToTheMainScreen(string panel, string key, string selected)
    {
        using var m = MenuWorld.Returning();
        m.Menu.onMainClick(panel);
        m.World.Step(MenuWorld.Frame);

        // Takes the handler the game itself attached to the shop and calls it in the shop's place,
        // with the panel name and the selected id. If nothing were attached, the call below would
        // throw and fail the test.
        Action<string, string>? close = panel switch
        {
            "Powerup" => m.Menu.powerupUI!.eventPanelClose,
            "Unit" => m.Menu.unitUI!.eventPanelClose,
            _ => m.Menu.vehicleUI!.eventPanelClose,
        };
        close!(panel, selected);
        m.World.Step(MenuWorld.Frame);

        Assert.Equal(selected, m.Preferences.GetString(key));
        Assert.Equal(["Main Panel"], m.ShownPanels());

        // The main screen shows the vehicle in use, not the one last looked at.
        var container = m.Menu.vehicleContainer!.Transform;
        // One child means the display was replaced rather than added to when the main screen came
        // back.
        Assert.Equal(1, container.ChildCount);
        Assert.Equal(UserSetting.Default_user_vehicle, container.GetChild(0).SceneObject.GetComponent<SelectItem>()!.nameId);
    }

    [Fact]
    public void TheBackButtonOfAShopClosesItThroughItsOwnHandler()
    {
        // Past the tutorial waves, so the tutorial's starting selection is not written.
        using var m = MenuWorld.Returning(stored: p => p.SetInt(UserSetting.Key_user_currentWave, Tutorial.tutorial_wave));
        m.Menu.onMainClick("Unit");
        m.World.Step(MenuWorld.Frame);

        // Nothing was picked in the shop, so closing it stores the default unit as the selection.
        FindButton(m.Menu.unitPanel!, "Back Button").Click();

        Assert.Equal(UserSetting.Default_user_unit, m.Preferences.GetString(UserSetting.Key_ui_selected_unit));
        Assert.Equal(["Main Panel"], m.ShownPanels());
    }

    [Fact]
    public void TheMainScreenShowsACopyOfTheVehicleInUseAtTheContainersOrigin()
    {
        using var m = MenuWorld.Returning(stored: p => p.SetString(UserSetting.Key_user_vehicle, "Vehicle4030Forklift"));

        var container = m.Menu.vehicleContainer!.Transform;
        Assert.Equal(1, container.ChildCount);
        var copy = container.GetChild(0);
        Assert.Equal("Vehicle4030Forklift", copy.SceneObject.GetComponent<SelectItem>()!.nameId);
        // The position is relative to the container, so zero puts the copy exactly where the
        // container stands.
        Assert.Equal(System.Numerics.Vector3.Zero, copy.LocalPosition);
        Assert.True(copy.SceneObject.ActiveInHierarchy);
        Assert.Equal(6, m.Menu.vehicleDisplays.Count);
    }

    // A vehicle in use that names no vehicle left the menu, the level and the garage with none.
    [Fact]
    public void AStoredVehicleThatNamesNoVehicleIsShownAsTheDefaultSaidOnceAndWrittenBack()
    {
        using var m = MenuWorld.Returning(stored: p => p.SetString(UserSetting.Key_user_vehicle, "Vehicle9999Ghost"));
        // One more frame gives a repeated warning the chance to show; Assert.Single then fails on
        // a second line naming the vehicle.
        m.World.Step(0.02f);

        Assert.Single(m.Logged.Lines, l => l.Level >= LogLevel.Warn && l.Line.Contains("Vehicle9999Ghost", StringComparison.Ordinal));
        var container = m.Menu.vehicleContainer!.Transform;
        Assert.Equal(UserSetting.Default_user_vehicle, Assert.Single(container.Children).SceneObject.GetComponent<SelectItem>()!.nameId);
        Assert.Equal(UserSetting.Default_user_vehicle, m.Preferences.GetString(UserSetting.Key_user_vehicle));
        Assert.Equal(["Main Panel"], m.ShownPanels());
    }

    [Fact]
    public void AMenuWithoutItsPanelsReportsThemAtStartAndStillSwitches()
    {
        // This test does without MenuWorld, so it attaches its own sink, before the world exists,
        // to catch what the menu reports at start. Sinks are registered on the static Log, so the
        // finally block must take it off again.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var world = new World(1, Roadhold.Engine.Services.WorldServices.CreateHeadless());
            world.Scenes.Register("Fixture", scene =>
            {
                Roadhold.Game.Content.Scenes.MainSceneSettings.BuildSetting(scene);
                var menu = scene.CreateObject("Menu");
                menu.Tag = Constants.Tag_MainMenu;
                // Only the exit panel is set; the other panels stay null, and switching has to
                // step over them.
                menu.AddComponent<MainMenuUI>().exitPanel = scene.CreateObject("Exit");
            });
            world.Scenes.Load("Fixture");
            world.Step(MenuWorld.Frame);
            var ui = world.FindWithTag(Constants.Tag_MainMenu)!.GetComponent<MainMenuUI>()!;

            ui.onMainClick("Exit");
            ui.onMainClick("Main");
            // Half a second passes in a single step, after which no scene besides the fixture may
            // have been loaded.
            world.Step(0.5f);

            Assert.True(log.Contains(LogLevel.Error, "panel 0 of 12 is not set"));
            // "Exit" showed the one panel there is and "Main" hid it again, so switching still
            // works around the missing ones.
            Assert.False(ui.exitPanel!.ActiveSelf);
            Assert.DoesNotContain(world.Scenes.Loaded, s => s.Name != "Fixture");
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(10, true)]
    public void TheBadgeShowsExactlyWhileARewardWaits(int kills, bool shown)
    {
        // The kill count is stored under the achievement's name plus the data suffix, before boot,
        // so the badge is already decided when the menu has started: 0 kills leave it off, 10 turn
        // it on.
        using var m = MenuWorld.Returning(stored: p => p.SetInt(Achievement.Achievement_zombieKill + Achievement.Achievement_suffix_data, kills));

        Assert.Equal(shown, m.Menu.achievmentNewIcon!.ActiveSelf);
    }

    /// <summary>
    /// Finds a button by the exact name of the object that holds it, searching hidden children too,
    /// and returns the first match. It throws with both names instead of returning null, so a
    /// renamed button fails with a clear message.
    /// </summary>
    internal static Roadhold.Engine.UI.Button FindButton(SceneObject root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<Roadhold.Engine.UI.Button>(includeInactive: true))
        {
            if (button.SceneObject.Name == name)
            {
                return button;
            }
        }

        throw new InvalidOperationException($"no button '{name}' under {root.Name}");
    }
}
