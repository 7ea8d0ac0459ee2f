using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Content.Screens;

/// <summary>
/// The carousel items of the three shops, one per unit kind, vehicle and powerup, with their shown figures taken
/// from the same tables as the templates, so the shop never promises other numbers than the level plays.
/// </summary>
public static class ShopCatalogue
{
    /// <summary>The unit models stand idle and cheer once when upgraded.</summary>
    public static readonly AnimatorController ShopFigure = new AnimatorController("ShopFigure")
        .AddState(PoseStates.WinHappy, new AnimationClip("ShopUpgrade", 1.2f, false), 50, [], UnitUI.Trigger_upgrade)
        .AddState(PoseStates.Idle, new AnimationClip("ShopIdle", 2.0f, true), 10, [])
        .SetDefaultState(PoseStates.Idle);

    /// <summary>The vehicles stand at this scale, so that the bus, the longest, shows whole between the shop's cards.</summary>
    public const float VehicleScale = 1.25f;

    /// <summary>One unit model per kind under the parent, in catalogue order.</summary>
    public static void AddUnitItems(Scene scene, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        for (var i = 0; i < PlayerUnitTable.Rows.Length; i++)
        {
            var row = PlayerUnitTable.Rows[i];
            var item = Item(scene, parent, row.Id, row.DisplayName);
            var info = item.GetComponent<UnitInfoDisplay>()!;
            info.life = Whole(row.Life);
            info.damage = Whole(row.Damage);
            info.attackInterval = row.Interval;
            info.attackRange = row.Range;
            info.moveSpeed = row.Speed;
            info.cooldown = row.Cooldown;
            info.unlockWave = PlayerUnitUnlockTable.UnlockWaves[i];
            info.price = row.Price;
            info.energyCost = row.Energy;

            var figure = scene.CreateObject(row.Id + " Model", item.Transform);
            figure.AddComponent<Model>().Mesh = UnitModels.For(row.Id);
            figure.AddComponent<UnitPose>().configure(UnitModels.Figure(row.Id));
            figure.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 200, 0);
            figure.Transform.LocalScale = new System.Numerics.Vector3(ShopStages.UnitStageScale);
            item.AddComponent<Animator>().Controller = ShopFigure;
        }
    }

    /// <summary>One vehicle model per vehicle under the parent, in catalogue order.</summary>
    public static void AddVehicleItems(Scene scene, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(parent);
        for (var i = 0; i < VehicleTable.Rows.Length; i++)
        {
            var row = VehicleTable.Rows[i];
            var item = Item(scene, parent, row.Id, row.DisplayName);
            var info = item.GetComponent<UnitInfoDisplay>()!;
            info.life = Whole(row.Life);
            info.moveSpeed = row.DriveSpeed;
            info.damage = Whole(row.WeaponDamage);
            info.attackInterval = row.WeaponInterval;
            info.attackRange = row.WeaponRange;
            info.unlockWave = row.UnlockWave;
            info.price = row.Price;

            var model = scene.CreateObject(row.Id + " Model", item.Transform);
            model.AddComponent<Model>().Mesh = VehicleModels.For(row.Id);
            model.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 230, 0);
            model.Transform.LocalScale = new System.Numerics.Vector3(VehicleScale);
        }
    }

    /// <summary>Gives a powerup card its records: the name id, its shop name and its crystal price.</summary>
    public static void DescribePowerup(SceneObject card, PowerupRow row, Engine.UI.UIText? ownedCount)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(row);
        var select = card.AddComponent<SelectItem>();
        select.nameId = row.Id;
        select.ownedCount = ownedCount;
        var info = card.AddComponent<UnitInfoDisplay>();
        info.displayName = row.DisplayName;
        info.price = row.CrystalPrice;
        info.cooldown = row.Cooldown;
    }

    // The records hold whole figures; the table's are whole too, so this only guards a hand-edited fraction.
    private static int Whole(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);

    private static SceneObject Item(Scene scene, SceneObject parent, string id, string displayName)
    {
        var item = scene.CreateObject(id, parent.Transform);
        item.AddComponent<SelectItem>().nameId = id;
        item.AddComponent<UnitInfoDisplay>().displayName = displayName;
        return item;
    }
}
