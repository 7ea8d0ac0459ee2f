using Roadhold.Engine.Logging;

namespace Roadhold.Engine.Services;

/// <summary>
/// The offline rewarded-advert service. An <see cref="IAdPresenter"/> does the showing; results are queued
/// and handed to the caller's callback from <see cref="Pump"/>, which the world calls once a frame after the
/// updates, so the callback always runs on the game's thread and never inside <see cref="Show"/>. Each show's
/// callback runs exactly once, even when the presenter reports more than once or throws.
/// </summary>
public sealed class AdService : IAdService, IFramePumped
{
    /// <summary>Setting that says whether adverts can be shown ("true" or "false"); missing means "true".</summary>
    public const string AvailableSetting = "ads.available";

    private readonly IAdPresenter presenter;
    private readonly IReadOnlyDictionary<string, string> settings;
    private readonly object gate = new();
    private readonly List<(Action<ShowResult> Callback, ShowResult Result)> due = [];
    private readonly List<(Action<ShowResult> Callback, ShowResult Result)> delivering = [];
    private string? warnedSetting;

    public AdService(IAdPresenter presenter, IReadOnlyDictionary<string, string> settings)
    {
        this.presenter = presenter;
        this.settings = settings;
    }

    public bool IsInitialized { get; private set; }

    public string? GameId { get; private set; }

    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (string.IsNullOrWhiteSpace(gameId))
        {
            Log.Warn($"AdService Initialize refused: no game id is set; adverts stay unavailable");
            return;
        }

        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
        Log.Trace($"AdService Initialize gameId : {LogText.Short(gameId)}, testMode : {testMode}");
    }

    public bool IsReady(string placementId) => IsInitialized && AdvertsAvailable() && !presenter.IsShowing;

    public void Show(string placementId, Action<ShowResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (!IsReady(placementId))
        {
            Log.Warn($"AdService Show '{LogText.Short(placementId)}': not ready, reporting Failed");
            Enqueue(onResult, ShowResult.Failed);
            return;
        }

        var once = new OneResult(this, placementId, onResult);
        try
        {
            presenter.Present(placementId, once.Report);
        }
        catch (Exception e)
        {
            Log.Exception($"AdService Show '{placementId}': the presenter", e);
            once.Report(ShowResult.Failed);
        }
    }

    /// <summary>Advances the presenter and delivers the results that arrived since the last frame.</summary>
    public void Pump(float unscaledDeltaTime)
    {
        if (presenter is IFramePumped frameDriven)
        {
            try
            {
                frameDriven.Pump(unscaledDeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception($"{presenter.GetType().Name}.Pump", e);
            }
        }

        lock (gate)
        {
            if (due.Count == 0)
            {
                return;
            }

            delivering.AddRange(due);
            due.Clear();
        }

        foreach (var (callback, result) in delivering)
        {
            try
            {
                callback(result);
            }
            catch (Exception e)
            {
                Log.Exception($"AdService result callback ({result})", e);
            }
        }

        delivering.Clear();
    }

    private void Enqueue(Action<ShowResult> callback, ShowResult result)
    {
        lock (gate)
        {
            due.Add((callback, result));
        }
    }

    private bool AdvertsAvailable()
    {
        if (!settings.TryGetValue(AvailableSetting, out var text))
        {
            return true;
        }

        if (bool.TryParse(text, out var available))
        {
            return available;
        }

        if (warnedSetting != text)
        {
            warnedSetting = text;
            Log.Warn($"Setting '{AvailableSetting}' = '{LogText.Short(text)}' is neither true nor false; adverts are off");
        }

        return false;
    }

    /// <summary>Lets one result through per show; later reports are dropped with a warning.</summary>
    private sealed class OneResult(AdService service, string placementId, Action<ShowResult> callback)
    {
        private int reported;

        public void Report(ShowResult result)
        {
            if (Interlocked.Exchange(ref reported, 1) != 0)
            {
                Log.Warn($"AdService '{placementId}': result {result} reported again and ignored");
                return;
            }

            service.Enqueue(callback, result);
        }
    }
}
