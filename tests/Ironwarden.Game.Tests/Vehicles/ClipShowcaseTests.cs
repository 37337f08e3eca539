/*
 * Loads the robot's test scene, clicks one button of its clip column through scripted mouse input
 * and checks that the croc ends up playing that button's clip alone. The scene has to be
 * registered before it is loaded, and one step runs before its components are looked up.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The panel of clip buttons on the robot's test scene, pressed with the mouse.</summary>
public class ClipShowcaseTests
{
    [Theory]
    [InlineData(0, "idle")]
    [InlineData(4, "Roar")]
    [InlineData(11, "Death")]
    [InlineData(15, "Burp")]
    public void A_button_of_the_column_cross_fades_the_croc_to_its_clip(int row, string clip)
    {
        var input = new ScriptedInput();
        using var world = GameplayWorld.Create(input);
        world.MakeCurrent();
        Scenes.Register(TransformingRobotScene.Name, TransformingRobotScene.Build);
        world.LoadScene(TransformingRobotScene.Name);
        world.Step(1f / 60f);
        ClipAnimation clips = Component.FindObjectOfType<Play_animations>()!.GetComponent<ClipAnimation>()!;
        Transform body = clips.transform.Find("Body")!;
        Quaternion before = body.localRotation;

        // The buttons stand in a column at x 50, from y 50 down in steps of 25, 80 by 20.
        var guiPoint = new Vector2(90f, 50f + 25f * row + 10f);
        // GUI y counts down from the top and mouse y up from the bottom, hence the flip: row 4 has
        // its middle at GUI y 50 + 100 + 10 = 160 and is clicked at Screen.height - 160.
        input.Click(new Vector2(guiPoint.X, Screen.height - guiPoint.Y));
        for (int i = 0; i < 60; i++) world.Step(1f / 60f);

        Assert.True(clips.IsPlaying(clip), string.Join(", ", clips.states.Where(s => s.enabled)));
        // The second of steps above gives the fade time to run out, so a clip still blended in
        // here is an error.
        Assert.All(clips.states.Where(s => s.name != clip), s => Assert.True(s.weight < 0.01f, $"{s.name} still at {s.weight}"));
        if (clip == "Death") Assert.InRange(Quat.Angle(before, body.localRotation), 80f, 100f);
        Assert.Empty(world.log.Exceptions);
    }
}
