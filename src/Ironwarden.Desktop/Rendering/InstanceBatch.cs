using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// The instances of one <see cref="BatchKey"/> as the shader reads them: each world matrix with the colour (RGB
/// packed into one float), opacity and emission (packed likewise) in the column an affine transform leaves free.
/// <see cref="LitShader"/> unpacks them.
/// </summary>
sealed class InstanceBatch
{
    Matrix4x4[] transforms = new Matrix4x4[16];

    public InstanceBatch(BatchKey key) => this.key = key;

    public BatchKey key { get; }
    public int count { get; private set; }
    public Matrix4x4[] Transforms => transforms;

    float[] depths = new float[16];

    /// <summary>Where this batch's instances start in the camera's <see cref="InstanceBuffer"/>.</summary>
    public int first;

    /// <summary>The batcher's count of builds when this batch was last drawn.</summary>
    public int usedAt;

    /// <summary>The bounding radius of the largest instance this frame.</summary>
    public float largest { get; private set; }

    public void Clear()
    {
        count = 0;
        largest = 0f;
    }

    /// <summary>
    /// Nearest first, so the depth test throws away what is hidden before it is shaded: on a software
    /// renderer shading is most of a frame's cost.
    /// </summary>
    public void SortFrontToBack(Vector3 eye)
    {
        if (depths.Length < count) depths = new float[transforms.Length];
        for (int i = 0; i < count; i++)
        {
            Matrix4x4 m = transforms[i];
            depths[i] = Vector3.DistanceSquared(eye, m.Translation);
        }
        Array.Sort(depths, transforms, 0, count);
    }

    public void Add(Matrix4x4 world, float radius, Engine.Color color, Engine.Color emission)
    {
        largest = MathF.Max(largest, radius);
        if (count == transforms.Length) Array.Resize(ref transforms, count * 2);
        Matrix4x4 m = world;
        m.M14 = PackRgb(color);
        m.M24 = Mathf.Clamp01(color.a);
        m.M34 = PackRgb(emission);
        m.M44 = 1f;
        transforms[count++] = m;
    }

    /// <summary>Three bytes in one float: exact, as a float holds whole numbers up to 2^24.</summary>
    public static float PackRgb(Engine.Color c) => Byte(c.r) * 65536f + Byte(c.g) * 256f + Byte(c.b);

    static float Byte(float v) => MathF.Round(Mathf.Clamp01(v) * 255f);
}
