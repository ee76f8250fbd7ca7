/*
 * Builds the autoplay command, whose action settles the seed, runs an AutoPlayer that writes to
 * the console, and hands back Run's result as the exit code: 1 after a logged error or a stall,
 * otherwise 0.
 */
using System.CommandLine;

namespace Tool;

/// <summary>`autoplay --hours H [--seed S] [--data-dir DIR]`: a simple player drives the real game and prints its timeline.</summary>
static class AutoplayCommand
{
    public static Command Create()
    {
        // Run turns this into seconds and steps one at a time, so the default of 1 gives at most
        // 3600 steps.
        var hours = new Option<double>("--hours") { Description = "Game hours to play", DefaultValueFactory = _ => 1 };
        var seed = RunSeed.Option("Seed of the game's random numbers");
        var dataDir = new Option<string?>("--data-dir") { Description = "Data folder to play in; a scratch folder when missing" };
        var picture = new Option<string?>("--picture") { Description = "PNG file for the window as the run ends" };
        var command = new Command("autoplay", "Play the idle loop headless and print the timeline") { hours, seed, dataDir, picture };
        command.SetAction(r => new AutoPlayer(RunSeed.Pick(r.GetValue(seed), Console.Out), r.GetValue(dataDir), Console.Out).Run(r.GetValue(hours), r.GetValue(picture)));
        return command;
    }
}
