/*
 * Checks that DisplayProbe.HasDisplay wants a non-empty DISPLAY or WAYLAND_DISPLAY on Unix and
 * neither elsewhere, with Env standing in for the real environment.
 */
using Roadhold.Desktop.Startup;

namespace Roadhold.Desktop.Tests.Startup;

public class StartupTests
{
    /// <summary>
    /// For an unlisted key Array.Find returns the default tuple, whose Value is null, just like an
    /// unset variable.
    /// </summary>
    private static Func<string, string?> Env(params (string Key, string Value)[] vars) =>
        key => Array.Find(vars, v => v.Key == key).Value;

    [Theory]
    [InlineData(true, null, null, false)]
    [InlineData(true, "", "", false)]
    [InlineData(true, ":99", null, true)]
    [InlineData(true, null, "wayland-0", true)]
    [InlineData(false, null, null, true)]
    public void DisplayIsNeededOnlyOnUnixDesktops(bool unix, string? display, string? wayland, bool expected)
    {
        var env = Env(("DISPLAY", display!), ("WAYLAND_DISPLAY", wayland!));
        Assert.Equal(expected, DisplayProbe.HasDisplay(env, unix));
    }
}
