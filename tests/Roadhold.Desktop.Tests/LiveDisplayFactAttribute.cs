namespace Roadhold.Desktop.Tests;

/// <summary>
/// A test that plays the running program on a display of its own with xdotool (and records its sound when
/// <paramref name="withSound"/>): skipped, naming what is missing, outside CI.
/// </summary>
public sealed class LiveDisplayFactAttribute : FactAttribute
{
    public const string Packages = "xvfb xdotool";

    public const string SoundPackages = "pulseaudio pulseaudio-utils";

    public LiveDisplayFactAttribute(bool withSound = false) =>
        Skip = RequiredTools.SkipReason(Packages, "Xvfb", "xdotool") ?? (withSound ? RequiredTools.SkipReason(SoundPackages, "pulseaudio", "parec") : null);
}
