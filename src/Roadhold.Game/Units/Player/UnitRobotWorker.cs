namespace Roadhold.Game.Units.Player;

/// <summary>A robot that fights hand to hand.</summary>
public class UnitRobotWorker : UnitRobot
{
}
