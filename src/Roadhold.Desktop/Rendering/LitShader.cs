/*
 * Compiles a vertex and fragment pair and looks up its uniform locations once, so that later calls
 * write light values straight to them. The constructor also fills two slots of raylib's own
 * location table, through which an instanced draw finds the instance matrices and the shadow
 * texture. SetLight and SetEye must run before the draws that rely on them; the values then stay
 * in the program until set again.
 */
using System.Numerics;
using Raylib_cs;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>A loaded lit program with its uniform locations, and the light it was last given.</summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int lightDir;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int shadowMode;
    private readonly int shadowTexel;
    private readonly int lightViewProj;
    private readonly int viewPos;

    public LitShader(string vertex, string fragment, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lit shader did not compile (OpenGL 3.3 is needed)");
        }

        if (instanced)
        {
            // DrawMeshInstanced feeds the per-instance matrices to the attribute held in this
            // slot. Locs is a pointer, so the write reaches the shared table although the property
            // returns a copy of the struct.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        }

        // Drawing binds the material's occlusion map to this sampler, which is why RenderContext
        // puts the shadow map in that material slot.
        Shader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Raylib.GetShaderLocation(Shader, "shadowMap");
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        shadowMode = Raylib.GetShaderLocation(Shader, "shadowMode");
        shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        lightViewProj = Raylib.GetShaderLocation(Shader, "lightViewProj");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
    }

    public Shader Shader { get; }

    /// <summary>Sets the light: direction it shines along, colour times intensity, ambient, and the shadow lookup.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, LightShadows shadows, in Matrix4x4 lightMatrix, float texel)
    {
        Raylib.SetShaderValue(Shader, lightDir, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, shadowMode, (int)shadows, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, shadowTexel, texel, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, lightViewProj, lightMatrix);
    }

    /// <summary>Where the eye is, for programs that turn their faces towards it.</summary>
    public void SetEye(Vector3 eye)
    {
        // The location is -1 when the linked program has no active viewPos uniform, and the call
        // then does nothing.
        if (viewPos >= 0)
        {
            Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>
    /// Materials holding a copy of this Shader share its program and location table, so they must
    /// not be drawn with afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
