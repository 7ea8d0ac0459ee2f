
namespace Roadhold.Engine.Rendering;

/// <summary>Draws a <see cref="ModelMesh"/> at its object's placement. The renderer only reads it.</summary>
public sealed class Model : Component
{
    public ModelMesh? Mesh;

    /// <summary>Multiplied into every part's colour (white keeps them).</summary>
    public Color Tint = Color.White;

    public bool CastShadows = true;

    private IModelPose? pose;
    private bool poseLooked;

    /// <summary>The pose provider on this object, if any (looked up once).</summary>
    public IModelPose? Pose
    {
        get
        {
            if (!poseLooked)
            {
                poseLooked = true;
                pose = GetComponent<IModelPose>();
            }

            return pose;
        }
    }
}
