/*
 * Checks that a ScratchPreferences laid over a MemoryPreferences store reads the store's values
 * while its own writes, deletions and saves stay out of that store.
 */
using Roadhold.Engine.Services;

namespace Roadhold.Engine.Tests.Services;

public class ScratchPreferencesTests
{
    [Fact]
    public void ReadsThroughButKeepsWritesAndDeletesAwayFromTheStore()
    {
        var store = new MemoryPreferences();
        store.SetInt("UserCurrentWave", 7);
        store.SetString("UserVehicle", "Vehicle4000SmallCar");
        var scratch = new ScratchPreferences(store);

        Assert.Equal(7, scratch.GetInt("UserCurrentWave"));
        scratch.SetInt("UserCurrentWave", 44);
        scratch.DeleteKey("UserVehicle");
        // Saving the scratch layer must not save the store, whose SaveCount has to stay 0.
        scratch.Save();

        Assert.Equal(44, scratch.GetInt("UserCurrentWave"));
        Assert.False(scratch.HasKey("UserVehicle"));
        Assert.Equal("empty", scratch.GetString("UserVehicle", "empty"));
        Assert.Equal(7, store.GetInt("UserCurrentWave"));
        Assert.Equal("Vehicle4000SmallCar", store.GetString("UserVehicle"));
        Assert.Equal(0, store.SaveCount);

        // DeleteAll must also hide the store's 7, or dropping only the scratch 44 would let the
        // key show through again.
        scratch.DeleteAll();
        Assert.False(scratch.HasKey("UserCurrentWave"));
        Assert.True(store.HasKey("UserCurrentWave"));
    }
}
