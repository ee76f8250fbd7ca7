using System.Diagnostics;
using GameCore;
using TableGen;

// Writes every data table and the table dictionary from the content modules, draws the pictures and figures they
// name (tools/artgen), writes the tables again so the monster previews fit the figures drawn, then checks the result.
// Run from the repository root: dotnet run --project tools/TableGen
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
Generation.Write(root, Generation.Build(root));
if (!DrawArt(root)) return 1;
var content = Generation.Build(root);
Generation.Write(root, content);
Console.WriteLine($"{content.Tables.Count} tables, {content.Texts.Count} dictionary keys");
foreach (var line in content.HandWritten()) Console.WriteLine(line);
var problems = ContentCheck.Run(root);
foreach (var p in Generation.Explain(root, problems)) Console.WriteLine(p);
return problems.Count == 0 ? 0 : 1;

static bool DrawArt(string root)
{
    var script = Path.Combine(root, "tools", "artgen", "build.py");
    try
    {
        using var art = Process.Start(new ProcessStartInfo("python3", [script]) { WorkingDirectory = root })!;
        art.WaitForExit();
        if (art.ExitCode == 0) return true;
        Console.Error.WriteLine($"tools/artgen/build.py failed with exit code {art.ExitCode}");
    }
    catch (System.ComponentModel.Win32Exception)
    {
        Console.Error.WriteLine("python3 is missing: it draws the pictures the tables name (tools/artgen)");
    }
    return false;
}
