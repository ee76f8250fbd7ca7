/*
 * Tests the archive at two levels: ArchiveFormat, which turns a string map into bytes and back,
 * and ArchiveFiles, which keeps a main file and a backup in a folder. Most tests save or plant
 * files, damage or block something, then load and check both the result code and what is left on
 * disk. The load result tells apart a normal load, a restore from the backup, a copy taken in
 * place, a newer version and a failure. The in-progress flag lives in the test class, so a test
 * can imitate a process that died in mid-save.
 */
using GameCore;

namespace Game.Tests.Save;

public sealed class ArchiveFilesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one has its own folder and a flag
    /// that starts clear; Dispose removes the folder.
    /// </summary>
    readonly string m_dir = Directory.CreateTempSubdirectory("qm-archive").FullName;
    bool m_lock;

    /// <summary>
    /// The flag is reached through the two delegates, so a test sees what a save did to it and can
    /// set it between calls.
    /// </summary>
    ArchiveFiles Files() => new(m_dir, () => m_lock, v => m_lock = v);

    public void Dispose() => Directory.Delete(m_dir, recursive: true);

    static Dictionary<string, string> Map(params (string, string)[] kv) => kv.ToDictionary(p => p.Item1, p => p.Item2);

    /// <summary>
    /// The layout is the mark 47 46 53 ("GFS"), a version byte 0, the count, then each key and
    /// value behind its length. For "a=b" that is count 01, then 01 61 and 01 62. Keys are written
    /// in ordinal order whatever the order of the map, so a=1,B=2,A=3 comes out as A, B, a.
    /// </summary>
    [Theory]
    [InlineData("", "47 46 53 00 00")]
    [InlineData("a=b", "47 46 53 00 01 01 61 01 62")]
    [InlineData("a=1,B=2,A=3", "47 46 53 00 03 01 41 01 33 01 42 01 32 01 61 01 31")]
    public void Writes_the_documented_bytes(string entries, string hex)
    {
        // Splitting an empty string still gives one empty piece, which has no value at p[1], so
        // the empty map is made apart.
        var map = entries.Length == 0 ? new Dictionary<string, string>()
            : entries.Split(',').Select(e => e.Split('=')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(hex, Convert.ToHexString(ArchiveFormat.ToBytes(map)).Chunk(2).Select(c => new string(c)).Aggregate((a, b) => a + " " + b));
    }

    [Fact]
    public void A_count_of_200_takes_two_bytes_and_long_strings_round_trip()
    {
        // The values run from empty to 597 characters, so their lengths also pass the 127 that a
        // single length byte can hold.
        var map = Enumerable.Range(0, 200).ToDictionary(i => $"k{i:000}", i => new string('é', i * 3));
        var bytes = ArchiveFormat.ToBytes(map);
        // The count follows the three mark bytes and the version. It is stored seven bits at a
        // time, low bits first: 200 is 0x48 with the continue bit, 0xC8, then 200 >> 7 = 1.
        Assert.Equal(new byte[] { 0xC8, 0x01 }, bytes[4..6]);
        Assert.True(ArchiveFormat.TryRead(bytes, out var back));
        Assert.Equal(map.OrderBy(p => p.Key, StringComparer.Ordinal), back);
    }

    [Fact]
    public void Kept_arrays_hold_exactly_each_save_as_the_archive_grows_and_shrinks()
    {
        var f = Files();
        byte[]? buffer = null;
        byte[]? last = null;
        var previous = 0;
        // The sizes go up, down, up and down again, so the kept array has to grow twice and be
        // reused twice.
        foreach (var size in new[] { 120_000, 10, 300_000, 0 })
        {
            var map = Map(("MyEquip", new string('x', size)), ("B", size.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            // Only the first length bytes belong to this save. After a larger one the rest of the
            // array may still hold old data, so every use below cuts the array at length.
            var length = ArchiveFormat.ToBytes(map, ref buffer);
            Assert.Equal(ArchiveFormat.ToBytes(map), buffer![..length]);
            // A smaller archive is written into the array the larger one had.
            if (size < previous) Assert.Same(last, buffer);
            (last, previous) = (buffer, size);
            Assert.True(f.SaveBytes(buffer.AsSpan(0, length)));
            Assert.True(f.BackUp());
            Assert.Equal(File.ReadAllBytes(f.FilePath), File.ReadAllBytes(f.BackUpFilePath));
            var into = new Dictionary<string, string>();
            Assert.Equal(ArchiveFiles.LoadResult.Loaded, f.Load(into));
            Assert.Equal(map.OrderBy(p => p.Key, StringComparer.Ordinal), into.OrderBy(p => p.Key, StringComparer.Ordinal));
        }
    }

    /// <summary>
    /// The rows break one header field each: the third mark byte is 58 ('X'), the version is 1, and
    /// the count still continues after five bytes, the most a 32-bit number may take.
    /// </summary>
    [Theory]
    [InlineData("47 46 58 00 00", "need 'GFS', current 'GFX'")]
    [InlineData("47 46 53 01 00", "Deserialize callback '1' is not exist.")]
    [InlineData("47 46 53 00 FF FF FF FF FF 01", "7 bit encoded int is invalid.")]
    public void Bad_headers_name_the_fault(string hex, string message)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));
        // Read reports a fault by throwing, which lets the message be checked; TryRead gives a
        // bool.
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
        // The temporary name must be free again after a good save.
        Assert.False(File.Exists(f.FilePath + AtomicFile.TempSuffix));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("empty")]
    [InlineData("zeros")]
    [InlineData("garbled")]
    public void A_damaged_main_file_is_kept_and_the_backup_loads(string damage)
    {
        var f = Files();
        f.Save(Map(("MyData", "good")));
        f.BackUp();
        var good = File.ReadAllBytes(f.FilePath);
        // A file cut short, one with no content, one of the right length with nothing in it, and
        // one with every byte changed: each must be recognised as damaged, not just the wrong
        // length.
        byte[] bad = damage switch
        {
            "cut" => good[..^2],
            "empty" => [],
            "zeros" => new byte[good.Length],
            _ => good.Select(b => (byte)(b ^ 0x5A)).ToArray(),
        };
        File.WriteAllBytes(f.FilePath, bad);
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.RestoredFromBackUp, f.Load(into));
        Assert.Equal("good", into["MyData"]);
        Assert.Single(Directory.GetFiles(m_dir, "*damaged*"));
        // The backup was copied from the same save, so the repaired main file must match the good
        // bytes exactly, while the bad bytes live on under the damaged name.
        Assert.Equal(good, File.ReadAllBytes(f.FilePath));
    }

    [Fact]
    public void A_damaged_file_without_backup_starts_empty_not_partial()
    {
        var f = Files();
        f.Save(Map(("A", "1"), ("B", "2")));
        var bytes = File.ReadAllBytes(f.FilePath);
        // The missing byte is the value of B, the last entry. A can still be read whole before the
        // fault shows, so this checks that entries read so far are not handed to the caller.
        File.WriteAllBytes(f.FilePath, bytes[..^1]);
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.Failed, f.Load(into));
        Assert.Empty(into);
    }

    [Fact]
    public void When_neither_file_reads_both_are_kept_aside_and_a_new_game_replaces_neither()
    {
        var f = Files();
        // The main file lacks the mark altogether. The backup has a valid mark and version but
        // promises five entries and ends there, so it fails later in the reading.
        byte[] main = [0, 0, 0, 0, 0, 0], backUp = "GFS\0\u0005"u8.ToArray();
        File.WriteAllBytes(f.FilePath, main);
        File.WriteAllBytes(f.BackUpFilePath, backUp);
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.Failed, f.Load(into));
        Assert.Empty(into);
        // These two calls write to the main and backup names again. The damaged bytes survive only
        // if the load moved them to names of their own first.
        Assert.True(f.Save(Map(("MyData", "new"))));
        Assert.True(f.BackUp());
        var kept = Directory.GetFiles(m_dir, "*damaged*").Select(File.ReadAllBytes).ToList();
        Assert.Equal(2, kept.Count);
        Assert.Contains(kept, k => k.SequenceEqual(main));
        Assert.Contains(kept, k => k.SequenceEqual(backUp));
    }

    [Fact]
    public void Damaged_files_are_named_by_the_game_clock_and_never_take_each_others_name()
    {
        // The runtime supplies the clock that the file names use, here 2019-04-05 06:07:08 UTC,
        // which becomes 20190405T060708.
        using var runtime = new Engine.Runtime(new ClockPlatform(m_dir) { UtcNow = new DateTime(2019, 4, 5, 6, 7, 8, DateTimeKind.Utc) });
        var f = Files();
        File.WriteAllBytes(f.FilePath, [1, 2, 3]);
        File.WriteAllBytes(f.BackUpFilePath, [4, 5, 6]);
        Assert.Equal(ArchiveFiles.LoadResult.Failed, f.Load(new Dictionary<string, string>()));
        // Both files are set aside within the same second, so the second name gets "-2". It sorts
        // first because '-' comes before '.' in ordinal order.
        Assert.Equal(["QuellmarchMainArchive-damaged-20190405T060708-2.bin", "QuellmarchMainArchive-damaged-20190405T060708.bin"],
            Directory.GetFiles(m_dir, "*damaged*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_archive_of_a_newer_version_is_neither_loaded_nor_moved_nor_replaced_by_the_backup()
    {
        var f = Files();
        // The same bytes as the "a=b" archive, except that the version byte is 1.
        var newer = Convert.FromHexString("474653010101610162");
        File.WriteAllBytes(f.FilePath, newer);
        // The backup is readable on purpose: falling back to it would give the player older data,
        // and a later save would then overwrite the newer archive.
        File.WriteAllBytes(f.BackUpFilePath, ArchiveFormat.ToBytes(Map(("MyData", "older"))));
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.Newer, f.Load(into));
        Assert.Empty(into);
        Assert.Equal(newer, File.ReadAllBytes(f.FilePath));
        Assert.Empty(Directory.GetFiles(m_dir, "*damaged*"));
    }

    [Fact]
    public void A_flag_left_set_keeps_the_main_file_which_is_whole_and_newer_than_the_backup()
    {
        var f = Files();
        f.Save(Map(("MyData", "old")));
        f.BackUp();
        f.Save(Map(("MyData", "new")));
        m_lock = true; // the process died after the new file took its place, before the flag was cleared
        // The main file is readable although the flag is set. Putting the backup in its place
        // would bring back "old" and lose the last finished save.
        f.Repair();
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.Loaded, f.Load(into));
        Assert.Equal("new", into["MyData"]);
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
        // Written last, so it has the newest time but cannot be read. Choosing by time alone would
        // take it instead of the backup.
        var junk = Path.Combine(m_dir, "QuellmarchMainArchive junk.dat");
        File.WriteAllBytes(junk, [1, 2, 3]);
        // A folder whose name begins like the archive's, with a file in it, stands among the
        // candidates.
        var sub = Directory.CreateDirectory(Path.Combine(m_dir, "QuellmarchMainArchive.dat.d")).FullName;
        File.WriteAllText(Path.Combine(sub, "note.txt"), "kept");

        f.Repair();

        // The copy may be older than the archive that went missing: the load says so, once, so the player is told.
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.TakenInPlace, f.Load(into));
        Assert.Equal("backup", into["v"]);
        // The backup was moved to the main name, not copied, so its own name is now free; the
        // copies that were not chosen stay.
        Assert.False(File.Exists(f.BackUpFilePath));
        Assert.True(File.Exists(older));
        Assert.True(File.Exists(junk));
        // The main file exists now, so a second repair has nothing to take and the next load is an
        // ordinary one.
        f.Repair();
        Assert.Equal(ArchiveFiles.LoadResult.Loaded, f.Load(into));
    }

    [Fact]
    public void A_write_that_keeps_failing_keeps_both_files_and_is_one_error_until_it_works_again()
    {
        var logged = new List<string>();
        // The log sink is shared by the whole process, so the old one is kept and put back in the
        // finally block.
        var sink = Engine.Log.Sink;
        Engine.Log.Sink = (level, message, _) => { if (level >= Engine.LogLevel.Error) lock (logged) logged.Add(message); };
        try
        {
            var f = Files();
            f.Save(Map(("MyData", "x")));
            f.BackUp();
            var (main, backUp) = (File.ReadAllBytes(f.FilePath), File.ReadAllBytes(f.BackUpFilePath));
            // The temporary files cannot be created, as on a full disk or a folder that refuses writes.
            var blocks = new[] { f.FilePath + AtomicFile.TempSuffix, f.BackUpFilePath + AtomicFile.TempSuffix }.Select(Directory.CreateDirectory).ToList();
            m_lock = false;
            for (var i = 0; i < 5; i++)
            {
                Assert.False(f.Save(Map(("MyData", "y" + i))));
                m_lock = false; // a backup is tried too, as if a write had gone through
                Assert.False(f.BackUp());
            }
            Assert.True(f.WriteFailing);
            Assert.Equal(main, File.ReadAllBytes(f.FilePath));
            Assert.Equal(backUp, File.ReadAllBytes(f.BackUpFilePath));
            // Five failed saves and five failed backups make two errors in all, so a disk that
            // stays full does not flood the log.
            Assert.Equal(2, logged.Count);
            var into = new Dictionary<string, string>();
            Assert.Equal(ArchiveFiles.LoadResult.Loaded, f.Load(into));
            Assert.Equal("x", into["MyData"]);

            // With the blocking folders gone the temporary files can be created again, and a
            // success of both clears WriteFailing.
            blocks.ForEach(b => b.Delete());
            Assert.True(f.Save(Map(("MyData", "z"))));
            Assert.True(f.BackUp());
            Assert.False(f.WriteFailing);
            // A failure after a success counts as new trouble and is logged again, which makes
            // three.
            blocks[0].Create();
            Assert.False(f.Save(Map(("MyData", "w"))));
            Assert.Equal(3, logged.Count);
        }
        finally { Engine.Log.Sink = sink; }
    }

    [Fact]
    public void A_replace_that_fails_after_writing_leaves_no_part_to_fill_the_disk()
    {
        var target = Path.Combine(m_dir, "taken");
        Directory.CreateDirectory(target); // the bytes are written beside it, then the move fails
        var e = Record.Exception(() => AtomicFile.WriteAllBytes(target, new byte[64 * 1024]));
        // The exception type for moving a file onto a folder depends on the platform, so either is
        // accepted.
        Assert.True(e is IOException or UnauthorizedAccessException, e?.ToString());
        Assert.False(File.Exists(target + AtomicFile.TempSuffix));
    }

    [Fact]
    public void A_failing_write_is_a_failed_save_with_the_flag_left_set()
    {
        var f = Files();
        f.Save(Map(("MyData", "x")));
        Directory.CreateDirectory(f.FilePath + AtomicFile.TempSuffix); // the temporary file cannot be created
        Assert.False(f.Save(Map(("MyData", "y"))));
        // The flag stays set because the save never finished. The old archive still loads, since
        // the main file is replaced only once the temporary file is complete.
        Assert.True(m_lock);
        var into = new Dictionary<string, string>();
        Assert.Equal(ArchiveFiles.LoadResult.Loaded, f.Load(into));
        Assert.Equal("x", into["MyData"]);
    }
}
