using Roadhold.Engine;

namespace Roadhold.Game.Waves.Powerups;

/// <summary>Base of the powerup controllers: every deploy is announced with the powerup's name id.</summary>
public abstract class PowerupControllerBase : Component
{
    /// <summary>Raised on every deploy, with the powerup's name id.</summary>
    public Action<string>? eventDeploy;

    public abstract string getNameId();

    /// <summary>Starts one use; the controllers add what the use does.</summary>
    public virtual void deploy()
    {
        Log.Trace($"{GetType().Name} deploy");
        eventDeploy?.Invoke(getNameId());
    }
}
