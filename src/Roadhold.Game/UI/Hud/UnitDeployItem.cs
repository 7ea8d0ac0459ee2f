using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.UI.Hud;

/// <summary>The data of one HUD button: a deploy slot of the deck, or a powerup button.</summary>
public class UnitDeployItem : Component
{
    /// <summary>Deck number the slot was filled from.</summary>
    public int deckSequence;

    /// <summary>1-based position of the slot among the filled slots.</summary>
    public int itemSequence;

    public string nameId = "";
    public UIImage? unitIcon;
    public UIImage? cooldownMask;

    /// <summary>How far, in UI units, the mask's top edge moves down over one full cooldown.</summary>
    public int cooldownMaxTop;

    /// <summary>Shown while the button cannot be used for lack of energy or of charges.</summary>
    public UIImage? usableMask;

    /// <summary>Owned charges (powerup buttons only).</summary>
    public int ownCount;

    public UIText? costText;
    public Button? deployButton;

    /// <summary>True once the cooldown has run out.</summary>
    public bool usable;

    /// <summary>Game clock at which the cooldown last started.</summary>
    public float deployTime;

    /// <summary>Lowers the cooldown mask's top edge by <paramref name="top"/> UI units (0 is full cover).</summary>
    public void setCooldownTop(float top)
    {
        if (cooldownMask?.GetComponent<RectTransform>() is { } rect)
        {
            rect.OffsetMin = rect.OffsetMin with { Y = top };
        }
    }

    /// <summary>
    /// Runs the cooldown on the game clock: hides the mask once <paramref name="cooldown"/> seconds have
    /// passed since <see cref="deployTime"/>, else slides its top edge down by the share gone.
    /// </summary>
    public void refreshCooldown(float now, float cooldown)
    {
        if (usable)
        {
            return;
        }

        var elapsed = now - deployTime;
        if (elapsed >= cooldown)
        {
            usable = true;
            show(cooldownMask, false);
            return;
        }

        var ratio = elapsed / cooldown;
        if (ratio <= 1f)
        {
            setCooldownTop(ratio * cooldownMaxTop);
        }
    }

    /// <summary>Shows or hides an image's object (nothing when it is missing).</summary>
    public static void show(UIImage? image, bool visible)
    {
        if (image != null && image.SceneObject.ActiveSelf != visible)
        {
            image.SceneObject.SetActive(visible);
        }
    }
}
