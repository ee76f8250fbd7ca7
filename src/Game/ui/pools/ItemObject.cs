using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The pool entry of one pooled item of class <typeparamref name="TItem"/>: switches the item on when handed
/// out and off when returned, runs its hooks in their order, destroys it on release. An item whose object was
/// destroyed while pooled makes every operation a no-op.
/// </summary>
public sealed class ItemObject<TItem>(TItem item) : PoolEntry(item) where TItem : Behaviour
{
    TItem? Live => Target is TItem i && SceneObject.IsAlive(i.Owner) ? i : null;

    protected override void OnSpawn()
    {
        if (Live is not { } item) return;
        var hooks = item as IPooledItem;
        if (hooks is { SpawnBeforeActive: true }) { hooks.OnSpawn(); item.Owner.SetActive(true); return; }
        item.Owner.SetActive(true);
        hooks?.OnSpawn();
    }

    protected override void OnUnspawn()
    {
        if (Live is not { } item) return;
        (item as IPooledItem)?.OnUnspawn();
        item.Owner.SetActive(false);
    }

    protected override void Release(bool isShutdown)
    {
        if (Live is not { } item) return;
        (item as IPooledItem)?.Release(isShutdown);
        item.Owner.Destroy();
    }
}

/// <summary>The simplest pooled item: no state, no hooks.</summary>
public sealed class UIItem : Behaviour;
