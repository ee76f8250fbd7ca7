using Engine;
using Framework;

namespace GameCore;

/// <summary>What every owner of the item records reaches: the hub, the tables and the settings store.</summary>
static class ItemOwner
{
    public static EventHub Hub => MyGameEntry.Event!;
    public static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;
    public static SettingStore Store => MyGameEntry.Setting!;

    public static void Raise(object sender, EventMessage e) => Hub.Raise(sender, e);

    /// <summary>Subscribes a handler that runs only for events of class T.</summary>
    public static void On<T>(int id, Action<T> handler) where T : EventMessage =>
        Hub.Subscribe(id, (_, e) => { if (e is T t) handler(t); });

    public static void OnSaveAndCallBack(Action save)
    {
        On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => save());
        MyGameEntry.MyGameData?.AddSaveCallBack(save);
    }

    public static void PlayUISound(int id) => SoundExtension.PlayUISoundSafe(id);

    public static void LogError(string message) => Log.Error(message);
}
