using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests;

/// <summary>A world on a 1280 x 720 screen (one pixel a reference unit) with scripted input and a probe of what the game's Input sees.</summary>
sealed class UiFixture : IDisposable
{
    public readonly ScriptedInput script = new();
    public readonly World world;
    public readonly GameClicks game;

    public UiFixture()
    {
        world = new World(new WorldOptions { InputSource = script });
        game = world.Add<GameClicks>("Game");
    }

    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        world.MakeCurrent();
        Canvas canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A button of the given size centred at (x, y) pixels from the bottom-left.</summary>
    public Button Button(Canvas canvas, string name, Vector2 centre, Vector2 size)
    {
        world.MakeCurrent();
        var obj = new SceneObject(name, canvas.transform);
        obj.AddComponent<UIRect>().Place(UIAnchor.BottomLeft, centre - size / 2f, size);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    /// <summary>Clicks at a point and runs the press and release frames.</summary>
    public void ClickAt(Vector2 at)
    {
        script.Click(at);
        world.StepFrames(3);
    }

    public void Dispose() => world.Dispose();
}

/// <summary>Counts the mouse and Fire1 edges that reach game code.</summary>
sealed class GameClicks : Component
{
    public int mouseDowns, mouseUps, fireDowns, frames;

    public override void Update()
    {
        frames++;
        if (Engine.Input.GetMouseButtonDown(0)) mouseDowns++;
        if (Engine.Input.GetMouseButtonUp(0)) mouseUps++;
        if (Engine.Input.GetButtonDown("Fire1")) fireDowns++;
    }
}
