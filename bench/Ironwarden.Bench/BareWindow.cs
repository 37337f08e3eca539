using Raylib_cs;

namespace Ironwarden.Bench;

/// <summary>The start-up bench's yardstick: a bare raylib window of the game's size, one cleared frame, the line the game prints after its first.</summary>
static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare raylib");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.EndDrawing();
        Console.WriteLine("Ran 1 frames of a bare raylib window");
        Raylib.CloseWindow();
        return 0;
    }
}
