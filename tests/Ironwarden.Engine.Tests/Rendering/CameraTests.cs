using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(World world, string name = "Camera", string tag = "Untagged", float depth = 0f)
    {
        world.MakeCurrent();
        var obj = new SceneObject(name) { tag = tag };
        Camera camera = obj.AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    public static TheoryData<bool, float, float, float> Points => new()
    {
        { false, 0f, 0f, 20f },
        { false, 3f, -2f, 15f },
        { false, -7f, 4f, 40f },
        { true, 3f, -2f, 15f },
        { true, -4f, 3.5f, 8f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_world_point_and_the_ray_through_its_screen_point_agree(bool orthographic, float x, float y, float z)
    {
        using var world = new World();
        Camera camera = MakeCamera(world);
        camera.orthographic = orthographic;
        camera.transform.SetPositionAndRotation(new Vector3(1f, 5f, -10f), Quat.Euler(10f, 20f, 0f));
        Vector3 target = camera.transform.TransformPoint(new Vector3(x, y, z));

        Vector3 screen = camera.WorldToScreenPoint(target);
        Ray ray = camera.ScreenPointToRay(screen);
        Vector3 toTarget = target - ray.origin;
        float offRay = Vector3.Cross(Vec.Normalized(ray.direction), toTarget).Length();

        Assert.True(offRay < 1e-3f, $"the target is {offRay} m off the ray");
        Assert.Equal(z, screen.Z, 1e-3f);
        Assert.Equal(target.X, camera.ScreenToWorldPoint(screen).X, 1e-3f);
    }

    [Fact]
    public void The_field_of_view_is_vertical_and_screen_y_grows_upwards()
    {
        using var world = new World();
        Camera camera = MakeCamera(world);
        camera.fieldOfView = 90f;
        Vector3 top = camera.WorldToViewportPoint(new Vector3(0f, 10f, 10f));
        Vector3 right = camera.WorldToScreenPoint(new Vector3(10f * 16f / 9f, 0f, 10f));
        Assert.Equal(1f, top.Y, 1e-4f);
        Assert.Equal(new Vector2(1280f, 360f), new Vector2(right.X, right.Y));
        Assert.True(camera.WorldToViewportPoint(new Vector3(0f, 0f, -5f)).Z < 0f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_minimap_square_in_the_upper_right_keeps_its_place_at_both_sizes(int w, int h)
    {
        using var world = new World();
        Camera minimap = MakeCamera(world, "Minimap");
        minimap.orthographic = true;
        minimap.orthographicSize = 10f;
        minimap.transform.SetPositionAndRotation(new Vector3(0f, 50f, 0f), Quat.Euler(90f, 0f, 0f));
        // Laid out on a 1280 x 720 screen, as the game does, then the window changes size.
        minimap.pixelRect = new Rect(0.825f * 1280f - 0.015f * 720f, 720f - 0.175f * 1280f - 0.13f * 720f, 0.175f * 1280f, 0.175f * 1280f);
        Screen.SetResolution(w, h);

        Rect p = minimap.pixelRect;
        Assert.Equal(w - 0.015f * h, p.xMax, 0.01f);
        Assert.Equal(h - 0.13f * h, p.yMax, 0.01f);
        Assert.Equal(0.175f * w, p.width, 0.01f);
        Assert.Equal(p.width, p.height, 0.01f);

        Vector3 below = minimap.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(p.center, new Vector2(below.X, below.Y));
        float aspect = minimap.aspect;
        Vector3 edge = minimap.WorldToViewportPoint(new Vector3(10f * aspect, 0f, 0f));
        Assert.Equal(1f, edge.X, 1e-4f);
        Assert.Equal(new Vector3(0f, 0f, 3f), minimap.ScreenToViewportPoint(new Vector3(p.x, p.y, 3f)));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_deepest_enabled_one()
    {
        using var world = new World();
        Camera low = MakeCamera(world, "Low", depth: -1f);
        Camera deep = MakeCamera(world, "Deep", depth: 5f);
        Camera tagged = MakeCamera(world, "Player cam", "MainCamera", depth: 0f);

        Assert.Same(tagged, Camera.main);
        tagged.gameObject.SetActive(false);
        Assert.Same(deep, Camera.main);
        deep.enabled = false;
        Assert.Same(low, Camera.main);
        low.enabled = false;
        Assert.Null(Camera.main);

        low.enabled = deep.enabled = true;
        tagged.gameObject.SetActive(true);
        Assert.Equal(new[] { low, tagged, deep }, Camera.allCameras);
    }
}
