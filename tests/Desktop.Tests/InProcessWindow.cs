namespace Desktop.Tests;

/// <summary>
/// Tests that run the desktop host inside the test process: SDL keeps one video state a process, so two such windows
/// opened at once from parallel test classes bring the whole test host down.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "The desktop host in this process";
}
