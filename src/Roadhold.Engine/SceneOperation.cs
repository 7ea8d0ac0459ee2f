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

    /// <summary>
    /// Raised once, at the frame's scene step in which the operation is done: right after a loaded scene is built
    /// or an unloaded one's objects are gone, before anything is drawn. A routine waiting on the operation resumes
    /// only in the next frame; a listener here can put what replaces the scene in place within the same frame.
    /// Add listeners before that step; a listener that throws is logged and the others still run.
    /// </summary>
    public event Action<SceneOperation>? Completed;

    internal void RaiseCompleted()
    {
        var listeners = Completed;
        Completed = null;
        if (listeners == null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<SceneOperation>)listener)(this);
            }
            catch (Exception e)
            {
                Log.Exception($"Scene '{SceneName}' {(IsLoad ? "load" : "unload")} completed listener", e);
            }
        }
    }

    internal int FramesLeft { get; set; }
}
