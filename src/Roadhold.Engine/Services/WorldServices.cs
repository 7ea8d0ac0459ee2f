namespace Roadhold.Engine.Services;

/// <summary>The services a world's components reach through <c>World.Services</c>.</summary>
public sealed class WorldServices
{
    public required IPreferences Preferences { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required IAdService Ads { get; set; }

    public required IApplicationService Application { get; init; }

    public required IAudioBackend Audio { get; set; }

    /// <summary>Folder for the preferences, analytics and log files; null headless.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Settings a player or developer supplies (for example the advert service's game id).</summary>
    public Dictionary<string, string> Settings { get; init; } = new(StringComparer.Ordinal);

    /// <summary>In-memory services for tests and headless runs, over the given preferences when there are some.</summary>
    public static WorldServices CreateHeadless(IPreferences? preferences = null) => new()
    {
        Preferences = preferences ?? new MemoryPreferences(),
        Analytics = new MemoryAnalytics(),
        Ads = new NoAds(),
        Application = new RecordingApplication(),
        Audio = new SilentAudioBackend(),
    };

    /// <summary>The same services over other preferences.</summary>
    public WorldServices WithPreferences(IPreferences preferences) => new()
    {
        Preferences = preferences,
        Analytics = Analytics,
        Ads = Ads,
        Application = Application,
        Audio = Audio,
        DataFolder = DataFolder,
        Settings = Settings,
    };

    /// <summary>
    /// The real services for the desktop: preferences, analytics and settings in <paramref name="dataFolder"/>,
    /// adverts through <paramref name="presenter"/> (readiness follows the settings), the system browser opener.
    /// </summary>
    public static WorldServices CreateForDesktop(
        string dataFolder,
        IReadOnlyDictionary<string, string> defaultSettings,
        IAdPresenter presenter,
        IAudioBackend audio)
    {
        var settings = SettingsFile.Load(dataFolder, defaultSettings);
        return new()
        {
            Preferences = new JsonFilePreferences(dataFolder),
            Analytics = new FileAnalytics(dataFolder),
            Ads = new AdService(presenter, settings),
            Application = new DesktopApplication(),
            Audio = audio,
            DataFolder = dataFolder,
            Settings = settings,
        };
    }

    /// <summary>
    /// An advert service that is never ready and fails every show. Like the real service it answers on the
    /// next frame pump, never inside Show, so code tested against it meets the same order of events.
    /// </summary>
    private sealed class NoAds : IAdService, IFramePumped
    {
        private readonly List<Action<ShowResult>> due = [];
        private readonly List<Action<ShowResult>> delivering = [];

        public bool IsInitialized { get; private set; }

        public void Initialize(string gameId, bool testMode) => IsInitialized = true;

        public bool IsReady(string placementId) => false;

        public void Show(string placementId, Action<ShowResult> onResult)
        {
            ArgumentNullException.ThrowIfNull(onResult);
            due.Add(onResult);
        }

        public void Pump(float unscaledDeltaTime)
        {
            if (due.Count == 0)
            {
                return;
            }

            delivering.AddRange(due);
            due.Clear();
            foreach (var callback in delivering)
            {
                try
                {
                    callback(ShowResult.Failed);
                }
                catch (Exception e)
                {
                    Log.Error($"NoAds result callback threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                }
            }

            delivering.Clear();
        }
    }
}
