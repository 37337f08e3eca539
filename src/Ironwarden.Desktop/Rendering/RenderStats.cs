namespace Ironwarden.Desktop.Rendering;

/// <summary>What the last frame cost to draw: the F3 overlay and the benchmark read it.</summary>
sealed class RenderStats
{
    public int drawCalls;
    public int instances;
    public int cameras;
    public int widgets;

    public void Clear() => drawCalls = instances = cameras = widgets = 0;
}
