/*
 * Checks the debug overlay with its three switches off and on, and the button target that hides an
 * object. The switches are static and read as the menu world starts, so a test has to set them
 * before it calls MenuWorld.Returning. They outlive the test, so Dispose turns them off again.
 */
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI;

namespace Roadhold.Game.Tests.UI;

public sealed class DebugOverlayTests : IDisposable
{
    [Fact]
    public void WithTheDefaultSwitchesTheOverlayHidesItselfAndLeavesTheProgressAlone()
    {
        using var m = MenuWorld.Returning();
        var overlay = m.Menu.GetComponentInChildren<DebugUI>(includeInactive: true)!.SceneObject;

        Assert.False(overlay.ActiveSelf);
        // The money is still 50000; the preset would have made it 20000000.
        Assert.Equal(50000, m.Preferences.GetInt(UserSetting.Key_user_money));
    }

    [Fact]
    public void WithItsSwitchesOnItPresetsTheProgressAndRefreshesAtMostEveryInterval()
    {
        DebugUI.DEBUG = true;
        DebugUI.DEBUG_SET_DATA = true;
        DebugUI.DEBUG_UI = true;
        using var m = MenuWorld.Returning();
        var debug = m.World.FindByName("Debug Overlay")!.GetComponent<DebugUI>()!;
        Assert.True(debug.SceneObject.ActiveSelf);
        Assert.Equal(20000000, m.Preferences.GetInt(UserSetting.Key_user_money));
        Assert.Equal(10, m.Preferences.GetInt(UserSetting.Key_user_currentWave));

        GameManager.gameRunnigTime = 12.34f;
        GameManager.gameStatus = GameStatus.Pause;
        GameManager.currentWave = 7;
        // After 0.4 s the old text still stands and after 0.6 s the new one is there, which places
        // the refresh interval between the two.
        m.Run(0.4f);
        Assert.Equal("0.0", debug.gameRunningTime!.Text);
        m.Run(0.2f);

        Assert.Equal("12.3", debug.gameRunningTime.Text);
        Assert.Equal("Pause", debug.gameStatus!.Text);
        Assert.Equal("7", debug.waveValue!.Text);
        Assert.Equal("Undefined", debug.levelDurationType!.Text);
    }

    [Fact]
    public void TheHideButtonTargetHidesItsObject()
    {
        using var m = MenuWorld.Returning();
        var world = m.World;
        var shown = world.CreateObject("Shown");
        var hider = world.CreateObject("Hider").AddComponent<TestHideUI>();
        hider.UI = shown;

        hider.onHideClick("anything");

        Assert.False(shown.ActiveSelf);
    }

    /// <summary>
    /// xUnit calls this after each test, a failed one included, so the switches cannot leak into
    /// the next.
    /// </summary>
    public void Dispose()
    {
        DebugUI.DEBUG = false;
        DebugUI.DEBUG_SET_DATA = false;
        DebugUI.DEBUG_UI = false;
    }
}
