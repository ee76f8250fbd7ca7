namespace Engine.Tests.Core.Storage;

public sealed class DataFilesTests : EngineFixture
{
    [Fact]
    public void A_relative_path_lands_in_the_data_folder_and_a_failed_replace_leaves_no_part_behind()
    {
        var full = DataFiles.Write("Pictures/a.png", [1, 2, 3]);
        Assert.Equal(Path.Combine(Platform.DataFolder, "Pictures", "a.png"), full);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(full));

        // A folder in the way: the bytes are written aside, cannot take its place, and the part written goes.
        var blocked = Path.Combine(Platform.DataFolder, "Pictures", "b.png");
        Directory.CreateDirectory(blocked);
        File.WriteAllBytes(Path.Combine(blocked, "inside"), [7]);
        var e = Record.Exception(() => DataFiles.Write("Pictures/b.png", [9]));
        Assert.True(e is IOException or UnauthorizedAccessException, e?.ToString());
        Assert.Equal([full, blocked], Directory.GetFileSystemEntries(Path.GetDirectoryName(full)!).Order(StringComparer.Ordinal));
    }
}
