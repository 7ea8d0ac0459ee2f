using Roadhold.Engine;

namespace Roadhold.Game.Core;

/// <summary>Removes its object a set time after it starts; 0 keeps it.</summary>
public class SelfDestruct : Component
{
    public float selfdestruct_in = 4f;

    protected override void Start()
    {
        if (selfdestruct_in != 0)
        {
            World.Destroy(SceneObject, selfdestruct_in);
        }
    }
}
