namespace Roadhold.Game.Content.Models;

/// <summary>
/// Names of the model parts that poses move and that templates look up. Every unit and zombie figure
/// has hips (the root, at the ground origin), body, head, armL, armR, legL and legR; armed figures have a
/// weapon hanging from armR, and guns and launchers a muzzle at the barrel's end.
/// </summary>
public static class PartNames
{
    public const string Hips = "hips";
    public const string Body = "body";
    public const string Head = "head";
    public const string ArmL = "armL";
    public const string ArmR = "armR";
    public const string LegL = "legL";
    public const string LegR = "legR";
    public const string Weapon = "weapon";
    public const string Muzzle = "muzzle";
    public const string RotorMain = "rotorMain";
    public const string RotorTail = "rotorTail";
    public const string Aura = "aura";

    /// <summary>The parts every figure carries.</summary>
    public static readonly string[] Figure = [Hips, Body, Head, ArmL, ArmR, LegL, LegR];
}
