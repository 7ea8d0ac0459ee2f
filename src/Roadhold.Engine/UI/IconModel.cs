using Roadhold.Engine.Rendering;

namespace Roadhold.Engine.UI;

/// <summary>
/// How an icon is drawn from a model: the factory that builds the model (called once, when the icon is
/// first drawn), and the turn and tilt in degrees it is seen at.
/// </summary>
public sealed record IconModel(Func<ModelMesh> Factory, float Yaw = 35f, float Pitch = 18f);
