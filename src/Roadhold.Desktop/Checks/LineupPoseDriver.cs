using Roadhold.Engine;
using Roadhold.Game.Content.Models;

namespace Roadhold.Desktop.Checks;

/// <summary>Plays one pose state on a lineup figure, standing in for its animator: loops wrap, one-shot states replay after a rest.</summary>
public sealed class LineupPoseDriver : Component
{
    public string state = PoseStates.Idle;

    public float clipSeconds = 1f;

    public bool loop = true;

    public float phase;

    private UnitPose? pose;
    private float elapsed;

    protected override void Start()
    {
        pose = GetComponent<UnitPose>();
        if (pose != null)
        {
            pose.state = state;
        }
    }

    protected override void Update()
    {
        if (pose == null)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        var t = (elapsed / clipSeconds) + phase;
        pose.time = loop ? t - MathF.Floor(t) : Math.Min(t % 2.2f, 1f);
    }
}
