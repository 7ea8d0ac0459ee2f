using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Tables;

namespace Roadhold.Game.Core.Ads;

/// <summary>
/// The rewarded advert: initialises the ad service, shows the placement on request, hands the result back
/// to its listener (the level-end screen) and reports every result to analytics.
/// </summary>
public class Ad : Component
{
    public const string rewardedVideoPlacementId = "rewardedVideo";
    public const string Event_show_result_prefix = "Orvex Ad - rewarded - show result - ";
    public const string Key_show_result_prefix = "Ad show result - ";
    public const string Key_show_result_suffix = " - level ";

    /// <summary>Raised once per shown advert with its result.</summary>
    public Action<ShowResult>? eventRewardFinish;

    private Action<ShowResult>? resultCallback;

    /// <summary>The ad account's game id, a setting ("adServiceAppId") rather than a constant in code.</summary>
    public string adServiceAppId =>
        World.Services.Settings.TryGetValue(ServiceSettings.Key_adServiceAppId, out var id) ? id : "";

    /// <summary>Whether the rewarded placement can be shown now.</summary>
    public static bool isRewardAdReady(IAdService ads)
    {
        ArgumentNullException.ThrowIfNull(ads);
        return ads.IsReady(rewardedVideoPlacementId);
    }

    public void onRewardShow()
    {
        Log.Trace($"{nameof(Ad)} onRewardShow");
        World.Services.Ads.Show(rewardedVideoPlacementId, resultCallback ??= onAdShowResult);
    }

    /// <summary>The ad service's result callback: the listener first, then the analytics event.</summary>
    public void onAdShowResult(ShowResult result)
    {
        Log.Trace($"{nameof(Ad)} onAdShowResult {result}");
        eventRewardFinish?.Invoke(result);
        sendResult(World.Services.Analytics, GameManager.currentWave, result);
    }

    /// <summary>One entry: "Ad show result - Finished - level " to "wave - local time - device id".</summary>
    public static void sendResult(IAnalytics analytics, int wave, ShowResult result)
    {
        ArgumentNullException.ThrowIfNull(analytics);
        var name = result switch
        {
            ShowResult.Finished => nameof(ShowResult.Finished),
            ShowResult.Skipped => nameof(ShowResult.Skipped),
            _ => nameof(ShowResult.Failed),
        };
        var value = string.Create(
            CultureInfo.InvariantCulture,
            $"{wave} - {analytics.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} - {analytics.DeviceUniqueIdentifier}");
        var values = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [Key_show_result_prefix + name + Key_show_result_suffix] = value,
        };
        analytics.CustomEvent(Event_show_result_prefix + name, values);
    }

    protected override void Awake()
    {
        var ads = World.Services.Ads;
        if (!ads.IsInitialized)
        {
            ads.Initialize(adServiceAppId, testMode: false);
        }
    }
}
