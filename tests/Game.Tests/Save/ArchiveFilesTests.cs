using GameCore;

namespace Game.Tests.Save;

public sealed class ArchiveFilesTests : IDisposable
{
    readonly string m_dir = Directory.CreateTempSubdirectory("qm-archive").FullName;
    bool m_lock;

    ArchiveFiles Files() => new(m_dir, () => m_lock, v => m_lock = v);

    public void Dispose() => Directory.Delete(m_dir, recursive: true);

    static Dictionary<string, string> Map(params (string, string)[] kv) => kv.ToDictionary(p => p.Item1, p => p.Item2);

    [Theory]
    [InlineData("", "47 46 53 00 00")]
    [InlineData("a=b", "47 46 53 00 01 01 61 01 62")]
    [InlineData("a=1,B=2,A=3", "47 46 53 00 03 01 41 01 33 01 42 01 32 01 61 01 31")]
    public void Writes_the_documented_bytes(string entries, string hex)
    {
        var map = entries.Length == 0 ? new Dictionary<string, string>()
            : entries.Split(',').Select(e => e.Split('=')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(hex, Convert.ToHexString(ArchiveFormat.ToBytes(map)).Chunk(2).Select(c => new string(c)).Aggregate((a, b) => a + " " + b));
    }

    [Fact]
    public void A_count_of_200_takes_two_bytes_and_long_strings_round_trip()
    {
        var map = Enumerable.Range(0, 200).ToDictionary(i => $"k{i:000}", i => new string('é', i * 3));
        var bytes = ArchiveFormat.ToBytes(map);
        Assert.Equal(new byte[] { 0xC8, 0x01 }, bytes[4..6]);
        Assert.True(ArchiveFormat.TryRead(bytes, out var back));
        Assert.Equal(map.OrderBy(p => p.Key, StringComparer.Ordinal), back);
    }

    [Theory]
    [InlineData("47 46 58 00 00", "need 'GFS', current 'GFX'")]
    [InlineData("47 46 53 01 00", "Deserialize callback '1' is not exist.")]
    [InlineData("47 46 53 00 FF FF FF FF FF 01", "7 bit encoded int is invalid.")]
    public void Bad_headers_name_the_fault(string hex, string message)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));
        var ex = Record.Exception(() => ArchiveFormat.Read(new MemoryStream(bytes), new Dictionary<string, string>()));
        Assert.Contains(message, ex!.Message);
    }

    [Fact]
    public void Save_then_load_and_the_flag_is_clear_at_rest()
    {
        var f = Files();
        Assert.True(f.Save(Map(("MyData", "{}"), ("Setting.Language", "English"))));
        Assert.False(m_lock);
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.Loaded, f.Load(into));
        Assert.Equal("English", into["Setting.Language"]);
        Assert.False(File.Exists(f.FilePath + AtomicFile.TempSuffix));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("empty")]
    [InlineData("garbled")]
    public void A_damaged_main_file_is_kept_and_the_backup_loads(string damage)
    {
        var f = Files();
        f.Save(Map(("MyData", "good")));
        f.BackUp();
        var good = File.ReadAllBytes(f.FilePath);
        byte[] bad = damage switch
        {
            "cut" => good[..^2],
            "empty" => [],
            _ => good.Select(b => (byte)(b ^ 0x5A)).ToArray(),
        };
        File.WriteAllBytes(f.FilePath, bad);
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.RestoredFromBackUp, f.Load(into));
        Assert.Equal("good", into["MyData"]);
        Assert.Single(Directory.GetFiles(m_dir, "*damaged*"));
        Assert.Equal(good, File.ReadAllBytes(f.FilePath));
    }

    [Fact]
    public void A_damaged_file_without_backup_starts_empty_not_partial()
    {
        var f = Files();
        f.Save(Map(("A", "1"), ("B", "2")));
        var bytes = File.ReadAllBytes(f.FilePath);
        File.WriteAllBytes(f.FilePath, bytes[..^1]);
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.Failed, f.Load(into));
        Assert.Empty(into);
    }

    [Fact]
    public void A_set_flag_at_start_restores_the_backup()
    {
        var f = Files();
        f.Save(Map(("MyData", "old")));
        f.BackUp();
        f.Save(Map(("MyData", "new")));
        m_lock = true; // the last write was cut
        Assert.True(f.Repair());
        var into = new Dictionary<string, string>();
        f.Load(into);
        Assert.Equal("old", into["MyData"]);
    }

    [Fact]
    public void Lock_set_without_backup_leaves_the_main_file()
    {
        var f = Files();
        f.Save(Map(("MyData", "x")));
        m_lock = true;
        Assert.False(f.Repair());
        Assert.True(File.Exists(f.FilePath));
    }

    [Fact]
    public void Missing_main_takes_the_newest_readable_copy_and_deletes_nothing()
    {
        var f = Files();
        var older = Path.Combine(m_dir, "QuellmarchMainArchive copy.dat");
        File.WriteAllBytes(older, ArchiveFormat.ToBytes(Map(("v", "older"))));
        File.SetLastWriteTimeUtc(older, DateTime.UtcNow.AddHours(-2));
        File.WriteAllBytes(f.BackUpFilePath, ArchiveFormat.ToBytes(Map(("v", "backup"))));
        File.SetLastWriteTimeUtc(f.BackUpFilePath, DateTime.UtcNow.AddHours(-1));
        var junk = Path.Combine(m_dir, "QuellmarchMainArchive junk.dat");
        File.WriteAllBytes(junk, [1, 2, 3]);
        var sub = Directory.CreateDirectory(Path.Combine(m_dir, "QuellmarchMainArchive.dat.d")).FullName;
        File.WriteAllText(Path.Combine(sub, "note.txt"), "kept");

        f.Repair();

        var into = new Dictionary<string, string>();
        f.Load(into);
        Assert.Equal("backup", into["v"]);
        Assert.False(File.Exists(f.BackUpFilePath));
        Assert.True(File.Exists(older));
        Assert.True(File.Exists(junk));
    }

    [Fact]
    public void A_failing_write_is_a_failed_save_with_the_flag_left_set()
    {
        var f = Files();
        f.Save(Map(("MyData", "x")));
        Directory.CreateDirectory(f.FilePath + AtomicFile.TempSuffix); // the temporary file cannot be created
        Assert.False(f.Save(Map(("MyData", "y"))));
        Assert.True(m_lock);
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.Loaded, f.Load(into));
        Assert.Equal("x", into["MyData"]);
    }
}
