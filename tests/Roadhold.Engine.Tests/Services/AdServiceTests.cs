/*
 * Tests that AdService answers each Show with exactly one callback, given on a later world step
 * and not inside Show. WorldWith puts a service with a chosen presenter into a world's services,
 * so stepping that world drives the advert and delivers the result. The presenters stand for a
 * normal advert, a refused one and one that reports twice. Many tests step once more than needed,
 * so that a second callback would show up in the results list.
 */
using Roadhold.Engine.Services;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Services;

public class AdServiceTests
{
    /// <summary>
    /// Handed to the service by WorldWith, so a test can change a setting after the service is
    /// built. xUnit makes a new instance for each test case, so no settings carry over.
    /// </summary>
    private readonly Dictionary<string, string> settings = new(StringComparer.Ordinal);

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    public void ResultArrivesOnceOnTheFramePumpAfterTheAdvertsTime(ShowResult result)
    {
        var presenter = new HeadlessAdPresenter(result, seconds: 0.5f);
        var (world, ads) = WorldWith(presenter);
        world.Time.TimeScale = 0; // the game is paused while an advert plays; the advert still runs
        var results = new List<ShowResult>();

        Assert.True(ads.IsReady("rewardedVideo"));
        ads.Show("rewardedVideo", results.Add);
        Assert.False(ads.IsReady("rewardedVideo"));
        // Four steps make 0.4 s, short of the advert's 0.5 s. The five after them reach 0.9 s,
        // well past the end, which also leaves room for a repeated result to appear.
        for (var i = 0; i < 4; i++)
        {
            world.Step(0.1f);
        }

        Assert.Empty(results);
        for (var i = 0; i < 5; i++)
        {
            world.Step(0.1f);
        }

        Assert.Equal([result], results);
        Assert.Equal("rewardedVideo", presenter.LastPlacement);
        Assert.True(ads.IsReady("rewardedVideo"));
    }

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    public void PresenterReportingTwiceStillGivesOneCallback(ShowResult result)
    {
        var presenter = new ReportsTwice(result);
        var (world, ads) = WorldWith(presenter);
        var results = new List<ShowResult>();
        using var log = new LogCapture();

        ads.Show("rewardedVideo", results.Add);
        Assert.Empty(results); // never inside Show, even when the presenter answers at once
        world.Step(0.02f);
        world.Step(0.02f);

        // The first report wins; the presenter's second one, Failed, is dropped with a warning.
        Assert.Equal([result], results);
        Assert.True(log.Has(LogLevel.Warn, "reported again"));
    }

    [Theory]
    [InlineData("not initialised")]
    [InlineData("switched off")]
    [InlineData("unreadable setting")]
    [InlineData("already showing")]
    public void NotReadyFailsOnceOnTheNextFrameWithoutPresenting(string why)
    {
        // Long enough for the first advert in the "already showing" row to outlast both short
        // steps.
        var presenter = new HeadlessAdPresenter(ShowResult.Finished, seconds: 10f);
        var (world, ads) = WorldWith(presenter, initialise: why != "not initialised");
        if (why == "switched off")
        {
            settings[AdService.AvailableSetting] = "false";
        }
        else if (why == "unreadable setting")
        {
            // A value that cannot be read counts as not available.
            settings[AdService.AvailableSetting] = "maybe";
        }
        else if (why == "already showing")
        {
            ads.Show("rewardedVideo", _ => { });
        }

        // Already 1 in the "already showing" row and 0 in the others, so the check at the end
        // compares against this instead of zero.
        var presented = presenter.PresentCount;
        var results = new List<ShowResult>();
        Assert.False(ads.IsReady("rewardedVideo"));
        ads.Show("rewardedVideo", results.Add);
        Assert.Empty(results);
        world.Step(0.02f);
        world.Step(0.02f);

        Assert.Equal([ShowResult.Failed], results);
        Assert.Equal(presented, presenter.PresentCount);
    }

    [Fact]
    public void TheHeadlessDefaultFailsOnTheNextFrameNotInsideShow()
    {
        var world = new World(1);
        var ads = world.Services.Ads;
        var results = new List<ShowResult>();
        // Initialised on purpose, so the failure comes from the default presenter and not from a
        // missing game id.
        ads.Initialize("1234567", testMode: true);

        Assert.False(ads.IsReady("rewardedVideo"));
        ads.Show("rewardedVideo", results.Add);
        Assert.Empty(results);
        world.Step(0.02f);
        world.Step(0.02f);

        Assert.Equal([ShowResult.Failed], results);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndLaterAdvertsStillWork()
    {
        var (world, ads) = WorldWith(new HeadlessAdPresenter(ShowResult.Finished));
        using var log = new LogCapture();
        // The exception must end up in the log and not escape from Step, which would fail the test
        // here.
        ads.Show("rewardedVideo", _ => throw new InvalidOperationException("listener broke"));
        world.Step(0.02f);
        Assert.True(log.Has(LogLevel.Error, "listener broke"));

        var results = new List<ShowResult>();
        ads.Show("rewardedVideo", results.Add);
        world.Step(0.02f);
        Assert.Equal([ShowResult.Finished], results);
    }

    [Fact]
    public void InitialiseNeedsAGameId()
    {
        var ads = new AdService(new HeadlessAdPresenter(), settings);
        using var log = new LogCapture();
        // Blank text counts as no id. The refusal is not final, as the valid call below succeeds.
        ads.Initialize("  ", testMode: false);
        Assert.False(ads.IsInitialized);
        Assert.True(log.Has(LogLevel.Warn, "no game id"));

        ads.Initialize("1234567", testMode: true);
        Assert.True(ads.IsInitialized);
        Assert.Equal(("1234567", true), (ads.GameId, ads.TestMode));
    }

    private (World World, AdService Ads) WorldWith(IAdPresenter presenter, bool initialise = true)
    {
        var ads = new AdService(presenter, settings);
        if (initialise)
        {
            ads.Initialize("1234567", testMode: true);
        }

        var services = WorldServices.CreateHeadless();
        // Set before the world is built, so the world is created with this service and steps it.
        services.Ads = ads;
        return (new World(1, services), ads);
    }

    /// <summary>A faulty presenter: answers at once, then again, and never shows anything.</summary>
    private sealed class ReportsTwice(ShowResult result) : IAdPresenter
    {
        public bool IsShowing => false;

        public void Present(string placementId, Action<ShowResult> done)
        {
            // Both calls happen inside Present. The second differs from either result under test,
            // so taking the wrong one would be noticed.
            done(result);
            done(ShowResult.Failed);
        }
    }
}
