/*
 * Checks the story's timing and staging shot by shot: typing speed, holding for reading, actors,
 * cameras and the hand-over. Each test builds a story on a StageFixture from a list of shot
 * lengths in seconds, at times with a later first shot, then advances time and looks at the state.
 * Times are picked a little before and after an expected change, so a new shot length or typing
 * speed means working them out again.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class StoryShotTests
{
    [Fact]
    public void A_caption_of_97_letters_takes_97_waits_of_at_least_a_frame_and_a_short_shot_cuts_it_off()
    {
        string longest = StoryScene.Captions[2];
        Assert.Equal(97, longest.Length);

        // Frames of 0.05 s: every wait of 0.02 s still takes a whole frame, so a letter a frame.
        using (var f = new StageFixture { frame = 0.05f })
        {
            StoryScene story = f.Story(new[] { 1f, 1f, 8f, 1f, 1f, 1f }, start: 2);
            f.Frames(41);
            string typed = StageFixture.CaptionOf(story);
            // At a letter a frame, 41 frames give about 40 letters; the range leaves a few frames
            // for the start. The 60 frames below make 101 in all, enough for 97 letters.
            Assert.InRange(typed.Length, 38, 40);
            // The typed text is the expected start, so this checks that it is a beginning of the
            // full caption.
            Assert.StartsWith(typed, longest);
            f.Frames(60);
            Assert.Equal(longest, StageFixture.CaptionOf(story));
        }

        // Frames of 0.01 s: two frames a wait, so about 1.8 s for the whole caption.
        using (var f = new StageFixture { frame = 0.01f })
        {
            StoryScene story = f.Story(new[] { 1f, 1f, 8f, 1f, 1f, 1f }, start: 2);
            // 97 waits of 0.02 s add up to 1.94 s, which lies between the checks at 1.7 s and 2 s.
            f.Seconds(1.7f);
            Assert.NotEqual(longest, StageFixture.CaptionOf(story));
            f.Seconds(0.3f);
            Assert.Equal(longest, StageFixture.CaptionOf(story));
        }

        // A shot of 1 s leaves the caption half typed; the next shot starts its own from empty.
        using (var f = new StageFixture())
        {
            StoryScene story = f.Story(new[] { 1f, 1f, 1f, 4f, 1f, 1f }, start: 2);
            f.Seconds(0.98f);
            Assert.StartsWith(StageFixture.CaptionOf(story), longest);
            Assert.NotEqual(longest, StageFixture.CaptionOf(story));
            f.Seconds(0.5f);
            Assert.Equal(3, story.scene);
            string next = StageFixture.CaptionOf(story);
            // An empty text is a beginning of any caption, so the check below needs this one to
            // prove that typing has begun.
            Assert.NotEmpty(next);
            Assert.StartsWith(next, StoryScene.Captions[3]);
        }
    }

    [Fact]
    public void A_short_shot_is_held_until_its_caption_can_be_read_3_s_and_60_ms_a_letter()
    {
        using var f = new StageFixture();
        StoryScene story = f.Story(new[] { 1f, 1f, 1f, 4f, 1f, 1f }, start: 2);
        // The same shot lengths without this flag cut the caption off after 1 s in the test above.
        story.holdToRead = true;
        // 3 s and 60 ms a letter of the caption, well past the shot's own second.
        float read = 3f + 0.06f * StoryScene.Captions[2].Length;
        // For 97 letters read is 3 + 5.82 = 8.82 s, so the shot must still stand at 8.62 s and be
        // over at 9.02 s.
        f.Seconds(read - 0.2f);
        Assert.Equal(2, story.scene);
        Assert.Equal(StoryScene.Captions[2], StageFixture.CaptionOf(story));
        f.Seconds(0.4f);
        Assert.Equal(3, story.scene);
    }

    [Fact]
    public void Each_shot_places_the_camera_shows_only_its_actors_and_the_story_then_hands_over()
    {
        using var f = new StageFixture();
        StoryScene story = f.Story(new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f });
        f.Frames(2);
        Assert.Equal(5, story.lastingScene);
        Assert.True(story.SceneNum[0].Actors!.activeSelf);
        Assert.All(story.SceneNum.Skip(1), s => Assert.False(s.Actors!.activeSelf));
        // Shots of 1 s put 1.5 s in the middle of shot 1, clear of both changes.
        f.Seconds(1.5f);
        Assert.Equal(1, story.scene);
        Assert.False(story.SceneNum[0].Actors!.activeSelf);
        Assert.True(story.SceneNum[1].Actors!.activeSelf);
        Assert.Equal(story.SceneNum[1].camPosition!.position, story.Camera!.transform.position);

        // Shots 0 to 5 play; the seventh never does.
        f.Seconds(4.5f);
        // scene counts one past lastingScene when the story is over, so 6 here means finished,
        // although a seventh shot exists in the list.
        Assert.Equal(6, story.scene);
        Assert.False(story.SceneNum[6].Actors!.activeSelf);
        f.Frames(20);
        Assert.Equal("Loading", Scenes.ActiveName);
        Assert.Equal("MainScene", SettingsStore.GetString("Scene"));
        Assert.Equal(1, SettingsStore.GetInt(StoryScene.SeenKey));
    }

    [Fact]
    public void A_story_started_past_its_last_shot_plays_that_one_shot_and_ends()
    {
        using var f = new StageFixture();
        // Shot 7 lies past the last one, yet it plays its full 2 s: its actors show at 1 s and the
        // story has handed over by 2.5 s.
        StoryScene story = f.Story(new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 2f }, start: 7);
        f.Seconds(1f);
        Assert.True(story.SceneNum[7].Actors!.activeSelf);
        Assert.StartsWith(StageFixture.CaptionOf(story), StoryScene.Captions[7]);
        f.Seconds(1.5f);
        Assert.Equal("Loading", Scenes.ActiveName);
    }

    [Fact]
    public void The_fight_shot_runs_on_the_second_rig_circling_its_third_actor_and_the_next_shot_walks_on_the_first()
    {
        using var f = new StageFixture();
        StoryScene story = f.Story(new[] { 1f, 1f, 1f, 2f, 2f, 1f }, start: 3);
        Transform centre = story.SceneNum[3].Actors!.transform.GetChild(2);
        Transform orbit = story.multiCam!.transform.GetChild(2);
        // A known start, 6 m behind the actor and 2 m up, gives the angle and distance below
        // something to be measured from.
        orbit.position = centre.position + new Vector3(0f, 2f, -6f);
        f.Seconds(1.5f);
        Assert.True(story.multiCam.activeSelf);
        Assert.False(story.Camera!.activeSelf);
        Assert.Equal("punch", story.SceneNum[3].Actors!.transform.GetChild(0).gameObject.GetComponent<Animator>()!.currentStateName);
        Assert.Equal("blend_shoot_1", story.SceneNum[3].Actors!.transform.GetChild(1).gameObject.GetComponent<Animator>()!.currentStateName);
        // Round the actor at 60 degrees a second, at the same distance, looking at it.
        Vector3 from = Vec.Flat(orbit.position - centre.position);
        Assert.Equal(MathF.Sqrt(36f), from.Length(), 2);
        // 60 degrees a second for 1.5 s is 90 degrees; the 10 either way allow for frame steps.
        Assert.InRange(Vec.Angle(new Vector3(0f, 0f, -6f), from), 80f, 100f);
        Assert.True(Vec.Angle(orbit.forward, centre.position - orbit.position) < 2f);

        // 2.5 s in all is half a second into shot 4, which lasts 2 s, so the second of walking
        // measured next stays inside it.
        f.Seconds(1f);
        Assert.Equal(4, story.scene);
        Transform walker = story.SceneNum[4].Actors!.transform.GetChild(0);
        float startX = walker.position.X;
        f.Seconds(1f);
        Assert.False(story.multiCam.activeSelf);
        Assert.True(story.Camera.activeSelf);
        // One metre along x in one second, compared to one decimal place.
        Assert.Equal(1f, walker.position.X - startX, 1);
        Assert.True(walker.gameObject.GetComponent<Animator>()!.GetBool("walk"));
    }
}
