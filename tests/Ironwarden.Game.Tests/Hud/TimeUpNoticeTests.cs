using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The HUD of the real scene after a countdown ran out.</summary>
public class TimeUpNoticeTests
{
    [Fact]
    public void After_a_time_up_the_statement_s_OK_can_be_clicked_with_the_mouse()
    {
        using WorldScene scene = WorldScene.Playing(8);
        scene.qm.timerCount = 2;
        // The banner stays up long enough to read (3 s and 60 ms a letter).
        scene.Seconds(8f);
        Assert.True(SceneUi.At("DialogBox").activeSelf);
        scene.Seconds(6.2f);

        SceneObject ok = SceneUi.At("InfoBox/Card/Ok");
        Assert.True(ok.activeInHierarchy);
        Rect r = ok.GetComponent<UIRect>()!.screenRect;
        scene.input.Click(new Vector2(r.x + r.width / 2f, Screen.height - (r.y + r.height / 2f)));
        scene.Frames(3);
        Assert.False(SceneUi.At("InfoBox").activeSelf, "the time-up notice took the click");
        Assert.Equal("Player", scene.hero.tag);
    }
}
