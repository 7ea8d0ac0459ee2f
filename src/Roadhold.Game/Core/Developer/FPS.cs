using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.Core.Developer;

/// <summary>Shows the frame rate, measured over <see cref="updateInterval"/> seconds of real time.</summary>
public class FPS : Component
{
    public UIText? fpsText;
    public float updateInterval = 0.5f;

    private double lastInterval;
    private int frames;
    private float fps;

    // Formatted only when the rate changes, so a steady frame builds no string.
    private float shownFps = float.NaN;

    /// <summary>The last measured rate; 0 until the first interval has passed.</summary>
    public float getFps() => fps;

    protected override void Start()
    {
        lastInterval = Time.RealTimeSinceStartup;
        frames = 0;
    }

    protected override void Update()
    {
        frames++;
        var now = Time.RealTimeSinceStartup;
        if (lastInterval + updateInterval < now)
        {
            fps = (float)(frames / (now - lastInterval));
            lastInterval = now;
            frames = 0;
        }

        if (Component.Exists(fpsText) && fps != shownFps)
        {
            shownFps = fps;
            fpsText.Text = fps.ToString("F2", CultureInfo.InvariantCulture);
        }
    }
}
