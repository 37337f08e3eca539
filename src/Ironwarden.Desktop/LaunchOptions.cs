using Ironwarden.Game;

namespace Ironwarden.Desktop;

/// <summary>What the command line asked for.</summary>
sealed record LaunchOptions
{
    public string Scene { get; init; } = GameScenes.FirstScene;
    public string? DataDir { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public bool Help { get; init; }
    public bool ShowVersion { get; init; }

    /// <summary>Write every frame's input to this file.</summary>
    public string? Record { get; init; }

    /// <summary>Play this recorded run back instead of live input.</summary>
    public string? Replay { get; init; }
    /// <summary>The promotion feed's address; none by default, so nothing is fetched.</summary>
    public string? PromoFeed { get; init; }

    /// <summary>The career bot plays until the save reaches this quest (16: the whole career); null: a person plays.</summary>
    public int? BotUntil { get; init; }

    /// <summary>Write the game's icon as a PNG to this file and quit (the release script's).</summary>
    public string? WriteIcon { get; init; }

    /// <summary>Test-only: the frame that throws, in a component or in the host.</summary>
    public FaultPlan? InjectFault { get; init; }

    /// <summary>The designer's test shortcuts (L wins the running quest, U the quest giver's success) are live.</summary>
    public bool Dev { get; init; }

    /// <summary>The seed of the random moments the bot's play is cut short at (test-only).</summary>
    public int? BotInterrupts { get; init; }

    /// <summary>Rounds of the hidden save drill the kill tests run; null for normal play.</summary>
    public int? SaveDrill { get; init; }
}
