using System.Numerics;

namespace Roadhold.Engine.Rendering;

/// <summary>
/// Moves a model's parts each frame (walk bob, attack swing, fall on death). A component on the same
/// object as the <see cref="Model"/> implements it; the renderer asks it once per part per frame.
/// </summary>
public interface IModelPose
{
    /// <summary>Adds to a part's placement: an extra offset and a rotation about the part's pivot.</summary>
    void GetPartPose(ModelMesh mesh, int partIndex, ref Vector3 offset, ref Quaternion rotation);
}
