/*
 * Paints one frame of the advert overlay from an AdOverlaySession, which it only reads; the
 * session's Update moves the countdown and ends it. Layout is in reference pixels, scaled by one
 * factor taken from the width, and later calls paint over earlier ones, so the order runs from the
 * dimming to the skip button.
 */
using Raylib_cs;
using Roadhold.Desktop.UiDrawing;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Ads;

/// <summary>Draws the advert overlay: a dimmed game, a panel with the countdown and a progress bar, and the skip button.</summary>
public sealed class AdOverlayDrawer(TextPainter text)
{
    private static readonly string[] CountdownTexts = BuildCountdownTexts();

    public void Draw(AdOverlaySession session, int width)
    {
        var s = width / UILayout.ReferenceWidth;
        var panel = AdOverlaySession.Panel;
        UiRenderer.FillRect(new UIRect(0, 0, UILayout.ReferenceWidth, UILayout.ReferenceHeight), s, new Raylib_cs.Color(0, 0, 0, 170));
        UiRenderer.FillRounded(panel, s, 0.06f, new Raylib_cs.Color(28, 32, 44, 245));
        UiRenderer.FillRounded(new UIRect(panel.X, panel.Y, panel.Width, 110), s, 0.3f, new Raylib_cs.Color(52, 60, 84, 255));
        var white = Engine.Rendering.Color.White;
        text.Draw("Advert", UiRenderer.Scale(new UIRect(panel.X, panel.Y, panel.Width, 110), s), 56 * s, 0.5f, 0.5f, white);

        var seconds = session.SecondsLeft;
        // SecondsLeft rounds up and is never negative, so 4.2 s left reads "Reward in 5 s"; from
        // 61 up there is no prebuilt text and the fixed wording stands in.
        var countdown = seconds < CountdownTexts.Length ? CountdownTexts[seconds] : "Reward soon";
        text.Draw(countdown, UiRenderer.Scale(new UIRect(panel.X, panel.Y + 170, panel.Width, 120), s), 64 * s, 0.5f, 0.5f, new Engine.Rendering.Color(255, 214, 90));

        var bar = new UIRect(panel.X + 80, panel.Y + 340, panel.Width - 160, 28);
        UiRenderer.FillRounded(bar, s, 1f, new Raylib_cs.Color(70, 76, 96, 255));
        // The fill shares the track's left edge and grows with Progress: with 2 of 5 s left it is
        // 0.6 of 740, or 444 reference pixels.
        UiRenderer.FillRounded(bar with { Width = bar.Width * session.Progress }, s, 1f, new Raylib_cs.Color(110, 200, 120, 255));

        // The same rectangle the session hit-tests, so the drawn button and its clickable area
        // stay together.
        var skip = AdOverlaySession.SkipButton;
        var fill = session.SkipHovered ? new Raylib_cs.Color(200, 90, 70, 255) : new Raylib_cs.Color(232, 112, 84, 255);
        UiRenderer.FillRounded(skip, s, 0.4f, fill);
        text.Draw("Skip", UiRenderer.Scale(skip, s), 44 * s, 0.5f, 0.5f, white);
    }

    // Built once: the countdown changes every second and must not build strings per frame.
    private static string[] BuildCountdownTexts()
    {
        // The index is the number of seconds, 0 to 60.
        var texts = new string[61];
        texts[0] = "Reward ready";
        for (var i = 1; i < texts.Length; i++)
        {
            texts[i] = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Reward in {i} s");
        }

        return texts;
    }
}
