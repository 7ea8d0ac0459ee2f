using Roadhold.Game.UI.Menu;

namespace Roadhold.Desktop.Tests.Live;

/// <summary>Clicks as a mouse or touchpad makes them: press and release together, between two frames.</summary>
[Collection("Live")]
public class QuickClickTests
{
    // The story seen and the tutorial skipped for good: a first start shows only the privacy panel.
    private const string StorySeen = """{"format":1,"values":{"Cutscene_finished_Sart":{"int":1},"TutorialSkipCount":{"int":2}}}""";

    [LiveDisplayFact]
    public void AClickWithNoHoldAcceptsThePrivacyNoticeAndOpensAMenuPanel()
    {
        var map = new ScreenMap();
        var dir = Directory.CreateTempSubdirectory("roadhold-click-").FullName;
        File.WriteAllText(Path.Combine(dir, "preferences.json"), StorySeen);
        using var display = new VirtualDisplay();
        using var game = new LiveGame(display, dir, []);
        game.WaitFor("MainMenuUI showPanel Privacy", seconds: 60);

        game.ClickFor(map.Center<MainMenuUI>(MainMenuUI.Button_privacy_policy_accept), "MainMenuUI onMainClick privacy-policy-accept");
        game.ClickFor(map.Center<MainMenuUI>(AppSettingUI.Panel_name), "MainMenuUI onMainClick Setting");
        Assert.Empty(game.Errors);
    }
}
