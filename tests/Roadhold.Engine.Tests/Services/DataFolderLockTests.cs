/*
 * Takes the data folder lock in real temporary folders and checks who may hold it together, what
 * an entry already at the lock's name does, and that disposing frees it. TryTake fails in two ways
 * that callers must keep apart: null means another run holds the folder, an exception means the
 * lock entry itself cannot be used.
 */
using Roadhold.Engine.Services;

namespace Roadhold.Engine.Tests.Services;

public class DataFolderLockTests
{
    // Two runs that look may share the folder; a run that saves shares it with nobody.
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void ASavingRunHoldsTheFolderAlone(bool firstSaves, bool secondSaves, bool bothRun)
    {
        using var dir = new TempFolder();
        using var first = DataFolderLock.TryTake(dir.Path, firstSaves);
        Assert.NotNull(first);

        // The first lock is held until the method ends, so this call competes with it; a saving
        // run after a looking one must get null.
        using var second = DataFolderLock.TryTake(dir.Path, secondSaves);

        Assert.Equal(bothRun, second != null);
    }

    [Fact]
    public void AFolderAtTheLockNameIsAnErrorNotAnotherCopy()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File(DataFolderLock.FileName));

        Assert.ThrowsAny<Exception>(() => DataFolderLock.TryTake(dir.Path, exclusive: true));
    }

    [Fact]
    public void ALinkPlantedAtTheLockNameIsReplacedNotFollowed()
    {
        using var dir = new TempFolder();
        using var outside = new TempFolder();
        var victim = outside.File("nologin");
        File.CreateSymbolicLink(dir.File(DataFolderLock.FileName), victim);

        using var held = DataFolderLock.TryTake(dir.Path, exclusive: true);

        Assert.NotNull(held);
        // The link's target did not exist beforehand, so creating the lock file through the link
        // would make it appear here.
        Assert.False(File.Exists(victim));
        Assert.Null(new FileInfo(dir.File(DataFolderLock.FileName)).LinkTarget);
    }

    [Fact]
    public void TheLockIsFreeAgainOnceItsHolderLetsGo()
    {
        using var dir = new TempFolder();
        DataFolderLock.TryTake(dir.Path, exclusive: true)!.Dispose();

        using var again = DataFolderLock.TryTake(dir.Path, exclusive: true);

        Assert.NotNull(again);
    }
}
