namespace Desktop.Tests;

/// <summary>
/// Tests that open windows on the display, one at a time. SDL keeps one video state a process, so two windows of
/// the desktop host opened at once from parallel test classes bring the whole test host down; and a real click
/// lands on whichever window is on top at its point, which a window of another test opened meanwhile may be.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OnTheDisplay
{
    public const string Name = "Windows on the display";
}
