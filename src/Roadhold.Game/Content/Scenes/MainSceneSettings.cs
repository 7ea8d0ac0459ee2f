using Roadhold.Engine;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The main scene's "Setting" object and the tables it carries, and the zombie id lists.</summary>
public static class MainSceneSettings
{
    public const string SettingObjectName = "Setting";
    public const string ZombieSpawnStrategyObjectName = "ZombieSpawnStrategy";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        BuildSetting(scene);
        BuildZombieSpawnStrategy(scene);
    }

    /// <summary>
    /// The progress store comes first: components are created (and started) in this order, so its first-start
    /// defaults, "ShadowOn" among them, are written before the application settings read them.
    /// </summary>
    public static SceneObject BuildSetting(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(SettingObjectName);
        obj.Tag = Constants.Tag_Setting;
        obj.AddComponent<UserSetting>();
        SettingTables.Fill(obj.AddComponent<PriceSetting>());
        SettingTables.Fill(obj.AddComponent<LevelDurationSetting>());
        SettingTables.Fill(obj.AddComponent<EnergySetting>());
        SettingTables.Fill(obj.AddComponent<CooldownSetting>());
        SettingTables.Fill(obj.AddComponent<AppSetting>());
        return obj;
    }

    /// <summary>The object the zombie spawn strategies sit on; it starts with the zombie id lists, then the strategies.</summary>
    public static SceneObject BuildZombieSpawnStrategy(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(ZombieSpawnStrategyObjectName);
        obj.Tag = Constants.Tag_ZombieSpawnStrategy;
        SettingTables.Fill(obj.AddComponent<ZombieNameIdConfig>());
        StrategyTable.AddStrategies(obj);
        return obj;
    }
}
