using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Powerups;

/// <summary>
/// One powerup's controller: its level-scaled figures, the state machine stepped every frame, the deploy
/// event and the choice of target units. The controllers sit under the object tagged "Powerup" and live
/// for the whole run.
/// </summary>
public abstract class PowerupControllerBase : Component
{
    /// <summary>Holder of the controller's idle effect objects.</summary>
    public SceneObject? powerupParent;

    /// <summary>Raised on every deploy, whatever the state, with the powerup's name id.</summary>
    public Action<string>? eventDeploy;

    public UserSetting? userSetting;
    public UnitManager? playerUnitManager;
    public UnitManager? enemyUnitManager;
    public int powerupLevel;
    public PowerupStatus status;
    public float damageBase;
    public float damageMax;
    public float damageStep;
    public float targetCountBase;
    public float targetCountMax;
    public float targetCountStep;
    public float durationBase;
    public float durationMax;
    public float durationStep;

    /// <summary>Units affected by the current use.</summary>
    public List<UnitBase> targetUnits = [];

    public PowerupType powerupType;

    public float damage { get; protected set; }

    public int targetCount { get; protected set; }

    /// <summary>Seconds of game clock.</summary>
    public float duration { get; protected set; }

    /// <summary>Every upgrade refreshes every controller; the id is not looked at.</summary>
    public virtual void onUpgrade(string nameId)
    {
        _ = nameId;
        Log.Trace($"{GetType().Name} onUpgrade");
        updateStats();
    }

    public virtual void tick()
    {
    }

    public virtual void setup()
    {
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        playerUnitManager = RequirePeer<PlayerUnitManager>(Constants.Tag_Manager);
        enemyUnitManager = RequirePeer<EnemyUnitManager>(Constants.Tag_Manager);
        switchStatus(PowerupStatus.Init);
    }

    public abstract string getNameId();

    public virtual void switchStatus(PowerupStatus next)
    {
        Log.Trace($"{GetType().Name} switch status form {status} to {next}");
        status = next;
    }

    public virtual void updateStats()
    {
        if (userSetting == null)
        {
            LogError($"updateStats has no progress store; figures unchanged");
            return;
        }

        powerupLevel = userSetting.getPowerupLevel(getNameId());
        var level = (float)powerupLevel;
        var d = damageBase + (damageStep * level);
        damage = d < damageMax ? d : damageMax;
        var t = MathF.Truncate(targetCountBase + (targetCountStep * level));
        targetCount = (int)(targetCountMax > t ? t : targetCountMax);
        var s = durationBase + (durationStep * level);
        duration = s < durationMax ? s : durationMax;
        Log.Trace($"{GetType().Name} updateStats level {powerupLevel} damage {damage} targetCount {targetCount} duration {duration}");
    }

    public virtual void updateInit()
    {
    }

    public virtual void updateDeploy()
    {
    }

    public virtual void updateRun()
    {
    }

    public virtual void updateRetreat()
    {
    }

    public virtual void deploy() => eventDeploy?.Invoke(getNameId());

    /// <summary>Team 1 asks the player side, any other team the zombies: at most count living units in the manager's order.</summary>
    public virtual List<UnitBase> findTargets(int team, int count)
    {
        var manager = team == 1 ? playerUnitManager : enemyUnitManager;
        if (manager == null)
        {
            LogError($"findTargets has no unit manager for team {team}");
            return [];
        }

        return manager.findTarget(powerupType, count);
    }

    /// <summary>Sets the nine figures: level-0 value, increase per level and cap of damage, target count and duration.</summary>
    protected void setFigures(float damageAtZero, float damagePerLevel, float countAtZero, float countPerLevel, float countCap, float durationAtZero, float durationPerLevel, float durationCap)
    {
        damageBase = damageAtZero;
        damageStep = damagePerLevel;
        damageMax = float.MaxValue;
        targetCountBase = countAtZero;
        targetCountStep = countPerLevel;
        targetCountMax = countCap;
        durationBase = durationAtZero;
        durationStep = durationPerLevel;
        durationMax = durationCap;
    }

    protected override void Update()
    {
        tick();
        switch (status)
        {
            case PowerupStatus.Init:
                updateInit();
                break;
            case PowerupStatus.Deploy:
                updateDeploy();
                break;
            case PowerupStatus.Run:
                updateRun();
                break;
            case PowerupStatus.Retreat:
                updateRetreat();
                break;
        }
    }
}
