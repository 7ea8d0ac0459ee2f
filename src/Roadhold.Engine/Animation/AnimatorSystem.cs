namespace Roadhold.Engine.Animation;

/// <summary>Advances every animator of a world once per frame, after the components' updates, in creation order.</summary>
internal sealed class AnimatorSystem : IWorldSystem
{
    private readonly List<Animator> animators = [];
    private bool anyRemoved;

    public void Add(Animator animator) => animators.Add(animator);

    public void MarkRemoved() => anyRemoved = true;

    public void AfterFixedStep(World world)
    {
    }

    public void AfterUpdate(World world)
    {
        var frame = world.Time.FrameCount;
        var dt = world.Time.DeltaTime;

        // Count fixed: an animator made by an event starts next frame.
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = animators[i];
            if (a.Removed || !a.IsActiveAndEnabled || a.EnabledFrame >= frame)
            {
                continue;
            }

            a.Advance(dt);
        }

        if (anyRemoved)
        {
            anyRemoved = false;
            animators.RemoveAll(static a => a.Removed);
        }
    }
}
