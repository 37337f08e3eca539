using Microsoft.Data.Sqlite;

namespace Ironwarden.Engine;

/// <summary>Turns a failure of the save file into words a player can act on.</summary>
public static class SaveProblem
{
    public const string Lead = "Progress can't be saved: ";

    const int SqlitePerm = 3, SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteIoErr = 10, SqliteFull = 13, SqliteCantOpen = 14;
    const int SqliteReadOnlyDbMoved = SqliteReadOnly | (4 << 8);

    /// <summary>The reason, short: "the disk is full", "the save file is read-only", ...</summary>
    public static string Reason(Exception e) => e switch
    {
        SqliteException { SqliteExtendedErrorCode: SqliteReadOnlyDbMoved } => "the save folder is gone",
        SqliteException { SqliteErrorCode: SqliteFull } => "the disk is full",
        SqliteException { SqliteErrorCode: SqliteReadOnly or SqlitePerm } => "the save file is read-only",
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } => "the save file is in use",
        SqliteException { SqliteErrorCode: SqliteCantOpen } => "the save folder can't be reached",
        SqliteException { SqliteErrorCode: SqliteIoErr } => "the disk reported an error",
        IOException { HResult: var h } when (h & 0xFFFF) is 28 or 112 => "the disk is full",
        UnauthorizedAccessException => "the save folder is read-only",
        _ => "the save file can't be written",
    };

    /// <summary>
    /// The reason for a failure on the save file <paramref name="file"/>. SQLite calls a file it may not write
    /// (read-only for this user, or marked immutable) a disk I/O error, so the file is asked itself first.
    /// </summary>
    public static string Reason(Exception e, string file) => IsReadOnly(file) ? "the save file is read-only" : Reason(e);

    /// <summary>The line the player sees while a failure lasts.</summary>
    public static string Line(Exception e) => Lead + Reason(e);

    /// <summary>The line the player sees while a failure on <paramref name="file"/> lasts.</summary>
    public static string Line(Exception e, string file) => Lead + Reason(e, file);

    static bool IsReadOnly(string file)
    {
        if (!File.Exists(file)) return false;
        try
        {
            using var probe = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
