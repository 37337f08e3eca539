/*
 * Builds the set, the hound and a bottom panel with a bar, then gives a loadingscene component the
 * scene name, the panel and the bar's fill to work with.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>"Loading": the hound on its pedestal while the gameplay scene loads behind a bar.</summary>
static class LoadingBuilder
{
    /// <summary>
    /// Reaches the loader through levelName, so it must match the name under which the gameplay
    /// scene is registered.
    /// </summary>
    public const string Opens = "CrazyLevelScene";

    public static void Build()
    {
        MenuBackdrop.Build(new Vector3(-1.6f, 2.4f, 6.5f), new Vector3(-1.6f, 1.2f, 0f));
        // These colours equal the first entry of HeroSelectBuilder.Looks but are written out here,
        // so a change to that entry has to be repeated.
        MenuBackdrop.Showcase("ShowcaseHero", new Color(0.36f, 0.25f, 0.17f), HeroModel.Steel);

        SceneObject screen = MenuStyle.Screen("LoadingScreen");
        SceneObject panel = MenuStyle.Panel(screen, "Panel", UIAnchor.Bottom, new Vector2(0f, 40f), new Vector2(1000f, 150f));
        MenuStyle.Label(panel, "Title", "LOADING", 34, UIAnchor.TopLeft, new Vector2(30f, -18f), new Vector2(300f, 44f), TextAnchor.MiddleLeft, MenuStyle.Amber);
        MenuStyle.Label(panel, "Tip", "Tip: the arrow over your hound points to the next target.", 20, UIAnchor.TopRight, new Vector2(-30f, -22f),
            new Vector2(620f, 40f), TextAnchor.MiddleRight, MenuStyle.Cream);
        Image fill = MenuStyle.Bar(panel, "Bar", UIAnchor.Bottom, new Vector2(0f, 28f), new Vector2(940f, 30f));

        loadingscene loader = screen.AddComponent<loadingscene>();
        loader.levelName = Opens;
        loader.loadobj = panel;
        loader.loadingBarFiller = fill.gameObject;
    }
}
