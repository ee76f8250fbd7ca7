/*
 * Draws one buff's icon and sets its mask from the share of the buff's time already spent. Layout
 * builds the widgets once and keeps them in the item's fields; SetData then binds a hero and a
 * buff and subscribes to the hero's buff notices, which move the mask. OnUnspawn ends that
 * subscription, so an item can later serve another hero.
 */
using Engine;

namespace GameCore;

/// <summary>One buff of a hero on the hero bar: the buff's skill icon under a mask that fills as its time runs out.</summary>
public partial class BuffStatusIconItem : Behaviour, IPooledItem
{
    public const float Size = 18;

    Image m_imgBuffIcon = null!;
    Image m_imgBuffMaskProgress = null!;
    CanvasGroup m_fade = null!;

    public SKillBuffData? BuffData { get; private set; }
    public BattleObjectEntity? Hero { get; private set; }

    public float MaskFill => m_imgBuffMaskProgress.FillAmount;

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(BuffStatusIconItem)).Size(Size, Size);
        root.Rect.SizeDelta = new System.Numerics.Vector2(Size, Size);
        var item = root.AddBehaviour<BuffStatusIconItem>();
        item.m_fade = root.AddBehaviour<CanvasGroup>();
        root.AddBehaviour(new Image { Color = Theme.Shade(Theme.Well, -0.3f), CornerRadius = 6, RaycastTarget = false });
        item.m_imgBuffIcon = SkillPicture.AddIcon(root, "BuffIcon", 2);
        item.m_imgBuffMaskProgress = SkillPicture.AddMask(root, "MaskProgress", 2, 0.6f, FillMethod.Vertical, 1);
        return root;
    }

    public void OnSpawn() { }

    public void Release(bool isShutdown) { }

    public void OnUnspawn()
    {
        // Without this the hero's event would keep calling an item that has gone back to the pool.
        if (Hero is not null) Hero.DOnSkillBuffUpdate -= OnHeroSkillBuffUpdate;
        Hero = null;
        BuffData = null;
    }

    /// <summary>
    /// Adds a subscription without dropping an earlier one, so OnUnspawn must run between two
    /// bindings. A buff that lasts forever starts with an empty mask.
    /// </summary>
    public void SetData(BattleObjectEntity heroEntity, SKillBuffData buffData)
    {
        Hero = heroEntity;
        BuffData = buffData;
        heroEntity.DOnSkillBuffUpdate += OnHeroSkillBuffUpdate;
        m_imgBuffIcon.Sprite = SkillPicture.Icon(buffData.SkillId);
        m_imgBuffMaskProgress.FillAmount = buffData.Forever ? 0 : Progress(buffData);
    }

    /// <summary>The buff's own timer calls this every frame; the mask follows the time spent.</summary>
    public void OnHeroSkillBuffUpdate(BattleObjectEntity entity, SKillBuffData buffData)
    {
        // The hero raises this for its other buffs too, so each icon picks out its own.
        if (entity != Hero || buffData != BuffData) return;
        m_imgBuffMaskProgress.FillAmount = Progress(buffData);
    }

    /// <summary>
    /// The test keeps a buff with no duration from dividing by zero.
    /// </summary>
    static float Progress(SKillBuffData b) => b.ActiveTime > 0 ? b.CurrentTime / b.ActiveTime : 0f;
}
