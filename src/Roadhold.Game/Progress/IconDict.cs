namespace Roadhold.Game.Progress;

/// <summary>One row of the icon table: a unit kind's name id and the id of the icon the renderer draws for it.</summary>
public sealed class IconDict
{
    public string nameId = "";
    public string sprite = "";

    public IconDict()
    {
    }

    public IconDict(string nameId, string sprite)
    {
        this.nameId = nameId;
        this.sprite = sprite;
    }
}
