using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.UI;

namespace Roadhold.Game.Progress;

/// <summary>
/// The player's energy in a level: its maximum and refill grow with the wave, it refills once per second of
/// running game clock, and deploys spend it by the unit kind's cost.
/// </summary>
public class EnergySetting : Component
{
    public int maxEnergyInit;
    public float energyAddPerSecondInit;
    public float maxEnergyAddPerWave;
    public float energyAddAddPerWave;
    public float maxEnergyInitRatio;
    public EnergyDict[] energyCosts = [];

    public int maxEnergy;
    public float energyAddPerSecond;
    public float energy;

    private readonly Dictionary<string, int> allEnergyCosts = new(StringComparer.Ordinal);
    private UserSetting? userSetting;
    private float lastEnergyTickTime;

    /// <summary>Level-scene-loaded listener.</summary>
    public void onLevelSceneLoaded() => resetEnergy();

    /// <summary>An id with no row fails with the map's missing-key error.</summary>
    public int getEnergyCost(string unitId) => NameIdLookup.find(allEnergyCosts, unitId, "energy cost");

    /// <summary>Equal is enough.</summary>
    public bool isEnergyEnoughToSpawn(string unitId) => energy >= getEnergyCost(unitId);

    public void useEnergy(string unitId) => energy -= getEnergyCost(unitId);

    public void useEnergy(int amount) => energy -= amount;

    protected override void Start()
    {
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        allEnergyCosts.Clear();
        foreach (var row in energyCosts)
        {
            allEnergyCosts[row.nameId] = row.energy;
        }
    }

    protected override void Update()
    {
        if (GameManager.gameStatus != GameStatus.Running)
        {
            return;
        }

        // The tick time is the clock at the tick, so ticks drift to the first frame after each full second.
        if (GameManager.gameRunnigTime - lastEnergyTickTime > 1.0f)
        {
            lastEnergyTickTime = GameManager.gameRunnigTime;
            energy = Math.Min(energy + energyAddPerSecond, maxEnergy);
        }

        if (DebugUI.DEBUG && DebugUI.DEBUG_SET_DATA)
        {
            energy = maxEnergy;
        }
    }

    private void resetEnergy()
    {
        if (userSetting == null)
        {
            Log.Error("EnergySetting has no UserSetting; energy not reset");
            return;
        }

        float w = userSetting.getUserCurrentWave();
        maxEnergy = (int)(maxEnergyInit + (maxEnergyAddPerWave * w));
        energyAddPerSecond = energyAddPerSecondInit + (energyAddAddPerWave * w);
        energy = maxEnergyInitRatio * maxEnergy;
        lastEnergyTickTime = 0f;
        if (maxEnergy <= 0)
        {
            Log.Error($"EnergySetting resetEnergy: maxEnergy is {maxEnergy} at wave {w}; the energy bar stays empty and nothing can be deployed");
        }

        Log.Trace($"EnergySetting resetEnergy wave : {w}, maxEnergy : {maxEnergy}, energyAddPerSecond : {energyAddPerSecond}, energy : {energy}");
    }
}
