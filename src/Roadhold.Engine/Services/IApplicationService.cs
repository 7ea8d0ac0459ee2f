using Roadhold.Engine.Logging;

namespace Roadhold.Engine.Services;

/// <summary>The application around the game: quitting and opening web pages.</summary>
public interface IApplicationService
{
    bool QuitRequested { get; }

    void Quit();

    /// <summary>Opens an absolute http or https address in the system browser; anything else is refused.</summary>
    bool OpenUrl(string url);
}

/// <summary>For tests: records what was asked.</summary>
public sealed class RecordingApplication : IApplicationService
{
    private readonly List<string> opened = [];

    public bool QuitRequested { get; private set; }

    public IReadOnlyList<string> Opened => opened;

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebAddress(url))
        {
            Log.Warn($"Refused to open '{LogText.Short(url)}': only absolute http or https addresses are opened");
            return false;
        }

        opened.Add(url);
        return true;
    }
}

/// <summary>Which addresses may be handed to the system browser.</summary>
public static class UrlPolicy
{
    public static bool IsWebAddress(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && !HasControlCharacter(url)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    // Uri quietly drops some control characters; an address holding one is refused instead.
    private static bool HasControlCharacter(string url)
    {
        foreach (var c in url)
        {
            if (char.IsControl(c))
            {
                return true;
            }
        }

        return false;
    }
}
