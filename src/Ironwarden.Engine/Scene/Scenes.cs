namespace Ironwarden.Engine;

/// <summary>Scene loading by name for the current world.</summary>
public static class Scenes
{
    static SceneDirector D => World.Current.scenes;

    public static void Register(string name, Action build) => D.Register(name, build);
    public static bool IsRegistered(string name) => D.IsRegistered(name);
    public static void Load(string name) => D.Load(name);
    public static SceneLoadOperation LoadAsync(string name) => D.LoadAsync(name);
    public static string ActiveName => D.ActiveName;

    /// <summary>Fires after each load with the new scene's name.</summary>
    public static event Action<string> sceneLoaded
    {
        add => D.sceneLoaded += value;
        remove => D.sceneLoaded -= value;
    }
}
