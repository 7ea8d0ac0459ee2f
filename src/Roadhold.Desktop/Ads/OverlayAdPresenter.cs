using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Ads;

/// <summary>
/// Shows a rewarded advert as a modal overlay over the game. The desktop loop steps it each frame with
/// the pointers the game does not get while it shows; the result callback runs once, on that loop.
/// </summary>
public sealed class OverlayAdPresenter(float seconds = AdOverlaySession.DefaultSeconds) : IAdPresenter
{
    private Action<ShowResult>? done;

    public AdOverlaySession? Current { get; private set; }

    public bool IsShowing => Current != null;

    /// <summary>Begins showing; a second advert while one shows fails at once rather than replacing it.</summary>
    public void Present(string placementId, Action<ShowResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (IsShowing)
        {
            Log.Warn($"OverlayAdPresenter.Present {placementId}: an advert is already showing");
            done(ShowResult.Failed);
            return;
        }

        Current = new AdOverlaySession(placementId, seconds);
        this.done = done;
    }

    /// <summary>Steps the showing advert; when it ends, hides it and then reports the result.</summary>
    public void Update(float realDt, IReadOnlyList<PointerState> pointers)
    {
        var result = Current?.Update(realDt, pointers);
        if (result == null)
        {
            return;
        }

        var callback = done!;
        Current = null;
        done = null;

        // Hidden first, so the callback may present the next advert.
        callback(result.Value);
    }
}
