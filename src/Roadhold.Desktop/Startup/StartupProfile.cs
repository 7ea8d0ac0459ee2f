using System.Runtime;
using System.Security.Cryptography;
using Roadhold.Engine;
using Roadhold.Engine.Services;

namespace Roadhold.Desktop.Startup;

/// <summary>
/// The runtime's list of the methods a start compiles. Most of a start is the JIT compiling the boot, the
/// first step and the first draw; the runtime keeps that list in a file and, on every later start,
/// compiles them on spare cores ahead of need. The runtime opens its file itself, following links and
/// waiting on a FIFO, so it never gets the kept list: it gets a copy under a fresh name in a folder of the
/// game's own, looked over first, and the list it writes at the end is renamed over the kept one.
/// </summary>
public sealed class StartupProfile
{
    public const string FolderName = "jit";

    public const string FileName = "startup.jitprofile";

    private const string RunPrefix = "startup.";
    private const string RunSuffix = ".run.jitprofile";

    private readonly string kept;
    private readonly string run;

    private StartupProfile(string kept, string run)
    {
        this.kept = kept;
        this.run = run;
    }

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, FolderName);

    public static string FilePath(string dataFolder) => Path.Combine(Folder(dataFolder), FileName);

    /// <summary>
    /// Hands the runtime this run's copy of the list once whatever stands in the way (a link, a FIFO, a
    /// file at the folder's name) is moved aside, each with one error; a list that is missing or damaged
    /// is only slower. Null, and no list this run, without a usable folder. Only for a run that holds the
    /// data folder alone.
    /// </summary>
    public static StartupProfile? Start(string dataFolder)
    {
        var folder = Folder(dataFolder);
        var kept = FilePath(dataFolder);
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
                return null;
            }

            Directory.CreateDirectory(folder);

            // A folder at the list's name is left: it can be neither read nor written, nor lead anywhere.
            if (!Clear(kept, EntryKind.File, EntryKind.Directory))
            {
                return null;
            }

            RemoveRunCopies(folder);
            var run = Path.Combine(folder, RunPrefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6)) + RunSuffix);
            if (SafeFiles.Kind(kept) == EntryKind.File && SafeFiles.ReadAll(kept) is { } list)
            {
                using var copy = new FileStream(run, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                copy.Write(list);
            }

            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(Path.GetFileName(run));
            return new StartupProfile(kept, run);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"StartupProfile: no start-up list this run ({e.Message})");
            return null;
        }
    }

    /// <summary>Has the runtime write this run's list now, and keeps it in place of the old one.</summary>
    public void Finish()
    {
        ProfileOptimization.StartProfile(null);
        try
        {
            if (SafeFiles.Kind(run) == EntryKind.File)
            {
                File.Move(run, kept, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"StartupProfile: this run's start-up list is not kept ({e.Message})");
            TryDelete(run);
        }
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

    // Copies a killed run left behind; whatever stands at such a name is only removed, never opened.
    private static void RemoveRunCopies(string folder)
    {
        foreach (var left in Directory.EnumerateFileSystemEntries(folder, RunPrefix + "*" + RunSuffix))
        {
            if (SafeFiles.Kind(left) != EntryKind.Directory)
            {
                TryDelete(left);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"StartupProfile: '{path}' was not removed ({e.Message})");
        }
    }
}
