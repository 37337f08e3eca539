using Raylib_cs;

namespace Ironwarden.Desktop.Input;

/// <summary>
/// A pad the built-in mapping list does not know is seen but reports nothing. Players can put SDL mapping
/// lines for it in "gamecontrollerdb.txt" in the data folder; they are loaded at start.
/// </summary>
static class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";

    public static void Load(string dataFolder, Action<string> log)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return;
        try
        {
            string[] lines = File.ReadAllLines(path).Where(l => l.Length > 0 && !l.StartsWith('#')).ToArray();
            int accepted = Raylib.SetGamepadMappings(string.Join('\n', lines));
            log(accepted > 0 ? $"Loaded {lines.Length} gamepad mapping lines from {path}" : $"The gamepad mappings in {path} were not accepted");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Unable to read gamepad mappings {path}: {e.Message}");
        }
    }
}
