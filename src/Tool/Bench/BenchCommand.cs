using System.CommandLine;

namespace Tool;

/// <summary>`bench [--hours H] [--seed S] [--only NAME] [--profile [--frames N] [--only reward|slow]]`: measures speed, frames, allocation, memory and start time; prints name=value lines.</summary>
static class BenchCommand
{
    public static Command Create()
    {
        var hours = new Option<double>("--hours") { Description = "Game hours for the heap growth measurement", DefaultValueFactory = _ => 8 };
        var only = new Option<string?>("--only") { Description = "Run one measurement by name; with --profile, \"reward\" times only the claim's congratulation and \"slow\" only the slowest frames" };
        var profile = new Option<bool>("--profile") { Description = "Print where a battle frame's time goes, and what the slowest frames spend theirs on, instead" };
        var frames = new Option<int>("--frames") { Description = "Battle frames the profile times", DefaultValueFactory = _ => 300 };
        var seed = RunSeed.Option("Seed of the late game");
        var command = new Command("bench", "Measure the game on a late save and print name=value lines") { hours, only, profile, frames, seed };
        command.SetAction(r =>
        {
            var late = RunSeed.Pick(r.GetValue(seed), Console.Out);
            return r.GetValue(profile)
                ? new Bench(Console.Out, 0, late).Profile(r.GetValue(frames), r.GetValue(only))
                : new Bench(Console.Out, r.GetValue(hours), late).Run(r.GetValue(only));
        });
        return command;
    }
}
