using System.Collections;
using Engine;
using Framework;

namespace GameCore;

// How a hero fights without an active skill: its target, its one base-attack loop, the auto-fire chooser, the
// dark-door waves, the walks and what the run's endings do to it.
public partial class HeroEntity
{
    TimedRoutine? m_corExcuteBattle, m_corDarkDoorBattle, m_corMoveToBossMap, m_corAutoFireSkill, m_corAnimationSpeed;
    BattleObjectEntity? m_enemy;
    int m_autoFireSkillID;

    /// <summary>The target the player chose for the scene (focus fire).</summary>
    public BattleObjectEntity? SetFireTarget { get; set; }

    /// <summary>The enemies of the current node or wave that this hero may target.</summary>
    public List<BattleObjectEntity> EnemyLayoutData { get; } = new();

    /// <summary>A base attack is between its start and its cool-down.</summary>
    public bool ExcuteBaseAttack { get; private set; }

    /// <summary>Skills used in the current auto-fire cycle.</summary>
    public List<int> CachedSkillID { get; } = new();

    /// <summary>The current target, when it belongs to this hero's scene.</summary>
    public BattleObjectEntity? Enemy => m_enemy is not null && m_enemy.BattleSceneIndex == BattleSceneIndex ? m_enemy : null;

    /// <summary>The base-attack loop and the dark-door routine; at most one of them attacks at a time.</summary>
    public bool IsBaseAttackLoopRunning => m_corExcuteBattle is { IsRunning: true };
    public bool IsDarkDoorBattleRunning => m_corDarkDoorBattle is { IsRunning: true };
    public bool IsAutoFireRunning => m_corAutoFireSkill is { IsRunning: true };

    void SubscribeHeroEvents()
    {
        m_hub.On(RequestStartBattleEventArgs.EventId, OnRequestStartBattle);
        m_hub.On(MapEventObjectChangedEventArgs.EventId, (_, e) =>
        {
            if (e is not MapEventObjectChangedEventArgs args || args.BattleSceneIndex != BattleSceneIndex) return;
            EnemyLayoutData.Clear();
            // By index: every spawn and death on the lane tells each hero.
            if (args.NewData is { } objects)
                for (var i = 0; i < objects.Count; i++)
                    if (Usable(objects[i])) EnemyLayoutData.Add(objects[i]);
        });
        m_hub.On(RequestSetFireEventArgs.EventId, (_, e) =>
        {
            if (e is RequestSetFireEventArgs { Target: { } target } args && args.BattleSceneIndex == BattleSceneIndex
                && target.BattleSceneIndex == BattleSceneIndex) SetFireTarget = target;
        });
        m_hub.On(CurrentBattleEndEventArgs.EventId, (_, e) =>
        {
            if (e is CurrentBattleEndEventArgs args && args.BattleSceneIndex == BattleSceneIndex) SetFireTarget = null;
        });
        m_hub.On(RequestDarkDoorBattleStartEventArgs.EventId, (_, e) =>
        {
            if (e is not RequestDarkDoorBattleStartEventArgs args || args.BattleSceneIndex != BattleSceneIndex) return;
            ResetLocalPosition();
            StartOrStopHeroDarkDoorBattleLogic(true);
        });
        m_hub.On(DarkDoorBattleWaitEventArgs.EventId, (_, e) =>
        {
            if (e is DarkDoorBattleWaitEventArgs args && args.BattleSceneIndex == BattleSceneIndex && !ExcutingHeroSkill) ResetLocalPosition();
        });
        m_hub.On(SkeletonBombExplodeEventArgs.EventId, (_, e) =>
        {
            if (e is SkeletonBombExplodeEventArgs args && args.BattleSceneIndex == BattleSceneIndex) OnSkeletonBombExplode();
        });
        m_hub.On(EnableSkillWhenMapMovingAndRequestStopMoveMapEventArgs.EventId, (_, e) =>
        {
            if (e is EnableSkillWhenMapMovingAndRequestStopMoveMapEventArgs args && args.BattleSceneIndex == BattleSceneIndex && args.HeroId != HeroId)
                StopWalk(false);
        });
        m_hub.On(EnabledHeroSkillWhenMovingMapRequestContinueMoveMapEventArgs.EventId, (_, e) =>
        {
            if (e is EnabledHeroSkillWhenMovingMapRequestContinueMoveMapEventArgs args && args.BattleSceneIndex == BattleSceneIndex) StartWalk();
        });
        m_hub.On(HeroForceBulletStatusChangedEventArgs.EventId, (_, e) =>
        {
            if (e is HeroForceBulletStatusChangedEventArgs args && args.HeroId == HeroId) UpdateForceBulletEffectStatus();
        });
        m_hub.On(ForceBulletCountChangedEventArgs.EventId, (_, e) =>
        {
            if (e is ForceBulletCountChangedEventArgs) UpdateForceBulletEffectStatus();
        });
        if (HasActiveSkills)
        {
            m_hub.On(RequestReadyEnableHeroSkillEventArgs.EventId, OnRequestReadyEnableHeroSkillEvent);
            m_hub.On(AllowEnableHeroSkillEventArgs.EventId, OnAllowEnableHeroSkillEvent);
        }
    }

    bool Usable(BattleObjectEntity? o) => o is not null && !o.IsDeath && IsPresent(o) && o.BattleSceneIndex == BattleSceneIndex;

    void OnRequestStartBattle(object? sender, EventMessage e)
    {
        if (e is not RequestStartBattleEventArgs args || args.BattleSceneIndex != BattleSceneIndex) return;
        if (args.HeroLayout?.GetValueOrDefault(LayoutPosition) != this) return;
        EnemyLayoutData.Clear();
        if (args.MonsterSet is { } set) EnemyLayoutData.AddRange(set.Where(Usable));
        StartBattle(CheckEnemy());
    }

    /// <summary>Looks for a new target when the current one is gone: Left, then Up, then Right; in a dark-door wave the first listed.</summary>
    public bool CheckEnemy()
    {
        if (Enemy is not { } current || current.IsDeath || !IsPresent(current))
        {
            var usable = EnemyLayoutData.Where(Usable).ToList();
            if (Controller?.Mode == BattleModeType.DarkDoorMode) SetEnemy(usable.FirstOrDefault());
            else
                SetEnemy(usable.Find(o => o.LayoutPosition == HeroLayoutPositionType.Left)
                    ?? usable.Find(o => o.LayoutPosition == HeroLayoutPositionType.Up)
                    ?? usable.Find(o => o.LayoutPosition == HeroLayoutPositionType.Right));
        }
        return Enemy is { IsDeath: false } e && IsPresent(e);
    }

    public void SetEnemy(BattleObjectEntity? target)
    {
        if (target != Enemy) CachedSkillID.Clear();
        m_enemy = target is not null && target.BattleSceneIndex == BattleSceneIndex ? target : null;
    }

    /// <summary>The player's chosen target becomes the enemy while it still stands.</summary>
    protected void TakeFireTarget()
    {
        if (SetFireTarget is { IsDeath: false } t && IsPresent(t)) SetEnemy(t);
    }

    /// <summary>Set, alive, an enemy, still shown and no map event.</summary>
    public bool IsAttackableObject(BattleObjectEntity? target) =>
        target is { IsDeath: false, Data.Camp: CampType.Enemy } && IsPresent(target) && target.MapEvent.IsFighter();

    /// <summary>
    /// Starts or stops the base-attack loop with the auto-fire chooser. A hero never has two loops: while its
    /// dark-door routine runs, which attacks itself, only the chooser is started.
    /// </summary>
    public void StartBattle(bool value)
    {
        StopRoutine(m_corExcuteBattle);
        m_corExcuteBattle = null;
        ExcuteBaseAttack = false;
        StartAutoFireSkill(value);
        if (!value || IsDeath)
        {
            DelayPlaySound(false);
            return;
        }
        if (IsDarkDoorBattleRunning) return;
        m_corExcuteBattle = StartRoutine(BaseAttackLoop());
    }

    float AS => this[ObjectAttributeType.AttackSpeed] is > 0 and var s ? s : 1f;

    IEnumerator BaseAttackLoop()
    {
        while (Controller is { Status: BattleStatusType.Battling } run && CheckEnemy() && Enemy is { } e && IsPresent(e) && !IsDeath)
        {
            if (ExcutingHeroSkill)
            {
                yield return Wait.Seconds(0.1f);
                ExcuteBaseAttack = false;
                continue;
            }
            ResetLocalPosition();
            ExcuteBaseAttack = true;
            TakeFireTarget();
            var row = HeroDataRow;
            PlayAnimation(row?.BaseAttackAnimationName ?? "attack", false, AS);
            if (row is not null) DelayPlaySound(true, row.BaseAttackSoundTimePoint / AS, row.BaseAttackSoundKey);
            var animation = row?.BaseAttackAnimationTime ?? 1f;
            var point = row?.BaseAttackDamageTimePoint ?? 0.5f;
            var rest = (animation - point) / AS;
            yield return Wait.Seconds(point / AS);
            if (run.Status != BattleStatusType.Battling || IsDeath)
            {
                ExcuteBaseAttack = false;
                continue;
            }
            if (Enemy is { } target) run.HeroAttackMonster(this, RuntimeAttributeData, target, out _, out _, out _);
            yield return Wait.Seconds(rest);
            ExcuteBaseAttack = false;
            yield return Wait.Seconds(this[ObjectAttributeType.BaseAttackCD] / AS);
            ExcuteBaseAttack = false;
        }
        ExcuteBaseAttack = false;
    }

    public void StartAutoFireSkill(bool value)
    {
        StopRoutine(m_corAutoFireSkill);
        m_corAutoFireSkill = null;
        m_autoFirePass++;
        if (value && !IsDeath) m_corAutoFireSkill = StartRoutine(AutoFireSkill(m_autoFirePass));
    }

    static bool Ready(int heroId, int skillId) => MyGameEntry.MyHero?.HeroSkillIsReady(heroId, skillId) ?? false;

    int m_autoFirePass;

    IEnumerator AutoFireSkill(int pass)
    {
        var cd = MyGameEntry.MyDataTable!.GetParamConfig().AutoFireSkillCD;
        while (!IsDeath)
        {
            var list = MyHero?.AutoFireSkillIDSet ?? [];
            if (list.Count == 0)
            {
                yield return Wait.Seconds(cd);
                continue;
            }
            var passOver = false;
            for (var i = 0; i < list.Count && !passOver; i++)
            {
                while (ExcuteBaseAttack || ExcutingHeroSkill) yield return Wait.Frame;
                list = MyHero?.AutoFireSkillIDSet ?? [];
                if (list.Count == 0) break;
                var c = ChooseAutoFireSkill(list, i, out var fire);
                m_autoFireSkillID = c;
                if (fire && MayAutoFire(c))
                {
                    FireAutoSkill(HeroId, c, BattleSceneIndex, true);
                    // A skill that started stopped this chooser; it starts a new pass when its cast ends.
                    if (pass != m_autoFirePass) yield break;
                }
                if (IsDeath) yield break;
            }
            yield return Wait.Seconds(cd);
        }
    }

    /// <summary>
    /// The skill for position <paramref name="i"/> of the auto-fire list: the ready skill of highest priority not yet
    /// used in this cycle, else the one at the position. <paramref name="fire"/> is false when it is not ready.
    /// </summary>
    public int ChooseAutoFireSkill(IReadOnlyList<int> list, int i, out bool fire)
    {
        var at = Math.Clamp(i, 0, list.Count - 1);
        var c = list[at];
        var used = CachedSkillID;
        if (list.Count <= 1)
        {
            used.Clear();
            fire = Ready(HeroId, c);
            return c;
        }
        // By index, without a predicate: the chooser runs on every pass of every hero.
        for (var k = used.Count - 1; k >= 0; k--)
            if (!Contains(list, used[k])) used.RemoveAt(k);
        if (used.Count >= list.Count) used.Clear();
        var best = int.MinValue;
        for (var k = 0; k < list.Count; k++)
        {
            var id = list[k];
            if (!Ready(HeroId, id) || used.Contains(id)) continue;
            var priority = MyGameEntry.MyHero?.GetHeroSkillDataRow(id)?.Priority ?? 0;
            if (priority > best)
            {
                best = priority;
                c = id;
            }
        }
        fire = Ready(HeroId, c);
        if (!fire) return c;
        if (!used.Contains(c)) used.Add(c);
        else
            for (var k = at; k < list.Count; k++)
                if (!used.Contains(list[k]) && Ready(HeroId, list[k]))
                {
                    c = list[k];
                    used.Add(c);
                    break;
                }
        return c;
    }

    static bool Contains(IReadOnlyList<int> list, int id)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == id) return true;
        return false;
    }

    /// <summary>Whether the chooser may fire the skill now; 2006 waits for a 2007 stack, 2010 for a fallen ally.</summary>
    bool MayAutoFire(int skillId)
    {
        if (ExcutingHeroSkill || ExcuteBaseAttack || IsDeath || Controller is not { Status: BattleStatusType.Battling } run || !IsAttackableObject(Enemy))
            return false;
        return skillId switch
        {
            >= 2001 and <= 2005 or >= 2007 and <= 2009 or >= 2011 and <= 2017 => true,
            2006 => !(CountSkillBuffs(2007) == 0 && MyHero?.ActiveSkillDict.GetValueOrDefault(2007) != 0
                && MyHero?.AutoFireSkillIDSet.Contains(2007) == true),
            2010 => AnyAllyFallen(run),
            _ => false,
        };
    }

    bool AnyAllyFallen(BattleController run)
    {
        foreach (var h in run.HeroDict.Values)
            if (h != this && h.IsDeath) return true;
        return false;
    }

    public void FireAutoSkill(int heroId, int skillID, int battleSceneIndex, bool isAutoFire) =>
        Hub.Raise(this, RequestReadyEnableHeroSkillEventArgs.Create(null, heroId, skillID, battleSceneIndex, isAutoFire));

    /// <summary>The dark-door fight: whenever a target stands, the chooser and one base-attack loop run until it ends.</summary>
    public void StartOrStopHeroDarkDoorBattleLogic(bool value)
    {
        StopRoutine(m_corDarkDoorBattle);
        m_corDarkDoorBattle = null;
        if (value && !IsDeath) m_corDarkDoorBattle = StartRoutine(DarkDoorBattle());
    }

    IEnumerator DarkDoorBattle()
    {
        while (true)
        {
            if (CheckEnemy() && Enemy is not null)
            {
                // The tracked loop gives way: only one loop attacks.
                StopRoutine(m_corExcuteBattle);
                m_corExcuteBattle = null;
                if (!IsAutoFireRunning) StartAutoFireSkill(true);
                yield return BaseAttackLoop();
                // The loop may end without a wait (a dead hero, a run that left Battling); never spin in one frame.
                yield return Wait.Frame;
            }
            else yield return Wait.Seconds(0.1f);
        }
    }

    public void StartWalkToBossMap(bool value, float moveSpeed)
    {
        StopRoutine(m_corMoveToBossMap);
        m_corMoveToBossMap = null;
        if (value) m_corMoveToBossMap = StartRoutine(WalkToBossMap(moveSpeed));
    }

    IEnumerator WalkToBossMap(float speed)
    {
        while (Owner.Rect.LocalPosition.X < 500)
        {
            var p = Owner.Rect.LocalPosition;
            Owner.Rect.LocalPosition = p with { X = p.X + speed * DeltaTime };
            yield return Wait.Frame;
        }
        m_corMoveToBossMap = null;
    }

    public override void OnEnemyDeath(BattleObjectEntity enemy)
    {
        SetEnemy(null);
        CheckEnemy();
    }

    /// <summary>A boss fell: a new target, and before the boss map the party slows for 3 s.</summary>
    public void OnBossDeath(BattleObjectEntity boss)
    {
        SetEnemy(null);
        StartBattle(CheckEnemy());
        if (boss.MapEvent is MapRandomEventType.Boss or MapRandomEventType.FinalBoss && boss.DataRow?.NeedEnterBossMap == true)
        {
            SetAnimationSpeed(0.2f);
            StopRoutine(m_corAnimationSpeed);
            m_corAnimationSpeed = StartRoutine(RestoreSpeed());
        }
    }

    IEnumerator RestoreSpeed()
    {
        yield return Wait.Seconds(3f);
        SetAnimationSpeed(1f);
    }

    public override void OnRetreat()
    {
        base.OnRetreat();
        StartBattle(false);
        StartOrStopHeroDarkDoorBattleLogic(false);
        RecoveHealth(false);
        SetEnemy(null);
        m_autoFireSkillID = 0;
        PlayAnimation("idle", true, 1f);
        m_corAutoFireSkill = null;
    }

    /// <summary>The run has ended: the loops end by themselves as the run left Battling.</summary>
    public override void OnStopMapProcedure()
    {
        base.OnStopMapProcedure();
        RecoveHealth(false);
        SetEnemy(null);
        m_autoFireSkillID = 0;
        m_corAutoFireSkill = null;
    }

    public override void OnExanimation(float time) { }
}
