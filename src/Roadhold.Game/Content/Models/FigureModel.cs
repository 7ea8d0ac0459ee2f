using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>A unit or zombie figure: its shared mesh and how its pose moves it.</summary>
public sealed record FigureModel(ModelMesh Mesh, AttackMotion Attack, GaitStyle Gait)
{
    /// <summary>Puts the figure on an object (for a template): a model showing the mesh and a pose set up for it.</summary>
    public UnitPose attachTo(SceneObject obj)
    {
        obj.AddComponent<Model>().Mesh = Mesh;
        var pose = obj.AddComponent<UnitPose>();
        pose.configure(this);
        return pose;
    }
}
