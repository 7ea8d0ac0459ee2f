using Roadhold.Engine.Routines;

namespace Roadhold.Engine;

/// <summary>Progress of a scene load or unload; yield it from a routine to wait for it.</summary>
public sealed class SceneOperation : IWaitCondition
{
    internal SceneOperation(string name, bool isLoad)
    {
        SceneName = name;
        IsLoad = isLoad;
    }

    public string SceneName { get; }

    public bool IsLoad { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The loaded scene once a load is done.</summary>
    public Scene? Scene { get; internal set; }

    bool IWaitCondition.KeepWaiting => !IsDone;

    internal int FramesLeft { get; set; }
}
