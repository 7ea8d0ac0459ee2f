/*
 * Pins down what CommandLine.Parse accepts and the exact words with which it refuses. A result
 * carries either Options or an Error, the other being null, so the tests check both sides. The
 * first test reads flags with their values apart and joined by "=", the second fixes the defaults,
 * and the theory pairs each bad command line with its whole message, which makes a change of
 * wording a failing test.
 */
using Roadhold.Desktop.Startup;

namespace Roadhold.Desktop.Tests.Startup;

public class CommandLineTests
{
    [Fact]
    public void ReadsEveryFlagInBothSpellings()
    {
        // The two spellings are mixed on purpose in one call: the joined form also carries a
        // negative number (--seed=-7), and shot.PNG shows that the extension check ignores case.
        var r = CommandLine.Parse([
            "--data-dir", "/tmp/d", "--seed=-7", "--trace", "--width", "1600", "--height=900", "--fullscreen",
            "--frames", "240", "--screenshot", "shot.PNG", "--scene", "Level_3", "--wave", "13", "--render-check",
        ]);

        var o = Assert.IsType<DesktopOptions>(r.Options);
        Assert.Null(r.Error);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.True(o.Trace && o.Fullscreen && o.RenderCheck && !o.Help);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.True(o.SizeGiven);
        Assert.Equal(240, o.Frames);
        Assert.Equal("shot.PNG", o.Screenshot);
        Assert.Equal("Level_3", o.Scene);
        Assert.Equal(13, o.Wave);
        // A bare --render-check sets the flag and leaves the mode null; only the joined form, as
        // in --render-check=zombies, names a mode.
        Assert.Null(o.RenderCheckMode);
        Assert.Equal("win", CommandLine.Parse(["--hud", "win"]).Options!.Hud);
        var lineup = CommandLine.Parse(["--render-check=zombies"]).Options!;
        Assert.True(lineup.RenderCheck);
        Assert.Equal("zombies", lineup.RenderCheckMode);
    }

    [Fact]
    public void DefaultsWhenNothingIsGiven()
    {
        var o = CommandLine.Parse([]).Options!;
        Assert.Equal((1280, 720), (o.Width, o.Height));
        // SizeGiven is what tells the default 1280x720 from a size the player asked for, even
        // where the numbers are equal.
        Assert.False(o.SizeGiven);
        Assert.Null(o.Seed);
        Assert.Null(o.Frames);
        Assert.Null(o.Scene);
        // Wave defaults to 0, not null as Seed, Frames and Scene do, so its value alone does not
        // tell whether --wave was given.
        Assert.Equal(0, o.Wave);
        Assert.False(o.Fullscreen || o.Trace || o.RenderCheck || o.PlayAllLevels);
        Assert.True(CommandLine.Parse(["--help"]).Options!.Help);
        // --frames may limit a --play-all-levels run, whereas --scene beside it is refused in the
        // theory below.
        Assert.True(CommandLine.Parse(["--play-all-levels", "--frames", "5"]).Options!.PlayAllLevels);
    }

    /// <summary>
    /// The first string is the expected message and the rest are the arguments. Limits are tested
    /// from just outside or far beyond: 639 against a least width of 640, 65536 against a greatest
    /// of 7680. A number too big for an int (99999999999) is reported as not whole, an empty value
    /// counts as missing, and scene names must match exactly, so Level_01 is not Level_1.
    /// </summary>
    [Theory]
    [InlineData("unknown option --colour", "--colour")]
    [InlineData("unexpected argument 'extra'", "extra")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--width needs a whole number, not '12.5'", "--width", "12.5")]
    [InlineData("--width must be at least 640", "--width", "639")]
    [InlineData("--height must be at least 360", "--height=0")]
    [InlineData("--frames must be at least 1", "--frames", "0")]
    [InlineData("--wave must be at least 0", "--wave", "-1")]
    [InlineData("--scene needs a value", "--scene", "")]
    [InlineData("--trace takes no value", "--trace=yes")]
    [InlineData("--render-check shows units, zombies, effects or battle, not 'cars'", "--render-check=cars")]
    [InlineData("--frames needs a whole number, not '99999999999'", "--frames", "99999999999")]
    [InlineData("--width must be at most 7680", "--width", "65536")]
    [InlineData("--height must be at most 4320", "--height=2147483647")]
    [InlineData("--screenshot writes PNG only: the file name must end in .png, not 'shot.jpg'", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot writes PNG only: the file name must end in .png, not 'shots/'", "--screenshot", "shots/")]
    [InlineData("--scene shows a level scene (Level_0 ... Level_14), not 'Main'", "--scene", "Main")]
    [InlineData("there is no scene named 'Level_15' (the level scenes are Level_0 ... Level_14)", "--scene", "Level_15")]
    [InlineData("there is no scene named 'Level_01' (the level scenes are Level_0 ... Level_14)", "--scene", "Level_01")]
    [InlineData("--wave needs --scene: it lays out the scene that --scene shows", "--wave", "4")]
    [InlineData("--hud shows start, cooldown, exit, win, fail, rush, not 'menu'", "--hud", "menu")]
    [InlineData("--hud needs a value", "--hud")]
    [InlineData("--play-all-levels takes no value", "--play-all-levels=1")]
    [InlineData("--play-all-levels plays the game itself: it takes no --scene, --render-check or --menu-panel", "--play-all-levels", "--scene", "Level_2")]
    public void RefusesBadArgumentsWithTheReason(string error, params string[] args)
    {
        var r = CommandLine.Parse(args);
        Assert.Null(r.Options);
        Assert.Equal(error, r.Error);
    }
}
