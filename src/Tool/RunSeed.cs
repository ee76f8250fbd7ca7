using System.CommandLine;

namespace Tool;

/// <summary>
/// The seed a run plays with: the one given, else one picked at start. It is printed first, as `seed=S`, so that
/// any run, a failing one above all, can be played again line for line with `--seed S`.
/// </summary>
static class RunSeed
{
    public static Option<int?> Option(string description) =>
        new("--seed") { Description = description + "; when none is given one is picked and printed" };

    public static int Pick(int? given, TextWriter output)
    {
        // Only the choice of a new seed comes from the machine; the run itself draws from the seed alone.
        var seed = given ?? Random.Shared.Next(1, 1_000_000);
        output.WriteLine($"seed={seed}");
        return seed;
    }
}
