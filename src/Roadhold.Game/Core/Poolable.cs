using System.Numerics;
using Roadhold.Engine;

namespace Roadhold.Game.Core;

/// <summary>Base of every pooled object: its pool key and the operations that activate, place and deactivate it.</summary>
public abstract class Poolable : Component
{
    /// <summary>The pool key: the id of the template this object was made from.</summary>
    public string nameId = "";

    public string description = "";

    public virtual void fromPool() => SceneObject.SetActive(true);

    /// <summary>Activates the object and moves it to the point's x and z; its own height stays.</summary>
    public virtual void fromPool(Vector3 position)
    {
        Log.Trace($"{GetType().Name} fromPool [{nameId}] position {position:F2}");
        fromPool();
        var height = Transform.Position.Y;
        Transform.Position = new Vector3(position.X, height, position.Z);
    }

    public virtual void toPool() => SceneObject.SetActive(false);
}
