using Roadhold.Engine;

namespace Roadhold.Game.Content.Models;

/// <summary>Makes a child object both on a template being built (not yet in a scene) and on a live object.</summary>
internal static class ChildObjects
{
    public static SceneObject Add(SceneObject parent, string name)
    {
        if (parent.Scene != null)
        {
            return parent.Scene.CreateObject(name, parent.Transform);
        }

        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}
