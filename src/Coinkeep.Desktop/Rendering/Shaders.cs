/*
 * Compiles the renderer's three shader programs from source strings, then readies them for drawing
 * in a fixed order: instance attribute first, uniform locations after. Renderer3D builds its
 * materials from the three programs and calls SetLight once per scene, before its draws, so
 * scenery and moving shapes share one light and fog. The shadow program takes no light, since its
 * dark tint is written into its fragment source.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Our shaders: lit instanced shapes (colour carried in each instance matrix's spare row, its opacity in the
/// matrix's last corner), lit merged
/// scenery (colour per vertex), and soft round ground shadows (instanced, strength in the spare row).
/// </summary>
public sealed class Shaders : IDisposable
{
    /// <summary>
    /// Fog grows with the square of distance: at a density of 0.008, 125 units gives d = 1 and
    /// about 63 % fog. The highlight curve meets the straight part at 0.75 with the same slope, so
    /// no seam shows; a channel at 1.0 comes out near 0.91. Normals of back faces are turned round,
    /// so both sides of a surface take light.
    /// </summary>
    private const string LitFragment = """
        #version 330
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec3 fragColor;
        in float fragAlpha;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        out vec4 finalColor;
        void main() {
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 lit = fragColor * (ambientColor * (0.8 + 0.2 * n.y) + lightColor * diffuse);
            // Sunlit light colours would clip to flat, oversaturated patches: above 0.75 each channel
            // bends smoothly towards 1 instead, so bright grass keeps its hue and its shading.
            vec3 over = max(lit - 0.75, 0.0);
            lit = min(lit, 0.75) + 0.25 * (1.0 - exp(-over / 0.25));
            float d = length(fragWorldPos - viewPos) * fogColor.a;
            finalColor = vec4(mix(lit, fogColor.rgb, 1.0 - exp(-d * d)), fragAlpha);
        }
        """;

    /// <summary>
    /// GLSL indexes columns first, so m[0][3] to m[2][3] are the bottom row, which is 0, 0, 0, 1 in
    /// a plain transform. It must be restored before the matrix is used, or the colour would
    /// distort w. The inverse transpose keeps normals perpendicular under uneven scaling.
    /// </summary>
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec3 fragColor;
        out float fragAlpha;
        void main() {
            mat4 m = instanceTransform;
            fragColor = vec3(m[0][3], m[1][3], m[2][3]);
            fragAlpha = m[3][3];
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 wp = m * vec4(vertexPosition, 1.0);
            fragWorldPos = wp.xyz;
            fragNormal = transpose(inverse(mat3(m))) * vertexNormal;
            gl_Position = mvp * wp;
        }
        """;

    /// <summary>
    /// SceneryPiece bakes positions and normals in render space, so they pass through
    /// untransformed; the vertex colour's alpha is ignored.
    /// </summary>
    private const string MergedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec3 fragColor;
        out float fragAlpha;
        void main() {
            fragWorldPos = vertexPosition;
            fragAlpha = 1.0;
            fragNormal = vertexNormal;
            fragColor = vertexColor.rgb;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Doubling the local x and z puts uv at 1 where the quad's coordinate is 0.5, the edge the
    /// fade ends on.
    /// </summary>
    private const string ShadowVertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 uv;
        out float strength;
        void main() {
            mat4 m = instanceTransform;
            strength = m[0][3];
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            uv = vertexPosition.xz * 2.0;
            gl_Position = mvp * m * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Full strength holds to r = 0.25, halves at 0.625 and reaches zero at 1; a corner, at r =
    /// 1.41, stays clear, so the square quad looks round.
    /// </summary>
    private const string ShadowFragment = """
        #version 330
        in vec2 uv;
        in float strength;
        out vec4 finalColor;
        void main() {
            float r = length(uv);
            float a = (1.0 - smoothstep(0.25, 1.0, r)) * strength;
            finalColor = vec4(0.04, 0.06, 0.10, a);
        }
        """;

    public readonly Shader instanced;
    public readonly Shader merged;
    public readonly Shader shadow;

    public Shaders()
    {
        instanced = LoadShaderFromMemory(InstancedVertex, LitFragment);
        merged = LoadShaderFromMemory(MergedVertex, LitFragment);
        shadow = LoadShaderFromMemory(ShadowVertex, ShadowFragment);
        BindInstanceAttribute(instanced);
        BindInstanceAttribute(shadow);
        instancedLocs = LitLocations(instanced);
        mergedLocs = LitLocations(merged);
    }

    public bool valid => IsShaderValid(instanced) && IsShaderValid(merged) && IsShaderValid(shadow);

    /// <summary>
    /// DrawMeshInstanced takes the per-instance matrix's attribute location from this slot. Shader
    /// is passed by value, but Locs is a pointer, so the write reaches the stored shader too.
    /// </summary>
    private static unsafe void BindInstanceAttribute(Shader s) =>
        s.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(s, "instanceTransform");

    /// <summary>Sets the light for both lit shaders; every direction is in the renderer's space.</summary>
    public void SetLight(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector4 fog)
    {
        // Uniform values belong to one program, so each lit shader needs its own copy.
        SetLit(instanced, instancedLocs, lightDir, lightColor, ambient, viewPos, fog);
        SetLit(merged, mergedLocs, lightDir, lightColor, ambient, viewPos, fog);
    }

    // Uniform locations looked up once: the string lookups would allocate every frame.
    private readonly int[] instancedLocs;
    private readonly int[] mergedLocs;

    /// <summary>
    /// The order here is the index order SetLit reads; change both together.
    /// </summary>
    private static int[] LitLocations(Shader s) =>
    [
        GetShaderLocation(s, "lightDir"), GetShaderLocation(s, "lightColor"), GetShaderLocation(s, "ambientColor"),
        GetShaderLocation(s, "viewPos"), GetShaderLocation(s, "fogColor"),
    ];

    private static void SetLit(Shader s, int[] locs, Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector4 fog)
    {
        // The diffuse dot product needs a unit vector: the default light direction is about 1.15
        // long and would light too strongly unnormalised.
        SetShaderValue(s, locs[0], Vector3.Normalize(lightDir), ShaderUniformDataType.Vec3);
        SetShaderValue(s, locs[1], lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(s, locs[2], ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(s, locs[3], viewPos, ShaderUniformDataType.Vec3);
        SetShaderValue(s, locs[4], fog, ShaderUniformDataType.Vec4);
    }

    public void Dispose()
    {
        UnloadShader(instanced);
        UnloadShader(merged);
        UnloadShader(shadow);
    }
}
