using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

/// <summary>Finds the current world's scene objects and widgets by path and presses buttons as the player would.</summary>
static class SceneUi
{
    /// <summary>
    /// A scene object by its path from a root object ("ModeScreen/Panel/Career"), shown or hidden, or else the
    /// last one whose path ends so ("PauseWindow/Card/Home").
    /// </summary>
    public static SceneObject At(string path)
    {
        string[] parts = path.Split('/', 2);
        SceneObject? root = World.Current.Objects.LastOrDefault(o => o.Exists() && o.transform.parent is null && o.name == parts[0]);
        SceneObject? found = root is null ? Find(path) : parts.Length == 1 ? root : root.transform.Find(parts[1])?.gameObject;
        return found ?? throw new ArgumentException($"No '{path}' in the scene");
    }

    /// <summary>The last live object whose path from its root ends with <paramref name="pathEnd"/> ("PauseWindow/Card/Home").</summary>
    public static SceneObject? Find(string pathEnd) =>
        World.Current.Objects.LastOrDefault(o => o.Exists() && (PathOf(o) == pathEnd || PathOf(o).EndsWith("/" + pathEnd, StringComparison.Ordinal)));

    static string PathOf(SceneObject o) => o.transform.parent is { } p ? PathOf(p.gameObject) + "/" + o.name : o.name;

    public static T Get<T>(string path) where T : Component =>
        At(path).GetComponent<T>() ?? throw new ArgumentException($"No {typeof(T).Name} on '{path}'");

    /// <summary>Clicks a button the player can see and use.</summary>
    public static void Press(string path)
    {
        Button button = Get<Button>(path);
        Assert.True(button.isActiveAndEnabled && button.interactable, $"'{path}' cannot be pressed");
        button.onClick.Invoke();
    }
}
