using Roadhold.Engine;

namespace Roadhold.Game.UI;

/// <summary>Developer button target: hides one object.</summary>
public class TestHideUI : Component
{
    public SceneObject? UI;

    public void onHideClick(string command)
    {
        _ = command;
        UI?.SetActive(false);
    }
}
