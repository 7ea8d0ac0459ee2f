using System.Globalization;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Widgets;

/// <summary>The loading percentage the screens show while a scene loads or unloads.</summary>
public static class LoadingDisplay
{
    /// <summary>The progress (0 to 1) as a whole percentage of at least two digits and "%": 0.05 reads "05%".</summary>
    public static string percentText(float progress)
    {
        var percent = (int)MathF.Round(progress * 100f, MidpointRounding.AwayFromZero);
        return percent.ToString("00", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Writes the percentage into the text and fills the bar to the progress; either may be missing.</summary>
    public static void show(ProgressBar? bar, UIText? text, float progress)
    {
        if (text != null)
        {
            text.Text = percentText(progress);
        }

        if (bar != null)
        {
            bar.Value = progress;
        }
    }
}
