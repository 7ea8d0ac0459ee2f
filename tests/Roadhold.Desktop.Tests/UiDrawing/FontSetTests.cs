/*
 * Checks that the atlas size is a thirtieth of the target width, rounded (1280 / 30 = 42.67, so
 * 43), and that width 0 still gives 16.
 */
using Roadhold.Desktop.UiDrawing;

namespace Roadhold.Desktop.Tests.UiDrawing;

public class FontSetTests
{
    [Theory]
    [InlineData(1920, 64)]
    [InlineData(1280, 43)]
    [InlineData(640, 21)]
    [InlineData(3840, 128)]
    [InlineData(0, 16)]
    public void TheAtlasIsRasterisedAtTheSizeTheUiDrawsIn(int targetWidth, int atlasSize) =>
        Assert.Equal(atlasSize, FontSet.AtlasSize(targetWidth));
}
