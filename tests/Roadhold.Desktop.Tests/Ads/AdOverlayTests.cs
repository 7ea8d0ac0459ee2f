/*
 * Checks how OverlayAdPresenter reports the outcome of an advert, driving it by hand with Update
 * calls that pass elapsed seconds and pointer states. Each test collects the callback results in a
 * list, so a missing, early or repeated report shows up as a wrong list.
 */
using System.Numerics;
using Roadhold.Desktop.Ads;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Tests.Ads;

public class AdOverlayTests
{
    private static readonly PointerState[] None = [];

    /// <summary>
    /// A pointer in the frame it is lifted: Up is set while Down and Held are already false.
    /// </summary>
    private static PointerState[] Release(Vector2 at) => [new PointerState(0, at, Down: false, Held: false, Up: true)];

    [Fact]
    public void WaitingToTheEndFinishesOnceInRealTime()
    {
        var results = new List<ShowResult>();
        var presenter = new OverlayAdPresenter(seconds: 5f);
        presenter.Present("rewardedVideo", results.Add);
        Assert.True(presenter.IsShowing);
        Assert.Equal(5, presenter.Current!.SecondsLeft);

        // 49 steps of 0.1 s make about 4.9 s, so some 0.1 s remains and the countdown must still
        // read 1, not 0.
        for (var i = 0; i < 49; i++)
        {
            presenter.Update(0.1f, None);
        }

        Assert.Empty(results);
        Assert.Equal(1, presenter.Current!.SecondsLeft);
        // Summed 0.1f steps may fall just short of 5, so a second step follows; the single result
        // also rules out a double report.
        presenter.Update(0.1f, None);
        presenter.Update(0.1f, None);
        Assert.Equal([ShowResult.Finished], results);
        Assert.False(presenter.IsShowing);
    }

    [Fact]
    public void ReleasingOnSkipSkipsButPressesElsewhereOrStillHeldDoNot()
    {
        var results = new List<ShowResult>();
        var presenter = new OverlayAdPresenter();
        presenter.Present("rewardedVideo", results.Add);
        var skip = AdOverlaySession.SkipButton.Center;

        presenter.Update(0.1f, Release(new Vector2(100, 100)));
        presenter.Update(0.1f, [new PointerState(0, skip, Down: true, Held: true, Up: false)]);
        Assert.Empty(results);
        Assert.True(presenter.Current!.SkipHovered);

        presenter.Update(0.1f, Release(skip));
        Assert.Equal([ShowResult.Skipped], results);
        // Ten more seconds and another release on the button must add no second result.
        presenter.Update(10f, Release(skip));
        Assert.Equal([ShowResult.Skipped], results);
    }

    [Fact]
    public void ASecondAdvertWhileOneShowsFailsAndTheCallbackMayShowTheNext()
    {
        var results = new List<string>();
        var presenter = new OverlayAdPresenter(seconds: 1f);
        // Presenting from inside the callback works only if the presenter no longer counts the
        // first advert as showing when it reports.
        presenter.Present("first", r =>
        {
            results.Add("first " + r);
            presenter.Present("next", n => results.Add("next " + n));
        });
        presenter.Present("intruder", r => results.Add("intruder " + r));
        Assert.Equal(["intruder Failed"], results);
        Assert.Equal("first", presenter.Current!.PlacementId);

        presenter.Update(1f, None);
        Assert.Equal(["intruder Failed", "first Finished"], results);
        Assert.Equal("next", presenter.Current!.PlacementId);
    }
}
