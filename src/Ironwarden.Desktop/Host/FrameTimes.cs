namespace Ironwarden.Desktop.Host;

/// <summary>Frame and render times of a run, for the F3 overlay and the end-of-run summary that the benchmark reads.</summary>
sealed class FrameTimes
{
    /// <summary>The first frames load fonts and upload meshes; they are left out of the summary.</summary>
    public const int WarmUpFrames = 10;

    readonly List<double> frames = new();
    readonly List<double> renders = new();
    double scene, present;
    int seen;
    long allocated;

    public double lastFrameMs { get; private set; }
    public double lastRenderMs { get; private set; }

    public void Add(double frameMs, double renderMs, long allocatedBytes = 0)
    {
        lastFrameMs = frameMs;
        lastRenderMs = renderMs;
        if (++seen <= WarmUpFrames) return;
        frames.Add(frameMs);
        renders.Add(renderMs);
        allocated += allocatedBytes;
    }

    /// <summary>
    /// Two parts of the last frame's rendering: handing the 3D view to the driver (which on a software renderer
    /// works out every vertex there and then), and waiting at the buffer swap for the pixels to be shaded.
    /// </summary>
    public void AddParts(double sceneMs, double presentMs)
    {
        if (seen <= WarmUpFrames) return;
        scene += sceneMs;
        present += presentMs;
    }

    public double SceneMean => frames.Count == 0 ? 0 : scene / frames.Count;
    public double PresentMean => frames.Count == 0 ? 0 : present / frames.Count;

    /// <summary>Bytes the main thread allocated a frame, after the warm-up.</summary>
    public long BytesPerFrame => frames.Count == 0 ? 0 : allocated / frames.Count;

    public int count => frames.Count;

    public (double mean, double p95) Frame => Summary(frames);
    public (double mean, double p95) Render => Summary(renders);

    static (double mean, double p95) Summary(List<double> values)
    {
        if (values.Count == 0) return (0, 0);
        double[] sorted = values.ToArray();
        Array.Sort(sorted);
        int index = Math.Clamp((int)Math.Ceiling(sorted.Length * 0.95) - 1, 0, sorted.Length - 1);
        return (values.Average(), sorted[index]);
    }
}
