using System.CommandLine;
using GameCore;

namespace Tool;

/// <summary>`check [ROOT]`: loads all content with the game's own loaders and lists every fault with its file and line.</summary>
static class CheckCommand
{
    public static Command Create()
    {
        var root = new Argument<string>("ROOT")
        {
            Description = "Folder that holds Assets; the current folder when left out",
            DefaultValueFactory = _ => Directory.GetCurrentDirectory(),
        };
        var command = new Command("check", "Check every table, dictionary, sprite, figure and sound reference") { root };
        command.SetAction(result => Run(result.GetValue(root)!));
        return command;
    }

    static int Run(string root)
    {
        var problems = ContentCheck.Run(root);
        foreach (var p in problems) Console.WriteLine(p);
        Console.WriteLine(problems.Count == 0 ? "content ok" : $"{problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
