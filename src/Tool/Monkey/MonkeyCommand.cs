using System.CommandLine;

namespace Tool;

/// <summary>`monkey --actions N [--seed S]`: random taps, drags and typing on a new and a late save; ends `actions=N errors=E`.</summary>
static class MonkeyCommand
{
    public static Command Create()
    {
        var actions = new Option<int>("--actions") { Description = "Actions in all, half on a new save and half on a late one", DefaultValueFactory = _ => 10000 };
        var seed = RunSeed.Option("Seed of the actions and of the game");
        var command = new Command("monkey", "Tap, drag and type at random, with restarts and clock jumps, and check nothing breaks") { actions, seed };
        command.SetAction(r => new Monkey(RunSeed.Pick(r.GetValue(seed), Console.Out), Console.Out).Run(r.GetValue(actions)));
        return command;
    }
}
