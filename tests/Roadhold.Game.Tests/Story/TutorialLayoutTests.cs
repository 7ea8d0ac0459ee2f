using Roadhold.Engine.UI;
using Roadhold.Game.Content.Screens;
using Roadhold.Game.Story;
using Roadhold.Game.Tests.UI;

namespace Roadhold.Game.Tests.Story;

/// <summary>Every hint on the game's real screens: its box leaves the target and the result title in view, its hand stays on screen.</summary>
public class TutorialLayoutTests
{
    private const string Step = "TutorialCurrentStep";

    [Theory]
    [InlineData(Tutorial.Step_gameGo, "Start,levelReady,unitDeploy,unitDeploy,unitDeploy,levelFinish")]
    [InlineData(Tutorial.Step_unit, "Start,unit,buyUnit,useUnit,upgradeUnit")]
    [InlineData(Tutorial.Step_vehicle, "Start,vehicle,buyVehicle,upgradeVehicle")]
    [InlineData(Tutorial.Step_reward, "Start,reward,rewardClaim")]
    public void EachHintsBoxCoversNeitherItsTargetNorTheResultTitleAndItsHandStaysOnTheScreen(int step, string events)
    {
        using var m = MenuWorld.Returning(stored: p => p.SetInt(Step, step));
        m.Run(0.3f);
        var tutorial = m.Menu.SceneObject.GetComponentInChildren<Tutorial>(includeInactive: true)!;
        Assert.Equal(2, tutorial.hintKeepClear.Count);

        var box = tutorial.tutorialText!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        var hand = tutorial.handRect!;
        var screen = new UIRect(0, 0, UILayout.ReferenceWidth, UILayout.ReferenceHeight);
        foreach (var e in events.Split(','))
        {
            // The result panels' titles as a player sees them at the level's end; the menu hides them again as it steps.
            foreach (var title in tutorial.hintKeepClear)
            {
                for (var t = title.Transform; t != null; t = t.Parent)
                {
                    t.SceneObject.SetActive(true);
                }
            }

            tutorial.onTutorialEvent(e);
            Assert.True(tutorial.isHandLoopRunning, e);
            var target = tutorial.hintTargetRect!;
            Assert.False(Overlap(box.ScreenRect, target.ScreenRect), $"{e}: the box covers {target.SceneObject.Name}");
            foreach (var title in tutorial.hintKeepClear)
            {
                Assert.False(Overlap(box.ScreenRect, title.ScreenRect), $"{e}: the box {box.ScreenRect} covers {title.SceneObject.Name} {title.ScreenRect}");
            }

            // A whole cycle of the loop: resting just off the control, tapping on it.
            for (var t = 0f; t < tutorial.handRestTime + tutorial.tapCycleTime; t += MenuWorld.Frame)
            {
                // Also at a control hugging the top edge: there the hand points up at it from below.
                Assert.True(Inside(screen, hand.ScreenRect), $"{e}: the hand leaves the screen at {hand.ScreenRect}");
                var tapping = tutorial.handEffectImage!.ActiveSelf;
                Assert.True(!tapping || target.ContainsScreenPoint(FingerTip(hand)), $"{e}: the tapping finger {FingerTip(hand)} is off {target.SceneObject.Name} {target.ScreenRect}");
                m.World.Step(MenuWorld.Frame);
            }
        }
    }

    [Fact]
    public void TheHandAndItsTapRingDrawAboveTheBalancesFromACanvasOfTheirOwn()
    {
        using var m = MenuWorld.Returning(stored: p => p.SetInt(Step, Tutorial.Step_reward));
        m.Run(0.3f);
        var tutorial = m.Menu.SceneObject.GetComponentInChildren<Tutorial>(includeInactive: true)!;
        Assert.Equal("Achievements Button", tutorial.handImage!.Transform.Parent!.SceneObject.Name);
        m.Run(tutorial.handRestTime + 0.04f);

        var list = new UIDrawList();
        list.Build(m.World);
        var items = list.Items;
        int Last(Func<UIDrawItem, bool> test)
        {
            var found = -1;
            for (var i = 0; i < items.Count; i++)
            {
                found = test(items[i]) ? i : found;
            }

            return found;
        }

        var crystals = Last(i => i.Image?.IconId == UIIcons.Crystal);
        Assert.True(crystals >= 0, "no crystal balance drawn");
        Assert.True(Last(i => i.Image?.IconId == UIIcons.Hand) > crystals, "the hand draws under the balances");
        Assert.True(Last(i => i.Image?.IconId == UIIcons.TapRing) > crystals, "the tap ring draws under the balances");
    }

    // The drawn index finger's tip, as a share of the hand's icon (drawn upside down, the share from the top is mirrored).
    internal static System.Numerics.Vector2 FingerTip(RectTransform hand)
    {
        var r = hand.ScreenRect;
        var down = hand.SceneObject.GetComponent<UIImage>()!.MirrorY ? 0.06f : 0.94f;
        return new(r.X + (0.36f * r.Width), r.Y + (down * r.Height));
    }

    private static bool Overlap(UIRect a, UIRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool Inside(UIRect outer, UIRect r) =>
        r.X >= outer.X && r.Y >= outer.Y && r.X + r.Width <= outer.X + outer.Width && r.Y + r.Height <= outer.Y + outer.Height;
}
