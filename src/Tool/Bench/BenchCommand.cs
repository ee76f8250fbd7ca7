using System.CommandLine;

namespace Tool;

/// <summary>
/// `bench [--hours H] [--seed S] [--only NAME] [--quick] [--profile [--frames N] [--only reward|slow]]`: measures the
/// real window's frames, allocation, memory, start and idle cost, and the headless speed and heap; prints name=value lines.
/// </summary>
static class BenchCommand
{
    public static Command Create()
    {
        var hours = new Option<double>("--hours") { Description = "Game hours for the heap growth measurement", DefaultValueFactory = _ => 8 };
        var only = new Option<string?>("--only") { Description = "Run one measurement by name; with --profile, \"reward\" times only the claim's congratulation and \"slow\" only the slowest frames" };
        var profile = new Option<bool>("--profile") { Description = "Print where a battle frame's time goes, and what the slowest frames spend theirs on, instead" };
        var frames = new Option<int>("--frames") { Description = "Battle frames the profile times", DefaultValueFactory = _ => 300 };
        var seed = RunSeed.Option("Seed of the late game");
        var quick = new Option<bool>("--quick") { Description = "Take each figure over a few seconds only, to show that it is produced" };
        // One figure in a process of its own, on a copy of the late game's save; the whole bench starts these.
        var figure = new Option<string?>("--figure") { Hidden = true };
        var save = new Option<string?>("--save") { Hidden = true };
        var command = new Command("bench", "Measure the game on a late save and print name=value lines") { hours, only, profile, frames, seed, quick, figure, save };
        command.SetAction(r =>
        {
            var h = r.GetValue(quick) && r.GetResult(hours) is not { Implicit: false } ? 0.02 : r.GetValue(hours);
            // A figure's own process plays the seed the whole bench picked, and prints none of its own.
            if (r.GetValue(figure) is { } name) return BenchRun.Figure(name, r.GetValue(save), h, r.GetValue(seed) ?? 1, r.GetValue(quick), Console.Out);
            var late = RunSeed.Pick(r.GetValue(seed), Console.Out);
            return r.GetValue(profile)
                ? new Bench(Console.Out, 0, late).Profile(r.GetValue(frames), r.GetValue(only))
                : BenchRun.Run(Console.Out, r.GetValue(only), h, late, r.GetValue(quick));
        });
        return command;
    }
}
