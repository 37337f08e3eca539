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
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragEmission;
        out vec3 fragLight;
        out vec3 fragShine;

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
            fragNormal = n;
            fragTexCoord = vertexTexCoord * texScale;
            // Made meshes carry their markings as vertex colours; primitives have none and read white.
            fragColor = vec4(unpackRgb(extra.x), extra.y) * vertexColor;
            fragEmission = unpackRgb(extra.z);
            // Sun and sky per vertex: exact on flat faces, and the software renderer pays per pixel for
            // every instruction left in the fragment shader.
            vec3 toSun = -sunDirection;
            float facing = dot(n, toSun);
            float wrap = max(facing * 0.85 + 0.15, 0.0);
            fragLight = ambientColor * mix(0.55, 1.15, n.y * 0.5 + 0.5) + sunColor * wrap;
            vec3 halfway = normalize(toSun + normalize(viewPos - world.xyz));
            // The 32nd power by squaring: pow() costs a logarithm and an exponential per vertex.
            float shine = max(dot(n, halfway), 0.0);
            shine *= shine; shine *= shine; shine *= shine; shine *= shine; shine *= shine;
            fragShine = sunColor * (shine * 0.18 * step(0.0, facing));
            gl_Position = mvp * world;
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragEmission;
        in vec3 fragLight;
        in vec3 fragShine;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform int pointCount;
        uniform vec4 pointPositions[4];
        uniform vec3 pointColors[4];
        out vec4 finalColor;

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 base = texel * fragColor * colDiffuse;
            vec3 light = fragLight;
        #if POINT_LIGHTS
            vec3 n = normalize(fragNormal);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPositions[i].xyz - fragPosition;
                float fall = clamp(1.0 - length(d) / pointPositions[i].w, 0.0, 1.0);
                light += pointColors[i] * max(dot(n, normalize(d)), 0.0) * fall * fall;
            }
        #endif
            // A texture shapes the glow too: a facade's lit windows shine, its walls do not.
            vec3 color = base.rgb * light + fragShine + fragEmission * texel.rgb;
            float fog = 1.0;
            float dist = length(viewPos - fragPosition);
            if (fogParams.x > 1.5) fog = clamp((fogParams.w - dist) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
            else if (fogParams.x > 0.5) fog = exp(-fogParams.y * dist);
            finalColor = vec4(mix(fogColor, color, fog), base.a);
        }
        """;

    readonly int texScale, sunDirection, sunColor, ambientColor, viewPos, fogColor, fogParams, pointCount, pointPositions, pointColors;

    /// <param name="pointLights">
    /// Whether the shader lights by point lights too. A software renderer pays for the loop on every pixel
    /// even when no point light is near, so scenes without any draw with a shader that has none.
    /// </param>
    public LitShader(bool pointLights)
    {
        string fragment = Fragment.Replace("#version 330", "#version 330\n#define POINT_LIGHTS " + (pointLights ? "1" : "0"));
        shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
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
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        SetTextureScale(Vector2.One);
    }

    public readonly Shader shader;
    public Material material;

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

    public void SetTextureScale(Vector2 scale) => Raylib.SetShaderValue(shader, texScale, scale, ShaderUniformDataType.Vec2);

    public void SetTexture(Texture2D texture) => material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    public void Dispose()
    {
        // The material's default texture belongs to raylib; free only the map array and the shader.
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(shader);
    }
}
