/*
 * Turns the argument list into a filled DesktopOptions or a single error message, and can print
 * that message with the usage. Parse walks the list once: each switch case fetches its value
 * through the local Value(), which may move the loop index on, and passes it to a checking helper.
 * Value() and the helpers share one error string, and a helper that finds it already set leaves it
 * alone, so the first failure is the one reported. Rules that join several flags run after the
 * loop, when all of them are known.
 */
using System.Globalization;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core.Developer;
using Roadhold.Game.Progress;

namespace Roadhold.Desktop.Startup;

/// <summary>Parses the program's flags. An unknown flag or a bad value is an error, never ignored.</summary>
public static class CommandLine
{
    /// <summary>The window's own minimum: a smaller size asked for would not be honoured.</summary>
    public const int MinWidth = Window.GameWindow.MinWidth;

    public const int MinHeight = Window.GameWindow.MinHeight;

    /// <summary>The largest window asked for by flags: 8K. Past it the window system fails or the process crashes.</summary>
    public const int MaxWidth = 7680;

    public const int MaxHeight = 4320;

    /// <summary>
    /// The limits, defaults and names in this text are typed by hand, not built from the constants
    /// or checks, so a change to a flag or range in Parse needs the same change here.
    /// </summary>
    public const string Usage = """
        Usage: roadhold [options]

          --data-dir DIR     folder for settings, progress, log, screenshots, start-up cache
                             (default: $XDG_DATA_HOME/roadhold or ~/.local/share/roadhold)
          --seed N           seed of the game's random numbers
          --trace            write trace lines to the log
          --width W          window width in pixels (default 1280, at most the screen's)
          --height H         window height in pixels (default 720, at most the screen's)
          --fullscreen       borderless window over the whole screen (F11 toggles)
          --frames N         run N frames, then exit
          --frame-ms N       step the game N ms (1 to 100) every frame instead of the
                             frame's real time, so a picture shows a set moment (developer)
          --screenshot FILE  save the last frame to FILE as PNG (FILE ends in .png)
          --scene NAME       show a level scene (Level_0 ... Level_14) after the main scene
          --wave W           the wave that --scene is laid out for (default 0; needs --scene)
          --render-check     load the renderer's check scene (developer);
                             --render-check=units, =zombies, =effects or =battle: a model lineup
          --menu-panel NAME  press the menu button NAME at start (Setting, Exit,
                             Achievement, game-go ...; Unit/unit-buy then presses
                             a shop button; developer)
          --play-all-levels  developer harness: plays waves 0 to 44 by itself, 10 s each
                             (overwrites the stored progress; use a spare --data-dir)
          --hud STATE        play wave 3 and hold the HUD at start, cooldown, exit,
                             win, fail or rush (developer; writes the progress)
          --help             show this text
        """;

    /// <summary>The options, or the reason the arguments are refused.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        // Kept apart from the wave number because 0 is a legal wave: --wave 0 without --scene must
        // still be refused.
        var waveGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first equals sign: --seed=5 becomes --seed with inline 5, and
            // --data-dir=a=b keeps a=b as its value. With eq > 2 a nameless --=x stays whole and
            // ends as an unknown option. An empty value, as in --seed=, gives an empty inline, not
            // null.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            string? error = null;
            // Takes the inline value if there is one, else consumes the next argument by stepping
            // i, so a case must call it only once. The next argument is taken even if it starts
            // with a dash, which is what lets --seed -5 work.
            string Value()
            {
                if (inline != null)
                {
                    return inline;
                }

                if (i + 1 >= args.Count)
                {
                    error = $"{arg} needs a value";
                    // Only a filler: error is set by now, so the helpers skip their checks and the
                    // loop returns the message.
                    return "";
                }

                return args[++i];
            }

            // Cases for plain switches set this to false, which is how --trace=1 gets refused
            // after the switch.
            var takesValue = true;
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad argument later in the list still fails.
                    o.Help = true;
                    takesValue = false;
                    break;
                case "--trace":
                    o.Trace = true;
                    takesValue = false;
                    break;
                case "--fullscreen":
                    o.Fullscreen = true;
                    takesValue = false;
                    break;
                case "--play-all-levels":
                    o.PlayAllLevels = true;
                    takesValue = false;
                    break;
                case "--render-check":
                    o.RenderCheck = true;
                    o.RenderCheckMode = inline;
                    // The value is optional and read only from the inline form. In --render-check
                    // units the second word is left for the next round, where it fails as an
                    // unexpected argument.
                    takesValue = inline != null;
                    if (inline != null && !Checks.ModelLineups.IsMode(inline))
                    {
                        error = $"--render-check shows units, zombies, effects or battle, not '{inline}'";
                    }

                    break;
                case "--data-dir":
                    o.DataDir = NonEmpty(arg, Value(), ref error);
                    break;
                case "--seed":
                    // The lowest int as minimum means negative seeds are accepted.
                    o.Seed = Int(arg, Value(), int.MinValue, ref error);
                    break;
                case "--width":
                    o.Width = Int(arg, Value(), MinWidth, ref error, MaxWidth);
                    o.SizeGiven = true;
                    break;
                case "--height":
                    o.Height = Int(arg, Value(), MinHeight, ref error, MaxHeight);
                    o.SizeGiven = true;
                    break;
                case "--frames":
                    o.Frames = Int(arg, Value(), 1, ref error);
                    break;
                case "--frame-ms":
                    o.FrameMs = Int(arg, Value(), 1, ref error, 100);
                    break;
                case "--screenshot":
                    // The empty check runs first, so a blank name is reported as a missing value
                    // and not as a wrong ending.
                    o.Screenshot = Png(arg, NonEmpty(arg, Value(), ref error), ref error);
                    break;
                case "--scene":
                    o.Scene = LevelScene(NonEmpty(arg, Value(), ref error), ref error);
                    break;
                case "--hud":
                    o.Hud = Value();
                    // The right side runs only while error is null, so a missing value keeps its
                    // own message; a known state yields null and leaves no error.
                    error ??= Roadhold.Game.Core.Developer.HudPreview.IsState(o.Hud) ? null : $"--hud shows {string.Join(", ", Roadhold.Game.Core.Developer.HudPreview.States)}, not '{o.Hud}'";
                    break;
                case "--menu-panel":
                    o.MenuPanel = NonEmpty(arg, Value(), ref error);
                    break;
                case "--wave":
                    o.Wave = Int(arg, Value(), 0, ref error);
                    waveGiven = true;
                    break;
                default:
                    return CommandLineResult.Fail(arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument '{arg}'");
            }

            // Tests for null, not for empty, so --trace= is refused as well.
            if (!takesValue && inline != null)
            {
                error = $"{arg} takes no value";
            }

            if (error != null)
            {
                return CommandLineResult.Fail(error);
            }
        }

        // Checked after the loop so that the order of the flags does not matter.
        if (o.PlayAllLevels && (o.Scene != null || o.RenderCheck || o.MenuPanel != null))
        {
            return CommandLineResult.Fail("--play-all-levels plays the game itself: it takes no --scene, --render-check or --menu-panel");
        }

        if (waveGiven && o.Scene == null)
        {
            return CommandLineResult.Fail("--wave needs --scene: it lays out the scene that --scene shows");
        }

        return CommandLineResult.Ok(o);
    }

    /// <summary>Prints why the arguments are refused and the usage; returns the exit status for it.</summary>
    public static int Refuse(string error)
    {
        Console.Error.WriteLine("roadhold: " + error);
        Console.Error.WriteLine(Usage);
        return ExitCodes.BadArguments;
    }

    private static string NonEmpty(string flag, string value, ref string? error)
    {
        // Blanks alone count as empty, but a value that passes is returned untrimmed.
        if (error == null && string.IsNullOrWhiteSpace(value))
        {
            error = $"{flag} needs a value";
        }

        return value;
    }

    // The screenshot is written as PNG only, so its name must say so.
    private static string Png(string flag, string value, ref string? error)
    {
        if (error == null && !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            error = $"{flag} writes PNG only: the file name must end in .png, not '{value}'";
        }

        return value;
    }

    // Only level scenes can be shown on their own; the main scene is always there.
    private static string LevelScene(string value, ref string? error)
    {
        if (error != null)
        {
            return value;
        }

        // The whole name must match, case included: level_3 is not Level_3.
        for (var i = 0; i < LevelScenes.Count; i++)
        {
            if (value == LevelScenes.NameOf(i))
            {
                return value;
            }
        }

        var levels = $"{LevelScenes.NameOf(0)} ... {LevelScenes.NameOf(LevelScenes.Count - 1)}";
        // A name with the level prefix gets told that no such level exists; any other name gets
        // told what kind of scene the flag takes.
        error = value.StartsWith(UserSetting.Level_scene_name_prefix, StringComparison.Ordinal)
            ? $"there is no scene named '{value}' (the level scenes are {levels})"
            : $"--scene shows a level scene ({levels}), not '{value}'";
        return value;
    }

    private static int Int(string flag, string value, int min, ref string? error, int max = int.MaxValue)
    {
        if (error != null)
        {
            return 0;
        }

        // Only digits with an optional leading sign pass, whatever the machine's culture: 1.5,
        // 1,000 and 0x10 fail, and so does a number too large for an int.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            error = $"{flag} needs a whole number, not '{value}'";
            return 0;
        }

        // Both bounds are themselves allowed: --frame-ms accepts 1 and 100 and refuses 0 and 101.
        if (n < min)
        {
            error = $"{flag} must be at least {min}";
        }
        else if (n > max)
        {
            error = $"{flag} must be at most {max}";
        }

        // A number out of range is still returned, but error is set, so Parse drops the options.
        return n;
    }
}
