namespace Roadhold.Engine.Services;

/// <summary>A service that does its work on the game's thread, once a frame, in the world's unscaled time.</summary>
public interface IFramePumped
{
    /// <summary>Called once a frame with the frame's unscaled seconds.</summary>
    void Pump(float unscaledDeltaTime);
}
