using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>
/// The spawner of the normal phase: queues what the probability strategy asks for and places queued zombies,
/// oldest first, as far as the zombie energy pays for them. The energy grows by a fixed step every second of
/// game clock and is only reset at the next level load.
/// </summary>
public class ZombieSpawner : EnemySpawner
{
    public Vector2 energyGain = ZombieSpawnEnergyAdder.energyGainPerTick;
    public float spawnEnergy;
    public float lastEnergyTime;
    public Dictionary<string, float>? energyCostCache;
    public StrategyProbability? probabilityStrategy;
    public ZombieSpawnStrategy? currentStrategy;
    public List<string> pendingNameIds = [];

    private readonly List<UnitBase> placed = [];

    public override void Init()
    {
        base.Init();
        spawnEnergy = 0;
        lastEnergyTime = 0;
        energyGain = ZombieSpawnEnergyAdder.energyGainPerTick;
        pendingNameIds.Clear();
        if (probabilityStrategy == null)
        {
            Log.Error($"{nameof(ZombieSpawner)} Init: no {nameof(StrategyProbability)}; no zombie will be queued");
            return;
        }

        probabilityStrategy.init();
        WaveBands.applyTo(probabilityStrategy, GameManager.currentWave);
        currentStrategy = probabilityStrategy;
    }

    /// <summary>
    /// Walks the queue from the oldest id and stops at the first one the energy cannot pay (first come, first
    /// served). An id that can never be paid or placed is dropped with an error; the queue loses the handled ids
    /// in one step. The list is reused by the next call.
    /// </summary>
    public override List<UnitBase> spawn()
    {
        placed.Clear();
        if (!readyToPlace())
        {
            return placed;
        }

        var handled = 0;
        for (; handled < pendingNameIds.Count; handled++)
        {
            var id = pendingNameIds[handled];
            if (!canPlace(id))
            {
                continue;
            }

            var cost = getZombieEnergyCost(id);
            if (cost == float.MaxValue)
            {
                Log.Error($"{nameof(ZombieSpawner)} nameId {id} has no zombie energy cost and can never be paid; dropped");
                continue;
            }

            if (cost > spawnEnergy)
            {
                break;
            }

            var unit = placeAtSpawnPoint(id);
            if (unit != null)
            {
                spawnEnergy -= cost;
                placed.Add(unit);
            }
        }

        if (handled > 0)
        {
            pendingNameIds.RemoveRange(0, handled);
        }

        return placed;
    }

    /// <summary>The zombie template's cost, looked up in the pool once per id for the run.</summary>
    public virtual float getZombieEnergyCost(string nameId)
    {
        energyCostCache ??= new(StringComparer.Ordinal);
        if (!energyCostCache.TryGetValue(nameId, out var cost))
        {
            cost = prefabPool!.zombieEnergyCost(nameId);
            energyCostCache[nameId] = cost;
        }

        return cost;
    }

    protected override void Start()
    {
        if (energyCostCache != null)
        {
            return;
        }

        energyCostCache = new(StringComparer.Ordinal);
        probabilityStrategy = RequirePeer<StrategyProbability>(Constants.Tag_ZombieSpawnStrategy);
        pendingNameIds = [];
    }

    protected override void Update()
    {
        if (GameManager.gameStatus != GameStatus.Running)
        {
            return;
        }

        var clock = GameManager.gameRunnigTime;
        if (energyGain.X <= clock - lastEnergyTime)
        {
            lastEnergyTime = clock;
            spawnEnergy += energyGain.Y;
        }

        if (currentStrategy != null)
        {
            pendingNameIds.AddRange(currentStrategy.spawn());
        }
    }
}
