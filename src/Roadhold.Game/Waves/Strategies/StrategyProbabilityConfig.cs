namespace Roadhold.Game.Waves.Strategies;

/// <summary>A named mix of zombie types with cumulative thresholds, in the order they are tested.</summary>
[Serializable]
public sealed class StrategyProbabilityConfig
{
    public string configName = "";

    public StrategyProbabilityConfigItem[] configItems = [];

    public StrategyProbabilityConfig()
    {
    }

    public StrategyProbabilityConfig(string configName, params StrategyProbabilityConfigItem[] configItems)
    {
        this.configName = configName;
        this.configItems = configItems;
    }
}
