/*
 * Draws one button for each pair in a table of labels and clip names, and cross-fades to the clip
 * when its button is pressed. A press does nothing if the object has no ClipAnimation.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A column of buttons that play the model's animation clips, for looking at them.</summary>
public sealed class Play_animations : Component
{
    static readonly (string button, string clip)[] Clips =
    {
        ("Idle", "idle"), ("Walk", "walk_loop"), ("Run", "Run"), ("Eat", "Eat"), ("Roar", "Roar"), ("Snap", "Snap"),
        ("Hit", "hit"), ("Dodge", "Dodge"), ("Jump", "Jump"), ("Look Right", "Look_right"), ("Look Left", "Look_left"),
        ("Death", "Death"), ("Talk", "Talk"), ("Fart", "Fart"), ("Dance", "Dance"), ("Burp", "Burp"),
    };

    public override void OnGUI(Gui gui)
    {
        // Rows are 25 apart and 20 high, leaving a gap of 5: "Eat", at index 3, starts at 50 + 75
        // = 125.
        for (int i = 0; i < Clips.Length; i++)
            if (gui.Button(new Rect(50f, 50f + 25f * i, 80f, 20f), Clips[i].button))
                GetComponent<ClipAnimation>()?.CrossFade(Clips[i].clip);
    }
}
