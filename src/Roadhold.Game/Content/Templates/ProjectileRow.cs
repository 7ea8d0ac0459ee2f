using System.Numerics;

namespace Roadhold.Game.Content.Templates;

/// <summary>
/// One projectile template's tuning: launch speed, blast range, the blast effect's delay and duration, and the
/// radius of its trigger sphere with how far below the body its centre hangs.
/// </summary>
public sealed record ProjectileRow(string Id, Vector3 SpeedInit, float DamageRange, float BlastDelay, float BlastDuration, float TriggerRadius, float TriggerDrop);
