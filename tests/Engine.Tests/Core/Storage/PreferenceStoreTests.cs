/*
 * Exercises the preference store against real files: what reaches disk, what a reopened store
 * reads back, and what happens when a file is damaged or cannot be replaced. Each test has its own
 * temporary folder, while the set of open stores and the log sink are shared by the process. A
 * restart is played by CloseAll followed by Open, because Open alone hands back the instance
 * already open for that folder.
 */
namespace Engine.Tests.Core.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("prefs").FullName;

    /// <summary>
    /// Drops stores an earlier test may have left open, so that each test starts by reading its own
    /// folder.
    /// </summary>
    public PreferenceStoreTests() => PreferenceStore.CloseAll();

    public void Dispose()
    {
        // Stores are closed before their folder goes, so none stays open on a deleted path.
        PreferenceStore.CloseAll();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void Values_keep_their_kind_survive_a_restart_unsaved_and_reach_disk_only_when_saved()
    {
        var store = PreferenceStore.Open(m_folder);
        store.SetInt("DefaultSettingHelper.IsLock", 1);
        store.SetFloat("f", 0.1f);
        store.SetString("s", "中文 \"quoted\"");
        Assert.Same(store, PreferenceStore.Open(m_folder));
        Assert.False(File.Exists(store.Path));
        // A key that holds a string reads as the int default, 0; the value is not converted.
        Assert.Equal(0, store.GetInt("s"));
        Assert.Equal(5, store.GetInt("missing", 5));

        store.Save();
        PreferenceStore.CloseAll();
        var reread = PreferenceStore.Open(m_folder);
        Assert.Equal((1, 0.1f, "中文 \"quoted\""), (reread.GetInt("DefaultSettingHelper.IsLock"), reread.GetFloat("f"), reread.GetString("s")));
        reread.SetString("long", new string('x', 4000));
        reread.Save();
        // The shorter save after a longer one leaves none of the longer's bytes behind its own.
        reread.DeleteKey("f");
        reread.DeleteKey("long");
        reread.Save();
        // Only the preference file may remain, so a save also has to clean up any side file it
        // wrote.
        Assert.Equal([PreferenceStore.FileName], Directory.GetFiles(m_folder).Select(Path.GetFileName));
        PreferenceStore.CloseAll();
        var last = PreferenceStore.Open(m_folder);
        Assert.Equal((1, false, false, "中文 \"quoted\""), (last.GetInt("DefaultSettingHelper.IsLock"), last.HasKey("f"), last.HasKey("long"), last.GetString("s")));
    }

    [Fact]
    public void Saves_from_two_threads_at_once_all_reach_disk_and_the_newest_values_stay()
    {
        var store = PreferenceStore.Open(m_folder);
        var errors = new List<string>();
        var sink = Log.Sink;
        // Save reports failure through the log rather than by throwing, so errors are caught here.
        // Either writer thread may log, hence the lock.
        Log.Sink = (level, message, _) => { if (level >= LogLevel.Error) lock (errors) errors.Add(message); };
        try
        {
            // Each thread sets its own key and saves 300 times, so saves overlap while the values
            // never compete. Both keys must end at 300, whichever thread saves last.
            Parallel.For(0, 2, t =>
            {
                for (var i = 1; i <= 300; i++)
                {
                    store.SetInt("writer" + t, i);
                    store.Save();
                }
            });
        }
        finally { Log.Sink = sink; }
        Assert.Empty(errors);
        PreferenceStore.CloseAll();
        var reread = PreferenceStore.Open(m_folder);
        Assert.Equal((300, 300), (reread.GetInt("writer0"), reread.GetInt("writer1")));
    }

    [Fact]
    public void A_broken_file_is_kept_aside_and_the_store_starts_empty()
    {
        var path = Path.Combine(m_folder, PreferenceStore.FileName);
        File.WriteAllText(path, "{ broken");
        var store = PreferenceStore.Open(m_folder);
        Assert.False(store.HasKey("FirstEnterGameTip"));
        // Opening an unreadable file does not throw; its text is kept under the ".broken" name,
        // and the next save writes a good file at the usual path.
        Assert.Equal("{ broken", File.ReadAllText(path + ".broken"));
        store.SetInt("FirstEnterGameTip", 1);
        store.Save();
        PreferenceStore.CloseAll();
        Assert.Equal(1, PreferenceStore.Open(m_folder).GetInt("FirstEnterGameTip"));
    }

    [Fact]
    public void A_write_cut_short_leaves_nothing_beside_the_file_and_a_start_clears_what_a_crash_left()
    {
        var path = Path.Combine(m_folder, PreferenceStore.FileName);
        var store = PreferenceStore.Open(m_folder);
        store.SetInt("FirstEnterGameTip", 1);
        store.Save();
        // An empty ".new" file stands for a save that stopped before its move. Open must ignore
        // it, read 1 from the real file and delete the leftover.
        File.WriteAllBytes(path + ".new", []);
        PreferenceStore.CloseAll();
        store = PreferenceStore.Open(m_folder);
        Assert.Equal(1, store.GetInt("FirstEnterGameTip"));
        Assert.Equal([PreferenceStore.FileName], Directory.GetFiles(m_folder).Select(Path.GetFileName));

        // The move over the file fails: the error is logged, the written copy goes, and the next save lands.
        var errors = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (level, message, _) => { if (level >= LogLevel.Error) lock (errors) errors.Add(message); };
        try
        {
            File.Delete(path);
            // A folder at the file's own path makes the final move fail.
            Directory.CreateDirectory(path);
            store.SetInt("FirstEnterGameTip", 2);
            store.Save();
            Assert.Single(errors);
            // GetFiles does not list folders, so an empty result means the side copy is gone.
            Assert.Empty(Directory.GetFiles(m_folder));
            Directory.Delete(path);
            // No value is set again here: after the failed save the change must still count as
            // unsaved, or 2 would never reach disk.
            store.Save();
        }
        finally { Log.Sink = sink; }
        PreferenceStore.CloseAll();
        Assert.Equal(2, PreferenceStore.Open(m_folder).GetInt("FirstEnterGameTip"));
    }
}
