using System.CommandLine;

namespace Tool;

/// <summary>
/// `monkey --actions N [--seed S]`: random taps, drags and typing on a new and a late save, with restarts, clock jumps
/// and damaged files; the first line names the seed and what is on, the last is `actions=N errors=E`.
/// </summary>
static class MonkeyCommand
{
    public static Command Create()
    {
        var actions = new Option<int>("--actions") { Description = "Actions in all, half on a new save and half on a late one", DefaultValueFactory = _ => 10000 };
        var seed = RunSeed.Option("Seed of the actions and of the game");
        var clock = new Option<bool>("--clock-jumps") { Description = "Let the clock jump up to ten years either way (true or false)", DefaultValueFactory = _ => true };
        var damage = new Option<bool>("--damage") { Description = "Damage the save files between some restarts and fill the disk now and then (true or false)", DefaultValueFactory = _ => true };
        var command = new Command("monkey", "Tap, drag and type at random, with restarts, clock jumps and damaged saves, and check nothing breaks or is lost")
        {
            actions, seed, clock, damage,
        };
        command.SetAction(r => new Monkey(RunSeed.Pick(r.GetValue(seed), Console.Out), Console.Out) { JumpClocks = r.GetValue(clock), DamageFiles = r.GetValue(damage) }.Run(r.GetValue(actions)));
        return command;
    }
}
