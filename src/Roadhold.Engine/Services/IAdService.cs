namespace Roadhold.Engine.Services;

/// <summary>How a rewarded advert ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>Rewarded adverts: initialise, ask whether a placement is ready, show it with a result callback.</summary>
public interface IAdService
{
    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>Shows a placement; <paramref name="onResult"/> runs exactly once, on the game's thread.</summary>
    void Show(string placementId, Action<ShowResult> onResult);
}

/// <summary>Does the showing of an advert (a modal overlay on the desktop, a timer headless).</summary>
public interface IAdPresenter
{
    bool IsShowing { get; }

    /// <summary>Begins showing; calls <paramref name="done"/> once with the result when it ends.</summary>
    void Present(string placementId, Action<ShowResult> done);
}
