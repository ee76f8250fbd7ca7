using TableGen;

// Writes every data table and the table dictionary from the content modules, then checks the result.
// Run from the repository root: dotnet run --project tools/TableGen
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var content = new Content();
content.Build();
var tables = Path.Combine(root, "Assets", "GameMain", "DataTables");
foreach (var t in content.Tables) t.Write(tables);
content.Texts.Write(Path.Combine(root, "Assets", "GameMain", "Localization"));
Console.WriteLine($"{content.Tables.Count} tables, {content.Texts.Count} dictionary keys");
var problems = GameCore.ContentCheck.Run(root);
foreach (var p in problems) Console.WriteLine(p);
return problems.Count == 0 ? 0 : 1;
