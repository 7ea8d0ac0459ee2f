/*
 * Builds the 3D side of the menu under the menu's own object and hands the results to MainMenuUI.
 * The main stage has its own light, camera, road and props, plus an empty turning container for
 * the vehicle. Separately, a hidden holder gets one model for each row of VehicleTable, as the
 * source for the vehicle put into that container. ShopStages adds the carousel stages between
 * these two steps. Meshes come from ModelMesh, PropMeshes and VehicleModels; this code only places
 * them.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.UI.Widgets;

namespace Roadhold.Game.Content.Screens;

/// <summary>
/// The menu's 3D backdrops: the main screen's stage with the vehicle in use, lit by the menu lights, and
/// the stages of the two carousels (see ShopStages); and the hidden display copies of every vehicle.
/// </summary>
public static class MenuBackdrops
{
    /// <summary>Where the vehicle in use stands on the main screen's stage.</summary>
    public static readonly Vector3 VehiclePlace = new(0f, 0.05f, 0f);

    private static readonly Color Asphalt = new(58, 60, 66);
    private static readonly Color Dirt = new(122, 104, 78);
    private static readonly Color Marking = new(236, 220, 150);
    private static readonly Color Sky = new(34, 44, 70);

    public static void Build(ScreenKit kit, SceneObject menuObject, MainMenuUI menu)
    {
        menu.mainScene = MainStage(kit, menuObject, menu);
        ShopStages.Build(kit, menuObject, menu);
        menu.vehicleParent = VehicleDisplays(kit, menuObject);
    }

    private static SceneObject MainStage(ScreenKit kit, SceneObject parent, MainMenuUI menu)
    {
        var stage = kit.Create(parent, "Main Backdrop");
        Lights(kit, stage, 0.95f);
        var camera = kit.Create(stage, "Menu Camera");
        camera.Transform.Position = new Vector3(6.2f, 2.7f, -5.6f);
        camera.Transform.LookAt(new Vector3(0.2f, 0.9f, 0.9f));
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 42f;
        cam.FarClip = 300f;
        cam.BackgroundColor = Sky;

        // Each layer's top lies a little above the one below, so no two surfaces share a height
        // and flicker: dirt ends at 0, asphalt at 0.01 + 0.02 = 0.03 and the markings at 0.04 +
        // 0.01 = 0.05. That last height is also the Y of VehiclePlace.
        var ground = new ModelMesh()
            .Box(new Vector3(0, -0.5f, 0), new Vector3(90, 1, 90), Dirt)
            .Box(new Vector3(0, 0.01f, 0), new Vector3(9, 0.04f, 90), Asphalt);
        // Stripes run from z -40 to 38 in steps of 6. Each is 2.6 long, which leaves gaps of 3.4.
        for (var z = -40; z <= 40; z += 6)
        {
            ground.Box(new Vector3(0, 0.04f, z), new Vector3(0.25f, 0.02f, 2.6f), Marking);
        }

        Prop(kit, stage, "Ground", ground, Vector3.Zero, 0f);
        Prop(kit, stage, "Barrier", PropMeshes.Get(PropKind.Barrier, new Color(214, 84, 52)), new Vector3(-2.6f, 0, 6.5f), 15f);
        Prop(kit, stage, "Sandbags", PropMeshes.Get(PropKind.Sandbags, new Color(170, 150, 104)), new Vector3(5.2f, 0, 8.5f), -20f);
        Prop(kit, stage, "Lamp", PropMeshes.Get(PropKind.LampPost, new Color(90, 96, 104)), new Vector3(5.4f, 0, 4.2f), 180f);
        Prop(kit, stage, "Wreck", PropMeshes.Get(PropKind.CarWreck, new Color(120, 70, 52)), new Vector3(-8f, 0, 12f), 40f);
        Prop(kit, stage, "Crates", PropMeshes.Get(PropKind.Crate, new Color(150, 112, 64)), new Vector3(-4.6f, 0, 7.5f), 10f);
        for (var i = 0; i < 6; i++)
        {
            // Even pines go left and odd ones right, each further out and further back: pine 0
            // stands at x -10, z 8 and pine 5 at x 18.5, z 33. The i % 3 passed to PropMeshes and
            // the differing yaw keep neighbours from looking alike.
            var side = i % 2 == 0 ? -1f : 1f;
            Prop(kit, stage, "Pine " + i, PropMeshes.Get(PropKind.Pine, new Color(46, 96, 58), i % 3), new Vector3(side * (10 + (i * 1.7f)), 0, 8 + (i * 5f)), i * 37f);
        }

        // Left empty here: the menu receives it through vehicleContainer. The turntable sits on
        // the container and not on a vehicle, so a vehicle can be swapped without touching the
        // place, the starting yaw of 28 degrees or the turning.
        var container = kit.Create(stage, "Vehicle Container");
        container.Transform.Position = VehiclePlace;
        container.Transform.EulerAngles = new Vector3(0, 28f, 0);
        container.AddComponent<Turntable>();
        menu.vehicleContainer = container;
        return stage;
    }

    // The menu lights: a warm key light from the front left and the ambient of a dusk sky.
    internal static void Lights(ScreenKit kit, SceneObject stage, float intensity)
    {
        // Only the brightness varies between callers; colour, ambient and soft shadows are the
        // same for each stage lit this way. The position matters together with LookAt, which aims
        // the light at the stage's origin.
        var obj = kit.Create(stage, "Menu Light");
        obj.Transform.Position = new Vector3(8, 14, -10);
        obj.Transform.LookAt(Vector3.Zero);
        var light = obj.AddComponent<Light>();
        light.Intensity = intensity;
        light.Color = new Color(255, 236, 212);
        light.Ambient = 0.42f;
        light.Shadows = LightShadows.Soft;
    }

    // One display object per vehicle of the catalogue, under a hidden parent: the menu copies the one in use.
    private static SceneObject VehicleDisplays(ScreenKit kit, SceneObject parent)
    {
        var holder = kit.Create(parent, "Vehicle Displays");
        // Switched off before the loop, so no copy is ever added under an active holder.
        holder.SetActive(false);
        foreach (var row in VehicleTable.Rows)
        {
            var display = kit.Create(holder, row.Id);
            // The row's id serves as object name, as nameId and as the key for the model, so a
            // copy can be found by the same id the table uses.
            display.AddComponent<SelectItem>().nameId = row.Id;
            display.AddComponent<Model>().Mesh = VehicleModels.For(row.Id);
        }

        return holder;
    }

    /// <summary>
    /// Yaw is in degrees about the vertical axis; props are never tilted.
    /// </summary>
    private static void Prop(ScreenKit kit, SceneObject parent, string name, ModelMesh mesh, Vector3 position, float yaw)
    {
        var obj = kit.Create(parent, name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
        obj.AddComponent<Model>().Mesh = mesh;
    }
}
