/*
 * Checks the preferences file by saving with one JsonFilePreferences and reading with a new one on
 * the same folder, since a new instance knows only what reached the disk. A save keeps the
 * previous main file as .bak; a load that cannot read the main file moves it aside under a
 * timestamped name and turns to the backup. WriteTwoGenerations sets up that state and
 * ReadBackupMoney looks into the backup. Inside a batch, saves are held back until the outermost
 * one ends.
 */
using System.Text;
using Roadhold.Engine.Services;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Services;

public class JsonFilePreferencesTests
{
    [Fact]
    public void ValuesKeepTheirTypeAcrossInstances()
    {
        using var dir = new TempFolder();
        var first = new JsonFilePreferences(dir.Path);
        first.SetInt("money", -2147483648);
        first.SetFloat("volume", 0.1f);
        first.SetString("name", "quote \" slash \\ newline \n ünï");
        first.SetString("gone", "x");
        first.SetInt("cleared", 1);
        first.Save();
        // The key is deleted after it was saved once, so the second save must take it out of the
        // file and not just out of memory.
        first.DeleteKey("gone");
        first.Save();

        using var log = new LogCapture();
        var second = new JsonFilePreferences(dir.Path);
        Assert.Equal(-2147483648, second.GetInt("money"));
        Assert.Equal(0.1f, second.GetFloat("volume"));
        Assert.Equal("quote \" slash \\ newline \n ünï", second.GetString("name"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(7, second.GetInt("missing", 7));

        // A string stays a string in the file: reading it as an int gives the default and says so.
        Assert.Equal(5, second.GetInt("name", 5));
        // An int is not converted to a float even though it could be: the stored type must match,
        // or the caller gets its default and a warning.
        Assert.Equal(2.5f, second.GetFloat("money", 2.5f));
        Assert.True(log.Has(LogLevel.Warn, "'name'"));
        Assert.True(log.Has(LogLevel.Warn, "'money'"));
        // Reading with the wrong type is the caller's mistake, not damage, so the file must not be
        // set aside.
        Assert.Empty(dir.Matching("*corrupt*"));

        second.DeleteAll();
        second.Save();
        Assert.False(new JsonFilePreferences(dir.Path).HasKey("money"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsRoundTripBitForBit(float value)
    {
        using var dir = new TempFolder();
        var prefs = new JsonFilePreferences(dir.Path);
        prefs.SetFloat("f", value);
        prefs.Save();

        // The default of 42 matches none of the cases, so a value lost on the way cannot pass as a
        // good one.
        var read = new JsonFilePreferences(dir.Path).GetFloat("f", 42f);
        // Bits are compared because 0 and -0 are equal as floats, and a lost sign would go
        // unnoticed. NaN and infinity are among the cases because JSON has no number form for
        // them.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("garbled")]
    [InlineData("wrong value type")]
    [InlineData("other format")]
    public void BadFileFallsBackToTheBackupAndIsKeptAside(string kind)
    {
        using var dir = new TempFolder();
        var main = dir.File(JsonFilePreferences.FileName);
        WriteTwoGenerations(dir.Path);
        var whole = File.ReadAllBytes(main);
        // The last two are well-formed JSON: one gives text where an int belongs, the other a
        // format number other than 1. Parsing alone is therefore not enough to accept a file.
        var bad = kind switch
        {
            "truncated" => whole[..(whole.Length / 2)],
            "empty" => [],
            "garbled" => [0xff, 0xfe, 0x00, 0x7b, 0x22],
            "wrong value type" => Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{\"money\":{\"int\":\"lots\"}}}"),
            _ => Encoding.UTF8.GetBytes("{\"format\":2,\"values\":{}}"),
        };
        File.WriteAllBytes(main, bad);

        using var log = new LogCapture();
        var prefs = new JsonFilePreferences(dir.Path);
        // The main file held 2 and the backup 1, so reading 1 shows the value came from the
        // backup.
        Assert.Equal(1, prefs.GetInt("money"));
        Assert.True(log.Has(LogLevel.Error, main));
        // The bad file is renamed as soon as it is loaded, before any save, and its bytes are kept
        // exactly.
        var aside = Assert.Single(dir.Matching("preferences.json.corrupt-*"));
        Assert.Matches(@"\.corrupt-\d{8}-\d{6}$", aside);
        Assert.Equal(bad, File.ReadAllBytes(aside));

        // Saving writes a new main file and leaves both the evidence and the backup alone.
        prefs.SetInt("level", 3);
        prefs.Save();
        Assert.Equal(bad, File.ReadAllBytes(aside));
        var reloaded = new JsonFilePreferences(dir.Path);
        Assert.Equal((1, 3), (reloaded.GetInt("money"), reloaded.GetInt("level")));
        Assert.Equal(1, ReadBackupMoney(dir));
    }

    [Fact]
    public void BothFilesBadStartsEmptyAndKeepsBoth()
    {
        using var dir = new TempFolder();
        WriteTwoGenerations(dir.Path);
        var main = dir.File(JsonFilePreferences.FileName);
        File.WriteAllText(main, "{\"format\":1,\"val");
        File.WriteAllText(main + ".bak", "not json at all");

        using var log = new LogCapture();
        var prefs = new JsonFilePreferences(dir.Path);
        Assert.False(prefs.HasKey("money"));
        Assert.True(log.Has(LogLevel.Error, main + ".bak"));

        prefs.SetInt("money", 9);
        prefs.Save();
        // The second save turns the first one's file into a new backup at the name where the bad
        // one stood, so the bad backup must already have been moved aside to survive.
        prefs.SetInt("money", 10);
        prefs.Save();

        Assert.Equal("{\"format\":1,\"val", File.ReadAllText(Assert.Single(dir.Matching("preferences.json.corrupt-*"))));
        Assert.Equal("not json at all", File.ReadAllText(Assert.Single(dir.Matching("preferences.json.bak.corrupt-*"))));
        Assert.Equal(10, new JsonFilePreferences(dir.Path).GetInt("money"));
    }

    [Fact]
    public void SecondCorruptionInTheSameSecondDoesNotReplaceTheFirst()
    {
        using var dir = new TempFolder();
        // A fixed clock makes both files ask for the same timestamped name, so the second has to
        // take the suffix -2 instead of overwriting the first.
        var clock = () => new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);
        var main = dir.File(JsonFilePreferences.FileName);
        File.WriteAllText(main, "first");
        // Constructing the store is enough: it loads the file at once, finds it bad and moves it
        // aside, which frees the main name for the next write.
        _ = new JsonFilePreferences(dir.Path, clock);
        File.WriteAllText(main, "second");
        _ = new JsonFilePreferences(dir.Path, clock);

        Assert.Equal("first", File.ReadAllText(main + ".corrupt-20260304-050607"));
        Assert.Equal("second", File.ReadAllText(main + ".corrupt-20260304-050607-2"));
    }

    [Fact]
    public void SavesInsideABatchWaitForTheOutermostBatchAndThenWriteOnce()
    {
        using var dir = new TempFolder();
        var prefs = new JsonFilePreferences(dir.Path);
        prefs.SetInt("money", 1);
        prefs.Save();
        var main = dir.File(JsonFilePreferences.FileName);

        using (prefs.Batch())
        {
            prefs.SetInt("money", 2);
            prefs.Save();
            using (prefs.Batch())
            {
                prefs.SetInt("crystal", 3);
                prefs.Save();
            }

            // The inner batch has ended but the outer one is still open, so the disk must still
            // show the state from before both.
            Assert.Equal(1, new JsonFilePreferences(dir.Path).GetInt("money", -1));
            Assert.False(new JsonFilePreferences(dir.Path).HasKey("crystal"));
        }

        var saved = new JsonFilePreferences(dir.Path);
        Assert.Equal((2, 3), (saved.GetInt("money", -1), saved.GetInt("crystal", -1)));

        // One write for the whole batch: the backup holds the state before it.
        Assert.Equal(1, ReadBackupMoney(dir));
        Assert.True(File.Exists(main));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ABatchSavesOnceWhenASaveWasAskedForInsideItAndNotOtherwise(bool asked, int expectedSaves)
    {
        var prefs = new MemoryPreferences();
        using (prefs.Batch())
        {
            prefs.SetInt("a", 1);
            if (asked)
            {
                prefs.Save();
                prefs.Save();
            }
        }

        Assert.Equal(expectedSaves, prefs.SaveCount);
        // The using has already closed the batch, so one more EndBatch has nothing to end and must
        // throw.
        Assert.Throws<InvalidOperationException>(prefs.EndBatch);
    }

    // Leaves money = 2 in the main file and money = 1 in the backup.
    private static void WriteTwoGenerations(string folder)
    {
        var prefs = new JsonFilePreferences(folder);
        prefs.SetInt("money", 1);
        // With no earlier file there is nothing to back up here; the next save turns this state
        // into the backup.
        prefs.Save();
        prefs.SetInt("money", 2);
        prefs.Save();
    }

    private static int ReadBackupMoney(TempFolder dir)
    {
        using var only = new TempFolder();
        // The backup is copied under the main name into an empty folder, so the store reads it as
        // its main file and has no other to fall back on. A result of -1 means the value could not
        // be read.
        File.Copy(dir.File(JsonFilePreferences.FileName + ".bak"), only.File(JsonFilePreferences.FileName));
        return new JsonFilePreferences(only.Path).GetInt("money", -1);
    }
}
