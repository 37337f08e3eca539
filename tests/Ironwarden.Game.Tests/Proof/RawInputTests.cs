using System.Text.RegularExpressions;

namespace Ironwarden.Game.Tests.Proof;

/// <summary>
/// The game reads a player's actions by name, so that a rebinding reaches them: no raw key or mouse button
/// read outside the few places that are not a player's action.
/// </summary>
public class RawInputTests
{
    // Why each may read keys: Escape is the host's Back action; the keyboard mover and the robot's
    // mode keys belong to no scene a player reaches; the air-battle menu's 1 2 3 are its lines' numbers.
    static readonly string[] Allowed = { "BasicController.cs", "TransformingRobotUserController.cs", "AirBattleMenuKeys.cs" };

    [Fact]
    public void No_game_code_reads_a_raw_key_or_mouse_button_but_Escape()
    {
        var raw = new Regex(@"Input\.(GetKey|GetKeyDown|GetKeyUp|GetMouseButton|GetMouseButtonDown|GetMouseButtonUp)\((?!KeyCode\.Escape\))");
        string[] found = Directory.EnumerateFiles(GameSources(), "*.cs", SearchOption.AllDirectories)
            .Where(p => !Allowed.Contains(Path.GetFileName(p)) && !p.Contains($"{Path.DirectorySeparatorChar}bot{Path.DirectorySeparatorChar}"))
            .SelectMany(p => File.ReadLines(p).Where(l => raw.IsMatch(l)).Select(l => $"{Path.GetFileName(p)}: {l.Trim()}"))
            .ToArray();
        Assert.Empty(found);
    }

    static string GameSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Ironwarden.Game");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("src/Ironwarden.Game above " + AppContext.BaseDirectory);
    }
}
