/*
 * Tests when a kept shadow map may serve another frame: StillCasters keeps one frame's batches and
 * light, and Matches compares a later frame with them. Frames lists the changes, each built
 * through Scene, and the theory holds each against a first scene kept under Light. Moving casters
 * may differ; the still casters, the coarse setting and the light may not.
 */
using System.Numerics;
using Roadhold.Desktop.Rendering;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Tests.Rendering;

public class StillCastersTests
{
    private static readonly Matrix4x4 Light = Matrix4x4.CreateOrthographic(64, 64, 0.5f, 180f);

    private static RenderBatches Scene(float x, int extra = 0, bool coarse = false, float moving = 6f)
    {
        var batches = new RenderBatches();
        batches.CullToShadowBox(Frustum.FromClip(Light), texelSize: coarse ? 0.1f : 0f);
        batches.Add(MeshKind.Box, Matrix4x4.CreateTranslation(x, 0, 5), Color.White, castsShadow: true, still: true);
        batches.Add(MeshKind.Sphere, Matrix4x4.CreateTranslation(1, 2, 5), Color.White, castsShadow: true, still: true);
        for (var i = 0; i < extra; i++)
        {
            batches.Add(MeshKind.Cone, Matrix4x4.CreateTranslation(i, 0, 5), Color.White, castsShadow: true, still: true);
        }

        // Moving casters are drawn afresh every frame: they never spoil the kept map.
        batches.Add(MeshKind.Box, Matrix4x4.CreateTranslation(moving, 0, 5), Color.White, castsShadow: true);
        return batches;
    }

    /// <summary>
    /// The match is exact: the next float above 2 is only about 0.00000024 away, yet counts as a
    /// change. The light's shift of 1/512 in clip space, which is 2 wide, is 1/1024 of the square,
    /// or 0.0625 of its 64 units.
    /// </summary>
    public static TheoryData<string, Func<RenderBatches>, Matrix4x4, bool> Frames => new()
    {
        { "the same", () => Scene(2f), Light, true },
        { "a moving caster moved", () => Scene(2f, moving: 7f), Light, true },
        { "a still caster moved by its last bit", () => Scene(BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(2f) + 1)), Light, false },
        { "a still caster more", () => Scene(2f, extra: 1), Light, false },
        { "the same casters drawn coarse", () => Scene(2f, coarse: true), Light, false },
        { "the square moved a texel", () => Scene(2f), Light * Matrix4x4.CreateTranslation(1f / 512, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void TheKeptMapServesOnlyAFrameWithTheSameStillCastersAndLight(string change, Func<RenderBatches> frame, Matrix4x4 light, bool serves)
    {
        var kept = new StillCasters();
        var first = Scene(2f);
        Assert.False(kept.Matches(first, Light), "nothing is kept yet");
        kept.Keep(first, Light);
        // Each frame is a newly built RenderBatches, so a match must rest on content, not on the
        // same object.
        Assert.True(serves == kept.Matches(frame(), light), change);
    }
}
