namespace Roadhold.Engine;

/// <summary>A hook run by the world each frame (path agents, animators, trigger tests).</summary>
public interface IWorldSystem
{
    /// <summary>After every component's FixedUpdate of one fixed step.</summary>
    void AfterFixedStep(World world);

    /// <summary>After every component's Update of the frame.</summary>
    void AfterUpdate(World world);
}
