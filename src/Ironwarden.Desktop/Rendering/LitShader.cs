using System.Numerics;
using Raylib_cs;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// The shader every mesh is drawn with: one sun, ambient light from sky and ground, up to four point
/// lights, emission and fog. Meshes are drawn instanced; each instance's colour, opacity and emission
/// ride in the unused bottom row of its transform (see <see cref="InstanceBatch"/>), so objects of any
/// colour share one draw call. GLSL 330: raylib runs on an OpenGL 3.3 core context, which Mesa's
/// llvmpipe offers.
/// </summary>
sealed unsafe class LitShader : IDisposable
{
    public const int MaxPointLights = 4;

    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 texScale;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        out vec3 fragPosition;
        out vec3 fragTint;
        out vec4 fragShine;
        #if TEXTURED
        out vec2 fragTexCoord;
        #endif
        #if POINT_LIGHTS
        out vec3 fragNormal;
        out vec3 fragColor;
        #endif

        vec3 unpackRgb(float v)
        {
            float r = floor(v / 65536.0);
            float g = floor((v - r * 65536.0) / 256.0);
            return vec3(r, g, v - r * 65536.0 - g * 256.0) / 255.0;
        }

        void main()
        {
            mat4 m = instanceTransform;
            vec3 extra = vec3(m[0][3], m[1][3], m[2][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The inverse transpose of rotation times scale is the matrix itself over the squared scales:
            // exact for any scale, and far cheaper per vertex on a software renderer than inverse().
            vec3 scale2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            vec3 n = normalize(mat3(m) * (vertexNormal / max(scale2, vec3(1e-8))));
            // Made meshes carry their markings as vertex colours; primitives have none and read white.
            vec4 color = vec4(unpackRgb(extra.x), extra.y) * vertexColor;
            // Sun, sky and glow per vertex, folded into one tint the texel is multiplied by: exact on flat
            // faces, and the software renderer pays per pixel for every value and instruction left to the
            // fragment shader.
            vec3 toSun = -sunDirection;
            float facing = dot(n, toSun);
            float wrap = max(facing * 0.85 + 0.15, 0.0);
            vec3 light = ambientColor * mix(0.55, 1.15, n.y * 0.5 + 0.5) + sunColor * wrap;
            fragTint = color.rgb * light + unpackRgb(extra.z);
            vec3 halfway = normalize(toSun + normalize(viewPos - world.xyz));
            // The 32nd power by squaring: pow() costs a logarithm and an exponential per vertex.
            float shine = max(dot(n, halfway), 0.0);
            shine *= shine; shine *= shine; shine *= shine; shine *= shine; shine *= shine;
            fragShine = vec4(sunColor * (shine * 0.18 * step(0.0, facing)), color.a);
        #if TEXTURED
            fragTexCoord = vertexTexCoord * texScale;
        #endif
        #if POINT_LIGHTS
            fragNormal = n;
            fragColor = color.rgb;
        #endif
            gl_Position = mvp * world;
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragTint;
        in vec4 fragShine;
        #if TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #if POINT_LIGHTS
        in vec3 fragNormal;
        in vec3 fragColor;
        uniform int pointCount;
        uniform vec4 pointPositions[4];
        uniform vec3 pointColors[4];
        #endif
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        out vec4 finalColor;

        void main()
        {
        #if TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
        #else
            const vec4 texel = vec4(1.0);
        #endif
            vec3 tint = fragTint;
        #if POINT_LIGHTS
            vec3 n = normalize(fragNormal);
            vec3 points = vec3(0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPositions[i].xyz - fragPosition;
                float fall = clamp(1.0 - length(d) / pointPositions[i].w, 0.0, 1.0);
                points += pointColors[i] * max(dot(n, normalize(d)), 0.0) * fall * fall;
            }
            tint += fragColor * points;
        #endif
            // The texture shapes the glow too: a facade's lit windows shine, its walls do not.
            vec3 color = texel.rgb * tint + fragShine.rgb;
            float fog = 1.0;
            float dist = length(viewPos - fragPosition);
            if (fogParams.x > 1.5) fog = clamp((fogParams.w - dist) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
            else if (fogParams.x > 0.5) fog = exp(-fogParams.y * dist);
            finalColor = vec4(mix(fogColor, color, fog), texel.a * fragShine.a);
        }
        """;

    readonly int texScale, sunDirection, sunColor, ambientColor, viewPos, fogColor, fogParams, pointCount, pointPositions, pointColors;

    /// <param name="pointLights">
    /// Whether the shader lights by point lights too. A software renderer pays for the loop on every pixel
    /// even when no point light is near, so scenes without any draw with a shader that has none.
    /// </param>
    /// <param name="textured">Whether it samples a texture: most meshes have none, and a sample is paid per pixel.</param>
    public LitShader(bool pointLights, bool textured)
    {
        string defines = "#version 330\n#define POINT_LIGHTS " + (pointLights ? "1" : "0") + "\n#define TEXTURED " + (textured ? "1" : "0");
        shader = Raylib.LoadShaderFromMemory(Vertex.Replace("#version 330", defines), Fragment.Replace("#version 330", defines));
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        texScale = Raylib.GetShaderLocation(shader, "texScale");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogParams = Raylib.GetShaderLocation(shader, "fogParams");
        pointCount = Raylib.GetShaderLocation(shader, "pointCount");
        pointPositions = Raylib.GetShaderLocation(shader, "pointPositions");
        pointColors = Raylib.GetShaderLocation(shader, "pointColors");
    }

    public readonly Shader shader;

    /// <summary>Whether the driver compiled and linked the shader; without it nothing 3D can be drawn.</summary>
    public bool valid => Raylib.IsShaderValid(shader) && shader.Locs[(int)ShaderLocationIndex.MatrixModel] >= 0;

    public void SetLighting(LightingState s)
    {
        Raylib.SetShaderValue(shader, sunDirection, s.sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, s.sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientColor, s.ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogColor, s.fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogParams, s.fogParams, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, pointCount, s.pointCount, ShaderUniformDataType.Int);
        if (s.pointCount > 0)
        {
            Raylib.SetShaderValueV(shader, pointPositions, s.pointPositions, ShaderUniformDataType.Vec4, s.pointCount);
            Raylib.SetShaderValueV(shader, pointColors, s.pointColors, ShaderUniformDataType.Vec3, s.pointCount);
        }
    }

    public void SetViewPosition(Vector3 position) => Raylib.SetShaderValue(shader, viewPos, position, ShaderUniformDataType.Vec3);

    /// <summary>The camera's view and projection, as raylib's own draws would send them.</summary>
    public unsafe void SetViewProjection(Matrix4x4 mvp)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        // Meshes without colours of their own read the attribute's constant value: white.
        Vector4 white = Vector4.One;
        Rlgl.SetVertexAttributeDefault(VertexColorLocation, &white, (int)ShaderAttributeDataType.Vec4, 4);
    }

    /// <summary>Where raylib binds the vertex colour attribute in every shader it loads.</summary>
    const int VertexColorLocation = 3;

    const int GlFloat = 0x1406;

    /// <summary>
    /// Draws instances <paramref name="first"/> onwards of <paramref name="instances"/>, a buffer of transforms in
    /// <see cref="InstanceBatch"/>'s layout, with this shader and <paramref name="texture"/> tiled by <paramref name="scale"/>:
    /// the whole mesh, or the <paramref name="triangles"/> from <paramref name="firstTriangle"/> on.
    /// </summary>
    public unsafe void Draw(Mesh mesh, uint instances, int first, int count, Texture2D texture, Vector2 scale, int firstTriangle = 0, int triangles = -1)
    {
        Rlgl.EnableShader(shader.Id);
        if (texScale >= 0 && scale != lastScale)
        {
            Rlgl.SetUniform(texScale, &scale, (int)ShaderUniformDataType.Vec2, 1);
            lastScale = scale;
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(instances);
        uint at = (uint)shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(at + column);
            Rlgl.SetVertexAttribute(at + column, 4, GlFloat, false, sizeof(Matrix4x4), first * sizeof(Matrix4x4) + (int)column * 16);
            Rlgl.SetVertexAttributeDivisor(at + column, 1);
        }
        // A mesh too big for 16-bit indices is uploaded as its triangles' corners in order: the same range.
        int corners = (triangles < 0 ? mesh.TriangleCount : triangles) * 3;
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(firstTriangle * 3, corners, null, count);
        else Rlgl.DrawVertexArrayInstanced(firstTriangle * 3, corners, count);
    }

    Vector2 lastScale = new(float.NaN);

    /// <summary>Leaves the state the draws set as raylib's own drawing expects it.</summary>
    public static void EndDraws()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(shader);
    }
}
