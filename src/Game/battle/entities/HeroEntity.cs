using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// A hero of the party on a battle map. It picks its target among the node's enemies, runs one base-attack loop
/// and its auto-fire chooser, fights dark-door waves, and keeps its HP, MP, shield, bars and passives. The four
/// professions derive it and add their active skills through the skill protocol.
/// </summary>
public partial class HeroEntity : BattleObjectEntity
{
    public HeroData? MyHero { get; private set; }
    public HeroEntityData? MyEntityData { get; private set; }
    public DRHero? HeroDataRow { get; private set; }

    public int HeroId => TargetValue;

    SceneObject? m_goCursor, m_goShadow, m_hpBar, m_mpBar;
    Image? m_imgHp, m_imgMp;
    SkeletonGraphic? m_forceBulletBack, m_forceBulletForward;

    /// <summary>The fill of the HP and MP bars, 0 to 1; the bars may be drawn from these.</summary>
    public float HpFill { get; private set; }
    public float MpFill { get; private set; }
    public bool CursorShown { get; private set; }

    static HeroComponent Heroes => MyGameEntry.MyHero!;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_goCursor = Owner.Find("Cursor");
        m_goShadow = Owner.Find("Shadow");
        m_hpBar = Owner.Find("Hp");
        m_mpBar = Owner.Find("Mp");
        m_imgHp = Owner.Find("Hp/ProgressValue")?.GetBehaviour<Image>();
        m_imgMp = Owner.Find("Mp/ProgressValue")?.GetBehaviour<Image>();
        m_forceBulletBack = Owner.Find("FoeceBulletEffect_Back/ForceBulletBackEffect")?.GetBehaviour<SkeletonGraphic>();
        m_forceBulletForward = Owner.Find("FoeceBulletEffect_Forward/ForceBulletForwardEffect")?.GetBehaviour<SkeletonGraphic>();
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        SubscribeHeroEvents();
        if (Data is not null)
        {
            CreateSkeletonAsset();
            ExcuteBaseAttack = Immune = ExcutingHeroSkill = false;
            SetEnemy(null);
            m_autoFireSkillID = 0;
            m_corAutoFireSkill = null;
            SetFireTarget = null;
            MyHero = MyGameEntry.MyHero?[TargetValue];
            Shown(m_goShadow, true);
            Shown(m_hpBar, true);
            Shown(m_mpBar, true);
            MyEntityData = Data as HeroEntityData;
            HeroDataRow = MyGameEntry.MyHero?.GetHeroDataRow(TargetValue);
            if (SKG is not null)
            {
                SKG.Color = Color.White;
                if (HeroDataRow is not null && MyGameEntry.MyAssets?.GetHeroSkeletonAsset(HeroDataRow.AssetPath) is { } skeleton) MySkeleton!.SetData(skeleton);
                SKG.FlipX = false;
            }
            FixedAttribute = MyHero is { AllAttributeData.Count: > 0 } ? new(MyHero.AllAttributeData) : RunHooks.HeroAttributes(TargetValue, TargetLevel);
            foreach (var a in BattleHooks.EmptyAttributes().Keys) FixedAttribute.TryAdd(a, 0f);
            UpdateRuntimeAttributeData();
            ApplyPassives();
            InitAttributeData();
            if (MySkeleton is not null) MySkeleton.DOnClicked = OnClickedHeroEntityButton;
            PlaceAndAnnounce();
            if (SKG is { IsValid: true } skg)
            {
                if (MyGameEntry.MyHero?.GetHeroSkin(TargetValue) is { Length: > 0 } skin) skg.SetSkin(skin);
                skg.ClearNotices();
                skg.AnimationState.Complete += OnAnimationCompleteEvent;
            }
            PlayAnimation("idle", true, 1f);
            UpdateHeroHealthData();
            UpdateCursorStatus();
            RecoveHealth(true);
            UpdateForceBulletEffectStatus();
        }
        Hub.Raise(this, HeroEnterBattleMapSuccessEventArgs.Create(null, this));
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        if (SKG is { IsValid: true } skg) skg.AnimationState.Complete -= OnAnimationCompleteEvent;
        base.OnHide(isShutdown, userData);
        // The hero announces its exit as the sender and keeps its show data, so listeners can tell who left.
        Hub.Raise(this, HeroExitBattleMapSuccessEventArgs.Create(null));
        UnspawnImmnneItem();
        ExcuteBaseAttack = false;
        m_corExcuteBattle = m_corDarkDoorBattle = m_corAutoFireSkill = m_corMoveToBossMap = m_corRecove = m_corImmune = m_cor1005 = null;
    }

    static void Shown(SceneObject? o, bool value) => o?.SetActive(value);

    public void PlayAnimation(string name, bool loop, float speed)
    {
        PlayAnimation(name, loop);
        SetAnimationSpeed(speed);
    }

    void OnAnimationCompleteEvent(TrackEntry entry)
    {
        if (IsDeath) return;
        if (entry.Animation.Name is "attack" or "skill" or "landing") UpdateAnimationStatus();
    }

    void UpdateAnimationStatus() =>
        PlayAnimation(Controller?.Status == BattleStatusType.Moving ? "walking" : "idle", true, 1f);

    public void StartWalk() => PlayAnimation("walking", true, MyGameEntry.MyHero?.GetHeroWalkingAnimationPlaySpeed(HeroId) ?? 1f);

    /// <summary>Back to idle; with checkWalk only when the hero is walking.</summary>
    public void StopWalk(bool checkWalk)
    {
        if (checkWalk && CurrentAnimationName != "walking") return;
        PlayAnimation("idle", true, 1f);
    }
}
