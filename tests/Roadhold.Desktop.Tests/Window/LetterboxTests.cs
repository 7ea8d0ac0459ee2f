/*
 * Checks that Letterbox.Fit centres a 16:9 picture in a window and that ToReference maps window
 * points back through the bars and the scale.
 */
using System.Numerics;
using Roadhold.Desktop.Window;

namespace Roadhold.Desktop.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void FitsSixteenByNineCentredWithBars(int w, int h, int x, int y, int bw, int bh)
    {
        // For 1000x1000 the height is 562.5, cut to 562, and the bar is (1000 - 562) / 2 = 219. An
        // empty window still gets a 1x1 picture.
        Assert.Equal(new Letterbox(x, y, bw, bh), Letterbox.Fit(w, h));
    }

    [Fact]
    public void MapsWindowPointsOntoReferencePixelsThroughTheBars()
    {
        // The bars are 320 wide and the scale is one, so 1280 maps to 1280 - 320 = 960 and a point
        // at 100 maps to -220, not clamped to the edge.
        var box = Letterbox.Fit(2560, 1080);
        Assert.Equal(Vector2.Zero, box.ToReference(new Vector2(320, 0)));
        Assert.Equal(new Vector2(1920, 1080), box.ToReference(new Vector2(2240, 1080)));
        Assert.Equal(new Vector2(960, 540), box.ToReference(new Vector2(1280, 540)));
        Assert.True(box.ToReference(new Vector2(100, 10)).X < 0, "a point on a bar lies outside the picture");

        // Here the scale counts: 640 * 1920 / 1280 = 960.
        var small = Letterbox.Fit(1280, 720);
        Assert.Equal(new Vector2(960, 540), small.ToReference(new Vector2(640, 360)));
    }
}
