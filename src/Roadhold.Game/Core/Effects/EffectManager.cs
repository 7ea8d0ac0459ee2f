using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Core.Effects;

/// <summary>
/// The vehicle's damage in a level (smoke below 60 % of its initial life, fire below 30 %, the explosion at
/// 10 %), and the upgrade celebration in the shops (a glowing zone under the item and confetti above it).
/// </summary>
public class EffectManager : Component
{
    public const float smokeFraction = 0.6f;
    public const float fireFraction = 0.3f;
    public const float explosionFraction = 0.1f;

    /// <summary>Where a powerup's confetti bursts: powerups have no item to stand on.</summary>
    public static readonly Vector3 powerupConfettiPoint = new(0, 10, -3);

    public SceneObject? vehicleSmoke;
    public SceneObject? vehicleFire;
    public SceneObject? vehicleExplosion;
    public SceneObject? upgradeZone;
    public SceneObject? upgradeConfetti;

    private bool damageEffectsPlaced;
    private readonly List<ParticleEffect> zoneParticles = [];
    private readonly List<ParticleEffect> confettiParticles = [];
    private PlayerUnitManager? playerUnitManager;
    private UnitVehicle? vehicle;
    private bool missingVehicleLogged;

    public void onLevelReady()
    {
        Log.Trace($"{nameof(EffectManager)} onLevelReady");
        resetDamageEffects();
        damageEffectsPlaced = false;
        missingVehicleLogged = false;
        vehicle = playerUnitManager?.playerVehicle;
    }

    public void onLevelSceneUnloaded(bool flag)
    {
        _ = flag;
        Log.Trace($"{nameof(EffectManager)} onLevelSceneUnloaded");
        resetDamageEffects();
    }

    /// <summary>The celebration for an upgraded item, sized and placed by the kind its id names.</summary>
    public void onShowUpgradeEffect(SceneObject? item)
    {
        // The shops raise their upgrade with the carousel's selection, which may be empty.
        if (!SceneObject.Exists(item))
        {
            return;
        }

        var id = item.GetComponent<SelectItem>()?.nameId ?? "";
        Log.Trace($"{nameof(EffectManager)} onShowUpgradeEffect {id}");
        upgradeZone?.SetActive(true);
        upgradeConfetti?.SetActive(true);
        stopAll(zoneParticles);
        stopAll(confettiParticles);

        var p = item.Transform.Position;
        if (id.Contains("Unit", StringComparison.Ordinal))
        {
            showZone(p, 1, p + new Vector3(0, 7, 0));
        }
        else if (id.Contains("Vehicle", StringComparison.Ordinal))
        {
            showZone(p, 2, p + new Vector3(0, 9, 0));
        }
        else
        {
            upgradeZone?.SetActive(false);
            if (upgradeConfetti != null)
            {
                upgradeConfetti.Transform.Position = powerupConfettiPoint;
            }

            playAll(confettiParticles);
        }
    }

    /// <summary>The panel-close form; both arguments are ignored.</summary>
    public void onStopUpgradeEffect(string panel, string nameId)
    {
        _ = panel;
        onStopUpgradeEffect(nameId);
    }

    /// <summary>Hides the zone and the confetti; the argument is ignored.</summary>
    public void onStopUpgradeEffect(string nameId)
    {
        _ = nameId;
        upgradeZone?.SetActive(false);
        upgradeConfetti?.SetActive(false);
    }

    protected override void Start()
    {
        vehicleSmoke?.SetActive(false);
        vehicleFire?.SetActive(false);
        vehicleExplosion?.SetActive(false);
        upgradeZone?.SetActive(false);

        // Inactive ones included: both objects are switched off here, and a search of active ones finds nothing.
        upgradeZone?.GetComponentsInChildren(true, zoneParticles);
        upgradeConfetti?.SetActive(false);
        upgradeConfetti?.GetComponentsInChildren(true, confettiParticles);
        playerUnitManager = RequirePeer<PlayerUnitManager>(Constants.Tag_Manager);
    }

    protected override void Update()
    {
        if (GameManager.gameStatus != GameStatus.Running)
        {
            return;
        }

        var v = vehicle;
        if (!Component.Exists(v))
        {
            if (!missingVehicleLogged)
            {
                missingVehicleLogged = true;
                Log.Error($"{nameof(EffectManager)} the level is running without a vehicle; no damage effects");
            }

            return;
        }

        // Fractions of the template's life, not of the level-scaled starting life.
        var initial = v.lifeInit;
        var life = v.life;
        if (life >= smokeFraction * initial)
        {
            return;
        }

        if (!damageEffectsPlaced)
        {
            damageEffectsPlaced = true;
            var at = v.Transform.Position + new Vector3(0, 1, 0);
            place(vehicleSmoke, at);
            place(vehicleFire, at);
            place(vehicleExplosion, at);
            vehicleSmoke?.SetActive(true);
        }

        if (life < fireFraction * initial && vehicleFire != null && !vehicleFire.ActiveSelf)
        {
            vehicleFire.SetActive(true);
        }

        if (life <= explosionFraction * initial && vehicleExplosion != null && !vehicleExplosion.ActiveSelf)
        {
            vehicleExplosion.SetActive(true);
        }
    }

    private static void place(SceneObject? effect, Vector3 at)
    {
        if (effect != null)
        {
            effect.Transform.Position = at;
        }
    }

    private static void stopAll(List<ParticleEffect> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].Stop();
        }
    }

    private static void playAll(List<ParticleEffect> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].Play();
        }
    }

    private void resetDamageEffects()
    {
        foreach (var effect in (ReadOnlySpan<SceneObject?>)[vehicleSmoke, vehicleFire, vehicleExplosion])
        {
            if (effect != null)
            {
                effect.SetActive(false);
                effect.Transform.Position = Vector3.Zero;
            }
        }
    }

    private void showZone(Vector3 p, float scale, Vector3 confetti)
    {
        if (upgradeZone != null)
        {
            upgradeZone.Transform.LocalScale = new Vector3(scale);
            upgradeZone.Transform.Position = p;
        }

        if (upgradeConfetti != null)
        {
            upgradeConfetti.Transform.Position = confetti;
        }

        playAll(zoneParticles);
        playAll(confettiParticles);
    }
}
