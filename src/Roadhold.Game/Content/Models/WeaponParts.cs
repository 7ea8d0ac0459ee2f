/*
 * Adds hand-held weapons to a figure's rig, piece by piece. A builder first calls Root, which
 * places the grip or shaft relative to the hand and yields its part index; the later pieces use
 * that index as parent, so their offsets are measured from the first part and not from the hand.
 * Guns finish with Muzzle and thrown things with Release, both of which mark the point where a
 * shot leaves, while the staff, dagger, hammer and axe have no such mark. The index returned is
 * that of the first part.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// The weapons figures hold, each hung from a hand: the first part is the one named "weapon" (or
/// the given name), the rest hang from it. Guns point along the model's +z and end in a muzzle.
/// </summary>
internal static class WeaponParts
{
    /// <summary>
    /// A pitch of 90 degrees turns a part's own +y to the model's +z. For a cylinder or cone given
    /// this angle the middle number of the size is therefore its length along the barrel, and the
    /// outer two are its thickness.
    /// </summary>
    private static readonly Vector3 Forward = new(90, 0, 0);

    /// <summary>The weapon's first part, centred <paramref name="shift"/> (model directions) from the hand.</summary>
    public static int Root(Rig r, int arm, Vector3 hand, PrimitiveShape shape, Vector3 size, Color color, Vector3 shift = default, Vector3 euler = default, string name = PartNames.Weapon) =>
        r.Part(shape, arm, hand + r.Along(arm, shift), size, color, name, euler);

    /// <summary>A short dark ring at a barrel's end, marking where shots leave.</summary>
    public static int Muzzle(Rig r, int weapon, Vector3 at, float diameter, Color color = default, float glow = 0f, string name = PartNames.Muzzle)
    {
        // A colour cannot be a constant default value, so default(Color) stands for "not given"
        // and becomes dark. A caller therefore cannot ask for a ring in that very colour.
        var c = color == default ? Palette.Dark : color;
        return r.Part(PrimitiveShape.Cylinder, weapon, at, new Vector3(diameter, 0.05f, diameter), c, name, Forward, glow: glow);
    }

    /// <summary>
    /// The shaft's centre is 0.25 above the hand, so 1.2 of its 1.9 length rises above the grip and
    /// 0.7 hangs below. The brass caps sit at 0.92 from the centre and reach 0.98, covering the
    /// shaft's ends at 0.95.
    /// </summary>
    public static int Staff(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Cylinder, new Vector3(0.07f, 1.9f, 0.07f), Palette.Wood, new Vector3(0, 0.25f, 0));
        r.Cylinder(w, new Vector3(0, 0.92f, 0), new Vector3(0.09f, 0.12f, 0.09f), Palette.Brass);
        r.Cylinder(w, new Vector3(0, -0.92f, 0), new Vector3(0.09f, 0.12f, 0.09f), Palette.Brass);
        r.Cylinder(w, new Vector3(0, 0.25f, 0), new Vector3(0.085f, 0.3f, 0.085f), Palette.Blue);
        return w;
    }

    public static int Dagger(Rig r, int arm, Vector3 hand, string name = PartNames.Weapon)
    {
        // Held point forward: the weapon's own +y runs along the model's +z.
        var w = Root(r, arm, hand, PrimitiveShape.Cylinder, new Vector3(0.06f, 0.14f, 0.06f), Palette.Leather, euler: Forward, name: name);
        // Offsets climb the handle's own +y, which already points forward: guard at 0.08, blade
        // from 0.09 to 0.43, tip from 0.425 to 0.515. The pieces pass the same angle as the
        // handle, so a change of grip has to be made on all of them.
        r.Box(w, new Vector3(0, 0.08f, 0), new Vector3(0.18f, 0.03f, 0.05f), Palette.Brass, euler: Forward);
        r.Box(w, new Vector3(0, 0.26f, 0), new Vector3(0.07f, 0.34f, 0.025f), Palette.Steel, euler: Forward);
        r.Cone(w, new Vector3(0, 0.47f, 0), new Vector3(0.07f, 0.09f, 0.025f), Palette.Steel, euler: Forward);
        return w;
    }

    public static int Hammer(Rig r, int arm, Vector3 hand)
    {
        // With the centre raised by 0.38 the haft reaches 0.93 above the hand and 0.17 below it.
        // Its upper end is 0.55 from the centre, which is where the head is centred.
        var w = Root(r, arm, hand, PrimitiveShape.Cylinder, new Vector3(0.08f, 1.1f, 0.08f), Palette.Wood, new Vector3(0, 0.38f, 0));
        r.Box(w, new Vector3(0, 0.55f, 0), new Vector3(0.3f, 0.3f, 0.56f), Palette.Gunmetal);
        // The head ends at z 0.28 and this face at 0.31, so 0.03 of steel shows; the next piece
        // mirrors it at the back.
        r.Box(w, new Vector3(0, 0.55f, 0.29f), new Vector3(0.24f, 0.24f, 0.04f), Palette.Steel);
        r.Box(w, new Vector3(0, 0.55f, -0.29f), new Vector3(0.24f, 0.24f, 0.04f), Palette.Steel);
        return w;
    }

    public static int Axe(Rig r, int arm, Vector3 hand, float scale = 1f, Color head = default)
    {
        // An omitted head colour arrives as default(Color) and turns into steel, the same
        // convention as in Muzzle.
        var metal = head == default ? Palette.Steel : head;
        // The product is taken component by component, so scale lengthens the haft without
        // thickening it. The shift grows alike: at scale 2 the haft is 1.9 long and raised 0.6,
        // and the hand holds it at the same fraction of its length.
        var w = Root(r, arm, hand, PrimitiveShape.Cylinder, new Vector3(0.07f, 0.95f, 0.07f) * new Vector3(1, scale, 1), Palette.Wood, new Vector3(0, 0.3f * scale, 0));
        r.Box(w, new Vector3(0, 0.36f * scale, 0.14f), new Vector3(0.05f, 0.22f, 0.22f) * scale, Palette.Gunmetal);
        // At scale 1 the blade spans z 0.23 to 0.33 and the block before it 0.03 to 0.25, so the
        // two overlap by 0.02 and show no gap.
        r.Box(w, new Vector3(0, 0.36f * scale, 0.28f * scale), new Vector3(0.04f, 0.36f, 0.1f) * scale, metal);
        r.Box(w, new Vector3(0, 0.36f * scale, -0.08f), new Vector3(0.06f, 0.1f, 0.12f) * scale, Palette.Gunmetal);
        return w;
    }

    /// <summary>
    /// Both names can be passed in, so that two pistols on one rig can be told apart by weapon and
    /// by muzzle; a second one needs both of them changed.
    /// </summary>
    public static int Pistol(Rig r, int arm, Vector3 hand, Color body, string name = PartNames.Weapon, string muzzle = PartNames.Muzzle)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.07f, 0.16f, 0.09f), Palette.Dark, new Vector3(0, 0.03f, 0), name: name);
        r.Box(w, new Vector3(0, 0.1f, 0.08f), new Vector3(0.08f, 0.09f, 0.3f), body);
        // The body ends at z 0.23 and the ring starts at 0.225, so it is seated in the front face.
        // Lengthening the body means moving this point too.
        Muzzle(r, w, new Vector3(0, 0.1f, 0.25f), 0.06f, name: muzzle);
        return w;
    }

    public static int Shotgun(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.07f, 0.14f, 0.1f), Palette.Wood);
        r.Box(w, new Vector3(0, 0.03f, -0.24f), new Vector3(0.1f, 0.15f, 0.36f), Palette.Wood);
        r.Box(w, new Vector3(0, 0.08f, 0.1f), new Vector3(0.11f, 0.13f, 0.26f), Palette.Dark);
        // The barrels are 0.06 thick but only 0.05 apart, so they merge slightly into one double
        // barrel, from z 0.19 to 0.85.
        r.Cylinder(w, new Vector3(0.025f, 0.1f, 0.52f), new Vector3(0.06f, 0.66f, 0.06f), Palette.Gunmetal, euler: Forward);
        r.Cylinder(w, new Vector3(-0.025f, 0.1f, 0.52f), new Vector3(0.06f, 0.66f, 0.06f), Palette.Gunmetal, euler: Forward);
        r.Box(w, new Vector3(0, 0.03f, 0.42f), new Vector3(0.12f, 0.08f, 0.2f), Palette.Leather);
        // One muzzle serves both barrels: it is centred between them, and its 0.12 covers their
        // joint width of 0.11.
        Muzzle(r, w, new Vector3(0, 0.1f, 0.86f), 0.12f);
        return w;
    }

    public static int Machinegun(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.08f, 0.16f, 0.1f), Palette.Dark);
        r.Box(w, new Vector3(0, 0.1f, 0.12f), new Vector3(0.16f, 0.2f, 0.56f), Palette.Gunmetal);
        r.Box(w, new Vector3(0, 0.05f, -0.3f), new Vector3(0.1f, 0.16f, 0.3f), Palette.Dark);
        // The thick sleeve covers z 0.38 to 0.94 and the thin barrel after it 0.86 to 1.06. The
        // muzzle ring starts at 1.055, so each piece begins inside the one behind it.
        r.Cylinder(w, new Vector3(0, 0.12f, 0.66f), new Vector3(0.12f, 0.56f, 0.12f), Palette.Dark, euler: Forward);
        r.Cylinder(w, new Vector3(0, 0.12f, 0.96f), new Vector3(0.06f, 0.2f, 0.06f), Palette.Gunmetal, euler: Forward);
        r.Box(w, new Vector3(-0.13f, 0.04f, 0.16f), new Vector3(0.12f, 0.2f, 0.22f), Palette.OliveDark);
        r.Box(w, new Vector3(0, 0.24f, 0.1f), new Vector3(0.04f, 0.08f, 0.2f), Palette.Dark);
        // Rolled 60 degrees about z, so that it slants beside the ammunition box rather than lying
        // square to it.
        r.Box(w, new Vector3(-0.16f, -0.02f, 0.02f), new Vector3(0.06f, 0.06f, 0.3f), Palette.Brass, euler: new Vector3(0, 0, 60));
        Muzzle(r, w, new Vector3(0, 0.12f, 1.08f), 0.09f);
        return w;
    }

    public static int Flamer(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.08f, 0.15f, 0.1f), Palette.Dark);
        r.Box(w, new Vector3(0, 0.09f, 0.12f), new Vector3(0.13f, 0.15f, 0.42f), Palette.Red);
        r.Cylinder(w, new Vector3(0, 0.1f, 0.56f), new Vector3(0.08f, 0.5f, 0.08f), Palette.Steel, euler: Forward);
        r.Cylinder(w, new Vector3(0, 0.1f, 0.82f), new Vector3(0.12f, 0.08f, 0.12f), Palette.Gunmetal, euler: Forward);
        // This one takes no Forward angle, so it stands upright and hangs below the red body, down
        // to y -0.12.
        r.Cylinder(w, new Vector3(0, -0.02f, 0.3f), new Vector3(0.05f, 0.2f, 0.05f), Palette.Dark);
        // Colour and glow are given here, so the ring shines orange at full strength instead of
        // being the usual dark one.
        Muzzle(r, w, new Vector3(0, 0.1f, 0.87f), 0.07f, Palette.GlowOrange, 1f);
        return w;
    }

    public static int Sniper(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.07f, 0.14f, 0.09f), Palette.Dark);
        r.Box(w, new Vector3(0, 0.04f, -0.3f), new Vector3(0.09f, 0.16f, 0.42f), Palette.Khaki);
        r.Box(w, new Vector3(0, 0.09f, 0.14f), new Vector3(0.1f, 0.12f, 0.5f), Palette.OliveDark);
        r.Cylinder(w, new Vector3(0, 0.11f, 0.9f), new Vector3(0.05f, 1.0f, 0.05f), Palette.Dark, euler: Forward);
        r.Cylinder(w, new Vector3(0, 0.22f, 0.1f), new Vector3(0.08f, 0.36f, 0.08f), Palette.Dark, euler: Forward);
        // A disc 0.02 thick, from z 0.28 to 0.30, set against the sight's front end at 0.28. Its
        // position follows from the sight's centre 0.1 plus half its length of 0.36.
        r.Cylinder(w, new Vector3(0, 0.22f, 0.29f), new Vector3(0.06f, 0.02f, 0.06f), Palette.GlowCyan, euler: Forward, glow: 0.7f);
        Muzzle(r, w, new Vector3(0, 0.11f, 1.42f), 0.08f);
        return w;
    }

    public static int Lasergun(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.08f, 0.15f, 0.1f), Palette.Gunmetal);
        r.Box(w, new Vector3(0, 0.1f, 0.16f), new Vector3(0.15f, 0.16f, 0.56f), Palette.White);
        // The body is 0.075 wide to each side and the strips reach 0.09, so 0.015 of light stands
        // out; flush strips would be hidden in the body.
        r.Box(w, new Vector3(0.08f, 0.12f, 0.16f), new Vector3(0.02f, 0.04f, 0.46f), Palette.GlowCyan, glow: 1f);
        r.Box(w, new Vector3(-0.08f, 0.12f, 0.16f), new Vector3(0.02f, 0.04f, 0.46f), Palette.GlowCyan, glow: 1f);
        r.Cylinder(w, new Vector3(0, 0.1f, 0.52f), new Vector3(0.08f, 0.24f, 0.08f), Palette.Steel, euler: Forward);
        r.Cylinder(w, new Vector3(0, 0.1f, 0.5f), new Vector3(0.14f, 0.04f, 0.14f), Palette.Gunmetal, euler: Forward);
        r.Sphere(w, new Vector3(0, 0.1f, 0.66f), new Vector3(0.11f, 0.11f, 0.11f), Palette.GlowCyan, glow: 1f);
        // The ring's front is at z 0.715, level with the front of the glowing ball, so the shot
        // leaves from the ball's foremost point.
        Muzzle(r, w, new Vector3(0, 0.1f, 0.69f), 0.06f, Palette.GlowCyan, 1f);
        return w;
    }

    public static int Virusgun(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.08f, 0.15f, 0.1f), Palette.Dark);
        r.Box(w, new Vector3(0, 0.09f, 0.14f), new Vector3(0.13f, 0.14f, 0.5f), Palette.Gunmetal);
        // The glowing canister spans z -0.05 to 0.29. The two dark caps after it are wider by 0.02
        // and centred on its ends, so they must move along if its length changes.
        r.Cylinder(w, new Vector3(0, 0.26f, 0.12f), new Vector3(0.16f, 0.34f, 0.16f), Palette.GlowGreen, euler: Forward, glow: 0.9f);
        r.Cylinder(w, new Vector3(0, 0.26f, 0.3f), new Vector3(0.18f, 0.04f, 0.18f), Palette.Dark, euler: Forward);
        r.Cylinder(w, new Vector3(0, 0.26f, -0.06f), new Vector3(0.18f, 0.04f, 0.18f), Palette.Dark, euler: Forward);
        r.Cylinder(w, new Vector3(0, 0.09f, 0.5f), new Vector3(0.1f, 0.26f, 0.1f), Palette.Gunmetal, euler: Forward);
        Muzzle(r, w, new Vector3(0, 0.09f, 0.64f), 0.08f, Palette.GlowGreen, 1f);
        return w;
    }

    public static int Mutinygun(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.08f, 0.15f, 0.1f), Palette.Dark);
        r.Box(w, new Vector3(0, 0.1f, 0.12f), new Vector3(0.14f, 0.16f, 0.46f), new Color(110, 50, 150));
        // Three rings shrink toward the front: z 0.42, 0.50 and 0.58 with widths 0.15, 0.13 and
        // 0.11. The barrel added afterwards runs from 0.35 to 0.65 and so passes through all of
        // them.
        for (var i = 0; i < 3; i++)
        {
            r.Cylinder(w, new Vector3(0, 0.1f, 0.42f + (i * 0.08f)), new Vector3(0.15f - (i * 0.02f), 0.035f, 0.15f - (i * 0.02f)), Palette.GlowPurple, euler: Forward, glow: 1f);
        }

        r.Cylinder(w, new Vector3(0, 0.1f, 0.5f), new Vector3(0.06f, 0.3f, 0.06f), Palette.Gunmetal, euler: Forward);
        Muzzle(r, w, new Vector3(0, 0.1f, 0.66f), 0.07f, Palette.GlowPurple, 1f);
        return w;
    }

    public static int Crossbow(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.07f, 0.14f, 0.09f), Palette.Wood);
        r.Box(w, new Vector3(0, 0.08f, 0.12f), new Vector3(0.09f, 0.09f, 0.7f), Palette.Wood);
        // The two limbs mirror each other, so x and the yaw change sign together; altering one
        // side alone makes the bow lopsided.
        r.Box(w, new Vector3(0.22f, 0.1f, 0.4f), new Vector3(0.46f, 0.05f, 0.06f), Palette.Gunmetal, euler: new Vector3(0, -18, 0));
        r.Box(w, new Vector3(-0.22f, 0.1f, 0.4f), new Vector3(0.46f, 0.05f, 0.06f), Palette.Gunmetal, euler: new Vector3(0, 18, 0));
        r.Box(w, new Vector3(0, 0.1f, 0.25f), new Vector3(0.84f, 0.015f, 0.015f), Palette.White);
        r.Cylinder(w, new Vector3(0, 0.14f, 0.3f), new Vector3(0.025f, 0.5f, 0.025f), Palette.Leather, euler: Forward);
        r.Cone(w, new Vector3(0, 0.14f, 0.58f), new Vector3(0.05f, 0.08f, 0.05f), Palette.Steel, euler: Forward);
        // The marker is a thin collar on the loaded bolt, whose shaft spans z 0.05 to 0.55, so a
        // shot starts where the bolt lies and not at its tip.
        Muzzle(r, w, new Vector3(0, 0.14f, 0.5f), 0.03f);
        return w;
    }

    /// <summary>A launcher tube resting on the shoulder, warhead loaded at the front.</summary>
    public static int RpgTube(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.07f, 0.16f, 0.09f), Palette.Dark);
        r.Cylinder(w, new Vector3(0, 0.2f, -0.05f), new Vector3(0.17f, 1.25f, 0.17f), Palette.OliveDark, euler: Forward);
        r.Cylinder(w, new Vector3(0, 0.2f, -0.62f), new Vector3(0.22f, 0.14f, 0.22f), Palette.Dark, euler: Forward);
        r.Box(w, new Vector3(-0.1f, 0.34f, 0.1f), new Vector3(0.05f, 0.12f, 0.08f), Palette.Dark);
        r.Cylinder(w, new Vector3(0, 0.2f, 0.64f), new Vector3(0.22f, 0.18f, 0.22f), Palette.Olive, euler: Forward);
        r.Cone(w, new Vector3(0, 0.2f, 0.84f), new Vector3(0.22f, 0.24f, 0.22f), Palette.Olive, euler: Forward);
        // This marks the tube's mouth, at z 0.575, and not the weapon's foremost point: the loaded
        // warhead reaches on to 0.96.
        Muzzle(r, w, new Vector3(0, 0.2f, 0.56f), 0.19f);
        return w;
    }

    /// <summary>A box of four rocket tubes carried on the shoulder, red noses showing.</summary>
    public static int RocketPod(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Box, new Vector3(0.07f, 0.16f, 0.09f), Palette.Dark);
        r.Box(w, new Vector3(0, 0.32f, 0.05f), new Vector3(0.5f, 0.42f, 0.8f), Palette.Olive);
        r.Box(w, new Vector3(0, 0.55f, 0.05f), new Vector3(0.3f, 0.05f, 0.5f), Palette.OliveDark);
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks the column and the whole-number division the row: i = 3 gives x
            // 0.12 and y 0.22 + 1 * 0.2 = 0.42. Dividing as floats would put the four tubes at
            // four different heights.
            var x = (i % 2 == 0 ? -0.12f : 0.12f);
            var y = 0.22f + (i / 2 * 0.2f);
            r.Cylinder(w, new Vector3(x, y, 0.46f), new Vector3(0.16f, 0.04f, 0.16f), Palette.Dark, euler: Forward);
            r.Cone(w, new Vector3(x, y, 0.5f), new Vector3(0.12f, 0.1f, 0.12f), Palette.Red, euler: Forward);
        }

        // A single muzzle stands for the four tubes, at the middle of the square they form, so
        // shots do not leave from one particular tube.
        Muzzle(r, w, new Vector3(0, 0.32f, 0.47f), 0.04f);
        return w;
    }

    public static int Grenade(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Sphere, new Vector3(0.16f, 0.19f, 0.16f), Palette.OliveDark, new Vector3(0, 0.05f, 0.04f));
        r.Box(w, new Vector3(0, 0.1f, 0), new Vector3(0.06f, 0.05f, 0.06f), Palette.Gunmetal);
        // Rolled 90 degrees, so the flat disc stands on edge at the side like a pull ring.
        r.Cylinder(w, new Vector3(0.05f, 0.12f, 0), new Vector3(0.05f, 0.01f, 0.05f), Palette.Brass, euler: new Vector3(0, 0, 90));
        // The marker sits at the centre of the grenade and is only 0.02 wide, so the body hides
        // it.
        Release(r, w);
        return w;
    }

    public static int SmokeCan(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Cylinder, new Vector3(0.13f, 0.24f, 0.13f), Palette.RagGrey, new Vector3(0, 0.06f, 0.04f));
        // Lid and band are 0.135 wide against the can's 0.13, so their sides stand clear of its
        // surface and do not flicker against it.
        r.Cylinder(w, new Vector3(0, 0.13f, 0), new Vector3(0.135f, 0.03f, 0.135f), Palette.White);
        r.Cylinder(w, new Vector3(0, 0.02f, 0), new Vector3(0.135f, 0.04f, 0.135f), Palette.Yellow);
        Release(r, w);
        return w;
    }

    /// <summary>
    /// Unlike the dagger this is held upright: no angle is passed, so handle, blade and tip follow
    /// each other up the y axis, meeting at 0.06 and 0.34.
    /// </summary>
    public static int ThrowingKnife(Rig r, int arm, Vector3 hand)
    {
        var w = Root(r, arm, hand, PrimitiveShape.Cylinder, new Vector3(0.05f, 0.12f, 0.05f), Palette.Dark, new Vector3(0, 0.02f, 0));
        r.Box(w, new Vector3(0, 0.2f, 0), new Vector3(0.06f, 0.28f, 0.02f), Palette.Steel);
        r.Cone(w, new Vector3(0, 0.38f, 0), new Vector3(0.06f, 0.08f, 0.02f), Palette.Steel);
        Release(r, w);
        return w;
    }

    // Thrown things leave from the hand: a marker hidden inside what is held.
    private static void Release(Rig r, int held) =>
        r.Part(PrimitiveShape.Sphere, held, Vector3.Zero, new Vector3(0.02f, 0.02f, 0.02f), Palette.Dark, PartNames.Muzzle);
}
