namespace Roadhold.Desktop.Rendering;

/// <summary>
/// The renderer's GLSL 330 programs. Instances carry their colour in the bottom row of their matrix
/// (see <see cref="InstanceBatch"/>); the vertex stage takes it out and restores (0, 0, 0, 1).
/// The instance matrix has a fixed attribute slot above raylib's own (position, normal, colour ...):
/// left to the linker, the depth program's slot can land on the normal's, and its instanced draw
/// then rebinds the mesh's normals to the instance buffer.
/// </summary>
public static class ShaderSources
{
    private const string InstanceHead = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;

        """;

    // What every lit vertex program hands the lit fragment programs.
    private const string ShadeOutputs = """
        uniform mat4 lightViewProj;
        out vec3 fragColor;
        out float fragGlow;
        out vec4 fragLightSpace;

        """;

    // What both lit vertex programs with a normal hand the lit fragment program.
    private const string LitOutputs = ShadeOutputs + """
        out vec3 fragNormal;


        """;

    // The start of both instanced lit vertex programs: the colour row taken out of the instance's matrix, the vertex placed.
    private const string PlaceInstance = """
        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec3(m[0][3], m[1][3], m[2][3]);
            fragGlow = m[3][3] - 1.0;
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);

        """;

    public const string LitVertex = InstanceHead + LitOutputs + PlaceInstance + """
            fragNormal = transpose(inverse(mat3(m))) * vertexNormal;
            fragLightSpace = lightViewProj * world;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The same lighting for geometry drawn through raylib's immediate batch (world-space vertices with colours).</summary>
    public const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;

        """ + LitOutputs + """
        void main()
        {
            vec4 world = vec4(vertexPosition, 1.0);
            fragNormal = vertexNormal;
            fragColor = vertexColor.rgb;
            fragGlow = 0.0;
            fragLightSpace = lightViewProj * world;
            gl_Position = mvp * world;
        }
        """;

    // Lighting shared by the lit fragment programs: the light, ambient from sky and ground, the shadow lookup.
    private const string ShadeHead = """
        #version 330
        in vec3 fragColor;
        in float fragGlow;
        in vec4 fragLightSpace;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform sampler2D shadowMap;
        uniform int shadowMode;
        uniform float shadowTexel;
        out vec4 finalColor;

        float lightAt(vec3 n, float ndl)
        {
            if (shadowMode == 0) return 1.0;
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = max(0.0035 * (1.0 - ndl), 0.0009);
            if (shadowMode == 1) return p.z - bias > texture(shadowMap, p.xy).r ? 0.0 : 1.0;
            float sum = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    sum += p.z - bias > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r ? 0.0 : 1.0;
            return sum / 9.0;
        }

        vec4 shade(vec3 n)
        {
            float ndl = max(dot(n, -lightDir), 0.0);
            float lit = ndl > 0.0 ? ndl * lightAt(n, ndl) : 0.0;
            // Sky from above, a darker bounce from the ground.
            vec3 ambient = ambientColor * mix(0.55, 1.0, n.y * 0.5 + 0.5);
            vec3 shaded = fragColor * (ambient + lightColor * lit);
            vec3 c = mix(shaded, fragColor * 1.15, clamp(fragGlow, 0.0, 1.0));
            return vec4(pow(c, vec3(1.0 / 1.1)), 1.0);
        }


        """;

    public const string LitFragment = ShadeHead + """
        in vec3 fragNormal;

        void main()
        {
            finalColor = shade(normalize(fragNormal));
        }
        """;

    /// <summary>
    /// For meshes of flat faces (boxes, planes) welded to their corners: the face's normal comes from how the
    /// position changes across the pixel, turned towards the eye (only faces turned to it are drawn).
    /// </summary>
    public const string FlatFragment = ShadeHead + """
        in vec3 fragWorld;
        uniform vec3 viewPos;

        void main()
        {
            vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
            finalColor = shade(dot(n, viewPos - fragWorld) < 0.0 ? -n : n);
        }
        """;

    /// <summary>The flat program's vertex stage: no normal, the world position instead.</summary>
    public const string FlatVertex = InstanceHead + ShadeOutputs + """
        out vec3 fragWorld;


        """ + PlaceInstance + """
            fragWorld = world.xyz;
            fragLightSpace = lightViewProj * world;
            gl_Position = mvp * world;
        }
        """;

    public const string DepthVertex = InstanceHead + """
        void main()
        {
            // The colour row only feeds w: the placement is the first three rows.
            vec3 world = (instanceTransform * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
