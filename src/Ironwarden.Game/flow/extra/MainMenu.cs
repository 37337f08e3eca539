using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The small menu of the scene "mainMenu": the back key opens and closes its closing menu.</summary>
public sealed class MainMenu : Component
{
    public SceneObject? preCloseMenu;

    /// <summary>The store's developer page that more games opens.</summary>
    public string developerPage = "";

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && preCloseMenu is not null) preCloseMenu.SetActive(!preCloseMenu.activeSelf);
    }

    public void LoadShop() => Scenes.Load("shopTable");

    public void MoreGames() => World.Current.platform.OpenUrl(developerPage);
}
