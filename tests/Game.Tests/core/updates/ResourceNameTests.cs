/*
 * Checks the rules that decide which resource names, resource lists and version texts are
 * accepted. The tests call static checks with fixed inputs and need no harness, so they share no
 * state.
 */
using Framework;
using GameCore;

namespace Game.Tests.Updates;

public class ResourceNameTests
{
    [Theory]
    [InlineData("Assets/GameMain/DataTables/Hero.txt", true)]
    [InlineData("../settings.json", false)]
    [InlineData("Assets/../../x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/Windows/x", false)]
    [InlineData("Assets\\x", false)]
    [InlineData("Assets//x", false)]
    [InlineData("Assets/./x", false)]
    [InlineData("Assets/x.", false)]
    [InlineData("", false)]
    public void A_resource_name_stays_inside_the_resource_folder(string name, bool safe) => Assert.Equal(safe, ResourceVersionList.IsSafeName(name));

    [Fact]
    public void A_list_naming_one_resource_outside_is_refused_whole()
    {
        // Both entries have the same size and hash, so the name is what sets them apart; with the
        // bad one taken out, the same list reads back.
        var hash = new string('a', 64);
        var list = new ResourceVersionList { Resources = [new("Assets/a.txt", 1, hash), new("../b.txt", 1, hash)] };
        Assert.Null(ResourceVersionList.FromBytes(list.ToBytes()));
        list.Resources.RemoveAt(1);
        Assert.NotNull(ResourceVersionList.FromBytes(list.ToBytes()));
    }

    /// <summary>
    /// The remote version comes first. 1.10.0 beats 1.2.10 because 10 is more than 2, though as
    /// text it would sort lower; two parts, a letter, a negative part or no version gives Null.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.2.10", ApplicationVersionStatus.VersionNeedUpdate)]
    [InlineData("1.2.0", "1.2.0", ApplicationVersionStatus.VersionIsUpdated)]
    [InlineData("1.1.9", "1.2.0", ApplicationVersionStatus.VersionOverStep)]
    [InlineData("1.2", "1.2.0", ApplicationVersionStatus.Null)]
    [InlineData("1.2.x", "1.2.0", ApplicationVersionStatus.Null)]
    [InlineData("1.2.-1", "1.2.0", ApplicationVersionStatus.Null)]
    [InlineData(null, "1.2.0", ApplicationVersionStatus.Null)]
    public void Versions_compare_part_by_part_as_numbers(string? remote, string installed, ApplicationVersionStatus expected) =>
        Assert.Equal(expected, ProcedureCheckVersion.Compare(remote, installed));
}
