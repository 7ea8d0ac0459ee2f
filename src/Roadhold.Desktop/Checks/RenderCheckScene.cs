/*
 * Registers and builds a fixed scene whose picture shows whether the renderer works. Load picks a
 * scene name from the mode, registers a builder under it the first time, registers the widget
 * icons and then loads the scene. For the plain name the builder is Build, which places the
 * camera, light, shapes, figure and sparks, then adds two canvases, one from BuildUi and one from
 * RenderCheckWidgets. No state is kept here between calls: the world is asked what is already
 * registered.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Models;

namespace Roadhold.Desktop.Checks;

/// <summary>
/// A small scene that exercises the renderer: a road on the ground, lit primitives of every shape
/// casting soft shadows, a posed figure, sparks, a text line and bars. The red box stands on the
/// camera's right (+x) and the blue sphere on its left, so a picture shows whether x is mirrored.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    public static readonly Color MarkerRed = new(220, 40, 40);

    public static readonly Color MarkerBlue = new(40, 90, 225);

    /// <summary>Registers (once) and loads the scene additively; a <see cref="ModelLineups"/> mode loads that lineup instead.</summary>
    public static Scene Load(World world, string? mode = null)
    {
        // A lineup's name carries its mode, so each mode keeps its own registered builder; a mode
        // that ModelLineups does not know falls back to the plain name and to Build.
        var name = ModelLineups.IsMode(mode) ? Name + "_" + mode : Name;
        if (!world.Scenes.IsRegistered(name))
        {
            world.Scenes.Register(name, ModelLineups.IsMode(mode) ? scene => ModelLineups.Build(scene, mode!) : Build);
        }

        // Stands outside the check above, so it runs on every Load, and comes before loading
        // because the widgets refer to these icons by id.
        RenderCheckWidgets.RegisterIcons(world);
        return world.Scenes.Load(name)!;
    }

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Check Camera");
        camera.Transform.Position = new Vector3(0, 7.5f, -12f);
        camera.Transform.LookAt(new Vector3(0, 1f, 4f));
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.Depth = 100f;
        cam.BackgroundColor = new Color(150, 196, 236);

        var light = scene.CreateObject("Check Light");
        // No position is set, so the point looked at serves as the direction of the light: down,
        // to the left and away from the camera.
        light.Transform.LookAt(new Vector3(-0.5f, -1f, 0.6f));
        var l = light.AddComponent<Light>();
        l.Intensity = 1.05f;
        l.Ambient = 0.38f;
        l.Shadows = LightShadows.Soft;

        Add(scene, "Ground", Vector3.Zero, new ModelMesh().Plane(Vector3.Zero, new Vector2(44, 60), new Color(112, 150, 92)), casts: false);
        var road = new ModelMesh().Box(new Vector3(0, 0.02f, 0), new Vector3(6.5f, 0.04f, 60), new Color(72, 74, 80));
        // Dashes 1.4 long start every 3.5, leaving gaps of 2.1; z runs from -24 to 21.5, which
        // makes 14 of them. They span heights 0.035 to 0.065, so they sink a little into the road,
        // whose top is at 0.04, and no two faces share a height.
        for (var z = -24f; z <= 24f; z += 3.5f)
        {
            road.Box(new Vector3(0, 0.05f, z), new Vector3(0.18f, 0.03f, 1.4f), new Color(235, 232, 220));
        }

        Add(scene, "Road", Vector3.Zero, road, casts: false);
        // Each solid is centred on its own origin, so its y is half its height to make it stand on
        // the ground: 0.8 for this box of 1.6. Change the two together.
        Add(scene, "Red Box", new Vector3(3.4f, 0.8f, 3f), new ModelMesh().Box(Vector3.Zero, new Vector3(1.6f, 1.6f, 1.6f), MarkerRed).Rotated(new Vector3(0, 25, 0)));
        Add(scene, "Blue Sphere", new Vector3(-3.4f, 0.9f, 3f), new ModelMesh().Sphere(Vector3.Zero, new Vector3(1.8f, 1.8f, 1.8f), MarkerBlue));
        Add(scene, "Yellow Cylinder", new Vector3(0, 1f, 7f), new ModelMesh().Cylinder(Vector3.Zero, new Vector3(1.3f, 2f, 1.3f), new Color(235, 196, 60)));
        Add(scene, "Orange Cone", new Vector3(6f, 0.9f, 9f), new ModelMesh().Cone(Vector3.Zero, new Vector3(1.5f, 1.8f, 1.5f), new Color(240, 130, 40)));
        Add(scene, "Purple Capsule", new Vector3(-6f, 1.25f, 9f), new ModelMesh().Capsule(Vector3.Zero, new Vector3(1f, 2.5f, 1f), new Color(150, 80, 200)));
        Add(scene, "Figure", new Vector3(1.6f, 0, -1.5f), Figure()).Transform.Rotate(new Vector3(0, -30, 0));

        var sparks = scene.CreateObject("Sparks");
        // The cylinder at the same x and z ends at height 2, so the sparks start just above its
        // top.
        sparks.Transform.Position = new Vector3(0, 2.1f, 7f);
        var fx = sparks.AddComponent<ParticleEffect>();
        fx.Loop = true;
        fx.Rate = 45f;
        fx.Speed = 2.4f;
        fx.Size = 0.16f;
        fx.Lifetime = 0.9f;
        fx.PlayOnAwake = true;

        BuildUi(scene);
        RenderCheckWidgets.Build(scene);
    }

    /// <summary>
    /// Places a mesh as a scene object and returns it for further turning, as the figure needs. The
    /// flat ground and road pass casts as false, which keeps them out of the shadow casters.
    /// </summary>
    private static SceneObject Add(Scene scene, string name, Vector3 position, ModelMesh mesh, bool casts = true)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        var model = obj.AddComponent<Model>();
        model.Mesh = mesh;
        model.CastShadows = casts;
        return obj;
    }

    // A person of primitives: the arms hang from the body and swing about the shoulders.
    private static ModelMesh Figure()
    {
        // The legs are placed from the figure's feet, but the head and arms are placed from the
        // centre of the body: the body is at 1.3 and the head at 0.68 above it, so the head is at
        // 1.98.
        var skin = new Color(236, 190, 150);
        var shirt = new Color(60, 150, 120);
        var mesh = new ModelMesh()
            .Capsule(new Vector3(-0.18f, 0.45f, 0), new Vector3(0.26f, 0.9f, 0.26f), new Color(60, 60, 90))
            .Capsule(new Vector3(0.18f, 0.45f, 0), new Vector3(0.26f, 0.9f, 0.26f), new Color(60, 60, 90))
            .Box(new Vector3(0, 1.3f, 0), new Vector3(0.75f, 0.85f, 0.42f), shirt, "body");
        // Taken before the head is added, because the head and both arms need the body as their
        // parent and Last moves on with each new part.
        var body = mesh.Last;
        mesh.Sphere(new Vector3(0, 0.68f, 0), new Vector3(0.5f, 0.55f, 0.5f), skin, "head", body)
            .Add(PrimitiveShape.Capsule, new Vector3(-0.5f, -0.05f, 0.15f), new Vector3(0.2f, 0.8f, 0.2f), shirt, "armL", body, new Vector3(-40, 0, 0), new Vector3(-0.5f, 0.3f, 0))
            .Add(PrimitiveShape.Capsule, new Vector3(0.5f, -0.05f, -0.1f), new Vector3(0.2f, 0.8f, 0.2f), shirt, "armR", body, new Vector3(25, 0, 0), new Vector3(0.5f, 0.3f, 0));
        return mesh;
    }

    private static void BuildUi(Scene scene)
    {
        var canvas = scene.CreateObject("Check Canvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        var title = Rect(scene, canvas, "Title", new Vector2(48, 36), new Vector2(1100, 80));
        var text = title.AddComponent<UIText>();
        text.Text = "Renderer check: light, shadows, shapes";
        text.FontSize = 56;
        text.Alignment = TextAlignment.MiddleLeft;

        var back = Rect(scene, canvas, "Bar", new Vector2(48, 132), new Vector2(640, 40));
        back.AddComponent<UIImage>().Color = new Color(20, 24, 32, 200);
        // A child of the bar's back, inset by 4 on every side: 640 x 40 becomes 632 x 32. The fill
        // amount then shows 0.65 of that inner width, about 411.
        var fill = Rect(scene, back, "Fill", new Vector2(4, 4), new Vector2(632, 32));
        var image = fill.AddComponent<UIImage>();
        image.Color = new Color(90, 210, 110);
        image.FillAmount = 0.65f;

        // Its centre is level with the bar's: 124 + 28 and 132 + 20 both give 152.
        var dial = Rect(scene, canvas, "Dial", new Vector2(716, 124), new Vector2(56, 56));
        var pie = dial.AddComponent<UIImage>();
        pie.Color = new Color(255, 214, 90);
        pie.FillMethod = ImageFillMethod.Radial;
        pie.FillAmount = 0.7f;
    }

    // An element anchored at its parent's top-left corner.
    private static SceneObject Rect(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = scene.CreateObject(name, parent.Transform);
        var rt = obj.AddComponent<RectTransform>();
        // With both anchors on one point, SizeDelta is the element's full size and not a
        // difference from the parent's size; the pivot in the same corner makes the position that
        // of the element's corner.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return obj;
    }
}
