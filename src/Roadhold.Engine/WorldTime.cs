namespace Roadhold.Engine;

/// <summary>The world's clocks. Nothing here reads the wall clock: time only moves through <see cref="World.Step"/>.</summary>
public sealed class WorldTime
{
    /// <summary>
    /// Slack on time comparisons: frame times are floats summed into a double, so a wait of 0.3 s after
    /// three frames of 0.1 s would otherwise miss its frame by a rounding error.
    /// </summary>
    internal const double Tolerance = 1e-4;

    /// <summary>The same slack for the float fixed-step accumulator.</summary>
    internal const float FixedTolerance = 1e-6f;

    private float timeScale = 1f;

    /// <summary>Seconds between fixed steps.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Most fixed steps run in one frame; time beyond that is dropped so a slow frame cannot snowball.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>Scaled seconds of the current frame (the fixed step inside FixedUpdate).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>A running average of <see cref="DeltaTime"/>.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double TimeSinceStart { get; private set; }

    public float Time => (float)TimeSinceStart;

    /// <summary>Unscaled seconds since the world started.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>Frames stepped so far; the first <see cref="World.Step"/> is frame 1.</summary>
    public long FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>Global factor on scaled time (0 pauses it).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal float FrameDelta { get; private set; }

    internal void BeginFrame(float unscaledDt)
    {
        if (unscaledDt < 0 || float.IsNaN(unscaledDt))
        {
            unscaledDt = 0;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledDt;
        RealTimeSinceStartup += unscaledDt;
        FrameDelta = unscaledDt * timeScale;
        DeltaTime = FrameDelta;
        TimeSinceStart += FrameDelta;
        SmoothDeltaTime = FrameCount == 1 ? FrameDelta : SmoothDeltaTime + ((FrameDelta - SmoothDeltaTime) * 0.2f);
    }

    internal void EnterFixed()
    {
        InFixedStep = true;
        DeltaTime = FixedDeltaTime;
    }

    internal void LeaveFixed()
    {
        InFixedStep = false;
        DeltaTime = FrameDelta;
    }
}
