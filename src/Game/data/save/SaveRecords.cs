using System.Text.Json;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Reading an owner's record from the settings store without letting a damaged text end the start-up: a record
/// that does not parse is logged by key, then taken from the backup archive when it reads there, else none
/// (the owner then builds its default). Either way the archive as it was is kept aside and the player is told.
/// </summary>
public static class SaveRecords
{
    public static T? Read<T>(string key) where T : class
    {
        var store = MyGameEntry.Setting;
        if (store is null || !store.HasSetting(key)) return null;
        try
        {
            return store.GetObject<T>(key);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            Log.Error($"The record '{key}' does not read ({e.Message}); trying the backup.");
            var fromBackUp = ReadFromBackUp<T>(key);
            if (fromBackUp is null) Log.Error($"The record '{key}' starts anew.");
            else Log.Warning($"The record '{key}' is taken from the backup, which may be older than the rest.");
            MyGameEntry.MyDeviceID?.Helper?.NoteUnreadRecord(key, fromBackUp is not null);
            return fromBackUp;
        }
    }

    static T? ReadFromBackUp<T>(string key) where T : class
    {
        if (MyGameEntry.MyDeviceID?.Helper is not { } helper || !File.Exists(helper.BackUpFilePath)) return null;
        try
        {
            if (!ArchiveFormat.TryRead(File.ReadAllBytes(helper.BackUpFilePath), out var entries)) return null;
            return entries.TryGetValue(key, out var text) ? JsonTextHelper.ToObject<T>(text) : null;
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException or InvalidOperationException or FormatException)
        {
            Log.Warning($"The backup's record '{key}' does not read either: {e.Message}");
            return null;
        }
    }
}
