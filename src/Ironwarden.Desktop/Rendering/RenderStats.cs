namespace Ironwarden.Desktop.Rendering;

/// <summary>What the last frame cost to draw: the F3 overlay and the benchmark read it.</summary>
sealed class RenderStats
{
    public int drawCalls;
    public int instances;

    /// <summary>Vertices sent through the vertex shader: a software renderer runs them all on one thread.</summary>
    public long vertices;
    public int cameras;
    public int widgets;

    /// <summary>The whole of the previous frame's draw calls, 2D included: the overlay is drawn before this frame's are all counted.</summary>
    public int previousDrawCalls;

    public void Clear()
    {
        previousDrawCalls = drawCalls;
        drawCalls = instances = cameras = widgets = 0;
        vertices = 0;
    }
}
