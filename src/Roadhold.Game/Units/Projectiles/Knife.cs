using Roadhold.Engine;

namespace Roadhold.Game.Units.Projectiles;

/// <summary>A thrown knife: launched as any straight flyer, then turned to point where it flies.</summary>
public class Knife : ThrowableHorizontal
{
    public override void init(UnitBase thrower, Transform launch)
    {
        base.init(thrower, launch);
        var p = launch.Position;
        Transform.LookAt(p + flatAim(p));
    }
}
