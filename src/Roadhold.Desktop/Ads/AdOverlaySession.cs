using Roadhold.Engine.Services;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Ads;

/// <summary>
/// One showing of the advert overlay: it counts down in real time (a paused game does not stop it)
/// and ends Finished at zero, or Skipped when a pointer is released on the skip button. It ends once.
/// </summary>
public sealed class AdOverlaySession(string placementId, float seconds)
{
    public const float DefaultSeconds = 5f;

    /// <summary>The overlay's panel in reference pixels.</summary>
    public static readonly UIRect Panel = new(510, 240, 900, 600);

    /// <summary>The skip button in reference pixels, at the panel's lower right.</summary>
    public static readonly UIRect SkipButton = new(1150, 730, 220, 76);

    public string PlacementId { get; } = placementId;

    public float Duration { get; } = Math.Max(seconds, 0f);

    public float Remaining { get; private set; } = Math.Max(seconds, 0f);

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(Remaining);

    /// <summary>Share of the advert watched, 0 to 1.</summary>
    public float Progress => Duration <= 0 ? 1f : 1f - (Remaining / Duration);

    /// <summary>The result once the session has ended.</summary>
    public ShowResult? Result { get; private set; }

    /// <summary>Whether a pointer is over the skip button (for its pressed look).</summary>
    public bool SkipHovered { get; private set; }

    /// <summary>Advances by real seconds with this frame's pointers; returns the result on the frame it ends, else null.</summary>
    public ShowResult? Update(float realDt, IReadOnlyList<PointerState> pointers)
    {
        if (Result != null)
        {
            return null;
        }

        SkipHovered = false;
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (!SkipButton.Contains(p.Position))
            {
                continue;
            }

            if (p.Up)
            {
                return End(ShowResult.Skipped);
            }

            SkipHovered = true;
        }

        Remaining = Math.Max(0f, Remaining - Math.Max(realDt, 0f));
        return Remaining <= 0f ? End(ShowResult.Finished) : null;
    }

    private ShowResult End(ShowResult result)
    {
        Result = result;
        return result;
    }
}
