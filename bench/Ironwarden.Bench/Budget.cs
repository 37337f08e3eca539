namespace Ironwarden.Bench;

/// <summary>Figures as shares of the 16.7 ms a frame has at 60 Hz.</summary>
static class Budget
{
    public const double FrameMs = 1000.0 / 60.0;

    public static string OfFrame(double ms) => $"{ms / FrameMs:0.000} of a frame";
}
