using System.Net.NetworkInformation;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Gives the device id, names the archive files and repairs the archive before the settings store loads it.
/// </summary>
public sealed partial class DeviceIDComponent
{
    public string DeviceID { get; private set; } = "";
    public string ArchiveFilePath { get; private set; } = "";

    /// <summary>True when this start had to take the backup, until the player has been told.</summary>
    public bool ReturnFile { get; set; }

    public DefaultSettingHelper? Helper { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        var platform = Runtime.Current!.Platform;
        DeviceID = platform.DeviceId;
        DefaultSettingHelper.SettingFileName = ArchiveFiles.MainName;
        DefaultSettingHelper.SettingFileBackUpName = ArchiveFiles.BackUpName;
        ArchiveWriteScheduler.Reset();
        Helper = new DefaultSettingHelper(platform.DataFolder, PreferenceStore.Open(platform.DataFolder));
        Helper.Files.Repair();
        ArchiveFilePath = Helper.FilePath;
        if (ServiceRegistry.Get<SettingStore>() is { } store) store.Helper = Helper;
    }

    /// <summary>
    /// A restart builds the next launcher in the same process at once: the write still under way reaches the disk
    /// first, or the next start's repair would take its lock flag for a cut write and put the older backup back.
    /// </summary>
    protected override void OnDestroy()
    {
        Helper?.Flush();
        base.OnDestroy();
    }

    protected override void OnStart()
    {
        if (Helper?.RestoredOnLoad == true) ReturnFile = true;
        if (Helper?.TakenInPlaceOnLoad == true) TakenFile = true;
        if (Helper?.LostOnLoad == true) LostFile = true;
        MyGameEntry.Event!.Subscribe(IsEnterGameEventArgs.EventId, OnIsEnterGameEvent);
    }

    bool m_toldUnread;

    /// <summary>True when this start found the archive missing and loaded a copy in its place, until the player has been told.</summary>
    public bool TakenFile { get; set; }

    /// <summary>True when this start found no save that reads, until the player has been told.</summary>
    public bool LostFile { get; set; }

    public void OnIsEnterGameEvent(object? sender, EventMessage e)
    {
        if (e is not IsEnterGameEventArgs) return;
        var dict = MyGameEntry.Localization;
        var notices = new List<(string Title, string Desc)>();
        void Add(string title, string desc) => notices.Add((dict?.GetRawString(title) ?? "", dict?.GetRawString(desc) ?? ""));
        if (ReturnFile)
        {
            ReturnFile = false;
            Add("FindArchiveQuestionTitle", "FindArchiveQuestionDescription");
        }
        else if (TakenFile)
        {
            // The copy (most often the backup) may be older than the archive that went missing.
            TakenFile = false;
            Add("MissingArchiveTitle", "MissingArchiveDescription");
        }
        else if (LostFile)
        {
            // The player sees a new game where their own was: they hear why, and that nothing was thrown away.
            LostFile = false;
            Add("UnreadableArchiveTitle", "UnreadableArchiveDescription");
        }
        if (!m_toldUnread)
        {
            m_toldUnread = true;
            // Part of the save starts anew, or comes from the older backup, where the rest loaded: the player hears
            // of it once, at the start that found it, and then of the pieces that this put back into the bag.
            if (Helper is { UnreadRecords.Count: > 0 }) Add("UnreadableRecordTitle", "UnreadableRecordDescription");
            if (Helper is { OlderRecords.Count: > 0 }) Add("OlderRecordTitle", "OlderRecordDescription");
            if (MyGameEntry.MyEquip is { StrayEquipmentPlaced: > 0 and var placed } equip)
            {
                equip.StrayEquipmentPlaced = 0;
                Add("StrayEquipmentTitle", "StrayEquipmentDescription");
                notices[^1] = (notices[^1].Title, string.Format(System.Globalization.CultureInfo.InvariantCulture, notices[^1].Desc, placed));
            }
        }
        // Each notice opens over the ones before it: the last opened is read first, so the cause is opened last.
        for (var i = notices.Count - 1; i >= 0; i--) GameTips.ShowNotice(notices[i].Title, notices[i].Desc);
    }

    /// <summary>The hardware address of "en0", else of the first interface that has one, else the device id.</summary>
    public string GetMacAddress()
    {
        try
        {
            var all = NetworkInterface.GetAllNetworkInterfaces();
            foreach (var n in all)
                if (n.Description == "en0" && n.GetPhysicalAddress().ToString() is { Length: > 0 } a) { Log.Error("1_" + a); return a; }
            foreach (var n in all)
                if (n.GetPhysicalAddress().ToString() is { Length: > 0 } a) { Log.Error("2_" + a); return a; }
        }
        catch (NetworkInformationException) { }
        Log.Error("3_" + DeviceID);
        return DeviceID;
    }
}
