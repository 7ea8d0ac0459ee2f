namespace Roadhold.Game.Content.Models;

/// <summary>How a figure's attack clip moves it.</summary>
public enum AttackMotion
{
    /// <summary>An overhead chop or swing with the weapon arm (axe, hammer, staff, blade).</summary>
    Swing,

    /// <summary>A quick forward thrust (dagger).</summary>
    Stab,

    /// <summary>A one-handed gun kicking up at the shot.</summary>
    Pistol,

    /// <summary>Two hands firing in turn.</summary>
    DualPistol,

    /// <summary>A two-handed gun kicking back into the shoulder.</summary>
    Rifle,

    /// <summary>A steady stream with a shaking aim (machine gun, flamer).</summary>
    Spray,

    /// <summary>Wind up behind the head and throw overarm.</summary>
    Throw,

    /// <summary>A tube on the shoulder: the whole body rocks back at launch.</summary>
    Shoulder,

    /// <summary>Both arms rake forward (hand zombies).</summary>
    Claw,

    /// <summary>Both fists raised and brought down (hulks, tanks).</summary>
    Slam,

    /// <summary>A lunge of the head and upper body (crawlers).</summary>
    Bite,
}
