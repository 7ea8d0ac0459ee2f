using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Content.Screens;

/// <summary>
/// The 3D stages of the unit and vehicle carousels: every kind on its own lit pedestal in a row along x, a
/// backdrop behind the row, and the camera the carousel slides along it. Hidden until the menu shows its panel.
/// </summary>
public static class ShopStages
{
    public const string UnitStageName = "Unit Select Backdrop";
    public const string VehicleStageName = "Vehicle Select Backdrop";
    public const string CameraName = "Select Camera";
    public const string ItemsName = "Items";

    public const float FieldOfView = 40f;

    /// <summary>
    /// How far the camera stands from the row, along its view: there a world unit across the picture is the
    /// carousel's drag of 80 reference pixels, so the row moves under the finger as far as the finger moves.
    /// </summary>
    public static readonly float FollowDistance =
        UILayout.ReferenceWidth / (2 * MathF.Tan(FieldOfView * MathF.PI / 360f) * (16f / 9f) * SlideSelect3D.Drag_pixels_per_unit);

    /// <summary>
    /// Units and their room are built this much larger than life, so that from the follow distance they show
    /// as large as a closer camera would show them; the room of the vehicles likewise.
    /// </summary>
    public const float UnitStageScale = 2.7f;
    public const float VehicleStageScale = 3f;

    /// <summary>World units between neighbouring units, and between vehicles: the dump truck and the bus side by side keep apart.</summary>
    public const float UnitSpace = 2.0f * UnitStageScale;
    public const float VehicleSpace = 11.5f;

    private static readonly Color Sky = new(30, 38, 60);

    public static void Build(ScreenKit kit, SceneObject menuObject, MainMenuUI menu)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(menu);
        menu.unitSelectScene = Stage(kit, menuObject, UnitStageName, UnitSpace, UnitStageScale, new Color(74, 96, 70), new Color(48, 62, 56),
            12f, 1.2f, (scene, items) => ShopCatalogue.AddUnitItems(scene, items));
        menu.vehicleSelectScene = Stage(kit, menuObject, VehicleStageName, VehicleSpace, VehicleStageScale, new Color(70, 86, 112), new Color(44, 54, 74),
            18f, 4.0f, (scene, items) => ShopCatalogue.AddVehicleItems(scene, items));
    }

    /// <summary>The stage's camera and the parent of its items, as the carousel needs them.</summary>
    public static (Camera Camera, SceneObject Items) PartsOf(SceneObject stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var camera = stage.Transform.Find(CameraName)!.SceneObject.GetComponent<Camera>()!;
        return (camera, stage.Transform.Find(ItemsName)!.SceneObject);
    }

    // The camera looks down at the row by `pitch` degrees, at `lookY` over the first item's place.
    private static SceneObject Stage(ScreenKit kit, SceneObject parent, string name, float space, float scale, Color pedestal, Color wall,
        float pitch, float lookY, Action<Scene, SceneObject> addItems)
    {
        var stage = kit.Create(parent, name);
        stage.SetActive(false);
        MenuBackdrops.Lights(kit, stage, 1.0f);

        var camera = kit.Create(stage, CameraName);
        var lookAt = new Vector3(0, lookY, 0);
        var a = pitch * MathF.PI / 180f;
        camera.Transform.Position = lookAt + (new Vector3(0, MathF.Sin(a), -MathF.Cos(a)) * FollowDistance);
        camera.Transform.LookAt(lookAt);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = FieldOfView;
        cam.FarClip = 400f;
        cam.BackgroundColor = Sky;

        var items = kit.Create(stage, ItemsName);
        addItems(kit.Scene, items);
        var count = items.Transform.ChildCount;
        var length = (count + 4) * space;
        var middle = (length * 0.5f) - (2 * space);

        // One long floor and a wall behind the row, with a pedestal and a rim light spot under each place.
        var room = new ModelMesh()
            .Box(new Vector3(middle, -0.25f * scale, 2f * scale), new Vector3(length, 0.5f * scale, 16f * scale), new Color(40, 44, 54))
            .Box(new Vector3(middle, 3f * scale, 5.5f * scale), new Vector3(length, 7f * scale, 0.4f * scale), wall)
            .Box(new Vector3(middle, 0.6f * scale, 5.25f * scale), new Vector3(length, 0.08f * scale, 0.1f * scale), new Color(236, 170, 60));
        for (var i = 0; i < count; i++)
        {
            room.Cylinder(new Vector3(i * space, 0.06f * scale, 0), new Vector3(space * 0.62f, 0.12f * scale, space * 0.62f), pedestal)
                .Cylinder(new Vector3(i * space, 0.125f * scale, 0), new Vector3(space * 0.5f, 0.02f * scale, space * 0.5f), new Color(200, 210, 220));
        }

        var floor = kit.Create(stage, "Room");
        floor.AddComponent<Model>().Mesh = room;
        return stage;
    }
}
