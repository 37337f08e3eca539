using System.Numerics;
using Ironwarden.Game;
using Raylib_cs;

namespace Ironwarden.Desktop.Host;

/// <summary>
/// The career bot's pointer, drawn where the bot holds it while it shows, so a window run shows what the bot
/// points at and clicks: the bot feeds the game's mouse, not the system's cursor.
/// </summary>
static class BotPointer
{
    public static void Paint(CareerBot bot, int screenHeight)
    {
        (Vector2 at, bool shown) = bot.Pointer;
        if (!shown) return;
        // The game's mouse counts from the bottom-left, the window from the top-left.
        var tip = new Vector2(at.X, screenHeight - at.Y);
        Vector2 left = tip + new Vector2(0f, 24f), right = tip + new Vector2(17f, 17f);
        Raylib.DrawTriangle(tip, left, right, Color.White);
        Raylib.DrawLineEx(tip, left, 2f, Color.Black);
        Raylib.DrawLineEx(left, right, 2f, Color.Black);
        Raylib.DrawLineEx(right, tip, 2f, Color.Black);
    }
}
