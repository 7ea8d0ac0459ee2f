using System.Runtime;
using Roadhold.Engine;
using Roadhold.Engine.Services;

namespace Roadhold.Desktop.Startup;

/// <summary>
/// The runtime's list of the methods a start compiles. Most of a start is the JIT compiling the boot, the
/// first step and the first draw; the runtime keeps that list in a file and, on every later start,
/// compiles them on spare cores ahead of need. The runtime opens the file itself, following links and
/// waiting on a FIFO, so it gets a folder of the game's own making, looked over before every start.
/// </summary>
public static class StartupProfile
{
    public const string FolderName = "jit";

    public const string FileName = "startup.jitprofile";

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, FolderName);

    public static string FilePath(string dataFolder) => Path.Combine(Folder(dataFolder), FileName);

    /// <summary>
    /// Hands the folder to the runtime once whatever stands in the way (a link, a FIFO, a file at the
    /// folder's name) is moved aside, each with one error; a list that is missing or damaged is only
    /// slower. Without a usable folder the run goes on with no list.
    /// </summary>
    public static void Start(string dataFolder)
    {
        var folder = Folder(dataFolder);
        var file = FilePath(dataFolder);
        try
        {
            // Where older builds kept the list: never written again, so it goes.
            var old = Path.Combine(dataFolder, FileName);
            if (SafeFiles.Kind(old) is not (EntryKind.Missing or EntryKind.Directory))
            {
                File.Delete(old);
            }

            if (!Clear(folder, EntryKind.Directory))
            {
                return;
            }

            Directory.CreateDirectory(folder);

            // A folder at the file's name is left: the runtime can neither read nor write it, nor be led anywhere by it.
            if (!Clear(file, EntryKind.File, EntryKind.Directory))
            {
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"StartupProfile: no start-up list this run ({e.Message})");
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    // True when the name is free or holds one of the kinds allowed; anything else is moved aside, with one error.
    private static bool Clear(string path, params EntryKind[] allowed)
    {
        var kind = SafeFiles.Kind(path);
        if (kind == EntryKind.Missing || Array.IndexOf(allowed, kind) >= 0)
        {
            return true;
        }

        var aside = AtomicFile.SetAside(path, DateTime.Now);
        if (aside != null)
        {
            Log.Error($"StartupProfile: '{path}' is {NotARegularFileException.Describe(kind)}, in the way of the start-up list; moved to '{aside}'");
        }

        return aside != null;
    }
}
