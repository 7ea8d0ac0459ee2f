using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Shops;

/// <summary>The record on every carousel item and menu display object: which kind it shows.</summary>
public class SelectItem : Component
{
    /// <summary>The 3D carousels leave out and hide items with false.</summary>
    public bool show = true;

    /// <summary>Name id of the unit, vehicle or powerup kind the item shows.</summary>
    public string nameId = "";

    /// <summary>The owned count shown on the item, where it has one.</summary>
    public UIText? ownedCount;
}
