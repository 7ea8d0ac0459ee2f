namespace Roadhold.Game.Core;

/// <summary>A range of waves, <see cref="x"/> to <see cref="y"/> inclusive.</summary>
public record struct WaveRange(int x, int y)
{
    public readonly bool holds(int wave) => x <= wave && wave <= y;
}
