using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Game.Story;

/// <summary>
/// Ash falling over the cutscene: each child flake drifts down and sideways and comes back in at the top.
/// Its randomness is the cosmetic stream, so the ash never changes what the game does.
/// </summary>
public class AshDrift : Component
{
    public Vector2 area = new(1920, 1080);
    public Vector2 fallSpeed = new(40, 110);
    public float sideDrift = 30f;

    private RectTransform[] flakes = [];
    private float[] speeds = [];
    private float[] phases = [];

    protected override void Start()
    {
        var count = Transform.ChildCount;
        flakes = new RectTransform[count];
        speeds = new float[count];
        phases = new float[count];
        var random = World.CosmeticRandom;
        for (var i = 0; i < count; i++)
        {
            flakes[i] = Transform.GetChild(i).SceneObject.GetComponent<RectTransform>()!;
            speeds[i] = random.Range(fallSpeed.X, fallSpeed.Y);
            phases[i] = random.Range(0f, MathF.Tau);
            flakes[i].AnchoredPosition = new Vector2(random.Range(0f, area.X), random.Range(0f, area.Y));
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var now = Time.Time;
        for (var i = 0; i < flakes.Length; i++)
        {
            var flake = flakes[i];
            if (flake == null)
            {
                continue;
            }

            var p = flake.AnchoredPosition;
            p.Y += speeds[i] * dt;
            p.X += MathF.Sin((now * 0.8f) + phases[i]) * sideDrift * dt;
            if (p.Y > area.Y)
            {
                p.Y -= area.Y + 20f;
            }

            flake.AnchoredPosition = p;
        }
    }
}
