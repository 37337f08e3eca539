/*
 * Turns the argument list into a LaunchOptions record in one left-to-right pass, then checks the
 * finished record for flags that cannot go together. Parse drives the loop; flags with a value go
 * through TakeValue, or through TakeInt, which builds on it, and both move the shared index past
 * the value they consume. Bad input is reported through an out error string rather than an
 * exception, and the first problem found in the loop ends the parse.
 */
using System.Globalization;

namespace Ironwarden.Desktop;

/// <summary>Reads the few flags the game takes; anything unknown or malformed is a clear error.</summary>
static class CommandLine
{
    public const string Usage = """
        Usage: Ironwarden [options]

          --scene NAME       start in scene NAME (default: the main menu)
          --data-dir DIR     keep saves and the log in DIR instead of the user's data folder
          --seed N           seed the game's random numbers (replays a run)
          --frames N         run N frames, then quit
          --screenshot FILE  write a PNG of the last frame to FILE (with --frames)
          --headless         no window and no sound: the same simulation, as fast as it goes
          --record FILE      write every frame's input, the seed and the starting save to FILE
          --replay FILE      play a recorded run back, frame by frame (its own scene, seed and save)
          --bot              let the career bot play from the save's quest to the end of the career
          --bot-until N      let the bot play until the save reaches quest N (1 to 16), then quit
          --promo-feed URL   fetch the promotion feed from URL (http or https; default: none, no request)
          --version          print the game's version
          --dev              the designer's test shortcuts: L wins the running quest, U opens the
                             quest giver's success window (without it those keys do nothing)
          --help             show this help
        """;

    /// <summary>
    /// A null error means the arguments were accepted. Otherwise the returned options hold only
    /// what was gathered up to the problem, so a caller has to look at error before using them.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new LaunchOptions();
        error = null;
        // Remembers that --scene or --seed was given at all, whatever its value, so that the check
        // after the loop can refuse either one beside --replay.
        bool sceneOrSeed = false;
        // A flag with a value advances i itself, so the loop's own step lands on the next flag: in
        // "--seed 5 --dev", TakeInt moves i from 0 to 1 and i++ then reaches --dev at 2.
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Matching is exact and case-sensitive, so "--Dev" is unknown. A flag given twice is
            // no error; the later value replaces the earlier one.
            switch (flag)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a mistake later on the line is still reported
                    // even when help was asked for.
                    options = options with { Help = true };
                    break;
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--dev":
                    options = options with { Dev = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--scene":
                    if (!TakeValue(args, ref i, flag, out string scene, out error)) return options;
                    options = options with { Scene = scene };
                    sceneOrSeed = true;
                    break;
                case "--data-dir":
                    if (!TakeValue(args, ref i, flag, out string dir, out error)) return options;
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        // An empty folder name must not quietly mean the player's own saves.
                        error = "Option '--data-dir' needs a folder name, not an empty one.";
                        return options;
                    }
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, flag, out string file, out error)) return options;
                    options = options with { Screenshot = file };
                    break;
                case "--seed":
                    // With int.MinValue as the minimum the whole int range is accepted, negative
                    // seeds included.
                    if (!TakeInt(args, ref i, flag, int.MinValue, out int seed, out error)) return options;
                    options = options with { Seed = seed };
                    sceneOrSeed = true;
                    break;
                case "--frames":
                    if (!TakeInt(args, ref i, flag, 1, out int frames, out error)) return options;
                    options = options with { Frames = frames };
                    break;
                case "--record":
                    if (!TakeValue(args, ref i, flag, out string record, out error)) return options;
                    options = options with { Record = record };
                    break;
                case "--replay":
                    if (!TakeValue(args, ref i, flag, out string replay, out error)) return options;
                    options = options with { Replay = replay };
                    break;
                case "--bot":
                    // The same as --bot-until 16. Both write BotUntil, so in "--bot --bot-until 3"
                    // the later flag wins and the bot stops at quest 3.
                    options = options with { BotUntil = 16 };
                    break;
                case "--bot-until":
                    if (!TakeInt(args, ref i, flag, 1, out int until, out error)) return options;
                    // TakeInt checks only a lower bound, so 0 has already been refused there and
                    // the upper one is tested here.
                    if (until > 16)
                    {
                        error = $"Option '--bot-until' needs a quest from 1 to 16, not {until}.";
                        return options;
                    }
                    options = options with { BotUntil = until };
                    break;
                case "--promo-feed":
                    if (!TakeValue(args, ref i, flag, out string feed, out error)) return options;
                    if (!Game.Game.IsWebLink(feed))
                    {
                        error = $"Option '--promo-feed' needs an http or https address, not '{feed}'.";
                        return options;
                    }
                    options = options with { PromoFeed = feed };
                    break;
                case "--write-icon":
                    // Packaging only, not in the usage text: the release script takes the icon from here.
                    if (!TakeValue(args, ref i, flag, out string icon, out error)) return options;
                    options = options with { WriteIcon = icon };
                    break;
                case "--inject-fault":
                    // Test-only, not in the usage text: "component:N" or "host:N" throws on frame N.
                    if (!TakeValue(args, ref i, flag, out string fault, out error)) return options;
                    string[] parts = fault.Split(':');
                    // NumberStyles.None takes digits only: "host:120" passes, while "host:+5",
                    // "host: 5", "host:0" and "host:1:2" are all refused. The part count is tested
                    // first, which keeps parts[1] from being read when there is no colon.
                    if (parts.Length != 2 || parts[0] is not ("component" or "host") || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int at) || at < 1)
                    {
                        error = $"Option '--inject-fault' needs component:N or host:N, not '{fault}'.";
                        return options;
                    }
                    // The second argument is true for "host" and false for "component"; the check
                    // above has ruled out any other word.
                    options = options with { InjectFault = new FaultPlan(at, parts[0] == "host") };
                    break;
                case "--bot-interrupts":
                    // Test-only, not in the usage text: the bot's play cut short at random moments of this seed.
                    if (!TakeInt(args, ref i, flag, int.MinValue, out int interrupts, out error)) return options;
                    options = options with { BotInterrupts = interrupts };
                    break;
                case "--save-drill":
                    // Test-only, not in the usage text: the kill tests' scripted play.
                    if (!TakeInt(args, ref i, flag, 1, out int rounds, out error)) return options;
                    options = options with { SaveDrill = rounds };
                    break;
                default:
                    error = $"Unknown option '{flag}'.";
                    return options;
            }
        }
        // These checks wait until every flag is read, so the order on the command line does not
        // matter. Only the first match is reported: "--screenshot a.png --headless" without
        // --frames names the clash with --headless, not the missing frame count. A new rule
        // therefore takes its priority from its place in the chain.
        if (options.Screenshot is not null && options.Headless)
            error = "--screenshot needs a window; it cannot be combined with --headless.";
        else if (options.SaveDrill is not null && !options.Headless)
            error = "--save-drill runs headless only; add --headless.";
        else if (options.Record is not null && options.Replay is not null)
            error = "--record and --replay cannot be combined: record a run, then replay the file.";
        else if (options.Replay is not null && sceneOrSeed)
            error = "--replay plays the recorded scene and seed; leave out --scene and --seed.";
        else if (options.BotInterrupts is not null && options.BotUntil is null)
            error = "--bot-interrupts cuts the bot's play short; it needs --bot or --bot-until.";
        else if (options.BotUntil is not null && (options.Replay is not null || options.SaveDrill is not null))
            error = "--bot plays live; it cannot be combined with --replay or --save-drill.";
        else if (options.SaveDrill is not null && (options.Record ?? options.Replay) is not null)
            error = "--save-drill cannot be recorded or replayed.";
        else if (options.Screenshot is not null && options.Frames is null)
            error = "--screenshot needs --frames N: the picture is taken of the last of N frames.";
        return options;
    }

    /// <summary>
    /// On success i is left on the value; on failure it stays on the flag and value is an empty
    /// string.
    /// </summary>
    static bool TakeValue(IReadOnlyList<string> args, ref int i, string flag, out string value, out string? error)
    {
        value = "";
        error = null;
        // A following word that starts with two dashes counts as the next flag, so "--scene
        // --headless" is an error instead of a scene called "--headless". A single dash is let
        // through, which is what allows "--seed -5". An empty argument also passes, so a caller
        // that cannot use one must test for it.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"Option '{flag}' needs a value.";
            return false;
        }
        value = args[++i];
        return true;
    }

    static bool TakeInt(IReadOnlyList<string> args, ref int i, string flag, int min, out int value, out string? error)
    {
        value = 0;
        if (!TakeValue(args, ref i, flag, out string text, out error)) return false;
        // Only digits with an optional leading sign parse: spaces, decimal points, thousands
        // separators and numbers too big for an int fail. A number below min also fails but stays
        // in value, so callers must go by the result.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min) return true;
        // The minimum is named only when it is positive; for flags that pass int.MinValue it would
        // put a meaningless -2147483648 in the message.
        error = min > 0
            ? $"Option '{flag}' needs a whole number of at least {min}, not '{text}'."
            : $"Option '{flag}' needs a whole number, not '{text}'.";
        return false;
    }
}
