using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The flying form on the real gameplay scene, played through the player's controls.</summary>
public class FlightScenarioTests
{
    static readonly Vector3 Pad = new(-40f, 0.2f, -40f);

    static SceneObject Flyer(WorldScene scene) => scene.qm.GetComponent<Tranformation>()!.flyingRobo[gameplay.count]!;

    [Fact]
    public void The_hero_takes_off_from_a_pad_flies_to_a_roof_with_the_stick_lands_and_walks_on()
    {
        using WorldScene scene = WorldScene.Playing(8);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        Assert.True(scene.WalkTo(new Vector3(-30f, 0.2f, -18f), 1.5f, 30f));
        Assert.True(scene.WalkTo(new Vector3(-30f, 0.2f, -40f), 1.5f, 30f));
        Assert.True(scene.WalkTo(Pad, 1.5f, 30f));
        scene.Seconds(0.3f);
        Assert.True(forms.flying);
        SceneObject flyer = Flyer(scene);
        Assert.True(flyer.activeInHierarchy);
        Assert.False(scene.hero.activeSelf);
        Assert.Equal(scene.hero.transform.position.Y + Tranformation.TakeOffHeight, flyer.transform.position.Y, 0.5f);
        Assert.True(forms.flyingCtrlCanvas!.activeSelf);
        Assert.False(scene.qm.CFPP!.activeSelf);

        // Hanging braked for its first 3 s, then away.
        Vector3 hang = flyer.transform.position;
        scene.Seconds(2.5f);
        Assert.Equal(hang, flyer.transform.position);
        scene.Seconds(0.7f);

        SceneObject roof = Component.FindObjectsOfType<BoxCollider>().Select(b => b.gameObject).Where(o => o.name == "Roof" && o.activeInHierarchy)
            .OrderBy(o => Vector3.Distance(o.transform.position, flyer.transform.position)).First();
        Vector3 top = roof.transform.position;
        var pilot = new Pilot(scene.input, n => { scene.Frames(n); return true; });
        // Climb well over the roofs, then come down on the roof from above.
        Assert.True(pilot.FlyTo(flyer, () => top + new Vector3(0f, 30f, 0f), () => Vec.Flat(top - flyer.transform.position).Length() < 70f, 60f), $"flyer at {flyer.transform.position}, roof {top}");
        pilot.FlyTo(flyer, () => top, () => !forms.flying, 30f);
        scene.Seconds(0.3f);
        Assert.False(forms.flying, $"flyer at {flyer.transform.position}, roof {top}");
        Assert.False(roof.activeSelf);
        Assert.True(scene.hero.activeSelf);
        Assert.False(flyer.activeSelf);
        Assert.True(scene.qm.CFPP!.activeSelf);

        // On the roof, and the walk goes on there.
        scene.Seconds(1f);
        float roofTop = top.Y - 2f;
        Assert.InRange(scene.hero.transform.position.Y, roofTop - 1f, roofTop + 1.5f);
        Vector3 before = scene.hero.transform.position;
        Assert.True(scene.WalkTo(before + new Vector3(4f, 0f, 0f), 1f, 5f), $"{Camera.main?.name} {before} -> {scene.hero.transform.position}");
        Assert.InRange(scene.hero.transform.position.Y, roofTop - 1f, roofTop + 1.5f);
    }

    [Fact]
    public void The_fly_key_takes_off_anywhere_and_the_walk_button_lands_the_walker_where_the_flyer_is()
    {
        using WorldScene scene = WorldScene.Playing(5);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        Assert.True(forms.Fly!.activeInHierarchy);
        Assert.False(forms.Walk!.activeInHierarchy);
        Assert.Equal("V", forms.Fly.transform.Find("Key")!.gameObject.GetComponent<Text>()!.text);
        scene.Press(KeyCode.V);
        scene.Seconds(0.25f);
        Assert.True(forms.flying);
        Assert.True(forms.Walk.activeInHierarchy);
        Assert.False(forms.Fly.activeInHierarchy);
        SceneObject flyer = Flyer(scene);
        Assert.True(Camera.main!.gameObject == forms.Cameras[gameplay.count]);

        scene.Seconds(4f);
        Vector3 over = flyer.transform.position;
        SceneUi.Press("FlightControls/FlightPanel/Walk");
        scene.Seconds(0.25f);
        Assert.False(forms.flying);
        Assert.True(scene.hero.activeSelf);
        Assert.InRange(Vector3.Distance(scene.hero.transform.position, over), 0f, 2f);
        Assert.Equal(scene.qm.GetComponent<dogsactive>()!.cams, Camera.main!.transform.parent!.parent!.gameObject);
    }

    [Fact]
    public void Two_take_offs_within_the_switch_delay_end_as_one_and_the_showcase_camera_waits_for_the_air()
    {
        using WorldScene scene = WorldScene.Playing(5);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        SceneObject camRot = Flyer(scene).transform.Find("CamRot")!.gameObject;
        forms.RotCamSwitch();
        scene.Seconds(2.5f);
        Assert.False(camRot.activeSelf);

        Vector3 walker = scene.hero.transform.position;
        forms.flySetting();
        scene.Seconds(0.1f);
        forms.flySetting();
        scene.Seconds(0.3f);
        SceneObject flyer = Flyer(scene);
        Assert.True(forms.flying);
        Assert.Equal(walker + new Vector3(0f, Tranformation.TakeOffHeight, 0f), flyer.transform.position);
        Assert.Single(Component.FindObjectsOfType<FlightView>());
        Assert.Equal(RigidbodyConstraints.FreezeAll, flyer.GetComponent<Rigidbody>()!.constraints);
        Assert.True(forms.Walk!.activeSelf);
        Assert.False(forms.Fly!.activeSelf);

        forms.RotCamSwitch();
        scene.Seconds(2.2f);
        Assert.True(camRot.activeSelf);
        scene.Seconds(2f);
        Assert.False(camRot.activeSelf);
    }
}
