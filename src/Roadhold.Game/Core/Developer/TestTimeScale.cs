using Roadhold.Engine;

namespace Roadhold.Game.Core.Developer;

/// <summary>Runs the whole game at double speed, for trying a level quickly; nothing sets it back.</summary>
public class TestTimeScale : Component
{
    protected override void Start() => Time.TimeScale = 2f;
}
