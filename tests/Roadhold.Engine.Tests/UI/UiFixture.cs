using System.Numerics;
using Roadhold.Engine.UI;

namespace Roadhold.Engine.Tests.UI;

/// <summary>A world with one canvas, elements placed by their top-left corner, and frames driven with one pointer.</summary>
internal sealed class UiFixture
{
    public const float Dt = 0.1f;

    public UiFixture()
    {
        World = new World(1);
        World.Scenes.Register("Main", _ => { });
        World.Scenes.ActiveScene = World.Scenes.Load("Main");
        Canvas = World.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public World World { get; }

    public SceneObject Canvas { get; }

    /// <summary>An element anchored at its parent's top-left corner, with an image that takes pointers.</summary>
    public SceneObject Element(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, (parent ?? Canvas).Transform);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        obj.AddComponent<UIImage>();
        return obj;
    }

    public T Widget<T>(string name, float x, float y, float w, float h, SceneObject? parent = null)
        where T : Component, new() => Element(name, x, y, w, h, parent).AddComponent<T>();

    /// <summary>One frame with pointer <paramref name="id"/> at a point, held or not (null: no pointer at all).</summary>
    public void Frame(Vector2? at, bool held = true, int id = 0, bool hover = false)
    {
        World.Input.BeginFrame();
        if (at is Vector2 p)
        {
            World.Input.SetPointer(id, p, held);
            if (hover)
            {
                World.Input.SetHover(p);
            }
        }

        World.Step(Dt);
    }

    /// <summary>A press at one point and a release at another, a frame each.</summary>
    public void PressRelease(Vector2 down, Vector2 up, int id = 0)
    {
        Frame(down, held: true, id);
        Frame(up, held: false, id);
    }
}
