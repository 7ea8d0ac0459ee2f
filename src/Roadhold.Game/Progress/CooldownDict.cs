namespace Roadhold.Game.Progress;

/// <summary>One row of the cooldown table: a unit kind's or powerup's name id and its cooldown in seconds of game clock.</summary>
public sealed class CooldownDict
{
    public string nameId = "";
    public float time;

    public CooldownDict()
    {
    }

    public CooldownDict(string nameId, float time)
    {
        this.nameId = nameId;
        this.time = time;
    }
}
