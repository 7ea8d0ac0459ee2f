namespace Roadhold.Engine.Services;

/// <summary>
/// Shows an advert without a screen: after <see cref="Seconds"/> of the world's unscaled time it reports
/// <see cref="Result"/>. Time only moves through <see cref="Pump"/>, so runs are deterministic.
/// </summary>
public sealed class HeadlessAdPresenter(ShowResult result = ShowResult.Finished, float seconds = 0f) : IAdPresenter, IFramePumped
{
    private Action<ShowResult>? done;
    private float remaining;

    public ShowResult Result { get; set; } = result;

    public float Seconds { get; set; } = seconds;

    public int PresentCount { get; private set; }

    public string? LastPlacement { get; private set; }

    public bool IsShowing => done != null;

    public void Present(string placementId, Action<ShowResult> done)
    {
        if (this.done != null)
        {
            done(ShowResult.Failed);
            return;
        }

        this.done = done;
        remaining = Seconds;
        PresentCount++;
        LastPlacement = placementId;
    }

    public void Pump(float unscaledDeltaTime)
    {
        if (done == null)
        {
            return;
        }

        remaining -= unscaledDeltaTime;
        if (remaining > 0)
        {
            return;
        }

        var finished = done;
        done = null;
        finished(Result);
    }
}
