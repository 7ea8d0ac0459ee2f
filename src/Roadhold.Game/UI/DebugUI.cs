using Roadhold.Engine;

namespace Roadhold.Game.UI;

/// <summary>Developer overlay switches. All stay off in a played game.</summary>
public class DebugUI : Component
{
    public static bool DEBUG = false;
    public static bool DEBUG_SET_DATA = false;
    public static bool DEBUG_UI = false;
}
