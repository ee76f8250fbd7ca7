using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// What every enemy that fights shares, the ordinary monster and the bosses, dark heroes, demons and bombs alike:
/// the target cursor and small HP bar, the party it fights, its attributes at show, the start of its fight, the
/// head-up figures while focused, taps, finger damage in the endless mode and stuns. Each kind brings its own
/// battle loop, damage and death.
/// </summary>
public abstract class EnemyEntity : BattleObjectEntity, ITriggerListener
{
    protected SceneObject? m_goCursor, m_hpBar;
    protected Image? m_imgHp;

    /// <summary>The party it fights; none while idle.</summary>
    public Dictionary<HeroLayoutPositionType, HeroEntity>? Enemy { get; protected set; }

    protected TimedRoutine? m_corExcuteBattle;

    public bool CursorShown { get; protected set; }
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

    /// <summary>Listens for the start of its fight, and for the cursor and focus fire that change its marks.</summary>
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_hub.On(RequestStartBattleEventArgs.EventId, OnRequestStartBattleEvent);
        m_hub.On(BattleObjectCursorChangedEventArgs.EventId, OnBattleObjectCursorChangedEvent);
        m_hub.On(RequestSetFireEventArgs.EventId, OnRequestSetFireEvent);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_corExcuteBattle = null;
        Enemy = null;
    }

    /// <summary>
    /// By level; in the endless and dark-door modes past the first loop, by the endless growth of the loop, up to
    /// the monster level of the given map of the mode.
    /// </summary>
    protected Dictionary<ObjectAttributeType, float> ShowAttributes(EndlessMapType endless, DarkDoorMapType darkDoor)
    {
        var d = Data!;
        var monsters = MyGameEntry.MyMonster!;
        if (d.Mode is BattleModeType.EndlessMode or BattleModeType.DarkDoorMode && Controller is { LoopCount: > 0 } run)
        {
            var maxLevel = d.Mode == BattleModeType.EndlessMode
                ? MyGameEntry.MyMap?.GetEndlessMapDataRow(endless)?.MonsterMaxLevel ?? 0
                : MyGameEntry.MyMap?.GetDarkDoorMapDataRow(darkDoor)?.MonsterMaxLevel ?? 0;
            return new(monsters.GetEndlessModeMonsterAttribute(TargetValue, d.EndlessMap, maxLevel + run.LoopCount));
        }
        return new(monsters.GetMonsterAttribute(TargetValue, TargetLevel));
    }

    /// <summary>Hides the small HP bar and puts it where the world map's configuration says, else just under the figure.</summary>
    protected void PlaceHpBar(bool onWorldMap)
    {
        m_hpBar?.SetActive(false);
        if (m_hpBar is null) return;
        var p = onWorldMap && MyGameEntry.MyMap?.GetWorldMapConfig(Data!.WorldMap) is { } c ? c.HPPosition : new Vector3(0, -10, 0);
        m_hpBar.Rect.LocalPosition = new Vector2(p.X, p.Y);
    }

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

    // Kept between strikes so that a draw allocates nothing.
    readonly List<HeroLayoutPositionType> m_drawSlots = new();
    readonly List<float> m_drawWeights = new();

    /// <summary>A slot of the party drawn by the slots' hate weights, a slot whose hero does not fight weighing nothing.</summary>
    protected HeroLayoutPositionType? DrawSlot(Func<HeroEntity, bool> fighting)
    {
        if (Enemy is not { } heroes) return null;
        var hate = MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroLayoutHateValueData;
        m_drawSlots.Clear();
        m_drawWeights.Clear();
        foreach (var (slot, weight) in hate)
        {
            m_drawSlots.Add(slot);
            m_drawWeights.Add(heroes.GetValueOrDefault(slot) is { } h && fighting(h) ? weight : 0f);
        }
        return RandomTool.GetRandomIndexByWeight(m_drawWeights) is { } pick ? m_drawSlots[pick] : null;
    }

    /// <summary>Goes idle: speed 1 and the idle animation looping.</summary>
    protected void Idle()
    {
        SetAnimationSpeed(1f);
        if (DataRow is { } row) PlayAnimation(row.IdleAnimationName, true);
    }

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
}
