using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Cuts the career bot's play short at random moments, as a restless player does: takes off and lands again,
/// pauses and resumes, jumps into a car in reach and out again. Seeded, so a run that goes wrong can be played
/// again. Each cut is undone through the controls too, so the bot's quest must survive it.
/// </summary>
public sealed class BotMischief
{
    /// <summary>Seconds of play between two cuts, at least and at most.</summary>
    const float Calm = 5f, Restless = 15f;

    readonly ScriptedInput input;
    readonly System.Random random;
    float nextIn;
    float undoIn;
    string? undo;

    public BotMischief(ScriptedInput input, int seed)
    {
        this.input = input;
        random = new System.Random(seed);
        nextIn = Pick();
    }

    /// <summary>What was done last, for the bot's log.</summary>
    public string? Last { get; private set; }

    /// <summary>True while a cut is under way: the bot's own play waits for it to be undone.</summary>
    public bool Busy => undo is not null;

    public void Tick(float dt)
    {
        if (undo is not null)
        {
            undoIn -= dt;
            if (undoIn <= 0f) Undo();
            return;
        }
        nextIn -= dt;
        if (nextIn > 0f) return;
        nextIn = Pick();
        Cut();
    }

    /// <summary>Forgets a cut under way: the scene it was made in is gone.</summary>
    public void Reset() => undo = null;

    float Pick() => Calm + (float)random.NextDouble() * (Restless - Calm);

    void Cut()
    {
        Tranformation? forms = Component.FindObjectOfType<Tranformation>();
        if (forms is null) return;
        // A car is taken whenever one is in reach; otherwise a take-off (when the hero walks) or a pause.
        int pick = forms.Drive?.activeInHierarchy == true ? 2 : random.Next(2);
        if (pick == 0 && forms.Fly?.activeInHierarchy == true) Do("a take-off", () => input.Tap(KeyCode.V), "fly", 2f);
        else if (pick == 2) Do("a car", () => input.TapButton("Vehicle"), "car", 1.5f);
        else Do("a pause", () => input.Tap(KeyCode.Escape), "pause", 1f);
    }

    void Do(string what, Action act, string then, float after)
    {
        Last = what;
        DebugLog.Write($"Bot: cut short by {what}");
        act();
        undo = then;
        undoIn = after;
    }

    void Undo()
    {
        Tranformation? forms = Component.FindObjectOfType<Tranformation>();
        switch (undo)
        {
            case "fly" when forms is { flying: true }:
                input.Tap(KeyCode.V);
                break;
            case "pause" when Time.timeScale == 0f:
                input.Tap(KeyCode.Escape);
                break;
            case "car" when forms is { driving: true }:
                // Out once the car stands; until then, wait.
                if (forms.WalkFromDrive?.activeInHierarchy != true)
                {
                    undoIn = 0.5f;
                    return;
                }
                input.TapButton("Vehicle");
                break;
        }
        undo = null;
    }
}
