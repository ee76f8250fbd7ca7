/*
 * Turns the argument array into a LaunchOptions for the start of the game. Parse declares the
 * options, lets System.CommandLine match the arguments against them, and then ends in one of three
 * ways: a StartupException with ExitCode.BadOption, text written to the given writer and null
 * returned, or a filled LaunchOptions. Size and lane are split by LaunchOptions' own parsers,
 * whose failures join the library's error list, so both kinds are reported in the same place.
 */
using System.CommandLine;
using System.CommandLine.Help;
using GameCore;

namespace Desktop;

/// <summary>The program's command line. A mistake is reported in one line, not with the whole help text.</summary>
public static class CommandLine
{
    /// <summary>Parses <paramref name="args"/>; answers null when the help or the version was printed instead.</summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saves, settings and the log", HelpName = "DIR" };
        var size = new Option<(int, int)?>("--size")
        {
            Description = "Window size in screen units, for example 540x1080",
            HelpName = "WxH",
            CustomParser = result =>
            {
                // The token is indexed only when there is exactly one; any other count goes on as
                // blank text.
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                if (LaunchOptions.TryParseSize(text, out var s)) return s;
                result.AddError($"--size wants WIDTHxHEIGHT between 100 and 16384, not '{text}'");
                // This null only satisfies the return type: the error just added makes Parse throw
                // before the value is read. A null Size in the result therefore means that the
                // option was not given.
                return null;
            },
        };
        var dev = new Option<bool>("--dev") { Description = "Development run: the game's developer switches are on" };
        var open = new Option<string?>("--open") { Description = "Open this form at start", HelpName = "FORM" };
        var late = new Option<bool>("--late") { Description = "With --dev: make the save a late game (heroes at level 80, the first 12 maps won, a full bag)" };
        var lane = new Option<(WorldMapType, int, int)?>("--lane")
        {
            Description = "With --dev: send the first lane onto story map MAP and show monster MONSTER at node NODE (0-based), e.g. 1:3:1001002",
            HelpName = "MAP:NODE:MONSTER",
            CustomParser = result =>
            {
                var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                if (LaunchOptions.TryParseLane(text, out var l)) return l;
                result.AddError($"--lane wants MAP:NODE:MONSTER, such as 1:3:1001002, not '{text}'");
                return null;
            },
        };
        // Both "--give 5 7" and "--give 5 --give 7" arrive as [5, 7].
        var give = new Option<int[]>("--give")
        {
            Description = "With --dev: put this piece of equipment (its DREquipId) into the bag; may be given more than once",
            HelpName = "ID",
            AllowMultipleArgumentsPerToken = true,
        };
        var root = new RootCommand("Quellmarch, an idle role-playing game") { dataDir, size, dev, open, late, lane, give };

        var parsed = root.Parse(args);
        // Only the first error is told, which keeps the message to one line; its closing full stop
        // is cut so the hint can follow in the same sentence.
        if (parsed.Errors.Count > 0)
            throw new StartupException(ExitCode.BadOption, $"{parsed.Errors[0].Message.TrimEnd('.')} (see --help)");
        if (parsed.Action is HelpAction)
        {
            // Output sends the help text to the caller's writer instead of the console.
            parsed.Invoke(new InvocationConfiguration { Output = output });
            return null;
        }
        // Asked for the version, the program says it and ends; it does not start the game.
        if (root.Options.OfType<VersionOption>().FirstOrDefault() is { } version && parsed.GetResult(version) is not null)
        {
            output.WriteLine($"Quellmarch {GameCore.AppVersion.Text}");
            return null;
        }
        // Options that were not given read as null or false here, and Give becomes an empty array.
        return new LaunchOptions
        {
            DataDir = parsed.GetValue(dataDir),
            Size = parsed.GetValue(size),
            Dev = parsed.GetValue(dev),
            Open = parsed.GetValue(open),
            Start = new DevStartOptions { Late = parsed.GetValue(late), Lane = parsed.GetValue(lane), Give = parsed.GetValue(give) ?? [] },
        };
    }
}
