// Camera, Color, Light and ParticleEffect moved to Roadhold.Engine.Rendering. This keeps a
// `using Roadhold.Engine.Components;` line written before the move compiling until the last one is gone.
namespace Roadhold.Engine.Components;

internal static class MovedToRendering;
