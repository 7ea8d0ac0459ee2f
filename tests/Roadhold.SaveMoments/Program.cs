using System.Diagnostics;
using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.SaveMoments;

// Plays the game headless over the real file store in a data folder: a won level (its result and its
// finish), back to the menu, a purchase in the unit shop and an achievement claim. After each moment it
// prints "moment NAME" and the watched values, and before each file write "save K FILE"; at the end
// "saves N", the number of writes made.
// With a kill point K above 0 the process kills itself just before the K-th write reaches its file name.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var killAt))
{
    Console.Error.WriteLine("usage: Roadhold.SaveMoments <data-folder> <kill-at-save, 0 for none>");
    return 2;
}

var saves = 0;
AtomicFile.BeforeCommit = path =>
{
    saves++;
    Console.Out.WriteLine("save " + saves.ToString(CultureInfo.InvariantCulture) + " " + Path.GetFileName(path));
    if (saves == killAt)
    {
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }
};

var services = WorldServices.CreateForDesktop(args[0], ServiceSettings.defaults, new HeadlessAdPresenter(), new SilentAudioBackend());
var play = new MomentPlay(new World(11, services));
play.Run();
Console.Out.WriteLine("saves " + saves.ToString(CultureInfo.InvariantCulture));
return 0;
