/*
 * Fixes the colours that several models paint with in one place, so a change here recolours them
 * together; the grenades, rockets, knife and bolt that ProjectileModels builds draw on it as well.
 * The fields are set once and stay as they are, and ProjectileModels caches its finished meshes
 * with the colours already applied. Shade derives a darker or lighter tone from a base colour, so
 * a tone needs no entry of its own.
 */
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>The colours the unit and zombie models share: the player's olive and blue, metals, glows, sick skin.</summary>
internal static class Palette
{
    public static readonly Color Skin = new(232, 186, 148);
    public static readonly Color SkinTan = new(196, 144, 104);
    public static readonly Color Olive = new(98, 114, 60);
    public static readonly Color OliveDark = new(68, 80, 46);
    public static readonly Color Khaki = new(176, 156, 104);
    public static readonly Color Blue = new(50, 98, 196);
    public static readonly Color BlueDark = new(34, 60, 124);
    public static readonly Color Boot = new(44, 38, 34);
    public static readonly Color Leather = new(122, 80, 48);
    public static readonly Color Wood = new(138, 96, 58);
    public static readonly Color Steel = new(168, 174, 184);
    public static readonly Color Gunmetal = new(70, 74, 84);
    public static readonly Color Dark = new(36, 38, 44);
    public static readonly Color Brass = new(212, 170, 70);
    public static readonly Color White = new(236, 238, 242);
    public static readonly Color Red = new(206, 48, 40);
    public static readonly Color Yellow = new(240, 196, 40);

    public static readonly Color GlowCyan = new(110, 236, 255);
    public static readonly Color GlowGreen = new(120, 250, 90);
    public static readonly Color GlowPurple = new(196, 96, 255);
    public static readonly Color GlowOrange = new(255, 150, 40);
    public static readonly Color GlowRed = new(255, 36, 28);
    public static readonly Color GlowYellow = new(246, 236, 96);

    public static readonly Color ZombieGreen = new(124, 160, 100);
    public static readonly Color ZombieGrey = new(150, 160, 140);
    public static readonly Color ZombiePale = new(170, 178, 150);
    public static readonly Color ZombieDeep = new(96, 128, 84);
    public static readonly Color Rag = new(112, 86, 62);
    public static readonly Color RagBlue = new(82, 96, 120);
    public static readonly Color RagGrey = new(118, 118, 110);
    public static readonly Color RagRed = new(146, 66, 56);
    public static readonly Color Wound = new(120, 24, 26);
    public static readonly Color Plate = new(108, 112, 120);
    public static readonly Color Rust = new(140, 84, 52);

    /// <summary>
    /// Multiplies red, green and blue by the factor and leaves alpha alone. The clamp comes before
    /// the cast, so a channel pushed past 255 stops there. The cast drops the fraction: red 68 at
    /// 0.7 gives 47.6 and so 47, where PropMeshes.Shade rounds to 48.
    /// </summary>
    public static Color Shade(Color c, float f) =>
        new((byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);
}
