using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// One object pool per pooled item class, made on first use; a new item is a copy of the template that the
/// preloader holds. Returned items are switched off where their user parked them and go after about a second.
/// </summary>
public partial class ItemObjectPoolComponent
{
    const float ReleaseInterval = 1f, ExpireTime = 1f;
    const int PoolPriority = 1000;

    /// <summary>The holder under which users park items whose screen may go away; it survives every form.</summary>
    SceneObject? m_tfItemSetParent;

    /// <summary>Items of the box pools, returned only all at once.</summary>
    readonly Dictionary<Type, List<Behaviour>> m_tracked = new();

    public SceneObject SetParent => m_tfItemSetParent ??= MakeHolder();

    SceneObject MakeHolder()
    {
        var parent = UiRoot.Current?.Object ?? Owner;
        var holder = new SceneObject("ItemSetParent", parent);
        holder.Rect.Stretch();
        return holder;
    }

    public static string PoolName<TItem>() => typeof(TItem).Name + "ObjectPool";

    public static string TemplatePath(Type itemClass) => AssetUtility.GetUIItemAsset(itemClass.Name);

    /// <summary>The pool of an item class, created in the pool store when first asked for.</summary>
    public ObjectPool<ItemObject<TItem>> Pool<TItem>() where TItem : Behaviour
    {
        var store = MyGameEntry.ObjectPool ?? throw new InvalidOperationException("No pool store.");
        var name = PoolName<TItem>();
        return store.GetObjectPool<ItemObject<TItem>>(name)
            ?? store.CreateSingleSpawnObjectPool<ItemObject<TItem>>(name, ReleaseInterval, PooledItems.Capacity(typeof(TItem)), ExpireTime, PoolPriority);
    }

    /// <summary>A free item of the class, or a new copy of its template; none before the template is preloaded.</summary>
    public TItem? Create<TItem>() where TItem : Behaviour
    {
        if (MyGameEntry.MyAssets?.GetAssets(TemplatePath(typeof(TItem))) is not SceneTemplate template) return null;
        var pool = Pool<TItem>();
        TItem? item;
        if (pool.Spawn() is { } entry) item = (TItem)entry.Target;
        else
        {
            var copy = template.Instantiate();
            item = copy.GetBehaviour<TItem>();
            if (item is null) { Log.Error($"Template '{template.Name}' carries no {typeof(TItem).Name}."); return null; }
            copy.SetParent(SetParent, keepWorld: false);
            pool.Register(new ItemObject<TItem>(item), spawned: true);
        }
        if (PooledItems.IsTracked(typeof(TItem))) Tracked(typeof(TItem)).Add(item);
        return item;
    }

    /// <summary>Returns one item to its pool.</summary>
    public void Unspawn<TItem>(TItem item) where TItem : Behaviour => Pool<TItem>().Unspawn(item);

    /// <summary>Returns every tracked item of the class and empties the list.</summary>
    public void UnspawnAll<TItem>() where TItem : Behaviour
    {
        var list = Tracked(typeof(TItem));
        foreach (var item in list) Pool<TItem>().Unspawn(item);
        list.Clear();
    }

    /// <summary>Makes every tracked item of the class top-level; the list keeps them.</summary>
    public void DetachAllParent<TItem>() where TItem : Behaviour
    {
        foreach (var item in Tracked(typeof(TItem))) item.Owner.SetParent(null, keepWorld: true);
    }

    /// <summary>Parks an object under the holder, keeping its place on screen.</summary>
    public void SetItemParent(SceneObject? item)
    {
        if (item is not null) item.SetParent(SetParent, keepWorld: true);
    }

    List<Behaviour> Tracked(Type t) => m_tracked.TryGetValue(t, out var l) ? l : m_tracked[t] = new List<Behaviour>();
}
