using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The base of every object on a battle map: heroes, enemies and the four map events. It keeps the show data, the
/// figure, a fixed and a runtime attribute map, integer HP, MP and shield with change notices, and the skill buffs.
/// Battle events carry live references to it.
/// </summary>
public partial class BattleObjectEntity : Entity
{
    public SceneObject? BodyParent { get; private set; }
    public SceneObject? EffectParent { get; private set; }

    /// <summary>The anchor of the effects drawn behind the figure, as the glow of regained HP or MP.</summary>
    public SceneObject? GlowParent { get; private set; }

    public BattleObjectEntityData? Data { get; set; }
    public BattleController? Controller => Data?.Controller;

    /// <summary>The monster row of an enemy; none for heroes.</summary>
    public DRMonster? DataRow { get; protected set; }

    /// <summary>The attributes the object was shown with.</summary>
    public Dictionary<ObjectAttributeType, float> FixedAttribute { get; set; } = BattleHooks.EmptyAttributes();

    /// <summary>Fixed attributes plus the Common buffs. A rebuild replaces the map; holders of the old one keep it.</summary>
    public Dictionary<ObjectAttributeType, float> RuntimeAttributeData { get; protected set; } = BattleHooks.EmptyAttributes();

    public Dictionary<ObjectAttributeType, float> CurrentAttribute => RuntimeAttributeData;

    public float this[ObjectAttributeType attribute] => RuntimeAttributeData.GetValueOrDefault(attribute);

    public int TotalShield => (int)this[ObjectAttributeType.Shield];
    public int TotalHp => (int)this[ObjectAttributeType.HpValue];
    public int TotalMp => (int)this[ObjectAttributeType.MpValue];

    /// <summary>The total HP as a float, for bars.</summary>
    public float MaxHp => TotalHp;

    public SkeletonAssetItem? MySkeleton { get; private set; }
    public SkeletonGraphic? SKG { get; private set; }
    protected CanvasGroup? m_cgp;

    public int CurrentShield { get; set; }

    int m_hp, m_mp;

    /// <summary>HP; the setter tells <see cref="DOnHpValueChanged"/> and does not clamp.</summary>
    public int CurrentHp
    {
        get => m_hp;
        set
        {
            var old = m_hp;
            m_hp = value;
            DOnHpValueChanged?.Invoke(old, value, TotalHp);
        }
    }

    /// <summary>MP; the setter tells <see cref="DOnMpValueChanged"/> and does not clamp.</summary>
    public int CurrentMp
    {
        get => m_mp;
        set
        {
            var old = m_mp;
            m_mp = value;
            DOnMpValueChanged?.Invoke(old, value, TotalMp);
        }
    }

    public bool IsDeath => CurrentHp <= 0;

    /// <summary>(old, new, total) of each change.</summary>
    public Action<int, int, int>? DOnShieldValueChanged { get; set; }
    public Action<int, int, int>? DOnHpValueChanged { get; set; }
    public Action<int, int, int>? DOnMpValueChanged { get; set; }

    public int BattleSceneIndex => Controller?.BattleSceneIndex ?? 0;
    public MapRandomEventType MapEvent => Data?.MapEvent ?? MapRandomEventType.Null;
    public HeroLayoutPositionType LayoutPosition => Data?.LayoutPosition ?? HeroLayoutPositionType.Null;
    public CampType Camp => Data?.Camp ?? CampType.Null;

    /// <summary>The hero id of a hero; the event value (monster id, amount) of the others.</summary>
    public int TargetValue => Data?.TargetValue ?? 0;
    public int TargetLevel => Data?.TargetLevel ?? 0;

    /// <summary>The alpha the figure is drawn at: the damage flash and the death fade drive it.</summary>
    public float Alpha
    {
        get => m_alpha;
        set
        {
            m_alpha = value;
            if (m_cgp is not null) m_cgp.Alpha = value;
        }
    }

    float m_alpha = 1f;

    /// <summary>Scratch keys for subclasses that walk a layout map.</summary>
    protected readonly HeroLayoutPositionType[] m_layOutPositions = [HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left];

    protected readonly HubSubscriptions m_hub = new();
    protected static EventHub Hub => MyGameEntry.Event!;
    protected static double Now => Runtime.Current?.Clock.Time ?? 0;
    protected static float DeltaTime => Runtime.Current?.Clock.DeltaTime ?? 0f;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BodyParent = Owner.Find("BodyParent");
        EffectParent = Owner.Find("EffectParent");
        GlowParent = Owner.Find("GlowParent");
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        ResetData();
        Data = userData as BattleObjectEntityData;
        m_hub.On(RequestShowRecoveHpValueEffectEventArgs.EventId, OnRecoveHpEffect);
        m_hub.On(RequestShowRecoveMpValueEffectEventArgs.EventId, OnRecoveMpEffect);
        m_hub.On(RequestShowAssassinateEffectEventArgs.EventId, OnAssassinateEffect);
        DataRow = null;
        m_alpha = 1f;
        if (Data is { Camp: CampType.Enemy })
        {
            DataRow = MyGameEntry.MyDataTable?.GetMonsterDataRow(TargetValue);
            ShowShield();
        }
    }

    /// <summary>Places the object under its show data's anchor and tells the run it is there.</summary>
    protected void PlaceAndAnnounce()
    {
        if (Data is null) return;
        if (Data.Parent is { } parent) Owner.SetParent(parent, false);
        ResetLocalPosition();
        Data.DOnShow?.Invoke(this);
    }

    /// <summary>An enemy or map event under its show data's anchor, at a distance drawn from the configured range.</summary>
    protected void PlaceInLane()
    {
        if (Data?.Parent is { } parent) Owner.SetParent(parent, false);
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        var d = config.MonsterMinDistance >= config.MonsterMaxDistance
            ? config.MonsterMinDistance
            : GameRandom.Range(config.MonsterMinDistance, config.MonsterMaxDistance);
        Owner.Rect.LocalPosition = new System.Numerics.Vector2(d, 0);
        Owner.Rect.LocalScale = System.Numerics.Vector2.One;
    }

    public virtual void ResetLocalPosition()
    {
        Owner.Rect.LocalPosition = System.Numerics.Vector2.Zero;
        Owner.Rect.LocalScale = System.Numerics.Vector2.One;
    }

    /// <summary>Takes a pooled figure and puts it under the body anchor.</summary>
    public void CreateSkeletonAsset()
    {
        MySkeleton = MyGameEntry.MyItemObjectPool?.CreateSkeletonAssetItem();
        if (MySkeleton is null) return;
        MySkeleton.Owner.SetParent(BodyParent ?? Owner, false);
        MySkeleton.Owner.Rect.LocalPosition = System.Numerics.Vector2.Zero;
        MySkeleton.Owner.Rect.LocalScale = System.Numerics.Vector2.One;
        m_cgp = MySkeleton.Owner.GetBehaviour<CanvasGroup>();
        SKG = MySkeleton.Skg;
        ResetSkGData();
    }

    public void ResetSkGData() => Alpha = 1f;

    public void PlayAnimation(string name, bool loop)
    {
        if (SKG is { IsValid: true } skg && skg.HasAnimation(name)) skg.SetAnimation(0, name, loop);
        CurrentAnimationName = name;
    }

    public void SetAnimationSpeed(float speed)
    {
        if (SKG is not null) SKG.TimeScale = speed;
        AnimationSpeed = speed;
    }

    /// <summary>The animation last asked for on track 0 and the time scale, also without a figure.</summary>
    public string CurrentAnimationName { get; private set; } = "";
    public float AnimationSpeed { get; private set; } = 1f;

    public void InitAttributeData()
    {
        CurrentShield = TotalShield;
        CurrentHp = TotalHp;
        CurrentMp = TotalMp;
    }

    public void UpdateRuntimeAttributeData()
    {
        var map = new Dictionary<ObjectAttributeType, float>(FixedAttribute);
        foreach (var buff in SkillBuffSet)
        {
            if (buff.Type != SkillBuffType.Common) continue;
            if (buff.AttributeBuffPercent is { } percent)
                foreach (var (k, v) in percent)
                    map[k] = map.GetValueOrDefault(k) + v * FixedAttribute.GetValueOrDefault(k);
            if (buff.AttributeBuffDecimal is { } dec)
                foreach (var (k, v) in dec)
                    map[k] = v + map.GetValueOrDefault(k);
        }
        RuntimeAttributeData = map;
    }

    /// <summary>Adds to HP within 0 and the total; the HP actually gained.</summary>
    public int AddHpValue(int value)
    {
        var old = CurrentHp;
        var hp = value + old;
        CurrentHp = hp < 0 ? 0 : Math.Min(hp, TotalHp);
        return CurrentHp - old;
    }

    /// <summary>Pays MP; false and nothing paid when there is too little.</summary>
    public bool MinusMpValue(int value)
    {
        if (CurrentMp < value) return false;
        CurrentMp -= value;
        return true;
    }

    public void ResetData()
    {
        DOnSkillBuffStart = DOnSkillBuffUpdate = DOnSkillBuffEnd = null;
        DOnShieldValueChanged = DOnHpValueChanged = DOnMpValueChanged = null;
        m_corDarkDoor = null;
    }

    TimedRoutine? m_corRecove;

    /// <summary>The HP regeneration of bosses and dark heroes: HpRecover × the battle rate, once a second.</summary>
    public void RecoveHP(bool value)
    {
        StopRoutine(m_corRecove);
        m_corRecove = null;
        if (value) m_corRecove = StartRoutine(Recove());
    }

    System.Collections.IEnumerator Recove()
    {
        var rate = MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroBattleRecoverRate;
        while (CurrentHp > 0)
        {
            yield return Wait.Seconds(1f);
            if (CurrentHp > 0) AddHpValue((int)(this[ObjectAttributeType.HpRecover] * rate));
        }
    }

    ShieldItem? m_shieldItem;

    /// <summary>The enemy shield marker; it is a look only, enemy HP is not shielded.</summary>
    public void ShowShield()
    {
        if (DataRow is not { ShieldNumber: > 0 } row) return;
        m_shieldItem = BattleEffectHooks.ShowShield(this, row.ShieldNumber - 1, row.ShieldColor);
    }

    public void HideShield()
    {
        if (m_shieldItem is null) return;
        BattleEffectHooks.HideShield(this, m_shieldItem);
        m_shieldItem = null;
    }

    protected static bool IsPresent(EntityHost? e) => e is not null && (MyGameEntry.Entity?.HasEntity(e.Id) ?? false);
}
