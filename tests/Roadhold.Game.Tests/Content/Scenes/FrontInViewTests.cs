using System.Globalization;
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Tests.Content.Models;
using Roadhold.Game.Tests.UI.Hud;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Tests.Content.Scenes;

/// <summary>
/// Each level played as the game plays it, looked at through its own level camera where the game leaves it
/// (after the drive-in) and at both ends of its scroll: the vehicle, the places zombies strike it from and the
/// front's stand slots, with a fighter standing on each, all show in the part of the screen the HUD leaves free.
/// </summary>
public class FrontInViewTests
{
    /// <summary>How far inside the screen's edges, and how far clear of a HUD element, a point must show.</summary>
    private const float Margin = 8f;

    /// <summary>A fighter's height over a slot.</summary>
    private const float FighterHeight = 1.8f;

    /// <summary>How far past the outline markers the last attack slot of an edge may lie.</summary>
    private const float SlotStep = 0.5f;

    /// <summary>Every level at a first-pass wave and at a wave of the second and the third 45-wave repeats.</summary>
    public static TheoryData<int, int> Waves()
    {
        var data = new TheoryData<int, int>();
        for (var level = 0; level < LevelScenes.Count; level++)
        {
            for (var repeat = 0; repeat < 3; repeat++)
            {
                data.Add(level, (45 * repeat) + (3 * level) + (level % 3));
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Waves))]
    public void TheVehicleItsAttackSlotsAndTheFrontShowClearOfTheHud(int level, int wave)
    {
        var driven = VehicleTable.Rows[(level + wave) % VehicleTable.Rows.Length].Id;
        using var h = HudWorld.Boot(wave: wave, configure: w => w.Services.Preferences.SetString(UserSetting.Key_user_vehicle, driven)).Play();
        Assert.Equal(LevelScenes.NameOf(level), h.User.getLevelSceneName());
        var manager = h.World.FindWithTag(Constants.Tag_Manager)!;
        var vehicle = manager.GetComponent<PlayerUnitManager>()!.playerVehicle!;
        var front = manager.GetComponent<EnemyUnitManager>()!.fixedPoint!;
        Assert.Equal(driven, vehicle.nameId);
        Assert.NotEmpty(vehicle.slots);
        Assert.NotEmpty(front.slots);

        var points = new List<(string What, Vector3 At)>();
        AddSlots(points, "attack slot", vehicle.slots);
        AddSlots(points, "stand slot", front.slots);
        foreach (var row in VehicleTable.Rows)
        {
            AddVehicle(points, h.World, row.Id, vehicle.Transform.Position);
        }

        var camera = h.World.FindWithTag(Constants.Tag_LevelCamera)!.GetComponentInChildren<Camera>()!;
        var map = MapConfigSelector.mapConfig!;
        var hud = HudRects(h);
        var hidden = new List<string>();
        var start = camera.Transform.Position;
        foreach (var (where, z) in new[] { ("start", start.Z), ("left limit", map.cameraLeftPosition.Z), ("right limit", map.camereRightPosition.Z) })
        {
            camera.Transform.Position = start with { Z = z };
            foreach (var (what, at) in points)
            {
                if (Hidden(camera, at, hud) is { } why)
                {
                    hidden.Add(string.Create(CultureInfo.InvariantCulture, $"camera at {where} z {z:0.0}: {what} ({at.X:0.0}, {at.Y:0.0}, {at.Z:0.0}) {why}"));
                }
            }
        }

        Assert.True(hidden.Count == 0, $"Level_{level} wave {wave}, {driven}:\n" + string.Join("\n", hidden.Take(12)));
    }

    private static void AddSlots(List<(string, Vector3)> points, string what, IReadOnlyList<Vector3> slots)
    {
        foreach (var s in slots)
        {
            points.Add((what, new Vector3(s.X, 0, s.Z)));
            points.Add((what + " (head)", new Vector3(s.X, FighterHeight, s.Z)));
        }
    }

    // Any vehicle could be the one in use: the corners of its body, and of the ring its attack slots lie on.
    private static void AddVehicle(List<(string, Vector3)> points, World world, string id, Vector3 at)
    {
        var prototype = world.Templates.Get(id).Prototype;
        var v = prototype.GetComponent<UnitVehicle>()!;
        var (min, max) = new FigureProbe(prototype.GetComponent<Model>()!.Mesh!).Bounds();
        var side = v.frontTop!.Transform.LocalPosition.X + SlotStep;
        var ahead = v.frontMiddle!.Transform.LocalPosition.Z + SlotStep;
        var behind = v.rearTop!.Transform.LocalPosition.Z - SlotStep;
        for (var c = 0; c < 8; c++)
        {
            var x = (c & 1) == 0 ? -1 : 1;
            var top = (c & 2) != 0;
            var far = (c & 4) != 0;
            points.Add((id + " body", at + new Vector3(x < 0 ? min.X : max.X, top ? max.Y : min.Y, far ? max.Z : min.Z)));
            points.Add((id + " slot ring", at + new Vector3(x * side, top ? FighterHeight : 0, far ? ahead : behind)));
        }
    }

    internal static List<(string Name, UIRect Rect)> HudRects(HudWorld h)
    {
        var rects = new List<(string, UIRect)>();
        void Add(SceneObject o) => rects.Add((o.Name, UILayout.Resolve(o).Screen));
        var gaming = h.Hud.gamingPanel!;
        Add(gaming.Transform.Find("Pause Button")!.SceneObject);
        Add(h.Hud.waveValue!.SceneObject.Transform.Parent!.SceneObject);
        Add(h.Hud.energyBar!);
        foreach (var item in h.Hud.deployDeck!.GetComponentsInChildren<UnitDeployItem>(includeInactive: true))
        {
            Add(item.SceneObject);
        }

        var powerups = h.Menu.SceneObject.GetComponentInChildren<InGamePowerupUI>(includeInactive: true)!;
        foreach (var item in powerups.powerupDeck!.GetComponentsInChildren<UnitDeployItem>(includeInactive: true))
        {
            Add(item.SceneObject);
        }

        return rects;
    }

    internal static string? Hidden(Camera camera, Vector3 point, List<(string Name, UIRect Rect)> hud)
    {
        var v = camera.WorldToViewport(point);
        if (v.Z <= camera.NearClip)
        {
            return "is behind the camera";
        }

        var p = new Vector2(v.X * UILayout.ReferenceWidth, v.Y * UILayout.ReferenceHeight);
        var at = string.Create(CultureInfo.InvariantCulture, $"shows at ({p.X:0}, {p.Y:0})");
        if (p.X < Margin || p.Y < Margin || p.X > UILayout.ReferenceWidth - Margin || p.Y > UILayout.ReferenceHeight - Margin)
        {
            return at + ", off the screen";
        }

        foreach (var (name, r) in hud)
        {
            if (p.X > r.X - Margin && p.X < r.Max.X + Margin && p.Y > r.Y - Margin && p.Y < r.Max.Y + Margin)
            {
                return at + ", under " + name;
            }
        }

        return null;
    }
}
