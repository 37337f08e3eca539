using System.Text.RegularExpressions;
using Raylib_cs;

namespace Ironwarden.Desktop.Input;

/// <summary>
/// A pad the built-in mapping list does not know is seen but reports nothing. Players can put SDL mapping
/// lines for it in "gamecontrollerdb.txt" in the data folder; they are loaded at start.
/// </summary>
static partial class GamepadMappings
{
    public const string FileName = "gamecontrollerdb.txt";

    public static void Load(string dataFolder, Action<string> log)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return;
        try
        {
            string[] lines = MappingLines(File.ReadAllLines(path), out int ignored);
            if (lines.Length == 0)
            {
                log($"The file {path} holds no gamepad mapping lines ({ignored} other line(s)); it was not loaded");
                return;
            }
            int accepted = Raylib.SetGamepadMappings(string.Join('\n', lines));
            string skipped = ignored > 0 ? $"; {ignored} line(s) that are not mappings were skipped" : "";
            log(accepted > 0 ? $"Loaded {lines.Length} gamepad mapping lines from {path}{skipped}" : $"The gamepad mappings in {path} were not accepted");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Unable to read gamepad mappings {path}: {e.Message}");
        }
    }

    /// <summary>The lines shaped like an SDL mapping (a 32-digit GUID, a name, then bindings); comments and blanks are not counted.</summary>
    internal static string[] MappingLines(IEnumerable<string> lines, out int ignored)
    {
        var kept = new List<string>();
        ignored = 0;
        foreach (string line in lines)
        {
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (Mapping().IsMatch(line)) kept.Add(line);
            else ignored++;
        }
        return kept.ToArray();
    }

    [GeneratedRegex(@"^[0-9a-fA-F]{32},[^,\x00-\x1f]+,[^\x00-\x1f]*$")]
    private static partial Regex Mapping();
}
