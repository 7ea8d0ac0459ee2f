using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Shops;

/// <summary>The view of one deck slot: which deck and slot it shows, the unit's icon, its remove button and the empty-slot lock.</summary>
public class UnitDeckItem : Component
{
    public int deckSequence = 1;

    /// <summary>The slot, 1 to 7.</summary>
    public int itemSequence = 1;
    public string nameId = "";
    public UIImage? unitIcon;
    public Button? removeButton;
    public UIImage? lockIcon;
}
