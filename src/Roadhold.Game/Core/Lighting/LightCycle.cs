using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Core.Lighting;

/// <summary>
/// Turns the level's sun to its place on a daily arc at each level-scene load: one step per wave,
/// starting again every <see cref="wavesPerNight"/> waves, dimmer towards the ends but never dark.
/// </summary>
public class LightCycle : Component
{
    public const int wavesPerNight = 7;

    private const float degreesToRadians = 0.017453292f;

    public float heightRadius = 10f;
    public float xOffset;

    /// <summary>0: the time of day follows the wave; any other value keeps it where it is.</summary>
    public float timeOfDayInit;

    private readonly (float start, float end) sunAngleRange = (20f, 160f);
    private float timeOfDay;
    private SceneObject? levelLight;

    /// <summary>Position on the arc, 0 to 100.</summary>
    public float getTimeOfDay() => timeOfDay;

    /// <summary>The last of the level-scene-loaded listeners: the game manager has stored the wave by now.</summary>
    public void onLevelSceneLoaded()
    {
        levelLight = FindTagged(Constants.Tag_LevelLight);
        if (timeOfDayInit == 0)
        {
            timeOfDay = GameManager.currentWave % wavesPerNight * 100f / wavesPerNight;
        }

        applyTimeOfDay();
    }

    public void applyTimeOfDay()
    {
        var light = levelLight?.GetComponent<Light>();
        if (!Component.Exists(light))
        {
            Log.Error($"{nameof(LightCycle)} applyTimeOfDay: no light tagged {Constants.Tag_LevelLight}");
            return;
        }

        var angle = (sunAngleRange.start + ((sunAngleRange.end - sunAngleRange.start) * timeOfDay / 100f)) * degreesToRadians;
        var direction = new Vector3(xOffset, 0, 0) - new Vector3(0, heightRadius * MathF.Sin(angle), heightRadius * MathF.Cos(angle));
        var t = light.Transform;
        t.LookAt(t.Position + direction, Vector3.UnitY);
        light.Intensity = MathF.Max(MathF.Abs(MathF.Sin(angle)), 0.5f);
        Log.Trace($"{nameof(LightCycle)} applyTimeOfDay timeOfDay {timeOfDay} angle {angle / degreesToRadians} intensity {light.Intensity}");
    }
}
