/*
 * Builds two shader programs with the same point-light choice, and For picks one by whether a mesh
 * has a texture, after SetView has given both the view's values.
 */
using System.Numerics;

namespace Ironwarden.Desktop.Rendering;

/// <summary>The lit shader in its two forms, for meshes with a texture and without, lit alike.</summary>
sealed class LitShaders : IDisposable
{
    readonly LitShader textured, untextured;

    public LitShaders(bool pointLights)
    {
        textured = new LitShader(pointLights, textured: true);
        untextured = new LitShader(pointLights, textured: false);
    }

    public bool valid => textured.valid && untextured.valid;

    public LitShader For(Engine.Texture? texture) => texture is null ? untextured : textured;

    /// <summary>
    /// Uniform values belong to one program, so both are set for each view; a skipped one would
    /// draw with the previous view's camera and light.
    /// </summary>
    public void SetView(LightingState lighting, Vector3 eye, Matrix4x4 mvp)
    {
        Set(textured, lighting, eye, mvp);
        Set(untextured, lighting, eye, mvp);
    }

    static void Set(LitShader shader, LightingState lighting, Vector3 eye, Matrix4x4 mvp)
    {
        shader.SetLighting(lighting);
        shader.SetViewPosition(eye);
        shader.SetViewProjection(mvp);
    }

    public void Dispose()
    {
        textured.Dispose();
        untextured.Dispose();
    }
}
