/*
 * Gathers the subcommands under one root, parses the arguments once and runs the chosen
 * subcommand, whose result becomes the exit code. A line that does not parse ends with 2 before a
 * subcommand runs.
 */
using System.CommandLine;

namespace Tool;

/// <summary>Development tools, one subcommand each; all of them drive the real game through the headless host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Quellmarch development tools")
        {
            GalleryCommand.Create(), AutoplayCommand.Create(), CrashCommand.Create(), CrashCommand.CreateChild(), CheckCommand.Create(),
            PackCommand.Create(), BenchCommand.Create(), MonkeyCommand.Create(),
        };
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // Shows just the first error, its closing full stop trimmed so the hint joins on: "Bad
            // value." becomes "tool: Bad value (see --help)".
            Console.Error.WriteLine($"tool: {parsed.Errors[0].Message.TrimEnd('.')} (see --help)");
            return 2;
        }
        try { return parsed.Invoke(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("tool: " + e.Message);
            return 1;
        }
    }
}
