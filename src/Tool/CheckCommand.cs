using System.CommandLine;
using Engine;
using GameCore;

namespace Tool;

/// <summary>
/// `check [ROOT]`: loads all content with the game's own loaders and lists every fault with its file and line: the
/// tables and what they name, every atlas and figure with the pictures they show, and every sound rendered, none
/// of them silent, clipping or starting with a step. A fault in a table row names the content-module lines that
/// wrote it, and a generated file that differs from what the content modules write is a fault too.
/// </summary>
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
        var content = TableGen.Generation.Build(root);
        var tables = TableGen.Generation.Stale(root, content).Concat(ContentCheck.Run(root));
        var problems = TableGen.Generation.Explain(root, tables).Concat(AssetCheck.Run(root)).Concat(SoundCheck.Run(root).Faults).ToList();
        foreach (var p in problems) Console.WriteLine(p);
        Console.WriteLine(problems.Count == 0 ? "content ok" : $"{problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
