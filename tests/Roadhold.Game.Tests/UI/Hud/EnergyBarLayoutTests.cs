using Roadhold.Engine.UI;

namespace Roadhold.Game.Tests.UI.Hud;

/// <summary>The energy bar as laid out on the reference screen: every figure must read as its own length of fill.</summary>
public class EnergyBarLayoutTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(44)]
    public void EveryFigureFromNoneToTheMaximumShowsItsOwnStretchOfUncoveredFill(int wave)
    {
        using var h = HudWorld.Boot(wave: wave).Play();
        h.Energy.energyAddPerSecond = 0;
        var max = h.Energy.maxEnergy;
        var fill = h.Hud.energyBar!.GetComponentInChildren<ProgressBar>()!.FillImage!;
        var track = UILayout.Resolve(fill.SceneObject).Screen;

        // Nothing else of the bar (the badge, the figure) lies over the track.
        var beside = 0;
        foreach (var image in h.Hud.energyBar.GetComponentsInChildren<UIImage>())
        {
            if (image.SceneObject.Name is "Energy Badge" or "Energy Figure")
            {
                var over = UILayout.Resolve(image.SceneObject).Screen;
                Assert.False(Overlap(track, over), $"{image.SceneObject.Name} {over} lies over the fill {track}");
                beside++;
            }
        }

        Assert.Equal(2, beside);

        var previous = float.NegativeInfinity;
        for (var e = 0; e <= max; e++)
        {
            h.Energy.energy = e;
            h.World.Step(HudWorld.Frame);
            var right = fill.FilledRect(track).Max.X;

            // At least a window pixel at 1280 wide for each figure.
            Assert.True(right - previous >= 1.5f, $"{e}/{max} ends at {right:0.0}, {right - previous:0.00} past {e - 1}/{max}");
            previous = right;
        }

        Assert.Equal(track.Max.X, previous, 2);
    }

    private static bool Overlap(UIRect a, UIRect b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
