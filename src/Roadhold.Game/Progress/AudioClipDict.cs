namespace Roadhold.Game.Progress;

/// <summary>One row of a sound table: a unit, zombie or projectile name id and the id of the clip played for it.</summary>
public sealed class AudioClipDict
{
    public string nameId = "";
    public string clip = "";

    public AudioClipDict()
    {
    }

    public AudioClipDict(string nameId, string clip)
    {
        this.nameId = nameId;
        this.clip = clip;
    }
}
