using System.Globalization;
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
        var icon = new SceneObject("BuffIcon", root);
        icon.Rect.Stretch(2, 2, 2, 2);
        item.m_imgBuffIcon = icon.AddBehaviour(new Image { RaycastTarget = false, PreserveAspect = true });
        var mask = new SceneObject("MaskProgress", root);
        mask.Rect.Stretch(2, 2, 2, 2);
        item.m_imgBuffMaskProgress = mask.AddBehaviour(new Image
        {
            Color = new Color(0f, 0f, 0f, 0.6f),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Vertical,
            FillOrigin = 1,
            FillAmount = 0,
            RaycastTarget = false,
        });
        return root;
    }

    public void OnSpawn() { }

    public void Release(bool isShutdown) { }

    public void OnUnspawn()
    {
        if (Hero is not null) Hero.DOnSkillBuffUpdate -= OnHeroSkillBuffUpdate;
        Hero = null;
        BuffData = null;
    }

    public void SetData(BattleObjectEntity heroEntity, SKillBuffData buffData)
    {
        Hero = heroEntity;
        BuffData = buffData;
        heroEntity.DOnSkillBuffUpdate += OnHeroSkillBuffUpdate;
        m_imgBuffIcon.Sprite = MyGameEntry.MyAssets?.GetIcon("HeroSkill", buffData.SkillId.ToString(CultureInfo.InvariantCulture));
        m_imgBuffMaskProgress.FillAmount = buffData.Forever ? 0 : Progress(buffData);
    }

    /// <summary>The buff's own timer calls this every frame; the mask follows the time spent.</summary>
    public void OnHeroSkillBuffUpdate(BattleObjectEntity entity, SKillBuffData buffData)
    {
        if (entity != Hero || buffData != BuffData) return;
        m_imgBuffMaskProgress.FillAmount = Progress(buffData);
    }

    static float Progress(SKillBuffData b) => b.ActiveTime > 0 ? b.CurrentTime / b.ActiveTime : 0f;
}
