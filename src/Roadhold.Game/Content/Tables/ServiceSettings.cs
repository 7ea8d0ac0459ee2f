namespace Roadhold.Game.Content.Tables;

/// <summary>
/// Values of the application's settings when "settings.json" in the data folder does not give them.
/// The advert account's game id and the privacy page are settings, not constants in code.
/// </summary>
public static class ServiceSettings
{
    public const string Key_adServiceAppId = "adServiceAppId";
    public const string Key_privacyPolicyUrl = "privacyPolicyUrl";
    public const string Key_adsAvailable = "ads.available";

    public static readonly IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [Key_adServiceAppId] = "3904172",
        [Key_privacyPolicyUrl] = "https://roadhold.example/privacy",
        [Key_adsAvailable] = "true",
    };
}
