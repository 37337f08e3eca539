namespace Ironwarden.Engine;

/// <summary>
/// The engine's debug log. Game code writes with <see cref="Write"/>; tests read <see cref="Lines"/>;
/// the desktop host copies every line into the player's log file.
/// </summary>
public sealed class DebugLog
{
    readonly List<string> lines = new();
    readonly List<Exception> exceptions = new();

    /// <summary>Raised for every line, with exception details for thrown callbacks.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Raised for every exception a callback threw, with where it was thrown, after its lines are logged.</summary>
    public event Action<Exception, string>? ExceptionLogged;

    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<Exception> Exceptions => exceptions;

    /// <summary>Writes to the log of the world running on this thread (or the console when none runs).</summary>
    public static void Write(string line)
    {
        World? w = World.CurrentOrNull;
        if (w is null) Console.Error.WriteLine(line);
        else w.log.Add(line);
    }

    public bool Contains(string text)
    {
        foreach (string l in lines)
            if (l.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear()
    {
        lines.Clear();
        exceptions.Clear();
    }

    public void Add(string line)
    {
        // Keep the in-memory copy bounded; the file sink sees every line.
        if (lines.Count >= 10_000) lines.RemoveRange(0, 1_000);
        lines.Add(line);
        LineWritten?.Invoke(line);
    }

    /// <summary>A callback threw: say what and where, and let the game go on.</summary>
    internal void Exception(Exception e, Component? where, string callback)
    {
        exceptions.Add(e);
        string place = where is null ? callback : $"{where.GetType().Name}.{callback} on '{SafeName(where)}'";
        Add($"Exception in {place}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        ExceptionLogged?.Invoke(e, place);
    }

    static string SafeName(Component c)
    {
        try { return c.gameObject.name; }
        catch (InvalidOperationException) { return "?"; }
    }
}
