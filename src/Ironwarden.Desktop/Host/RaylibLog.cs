using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ironwarden.Desktop.Host;

/// <summary>
/// Routes raylib's own log into the game's: warnings and errors, the graphics driver's name and version
/// at start, and the path of raylib's built-in F12 capture (which the host removes, see <see cref="Screenshots"/>).
/// </summary>
static unsafe class RaylibLog
{
    const string CaptureMark = "Screenshot taken successfully";

    static readonly List<string> early = new();
    static Action<string>? sink;

    /// <summary>Set when raylib's own F12 capture wrote a file; the host takes it.</summary>
    public static string? builtInCapture;

    /// <summary>Takes raylib's log from now on; lines wait until <see cref="Forward"/> names where they go.</summary>
    public static void Start()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Receive);
    }

    public static void Forward(Action<string> target)
    {
        sink = target;
        foreach (string line in early) target(line);
        early.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Receive(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (message.Contains(CaptureMark, StringComparison.Ordinal))
            {
                int open = message.IndexOf('['), close = message.IndexOf(']');
                if (open >= 0 && close > open) builtInCapture = message[(open + 1)..close];
                return;
            }
            bool driver = message.Contains("> Renderer:", StringComparison.Ordinal) || message.Contains("> Version:", StringComparison.Ordinal)
                || message.Contains("> GLSL:", StringComparison.Ordinal);
            if (level < (int)TraceLogLevel.Warning && !driver) return;
            string line = "raylib: " + message.Trim();
            if (sink is null) early.Add(line);
            else sink(line);
        }
        catch (Exception)
        {
            // Nothing may unwind into native code.
        }
    }
}
