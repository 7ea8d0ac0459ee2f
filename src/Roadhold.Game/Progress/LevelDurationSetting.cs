using Roadhold.Engine;

namespace Roadhold.Game.Progress;

/// <summary>How long a level runs before its time is up, drawn per load from a band that grows with the wave; and the win and fail waits.</summary>
public class LevelDurationSetting : Component
{
    public float failWaitDuration;
    public float winWaitDuration;

    /// <summary>A whole number of seconds, drawn anew at every call (the upper bound of each band is never drawn).</summary>
    public float getLevelDuratioin(int wave)
    {
        var random = World.Random;
        float duration;
        if (wave < 3)
        {
            duration = 55 + random.Range(1, 10);
        }
        else if (wave < 10)
        {
            duration = 100 + random.Range(1, 20);
        }
        else if (wave < 50)
        {
            duration = 120 + random.Range(1, 30);
        }
        else if (wave < 100)
        {
            duration = 140 + random.Range(1, 40);
        }
        else
        {
            duration = 180 + random.Range(1, 60);
        }

        Log.Trace($"LevelDurationSetting getLevelDuratioin result is {duration} wave is {wave}");
        return duration;
    }
}
