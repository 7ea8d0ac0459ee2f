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
    /// <remarks>
    /// Adverts are the real service over a headless presenter, switched off by the settings: never ready,
    /// and a show fails on the next frame pump, as a show that cannot happen does on the desktop.
    /// </remarks>
    public static WorldServices CreateHeadless(IPreferences? preferences = null)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal) { [AdService.AvailableSetting] = "false" };
        return new()
        {
            Preferences = preferences ?? new MemoryPreferences(),
            Analytics = new MemoryAnalytics(),
            Ads = new AdService(new HeadlessAdPresenter(ShowResult.Failed), settings),
            Application = new RecordingApplication(),
            Audio = new SilentAudioBackend(),
            Settings = settings,
        };
    }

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
}
