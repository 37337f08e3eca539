namespace Ironwarden.Engine.Tests;

/// <summary>What a kill of the game leaves on disk: the store's files as they are at this moment, copied elsewhere.</summary>
static class CrashImage
{
    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string suffix in new[] { "", "-wal", "-journal", "-shm" })
        {
            string file = Path.Combine(from, SqliteSettingsBackend.FileName + suffix);
            if (File.Exists(file)) File.Copy(file, Path.Combine(to, SqliteSettingsBackend.FileName + suffix), overwrite: true);
        }
    }
}
