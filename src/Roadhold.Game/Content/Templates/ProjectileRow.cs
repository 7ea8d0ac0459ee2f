using System.Numerics;

namespace Roadhold.Game.Content.Templates;

/// <summary>One projectile template's tuning: launch speed, blast range, and the blast effect's delay and duration.</summary>
public sealed record ProjectileRow(string Id, Vector3 SpeedInit, float DamageRange, float BlastDelay, float BlastDuration);
