using Ironwarden.Engine;

namespace Ironwarden.Desktop;

/// <summary>Opens the player's save file for either way of running; a file that cannot be opened at all is a clear message.</summary>
static class SaveFile
{
    /// <summary>The store, or null after telling the player why there is none.</summary>
    public static SqliteSettingsBackend? Open(string dataDir, LogFileSink sink)
    {
        try
        {
            return new SqliteSettingsBackend(dataDir, sink.Write);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"Ironwarden: the save file in {dataDir} cannot be opened: {e.Message}");
            return null;
        }
    }
}
