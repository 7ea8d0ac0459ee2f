/*
 * Plants a symbolic link or a FIFO where a store expects its own file, then lets the real store
 * open it through Append or Open. The store must neither write through the link nor wait on the
 * FIFO, and must report the problem exactly once. Some stores log that error, while the log sink
 * and the folder lock hand the text back in Replaced; the helpers return it, and the tests accept
 * either route. Release frees an opener that did get stuck, so that a failing test can still end.
 */
using Roadhold.Engine.Services;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Services;

/// <summary>Links and FIFOs planted at the names of the data folder's files, met by the real stores.</summary>
public class PlantedEntriesTests
{
    // Long enough for any machine; only a store that waits on a FIFO ever reaches it.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(FileAnalytics.EventsFileName)]
    [InlineData("roadhold.log")]
    public void AnAppendThroughALinkGoesToAFreshFileAndTheLinkIsMovedAside(string name)
    {
        using var dir = new TempFolder();
        using var outside = new TempFolder();
        var victim = outside.File("victim");
        File.WriteAllText(victim, "keep me");
        var path = dir.File(name);
        File.CreateSymbolicLink(path, victim);
        using var log = new LogCapture();

        // The first append meets the link and has to move it away; the second finds a regular file
        // and must add to it, which makes two lines.
        var replaced = Append(dir.Path, name, "line one");
        Append(dir.Path, name, "line two");

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(EntryKind.File, SafeFiles.Kind(path));
        Assert.Equal(2, File.ReadAllLines(path).Length);
        var aside = Assert.Single(dir.Matching(name + ".corrupt-*"));
        // The link itself was renamed, with its target unchanged, not the file it points to.
        Assert.Equal(victim, new FileInfo(aside).LinkTarget);
        var said = replaced ?? Assert.Single(log.Sink.Lines, l => l.Level == LogLevel.Error).Line;
        Assert.Contains("symbolic link", said, StringComparison.Ordinal);
        Assert.Contains(aside, said, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(JsonFilePreferences.FileName)]
    [InlineData(SettingsFile.FileName)]
    [InlineData(FileAnalytics.InstallIdFileName)]
    [InlineData(FileAnalytics.EventsFileName)]
    [InlineData("roadhold.log")]
    [InlineData(DataFolderLock.FileName)]
    public async Task AFifoAtAFilesNameIsRefusedWithOneErrorAndNeverWaitedOn(string name)
    {
        using var dir = new TempFolder();
        var path = dir.File(name);
        MakeFifo(path);
        using var log = new LogCapture();

        // Opening a FIFO for reading normally blocks until a writer comes, so the store runs on
        // another thread where the guard can give up on it.
        var opened = Task.Run(() => Open(dir.Path, name));
        string? replaced;
        try
        {
            Assert.True(await Task.WhenAny(opened, Task.Delay(HangGuard)) == opened, $"waited on the FIFO at {name}");
            // Awaiting the finished task also rethrows whatever the store threw, so an exception
            // fails the test.
            replaced = await opened;
        }
        finally
        {
            // In the finally block so that a stuck thread is freed before the temporary folder is
            // deleted, even when the guard has run out.
            Release(path);
        }

        var errors = log.Sink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();
        // Adding the returned text to the logged errors lets one check cover both routes, and a
        // store that reported both ways would fail it.
        if (replaced != null)
        {
            errors.Add(replaced);
        }

        Assert.Contains("FIFO", Assert.Single(errors), StringComparison.Ordinal);
        // The names not listed are created as part of opening, so a regular file must already
        // stand where the FIFO was.
        var expected = name switch
        {
            SettingsFile.FileName => EntryKind.Fifo, // only ever read: left as it is
            JsonFilePreferences.FileName => EntryKind.Missing, // moved aside; the next save writes it
            _ => EntryKind.File,
        };
        Assert.Equal(expected, SafeFiles.Kind(path));
    }

    private static string? Append(string folder, string name, string line)
    {
        if (name == FileAnalytics.EventsFileName)
        {
            new FileAnalytics(folder).CustomEvent(line, new Dictionary<string, object>());
            return null;
        }

        using var sink = new FileLogSink(Path.Combine(folder, name));
        sink.Write(LogLevel.Warn, line);
        // The message is read before the using closes the sink, and the file is closed by the time
        // the caller reads its lines.
        return sink.Replaced;
    }

    // Opens the named file as the game does; what the store reports instead of logging, if anything.
    private static string? Open(string folder, string name)
    {
        switch (name)
        {
            case JsonFilePreferences.FileName:
                _ = new JsonFilePreferences(folder);
                return null;
            case SettingsFile.FileName:
                _ = SettingsFile.Load(folder, new Dictionary<string, string>());
                return null;
            case FileAnalytics.InstallIdFileName:
                _ = new FileAnalytics(folder);
                return null;
            case DataFolderLock.FileName:
                using (var held = DataFolderLock.TryTake(folder, exclusive: false))
                {
                    // A refused lock gives null here, which the caller then sees as a missing
                    // error.
                    return held?.Replaced;
                }

            default:
                return Append(folder, name, "line");
        }
    }

    private static void MakeFifo(string path)
    {
        // .NET has no method for making a FIFO, so the system's mkfifo command does it; a failure
        // stops the test before it can pass on an absent entry.
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    // Opens the FIFO both ways, which never waits, so an opener stuck on it comes free.
    private static void Release(string path)
    {
        // The store may already have renamed the FIFO, so the trailing * also finds it under its
        // .corrupt- name.
        foreach (var fifo in Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + "*"))
        {
            if (SafeFiles.Kind(fifo) == EntryKind.Fifo)
            {
                using var both = new FileStream(fifo, FileMode.Open, FileAccess.ReadWrite);
            }
        }
    }
}
