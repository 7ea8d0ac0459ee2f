/*
 * Runs the same null check against the memory, file and scratch stores through IPreferences, so
 * that a test using one of them meets the rule the others keep.
 */
using Roadhold.Engine.Services;

namespace Roadhold.Engine.Tests.Services;

/// <summary>What every preferences store must do alike, so a test store behaves as the real one.</summary>
public class PreferenceStoresTests
{
    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    [InlineData("scratch")]
    public void ANullStringIsRefusedAtTheWriteAndTheStoreStillReads(string kind)
    {
        using var dir = new TempFolder();
        IPreferences prefs = kind switch
        {
            "memory" => new MemoryPreferences(),
            "file" => new JsonFilePreferences(dir.Path),
            _ => new ScratchPreferences(new MemoryPreferences()),
        };
        prefs.SetString("UserVehicle", "Vehicle4000SmallCar");

        // The refusal has to come before anything is changed, because the earlier value must still
        // be readable afterwards.
        Assert.Throws<ArgumentNullException>(() => prefs.SetString("UserVehicle", null!));
        Assert.Equal("Vehicle4000SmallCar", prefs.GetString("UserVehicle"));
    }
}
