/*
 * Looks up paths from the root of a small tree, Root/Panel/Row with Label and Row2 under Row, and
 * compares the found object's name, or null where nothing matches.
 */
using Xunit;

namespace Engine.Tests.Core;

public sealed class SceneFindTests
{
    [Theory]
    [InlineData("Panel", "Panel")]
    [InlineData("Panel/Row/Label", "Label")]
    [InlineData("Panel/Rowing", null)]
    [InlineData("Panel/Row/Label/More", null)]
    [InlineData("Panel/", null)]
    [InlineData("/Panel", null)]
    [InlineData("Row", null)]
    public void A_path_names_direct_children_part_by_part(string path, string? found)
    {
        var root = new SceneObject("Root");
        var row = new SceneObject("Row", new SceneObject("Panel", root));
        // Label is inactive, so the "Panel/Row/Label" case also shows that Find reaches inactive
        // objects.
        new SceneObject("Label", row).SetActive(false);
        new SceneObject("Row2", row);
        Assert.Equal(found, root.Find(path)?.Name);
    }
}
