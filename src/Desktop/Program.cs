using GameCore;

namespace Desktop;

/// <summary>The program's entry: one clear line and a non-zero exit for anything that stops the start.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            var options = CommandLine.Parse(args, Console.Out);
            if (options is null) return (int)ExitCode.Ok;
            return (int)DesktopApp.Run(options, ShellGame.Create);
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine("quellmarch: " + e.Message);
            return (int)e.Code;
        }
        catch (Exception e)
        {
            Engine.Log.Error("Quellmarch stopped on an unexpected error", e);
            Console.Error.WriteLine("quellmarch: stopped on an unexpected error: " + e.Message);
            return (int)ExitCode.Failed;
        }
    }
}
