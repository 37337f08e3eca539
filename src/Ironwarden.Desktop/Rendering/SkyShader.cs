/*
 * Holds the sky's GLSL program and the material that draws it. The constructor compiles the
 * program and looks up its uniforms once; SetColors then has to run before each sky draw, because
 * the colours come from the lighting gathered for the current camera. The caller draws its own
 * sphere with the material, and Dispose releases both native resources.
 */
using System.Numerics;
using Raylib_cs;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// The sky of cameras that clear to the skybox: the scene's sky colour overhead, paling towards a
/// horizon that meets the fog, with a glow round the sun and drifting clouds. Drawn on a sphere centred on the camera, after
/// the opaque meshes, so a software renderer shades only the sky that shows.
/// </summary>
sealed class SkyShader : IDisposable
{
    /// <summary>
    /// The mesh position serves as the view direction, which holds as long as the sphere is only
    /// scaled and moved, never rotated.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            // On the far plane, so it only shades what the scene left uncovered (drawn last, depth LEQUAL).
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    /// <summary>
    /// Height picks the base colour: the horizon's at up 0, the sky's at up 1, and below the
    /// horizon a fade to 80% by up -0.25. The 0.12 added to the cloud divisor limits the stretch
    /// near the horizon. The sun's exponents add up as 512 + 64 + 16 + 8 = 600 and 8 + 4 = 12;
    /// sunDirection is negated, so the disc shows on the side the light comes from.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec3 direction;
        uniform vec3 skyColor;
        uniform vec3 horizonColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform float time;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(direction);
            float up = clamp(d.y, -1.0, 1.0);
            vec3 color = up > 0.0
                ? mix(horizonColor, skyColor, pow(up, 0.55))
                : mix(horizonColor, horizonColor * 0.8, clamp(-up * 4.0, 0.0, 1.0));
            // Clouds: a few waves over a plane high above, thinning towards the horizon and drifting.
            if (up > 0.02)
            {
                vec2 p = d.xz / (up + 0.12) * 1.3 + vec2(time * 0.012, time * 0.004);
                float n = sin(p.x * 1.7 + sin(p.y * 1.3) * 1.2) * sin(p.y * 1.9 + sin(p.x * 0.8) * 1.5) + 0.5 * sin(p.x * 3.1 + p.y * 2.3);
                float cloud = smoothstep(0.3, 0.95, n) * smoothstep(0.02, 0.3, up);
                vec3 white = mix(horizonColor, vec3(1.0), 0.75) + sunColor * 0.08;
                color = mix(color, white, cloud * 0.85);
            }
            // The sun's disc and glow, powers 600 and 12 by squaring: pow() costs a logarithm and an exponential
            // on every pixel of sky.
            float s1 = max(dot(d, -sunDirection), 0.0);
            float s4 = s1 * s1; s4 *= s4;
            float s8 = s4 * s4, s16 = s8 * s8, s64 = s16 * s16; s64 *= s64;
            float s512 = s64 * s64; s512 *= s512; s512 *= s512;
            color += sunColor * (s512 * s64 * s16 * s8 * 1.5 + s8 * s4 * 0.18);
            finalColor = vec4(color, 1.0);
        }
        """;

    readonly int skyColor, horizonColor, sunDirection, sunColor, time;

    public SkyShader()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        skyColor = Raylib.GetShaderLocation(shader, "skyColor");
        horizonColor = Raylib.GetShaderLocation(shader, "horizonColor");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        time = Raylib.GetShaderLocation(shader, "time");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public readonly Shader shader;
    public Material material;

    /// <summary>
    /// Without fog the haze is the sky colour 45% of the way to white, and the horizon goes 80% of
    /// the way to the haze: a sky channel of 0.5 gives haze 0.725 and horizon 0.68.
    /// </summary>
    public void SetColors(LightingState s)
    {
        // The horizon leans to the fog colour when there is fog, so far objects melt into the sky.
        Vector3 haze = s.fogParams.X > 0f ? s.fogColor : Vector3.Lerp(s.skyColor, Vector3.One, 0.45f);
        Raylib.SetShaderValue(shader, skyColor, s.skyColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizonColor, Vector3.Lerp(s.skyColor, haze, 0.8f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunDirection, s.sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, s.sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, time, (float)Raylib.GetTime(), ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The maps array is native memory from LoadMaterialDefault, which the garbage collector does
    /// not free.
    /// </summary>
    public unsafe void Dispose()
    {
        Raylib.MemFree(material.Maps);
        Raylib.UnloadShader(shader);
    }
}
