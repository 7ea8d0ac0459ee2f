using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// Poses the helicopter's rotor parts from two rotor objects, so whatever turns those objects (the
/// powerup, in flight) turns the drawn rotors: each part takes its object's local rotation about its hub.
/// Allocates nothing per frame.
/// </summary>
public sealed class HelicopterRotorPose : Component, IModelPose
{
    public SceneObject? mainRotor;

    public SceneObject? tailRotor;

    private ModelMesh? bound;
    private int rotorMain = -1, rotorTail = -1;

    public void GetPartPose(ModelMesh mesh, int partIndex, ref Vector3 offset, ref Quaternion rotation)
    {
        if (!ReferenceEquals(mesh, bound))
        {
            bound = mesh;
            rotorMain = mesh.IndexOf(PartNames.RotorMain);
            rotorTail = mesh.IndexOf(PartNames.RotorTail);
        }

        if (partIndex == rotorMain && mainRotor != null)
        {
            rotation = mainRotor.Transform.LocalRotation * rotation;
        }
        else if (partIndex == rotorTail && tailRotor != null)
        {
            rotation = tailRotor.Transform.LocalRotation * rotation;
        }
    }
}
