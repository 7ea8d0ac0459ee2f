/*
 * Checks how the Ad component passes on the result of a rewarded ad: to its listener, then to
 * analytics. AdWorld supplies a small world with one tagged Ad and recorded analytics, and most
 * tests feed a result straight into onAdShowResult. The last test goes through the real AdService
 * instead, where the result arrives only once the world is stepped.
 */
using Roadhold.Engine.Services;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Ads;
using Roadhold.Game.Tests.Progress;

namespace Roadhold.Game.Tests.Core.Ads;

public class AdTests
{
    /// <summary>
    /// Returns the world along with the component, because the tests read the recorded events from
    /// it.
    /// </summary>
    private static (SettingWorld World, Ad Ad) AdWorld()
    {
        var w = SettingWorld.Start(scene =>
        {
            var obj = scene.CreateObject("Ad");
            obj.Tag = Constants.Tag_Ad;
            obj.AddComponent<Ad>();
        });
        return (w, w.World.FindWithTag(Constants.Tag_Ad)!.GetComponent<Ad>()!);
    }

    [Theory]
    [InlineData(ShowResult.Finished, "Finished")]
    [InlineData(ShowResult.Skipped, "Skipped")]
    [InlineData(ShowResult.Failed, "Failed")]
    public void EachResultGoesToTheListenerFirstThenToAnalyticsUnderItsName(ShowResult result, string name)
    {
        var (w, ad) = AdWorld();
        // Level and clock are fixed before the call, since both end up in the event's value.
        GameManager.currentWave = 12;
        w.Analytics.LocalNow = new DateTime(2026, 3, 4, 15, 6, 7, DateTimeKind.Local);
        var heard = new List<string>();
        // The listener notes how many events exist at the moment it is called; 0 shows that it ran
        // before analytics.
        ad.eventRewardFinish += r => heard.Add(r + " with " + w.Analytics.Events.Count + " events sent");

        ad.onAdShowResult(result);

        Assert.Equal([result + " with 0 events sent"], heard);
        var (eventName, values) = Assert.Single(w.Analytics.Events);
        Assert.Equal("Orvex Ad - rewarded - show result - " + name, eventName);
        var entry = Assert.Single(values);
        Assert.Equal("Ad show result - " + name + " - level ", entry.Key);
        Assert.Equal("12 - 2026-03-04 15:06:07 - test-device", entry.Value);
    }

    [Fact]
    public void WithoutAListenerTheEventIsStillSent()
    {
        var (w, ad) = AdWorld();
        // An event without subscribers is null in C#, so raising it unguarded would throw before
        // analytics is reached.
        ad.onAdShowResult(ShowResult.Skipped);
        Assert.Equal("Orvex Ad - rewarded - show result - Skipped", Assert.Single(w.Analytics.Events).Name);
    }

    [Fact]
    public void AnUnknownResultIsSentAsFailed()
    {
        var (w, ad) = AdWorld();
        // C# lets an enum hold a number it has no name for, so the cast reaches the fallback
        // branch.
        ad.onAdShowResult((ShowResult)7);
        Assert.Equal("Orvex Ad - rewarded - show result - Failed", Assert.Single(w.Analytics.Events).Name);
    }

    [Fact]
    public void TheServiceIsInitialisedOnceWithTheSettingsGameIdAndAShowComesBackOnTheNextFrame()
    {
        var services = WorldServices.CreateHeadless();
        // The settings go in before the scene loads, because the service is expected to be
        // initialised by the time loading ends.
        services.Settings["adServiceAppId"] = "4242";
        services.Settings[AdService.AvailableSetting] = "true";
        var world = new Engine.World(1, services);
        world.Scenes.Register("Fixture", s => s.CreateObject("Ad").AddComponent<Ad>());
        world.Scenes.Load("Fixture");
        var ads = (AdService)services.Ads;
        Assert.True(ads.IsInitialized);
        Assert.Equal("4242", ads.GameId);
        Assert.True(Ad.isRewardAdReady(ads));

        var ad = world.FindComponents<Ad>()[0];
        var results = new List<ShowResult>();
        ad.eventRewardFinish += results.Add;
        ad.onRewardShow();
        // The result must not arrive inside the call itself, so callers can finish their own work
        // first.
        Assert.Empty(results);
        world.Step(0.02f);
        // The second step would expose a result delivered twice, as the list must hold exactly
        // one.
        world.Step(0.02f);
        Assert.Equal([ShowResult.Failed], results);
    }
}
