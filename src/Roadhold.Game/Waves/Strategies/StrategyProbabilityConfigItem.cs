namespace Roadhold.Game.Waves.Strategies;

/// <summary>One zombie type of a mix: chosen when the drawn value is at most its cumulative threshold.</summary>
[Serializable]
public sealed class StrategyProbabilityConfigItem
{
    /// <summary>A type name of the zombie id configuration, such as "ZombieHand".</summary>
    public string typeName = "";

    /// <summary>Cumulative threshold in [0, 1].</summary>
    public float probability;

    public StrategyProbabilityConfigItem()
    {
    }

    public StrategyProbabilityConfigItem(string typeName, float probability)
    {
        this.typeName = typeName;
        this.probability = probability;
    }
}
