using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Physics;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Content.Templates;

/// <summary>
/// One template per zombie id of the zombie table: the behaviour class its id names, its figures from the
/// table, a capsule body on the zombie layer, a path agent, the zombie animator and its figure.
/// </summary>
public static class ZombieTemplates
{
    /// <summary>The collision layer of zombie bodies: projectiles touch only this one.</summary>
    public const int ZombieLayer = Constants.Layer_Zombie;

    public static void Register(World world)
    {
        foreach (var row in ZombieTable.Rows)
        {
            world.Templates.Register(row.Id, () => Build(row));
        }
    }

    /// <summary>Records for every zombie id; their templates are linked when the lists go live.</summary>
    public static ObjectDict[] Records()
    {
        var records = new ObjectDict[ZombieTable.Rows.Length];
        for (var i = 0; i < records.Length; i++)
        {
            records[i] = new ObjectDict { nameId = ZombieTable.Rows[i].Id };
        }

        return records;
    }

    /// <summary>The behaviour an id names: its charge, break or dual-gait part, then its hulk, tank, crawl or melee kind.</summary>
    public static UnitZombie AddBehaviour(SceneObject root, string id) => id switch
    {
        "Zombie6010HandWorker" => root.AddComponent<UnitZombieSingleMoveBreak>(),
        "Zombie6200HandCharge" => root.AddComponent<UnitZombieSingleCharge>(),
        "Zombie6300Crawl" => root.AddComponent<UnitZombieSingleCrawl>(),
        "Zombie6400CrawlFastCharge" => root.AddComponent<UnitZombieCrawlCharge>(),
        "Zombie6500CrawlMelee" => root.AddComponent<UnitZombieCrawlMelee>(),
        "Zombie6600MeleeSingle" => root.AddComponent<UnitZombieSingleMelee>(),
        "Zombie6700MeleeDual" => root.AddComponent<UnitZombieDualMelee>(),
        "Zombie6800MeleeCharge" => root.AddComponent<UnitZombieSingleCharge>(),
        "Zombie7000HulkSingleMove" => root.AddComponent<UnitZombieHulkSingleMove>(),
        "Zombie7010HulkSingleCrawl" => root.AddComponent<UnitZombieHulkSingleCrawl>(),
        "Zombie7100HulkSingleCharge" => root.AddComponent<UnitZombieHulkSingleCharge>(),
        "Zombie7110HulkSingleMoveBreak" => root.AddComponent<UnitZombieHulkSingleMoveBreak>(),
        "Zombie7200TankSingleMove" => root.AddComponent<UnitZombieTankSingleMove>(),
        "Zombie7210TankSingleCrawl" => root.AddComponent<UnitZombieTankSingleCrawl>(),
        "Zombie7300TankSingleCharge" => root.AddComponent<UnitZombieTankSingleCharge>(),
        "Zombie7310TankSingleMoveBreak" => root.AddComponent<UnitZombieTankSingleMoveBreak>(),

        // The shambler and the runner: one gait each.
        _ => root.AddComponent<UnitZombieSingleMove>(),
    };

    private static SceneObject Build(ZombieRow row)
    {
        var root = new SceneObject(row.Id);
        var zombie = AddBehaviour(root, row.Id);
        zombie.nameId = row.Id;
        zombie.unitCategory = UnitCategory.Zombie;
        zombie.energyCost = row.EnergyCost;
        var stats = ZombieTable.StatsOf(row.Id);
        if (stats == null)
        {
            Log.Error($"{nameof(ZombieTemplates)} has no figures for '{row.Id}'; it keeps the defaults");
        }
        else
        {
            Tune(zombie, stats);
            var body = root.AddComponent<CapsuleCollider>();
            body.Radius = stats.Radius;
            body.Height = stats.Height;
            body.Center = new Vector3(0, stats.Height / 2, 0);
            body.Layer = ZombieLayer;
        }

        // The agent keeps the body's width clear of others.
        var agent = root.AddComponent<NavAgent>();
        if (stats != null)
        {
            agent.Radius = stats.Radius;
        }

        root.AddComponent<Animator>().Controller = UnitAnimatorControllers.zombie;
        root.AddComponent<UnitZombieAnimator>();
        ZombieModels.Figure(row.Id).attachTo(root);
        return root;
    }

    private static void Tune(UnitZombie z, ZombieStats s)
    {
        z.unitType = s.Kind;
        z.lifeInit = s.Life;
        z.damageInit = s.Damage;
        z.moveSpeed = s.Walk;
        z.slowSpeed = s.Slow;
        z.runSpeed = s.Run;
        z.fastRunSpeed = s.FastRun;
        z.chargeSpeed = s.Charge;
        z.attackRange = s.Range;
        z.attackInterval = s.Interval;
        z.findTargetInterval = 1;
        z.zombieMoveType = s.Gait;
        z.moveDurationRange = new Vector2(s.MoveMin, s.MoveMax);
        z.breakDurationRange = new Vector2(s.BreakMin, s.BreakMax);
        if (z is UnitZombieDualMove dual)
        {
            dual.zombieMoveType1 = s.Gait;
            dual.zombieMoveType2 = s.Gait2;
        }
    }
}
