/*
 * Tests the short camera flights that open a quest, at three levels. The first test builds one
 * flight by hand in an empty world and checks its timing. The second checks the real world's list
 * of shots as data, without playing them. The third loads the world at quest 2 and checks that the
 * flight takes over the screen and gives it back.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class CutsceneTests
{
    [Fact]
    public void A_cutscene_of_3_s_glides_for_2_5_s_stands_for_1_s_and_then_hides()
    {
        using var f = new StageFixture();
        var cam = new SceneObject("CutSceneCam");
        cam.AddComponent<Camera>();
        CutsceneManager cutscene = cam.AddComponent<CutsceneManager>();
        cutscene.speed = 2f;
        var actor = new SceneObject("Actor") { transform = { position = new Vector3(0f, 0f, 50f) } };
        var start = new SceneObject("Start") { transform = { position = new Vector3(0f, 5f, 0f) } };
        // An empty entry at index 0 makes the flight at index 1 prove that the quest number picks
        // the shot.
        cutscene.scene.Add(new CutsceneManager.Scenes());
        cutscene.scene.Add(new CutsceneManager.Scenes { actor = actor, initialPoint = start });
        // Switched off first, so that the check after the start shows StartCutscene switching the
        // camera on by itself.
        cam.SetActive(false);

        cutscene.StartCutscene(1, 3f);
        Assert.True(cam.activeSelf);
        Assert.Equal(start.transform.position, cam.transform.position);
        f.Seconds(2.45f);
        Assert.True(cutscene.started);
        // 2 m/s for 2.45 s is 4.9 m.
        Assert.Equal(4.9f, Vector3.Distance(start.transform.position, cam.transform.position), 1);
        // Looking at the actor as it goes.
        Assert.True(Vec.Angle(cam.transform.forward, actor.transform.position - cam.transform.position) < 0.5f);
        // Now at 2.55 s, just past the glide's end at 2.5 s. The next waits lead to 3.4 s, still
        // shown, and 3.5 s, hidden.
        f.Seconds(0.1f);
        Assert.False(cutscene.started);
        Vector3 still = cam.transform.position;
        f.Seconds(0.85f);
        Assert.Equal(still, cam.transform.position);
        Assert.True(cam.activeSelf);
        f.Seconds(0.1f);
        Assert.False(cam.activeSelf);
    }

    [Fact]
    public void Every_quest_0_to_10_opens_on_its_own_place_with_what_it_sends_the_hero_to_in_clear_view()
    {
        using var scene = WorldScene.Loaded(0);
        CutsceneManager cutscene = scene.qm.CutSceneCam!.GetComponent<CutsceneManager>()!;
        Assert.Equal(11, cutscene.scene.Count);
        var starts = new HashSet<Vector3>();
        for (int quest = 0; quest <= 10; quest++)
        {
            CutsceneManager.Scenes shot = cutscene.scene[quest];
            Assert.NotNull(shot.actor);
            Vector3 from = shot.initialPoint!.transform.position;
            // Aims 0.8 m above the actor's origin, so the ray goes to its body and not along the
            // ground.
            Vector3 to = shot.actor!.transform.position + new Vector3(0f, 0.8f, 0f);
            // Add returns false for a position already in the set, which is how two quests with
            // the same start are caught.
            Assert.True(starts.Add(from), $"quest {quest} shares its start");
            Assert.True(Vec.Angle(shot.initialPoint.transform.forward, to - from) < 10f, $"quest {quest} starts looking away");
            // The ray ends 1.5 m short of the aim point, so that the actor's own collider does not
            // count as an obstacle.
            bool blocked = Physics.Raycast(from, Vector3.Normalize(to - from), out RaycastHit hit, Vector3.Distance(from, to) - 1.5f);
            // The message is built even when the check passes, so the collider's name may be read
            // only after a hit.
            Assert.False(blocked, $"quest {quest}: {(blocked ? hit.collider.name : "")} stands between the camera and its actor");
        }
        // Fighting quests look at the enemies the quest counts.
        Assert.Equal("Wolf", cutscene.scene[0].actor!.name);
        Assert.Equal("Bear", cutscene.scene[2].actor!.name);
        Assert.Equal("Panther", cutscene.scene[7].actor!.name);
    }

    [Fact]
    public void The_opening_of_a_quest_plays_its_cutscene_on_the_cutscene_camera_and_hands_back_to_the_hero_s()
    {
        using var scene = WorldScene.Loaded(2);
        scene.Seconds(1f);
        SceneObject cam = scene.qm.CutSceneCam!;
        Assert.True(cam.activeInHierarchy);
        Assert.Same(cam.GetComponent<Camera>(), Camera.allCameras.Last());
        Vector3 bear = cam.GetComponent<CutsceneManager>()!.scene[2].actor!.transform.position;
        Vector3 view = cam.GetComponent<Camera>()!.WorldToViewportPoint(bear);
        Assert.InRange(view.X, 0.2f, 0.8f);
        Assert.InRange(view.Y, 0.1f, 0.9f);
        // A point behind the camera can also project into the 0 to 1 range, so the depth has to be
        // checked as well.
        Assert.True(view.Z > 0f);
        scene.Seconds(4f);
        Assert.False(cam.activeInHierarchy);
    }
}
