using Raylib_cs;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>A texture drawn stretched over a panel, as the HUD draws its gradients, in a real window.</summary>
[Collection(DisplayCollection.Name)]
public sealed class StretchedTextureWindowTests
{
    readonly DisplayForTests display;

    public StretchedTextureWindowTests(DisplayForTests display) => this.display = display;

    sealed class Panel : Component
    {
        public Texture? texture;

        public override void OnGUI(Gui gui) => gui.DrawTexture(new Rect(0f, 0f, 200f, 100f), texture);
    }

    // White fading from opaque at the left edge to clear at the right, over black. Filtering at the right edge of a
    // repeating texture blends in its left edge: the red edge of a blow showed a bright line down its inner border.
    [WindowFact]
    public void A_clamped_gradient_fades_to_nothing_at_its_far_edge()
    {
        display.Start();
        using var folder = new TempFolder();
        using var window = new ShotWindow(display.display, 320, 200);
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        var gradient = new Texture(64, 4, "gradient") { wrapMode = TextureWrapMode.Clamp };
        for (int x = 0; x < 64; x++)
            for (int y = 0; y < 4; y++)
                gradient.SetPixel(x, y, new Color32(255, 255, 255, (byte)(255 - x * 255 / 63)));
        gradient.Apply();
        new SceneObject("panel").AddComponent<Panel>().texture = gradient;
        window.Step(world);

        Raylib_cs.Image shot = Raylib.LoadImage(window.Save(world, folder.File("panel.png")));
        try
        {
            Assert.True(Raylib.GetImageColor(shot, 1, 50).R > 200, "the opaque edge is drawn");
            Assert.True(Raylib.GetImageColor(shot, 199, 50).R < 16, $"the clear edge shows {Raylib.GetImageColor(shot, 199, 50).R} of 255");
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }
}
