namespace Ironwarden.Desktop;

/// <summary>
/// Every session's input is recorded, in the replay format, into the data folder's sessions/ folder, so that a
/// crash report can name a replay of what led to it. The last few sessions are kept; the oldest go as a new one starts.
/// </summary>
static class SessionRecordings
{
    public const string FolderName = "sessions";
    public const int Kept = 5;
    const string Pattern = "session-*.iwr";

    /// <summary>A fresh file for a session starting at <paramref name="now"/>, the oldest beyond the bound removed; null, with why, when the folder can't take one.</summary>
    public static string? NewFile(string dataDir, DateTime now, out string? problem)
    {
        problem = null;
        string folder = Path.Combine(dataDir, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            // The names sort by their start time; the new session is one of the kept.
            string[] old = Directory.GetFiles(folder, Pattern).OrderBy(Path.GetFileName, StringComparer.Ordinal).ToArray();
            foreach (string file in old[..Math.Max(0, old.Length - (Kept - 1))]) File.Delete(file);
            string name = $"session-{now:yyyyMMdd-HHmmss-fff}";
            string path = Path.Combine(folder, name + ".iwr");
            for (int i = 2; File.Exists(path); i++) path = Path.Combine(folder, $"{name}-{i}.iwr");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"This session is not recorded, so a crash report will have no replay: {folder} cannot be written ({e.Message}). The game plays on.";
            return null;
        }
    }
}
