using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The show data of a hero's figure without combat: which hero, and what the caller does once it shows.</summary>
public sealed class HeroDisplayEntityData(int entityId, int typeId) : EntityData(entityId, typeId)
{
    public int HeroId;

    /// <summary>A parent the caller means to use; the entity itself does not move under it.</summary>
    public SceneObject? Parent;

    /// <summary>Called with the entity at the end of its show: the caller sets skin, animation and parent here.</summary>
    public Action<object>? DOnShow;
}

/// <summary>
/// A hero's animated figure as an entity, with no attributes, bars or events: it takes a pooled skeleton view
/// while shown and gives it back when hidden.
/// </summary>
public sealed class HeroDisplayEntity : Entity
{
    HeroDisplayEntityData? m_data;

    public SkeletonAssetItem? MySkeleton { get; set; }
    public SkeletonGraphic? SKG { get; set; }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        SKG = Owner.GetBehaviour<SkeletonGraphic>();
        foreach (var name in new[] { "Hp", "Mp", "Cursor" })
            Owner.Children.FirstOrDefault(c => c.Name == name)?.SetActive(false);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_data = userData as HeroDisplayEntityData;
        if (m_data is null || MyGameEntry.MyItemObjectPool?.CreateSkeletonAssetItem() is not { } item) return;
        MySkeleton = item;
        item.Owner.SetParent(Owner, keepWorld: false);
        item.Rect.LocalPosition = Vector2.Zero;
        item.Rect.LocalRotation = 0;
        item.Rect.LocalScale = Vector2.One;
        SKG = item.Skg;
        if (MyGameEntry.MyHero?.GetHeroDataRow(m_data.HeroId) is { } row && MyGameEntry.MyAssets?.GetHeroSkeletonAsset(row.AssetPath) is { } asset)
            item.SetData(asset);
        item.DOnClicked = OnClickedHeroButton;
        m_data.DOnShow?.Invoke(this);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        if (!isShutdown && MySkeleton is { } item && MyGameEntry.MyItemObjectPool is { } pools)
        {
            item.DOnClicked = null;
            pools.SetItemParent(item.Owner);
            pools.SkeletonAssetItemObjectPool.Unspawn(item);
            MySkeleton = null;
        }
        base.OnHide(isShutdown, userData);
    }

    /// <summary>A tap on the figure does nothing.</summary>
    public void OnClickedHeroButton(object sender) { }
}
