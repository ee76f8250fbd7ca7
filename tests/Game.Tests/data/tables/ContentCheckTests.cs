/*
 * Runs the content check over the repository itself and expects no problem at all.
 */
using GameCore;

namespace Game.Tests.data.tables;

public class ContentCheckTests
{
    internal static string RepositoryRoot()
    {
        // Climbs from the test output folder to the nearest parent that holds the solution file,
        // and throws when none does.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Quellmarch.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    [Fact]
    public void ShippedContentPassesTheCheck()
    {
        var problems = ContentCheck.Run(RepositoryRoot());
        Assert.True(problems.Count == 0, string.Join('\n', problems.Take(40)));
    }
}
