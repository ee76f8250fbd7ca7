using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// What the bosses, dark heroes, demons and bombs share: their figure, attributes and place at show, the target
/// cursor and small HP bar, the start of their fight, taps, finger damage in the endless mode, stuns and retreats.
/// Each family brings its own battle loop, damage and death.
/// </summary>
public abstract class EnemyFighterEntity : BattleObjectEntity, ITriggerListener
{

    protected SceneObject? m_goCursor, m_hpBar;
    protected Image? m_imgHp;

    /// <summary>The party it fights; none while idle.</summary>
    public Dictionary<HeroLayoutPositionType, HeroEntity>? Enemy { get; set; }

    protected TimedRoutine? m_corExcuteBattle;

    public bool CursorShown { get; private set; }
    public bool CursorIsFire { get; private set; }
    public float HpFill { get; private set; }

    /// <summary>The current attack speed; table timings at speed 1 are divided by it.</summary>
    protected float AS => this[ObjectAttributeType.AttackSpeed] is > 0 and var s ? s : 1f;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_goCursor = Owner.Find("Cursor");
        m_hpBar = Owner.Find("Hp");
        m_imgHp = Owner.Find("Hp/ProgressValue")?.GetBehaviour<Image>();
        FingerBody.Attach(Owner);
    }

    /// <summary>The finger marker passing over the figure hurts it (endless mode, while fighting).</summary>
    public void OnTriggerEnter(Collider2D other)
    {
        if (FingerBody.IsMarker(other)) OnFingerDamage();
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_hub.On(RequestStartBattleEventArgs.EventId, OnRequestStartBattleEvent);
        m_hub.On(BattleObjectCursorChangedEventArgs.EventId, OnBattleObjectCursorChangedEvent);
        m_hub.On(RequestSetFireEventArgs.EventId, OnRequestSetFireEvent);
        if (Data is null) return;
        Enemy = null;
        CreateSkeletonAsset();
        var row = MyGameEntry.MyDataTable?.GetMonsterDataRow(TargetValue);
        DataRow = row;
        if (SKG is not null && MyGameEntry.MyBattle?.GetMonsterDataRow(TargetValue) is { } shown
            && MyGameEntry.MyAssets?.GetMonsterSkeletonAsset(shown.AssetPath) is { } asset)
        {
            MySkeleton!.SetData(asset);
            SKG.FlipX = Mirrored(shown);
        }
        FixedAttribute = ShowAttributes();
        UpdateRuntimeAttributeData();
        InitAttributeData();
        if (MySkeleton is not null)
        {
            MySkeleton.DOnClicked = OnClickedBattleObjectEntityButton;
            if (row is not null) MySkeleton.Owner.Rect.LocalPosition = SkeletonOffset(row);
        }
        OnShowRows();
        if (Data.Parent is { } parent) Owner.SetParent(parent, false);
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        var d = config.MonsterMinDistance >= config.MonsterMaxDistance
            ? config.MonsterMinDistance
            : GameRandom.Range(config.MonsterMinDistance, config.MonsterMaxDistance);
        Owner.Rect.LocalPosition = new Vector2(d, 0);
        Owner.Rect.LocalRotation = 0;
        Owner.Rect.LocalScale = Vector2.One;
        if (SKG is { IsValid: true } skg && row is not null && Skin(row) is { Length: > 0 } skin) skg.SetSkin(skin);
        Data.DOnShow?.Invoke(this);
        if (SKG is { IsValid: true } figure) AttachAnimationListeners(figure.AnimationState);
        SetAnimationSpeed(1f);
        PlayAnimation(ShowIdleName(), true);
        m_hpBar?.SetActive(false);
        if (m_hpBar is not null)
        {
            var p = Controller?.Mode == BattleModeType.WorldMode && MyGameEntry.MyMap?.GetWorldMapConfig(Data.WorldMap) is { } c
                ? c.HPPosition
                : new Vector3(0, -10, 0);
            m_hpBar.Rect.LocalPosition = new Vector2(p.X, p.Y);
        }
        UpdateUIData();
        OnShown();
        if (Data.Mode == BattleModeType.DarkDoorMode) StartOrStopDarkDoorBattle(true);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        if (SKG is { IsValid: true } skg) DetachAnimationListeners(skg.AnimationState);
        base.OnHide(isShutdown, userData);
        m_corExcuteBattle = null;
        Enemy = null;
    }

    /// <summary>By level; in the endless and dark-door modes past the first loop, by the endless growth of the loop.</summary>
    protected Dictionary<ObjectAttributeType, float> ShowAttributes()
    {
        var d = Data!;
        var monsters = MyGameEntry.MyMonster!;
        if (d.Mode is BattleModeType.EndlessMode or BattleModeType.DarkDoorMode && Controller is { LoopCount: > 0 } run)
        {
            var maxLevel = d.Mode == BattleModeType.EndlessMode
                ? MyGameEntry.MyMap?.GetEndlessMapDataRow(d.EndlessMap)?.MonsterMaxLevel ?? 0
                : MyGameEntry.MyMap?.GetDarkDoorMapDataRow(d.DarkDoorMap)?.MonsterMaxLevel ?? 0;
            return new(monsters.GetEndlessModeMonsterAttribute(TargetValue, d.EndlessMap, maxLevel + run.LoopCount));
        }
        return new(monsters.GetMonsterAttribute(TargetValue, TargetLevel));
    }

    /// <summary>Whether the figure is drawn mirrored: by the row unless the kind says otherwise.</summary>
    public virtual bool Mirrored(DRMonster row) => row.BattleSceneFlipX;

    protected virtual Vector2 SkeletonOffset(DRMonster row) => Vector2.Zero;

    public virtual string Skin(DRMonster row) => row.SkinName;

    protected virtual string ShowIdleName() => DataRow?.IdleAnimationName ?? "";

    /// <summary>Reads the kind's table rows once the attributes stand.</summary>
    protected virtual void OnShowRows() { }

    /// <summary>The end of the show, before a dark-door walk starts.</summary>
    protected virtual void OnShown() { }

    protected abstract void AttachAnimationListeners(AnimationState state);

    protected abstract void DetachAnimationListeners(AnimationState state);

    void OnRequestStartBattleEvent(object? sender, EventMessage e)
    {
        if (e is not RequestStartBattleEventArgs args || args.MonsterSet?.Contains(this) != true || IsDeath) return;
        Enemy = args.HeroLayout;
        StartBattle(true);
        m_hpBar?.SetActive(true);
        UpdateUIData();
    }

    /// <summary>Stops the running loop; with true starts a new one.</summary>
    public abstract void StartBattle(bool value);

    /// <summary>Goes idle: speed 1 and the idle animation looping.</summary>
    protected void Idle()
    {
        SetAnimationSpeed(1f);
        if (DataRow is { } row) PlayAnimation(row.IdleAnimationName, true);
    }

    /// <summary>A hero drawn by the hate weights of the slots, a slot without a living hero weighing nothing.</summary>
    protected HeroEntity? PickHero(Func<HeroEntity, bool> fighting)
    {
        if (Enemy is not { } heroes) return null;
        var hate = MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroLayoutHateValueData;
        var slots = hate.Keys.ToList();
        var weights = slots.Select(s => heroes.GetValueOrDefault(s) is { } h && fighting(h) ? hate[s] : 0f).ToList();
        if (RandomTool.GetRandomIndexByWeight(weights) is not { } pick) return null;
        return heroes.GetValueOrDefault(slots[pick]) is { } hero && fighting(hero) ? hero : null;
    }

    protected static bool Alive(HeroEntity hero) => !hero.IsDeath && IsPresent(hero);

    /// <summary>The runtime attributes with the four attacks multiplied by <paramref name="m"/>.</summary>
    protected Dictionary<ObjectAttributeType, float> MultipliedAttack(float m)
    {
        var map = new Dictionary<ObjectAttributeType, float>(RuntimeAttributeData);
        foreach (var k in new[] { ObjectAttributeType.PhysicsAttack, ObjectAttributeType.FireAttack, ObjectAttributeType.IceAttack, ObjectAttributeType.ElementAttack })
            if (map.TryGetValue(k, out var v)) map[k] = v * m;
        return map;
    }

    public void OnBattleObjectCursorChangedEvent(object? sender, EventMessage e)
    {
        if (e is BattleObjectCursorChangedEventArgs) UpdateUIData();
    }

    public void OnRequestSetFireEvent(object? sender, EventMessage e)
    {
        if (e is RequestSetFireEventArgs args && args.BattleSceneIndex == BattleSceneIndex) UpdateUIData();
    }

    /// <summary>The head-up figures while this is the focused enemy, the small bar and the cursor.</summary>
    public void UpdateUIData()
    {
        var run = Controller;
        var focused = run is not null && run.CurrentFocusEnemy == this;
        if (focused && Data?.InfoPanel is { } panel)
        {
            var name = DataRow is null ? "" : ModeText.Raw(DataRow.MonsterName);
            ShowOnPanel(panel, $"Lv.{TargetLevel} {name}");
        }
        HpFill = TotalHp > 0 ? CurrentHp / (float)TotalHp : 0f;
        if (m_imgHp is not null) m_imgHp.FillAmount = HpFill;
        CursorShown = focused;
        CursorIsFire = run?.IsSetFire(Id) == true;
        m_goCursor?.SetActive(CursorShown);
        if (m_goCursor?.GetBehaviour<Image>() is { } img) img.Color = CursorIsFire ? new Color(1, 0, 0, 1) : Color.White;
    }

    /// <summary>Ordinary enemies show on the monster line of the head-up display; bosses on the boss line.</summary>
    protected virtual void ShowOnPanel(MapInfoPanel panel, string name)
    {
        panel.SetMonsterHpValueChanged(CurrentHp, TotalHp);
        panel.SetMonsterName(name);
    }

    /// <summary>Finger damage in the endless mode: a fixed amount by level, shown as immune.</summary>
    public void OnFingerDamage()
    {
        if (IsDeath || Enemy is null || Controller is not { Mode: BattleModeType.EndlessMode, Status: BattleStatusType.Battling }) return;
        ApplyDamage(MyGameEntry.MyDataTable!.GetDragDamageByMonsterLevel(TargetLevel), false, true, true);
        SoundExtension.PlayUISoundSafe(UISoundId.FingerDrag);
    }

    public void OnClickedBattleObjectEntityButton(object _)
    {
        if (IsDeath) return;
        Hub.Raise(this, ClickedBattleObjectEntityEventArgs.Create(null, BattleSceneIndex, LayoutPosition, this));
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    /// <summary>Stuns pause the fight for their time; a new stun restarts the clock. The dark door ignores them.</summary>
    public override void OnExanimation(float time)
    {
        if (Controller?.Mode == BattleModeType.DarkDoorMode || IsDeath) return;
        StartExanimation(true, time);
    }

    public void StartExanimation(bool value, float time)
    {
        StopRoutine(m_corExcuteExanimation);
        m_corExcuteExanimation = null;
        if (value) m_corExcuteExanimation = StartRoutine(ExcuteExanimation(time));
    }

    IEnumerator ExcuteExanimation(float time)
    {
        StartBattle(false);
        Idle();
        OnStartExanimation(time);
        yield return Wait.Seconds(time);
        OnEndExanimation();
        m_corExcuteExanimation = null;
        if (!IsDeath && Enemy is not null) StartBattle(true);
    }

    public override void OnRetreat()
    {
        base.OnRetreat();
        Enemy = null;
        StartBattle(false);
        Idle();
    }

    /// <summary>Whether a hero of the party still stands; the fight goes on while one does.</summary>
    protected virtual bool StillFighting(HeroEntity hero) => !hero.IsDeath && IsPresent(hero);

    /// <summary>A hero fell: with none standing, the enemy stops and goes idle.</summary>
    protected void StopWhenPartyDown()
    {
        if (Enemy is { } heroes && heroes.Values.Any(StillFighting)) return;
        Enemy = null;
        StartBattle(false);
        Idle();
    }
}
