using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.UI.Menu;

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

    /// <summary>World units between neighbouring units, and between vehicles.</summary>
    public const float UnitSpace = 2.0f;
    public const float VehicleSpace = 3.6f;

    private static readonly Color Sky = new(30, 38, 60);

    public static void Build(ScreenKit kit, SceneObject menuObject, MainMenuUI menu)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(menu);
        menu.unitSelectScene = Stage(kit, menuObject, UnitStageName, UnitSpace, new Color(74, 96, 70), new Color(48, 62, 56),
            new Vector3(0, 1.9f, -6.7f), new Vector3(0, 0.45f, 0), (scene, items) => ShopCatalogue.AddUnitItems(scene, items));
        menu.vehicleSelectScene = Stage(kit, menuObject, VehicleStageName, VehicleSpace, new Color(70, 86, 112), new Color(44, 54, 74),
            new Vector3(0, 2.1f, -6.0f), new Vector3(0, 0.95f, 0), (scene, items) => ShopCatalogue.AddVehicleItems(scene, items));
    }

    /// <summary>The stage's camera and the parent of its items, as the carousel needs them.</summary>
    public static (Camera Camera, SceneObject Items) PartsOf(SceneObject stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var camera = stage.Transform.Find(CameraName)!.SceneObject.GetComponent<Camera>()!;
        return (camera, stage.Transform.Find(ItemsName)!.SceneObject);
    }

    private static SceneObject Stage(ScreenKit kit, SceneObject parent, string name, float space, Color pedestal, Color wall,
        Vector3 cameraAt, Vector3 lookAt, Action<Scene, SceneObject> addItems)
    {
        var stage = kit.Create(parent, name);
        stage.SetActive(false);
        MenuBackdrops.Lights(kit, stage, 1.0f);

        var camera = kit.Create(stage, CameraName);
        camera.Transform.Position = cameraAt;
        camera.Transform.LookAt(lookAt);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 40f;
        cam.BackgroundColor = Sky;

        var items = kit.Create(stage, ItemsName);
        addItems(kit.Scene, items);
        var count = items.Transform.ChildCount;
        var length = (count + 4) * space;

        // One long floor and a wall behind the row, with a pedestal and a rim light spot under each place.
        var room = new ModelMesh()
            .Box(new Vector3(length * 0.5f - (2 * space), -0.25f, 2f), new Vector3(length, 0.5f, 16f), new Color(40, 44, 54))
            .Box(new Vector3(length * 0.5f - (2 * space), 3f, 5.5f), new Vector3(length, 7f, 0.4f), wall)
            .Box(new Vector3(length * 0.5f - (2 * space), 0.6f, 5.25f), new Vector3(length, 0.08f, 0.1f), new Color(236, 170, 60));
        for (var i = 0; i < count; i++)
        {
            room.Cylinder(new Vector3(i * space, 0.06f, 0), new Vector3(space * 0.62f, 0.12f, space * 0.62f), pedestal)
                .Cylinder(new Vector3(i * space, 0.125f, 0), new Vector3(space * 0.5f, 0.02f, space * 0.5f), new Color(200, 210, 220));
        }

        var floor = kit.Create(stage, "Room");
        floor.AddComponent<Model>().Mesh = room;
        return stage;
    }
}
