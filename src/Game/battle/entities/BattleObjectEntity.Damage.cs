using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

// What every object shows and does when it is hit, missed, stunned, killed or hidden, the dark-door walk and the
// delayed battle sounds. The base changes no HP: each kind's ApplyDamage calls it for the looks, then decides.
public partial class BattleObjectEntity
{
    const float FlashSeconds = 0.5f, DeathFadeSeconds = 0.5f, WalkFadeSeconds = 0.2f;

    /// <summary>The lowest alpha of a struck figure's flash.</summary>
    const float FlashFloor = 0.5f;

    /// <summary>Where the bomb stops and where the door stands, in the local x of an enemy anchor.</summary>
    public const float BombStopX = -900f, DarkDoorX = -1000f;

    public const string BombSound = "Assets/GameMain/Sound/MonsterBattleSound/Bomb.mp3";

    TimedRoutine? m_corExcuteDamageEffect, m_corExcuteDeathEffect, m_corDelaySound;
    protected TimedRoutine? m_corDarkDoor;
    protected TimedRoutine? m_corExcuteExanimation;

    /// <summary>The stun marker is up.</summary>
    public bool ExanimationEffect { get; private set; }

    /// <summary>The stars this object wears while stunned; held here, not by the effect anchor, which may be emptied first.</summary>
    public ExanimationItem? StunStars { get; set; }

    bool ShowsHits => CurrentHp > 0 && Controller is { Status: BattleStatusType.Battling };

    public virtual void ApplyDamage(int damageValue, bool crit, bool isImmunity, bool showEffect)
    {
        if (!showEffect || !ShowsHits) return;
        ShowDamageEffect(true);
        BattleEffectHooks.ShowDamage(this, damageValue, crit, isImmunity);
    }

    public void ShowDamageEffect(bool value)
    {
        StopRoutine(m_corExcuteDamageEffect);
        m_corExcuteDamageEffect = null;
        if (CurrentHp > 0) Alpha = 1f;
        if (value && Owner.ActiveInHierarchy) m_corExcuteDamageEffect = StartRoutine(DamageFlash());
    }

    IEnumerator DamageFlash()
    {
        var timer = FlashSeconds;
        while (timer > 0 && CurrentHp >= 1)
        {
            var t = (float)Now;
            // The struck figure dims and comes back; it never all but vanishes, as a party struck all fight long
            // would otherwise flicker.
            Alpha = FlashFloor + (1f - FlashFloor) * Math.Clamp((MathF.Sin(20f * t) + 1f) / 2f, 0f, 1f);
            yield return Wait.Frame;
            timer -= DeltaTime;
        }
        if (CurrentHp >= 1) Alpha = 1f;
        m_corExcuteDamageEffect = null;
    }

    public virtual void OnMiss() => BattleEffectHooks.ShowMiss(this);

    /// <summary>HP reached 0: the walk stops and the effects go; each kind starts its fade when it means to.</summary>
    public virtual void OnSelfDeath()
    {
        if (Controller?.Mode == BattleModeType.DarkDoorMode) StartOrStopDarkDoorBattle(false);
        RemoveAllEffectChild();
    }

    public void ShowDeathEffect(bool value)
    {
        StopRoutine(m_corExcuteDeathEffect);
        m_corExcuteDeathEffect = null;
        if (CurrentHp > 0 && !value) Alpha = 1f;
        if (value && Owner.ActiveInHierarchy) m_corExcuteDeathEffect = StartRoutine(DeathFade());
    }

    IEnumerator DeathFade()
    {
        if (Camp == CampType.Enemy)
        {
            Controller?.OnMapEventObjectDeath(this);
            HideShield();
        }
        var start = Now;
        var from = Alpha;
        float p;
        while ((p = (float)((Now - start) / DeathFadeSeconds)) < 1f)
        {
            Alpha = from * (1f - Math.Clamp(p, 0f, 1f));
            yield return Wait.Frame;
        }
        Alpha = 0f;
        m_corExcuteDeathEffect = null;
        if (Camp == CampType.Enemy)
        {
            var run = Controller;
            run?.OnMapEventObjectDeathHide(this);
            if (MapEvent == MapRandomEventType.FinalBoss) Hub.Raise(this, FirstKillGodEventArgs.Create(null, BattleSceneIndex));
            else if (MapEvent == MapRandomEventType.DarkHero) Hub.Raise(this, FirstKillBlackAngelEventArgs.Create(null));
            if (MapEvent.IsFighter() && run is not null)
                Hub.Raise(this, MonsterDeathEventArgs.Create(null, run.WorldMap, run.EndlessMap, run.Mode, TargetValue, BattleSceneIndex));
        }
        else if (Camp == CampType.Hero && this is HeroEntity hero) Controller?.OnHeroDeathHide(hero);
    }

    /// <summary>Dark-door enemies drop the dead hero; only in that mode does a hero's death stop their walk.</summary>
    public virtual void OnEnemyDeath(BattleObjectEntity enemy)
    {
        if (Controller?.Mode == BattleModeType.DarkDoorMode) StartOrStopDarkDoorBattle(false);
    }

    /// <summary>A stun request; each kind decides whether it can be stunned.</summary>
    public virtual void OnExanimation(float time) { }

    public virtual void OnStartExanimation(float time)
    {
        if (Controller?.Mode == BattleModeType.DarkDoorMode)
        {
            StartOrStopDarkDoorBattle(false);
            return;
        }
        if (ExanimationEffect) BattleEffectHooks.ShowStun(this, false);
        ExanimationEffect = true;
        BattleEffectHooks.ShowStun(this, true);
    }

    public virtual void OnEndExanimation()
    {
        if (Controller?.Mode == BattleModeType.DarkDoorMode)
        {
            StartOrStopDarkDoorBattle(true);
            return;
        }
        if (!ExanimationEffect) return;
        ExanimationEffect = false;
        BattleEffectHooks.ShowStun(this, false);
    }

    public virtual void OnRetreat() => StartOrStopDarkDoorBattle(false);

    public virtual void OnStopMapProcedure() => StartOrStopDarkDoorBattle(false);

    /// <summary>Cancels the pending delayed sound; with true, plays the sound after the delay if the scene is focused then.</summary>
    public void DelayPlaySound(bool value, float delayTime = 0f, string sound = "")
    {
        StopRoutine(m_corDelaySound);
        m_corDelaySound = null;
        if (value && Owner.ActiveInHierarchy) m_corDelaySound = StartRoutine(DelaySound(delayTime, sound));
    }

    IEnumerator DelaySound(float delay, string sound)
    {
        yield return Wait.Seconds(delay);
        m_corDelaySound = null;
        if (MyGameEntry.MyBattle?.FocusId == BattleSceneIndex && !string.IsNullOrEmpty(sound)) PlaySceneSound(sound);
    }

    /// <summary>Plays at once in the scene's sound group, focused or not.</summary>
    protected void PlaySceneSound(string path) => BattleSounds.Play(BattleSceneIndex, path);

    /// <summary>Every effect under the effect and glow anchors goes back to the pools' holder.</summary>
    public void RemoveAllEffectChild()
    {
        var holder = MyGameEntry.MyItemObjectPool?.SetParent;
        foreach (var anchor in (ReadOnlySpan<SceneObject?>)[EffectParent, GlowParent])
            if (anchor is { Children.Count: > 0 })
                foreach (var child in anchor.Children.ToList()) child.SetParent(holder, false);
    }

    /// <summary>The dark-door walk on or off; off leaves an enemy idling on the spot.</summary>
    public void StartOrStopDarkDoorBattle(bool value)
    {
        if (Controller is not { Mode: BattleModeType.DarkDoorMode }) return;
        StopRoutine(m_corDarkDoor);
        m_corDarkDoor = null;
        if (!Owner.ActiveInHierarchy) return;
        if (value) m_corDarkDoor = StartRoutine(DarkDoorWalk());
        else if (Camp == CampType.Enemy && MyGameEntry.MyDataTable?.GetMonsterDataRow(TargetValue) is { IdleAnimationName.Length: > 0 } row)
        {
            SetAnimationSpeed(1f);
            PlayAnimation(row.IdleAnimationName, true);
        }
    }

    /// <summary>The walk speed of a dark-door enemy: the origin speed grown per loop, within its origin and its maximum.</summary>
    public static float DarkDoorSpeed(DRDarkDoorMap row, int loopCount, out float power)
    {
        power = MathF.Pow(row.MonsterMoveSpeedUpgradeRate, loopCount);
        var speed = row.OriginMonsterMoveSpeed * power;
        return speed < row.OriginMonsterMoveSpeed ? row.OriginMonsterMoveSpeed : MathF.Min(speed, row.MaxMonsterMoveSpeed);
    }

    IEnumerator DarkDoorWalk()
    {
        var run = Controller!;
        if (MyGameEntry.MyMap?.GetDarkDoorMapDataRow(run.DarkDoorMap) is not { } door) yield break;
        var speed = DarkDoorSpeed(door, run.LoopCount, out var power);
        var x = -(float)(Now - (Data?.RequestSpawnTime ?? Now)) * speed;
        SetX(x);
        var row = MyGameEntry.MyDataTable?.GetMonsterDataRow(TargetValue);
        if (row is { WalkAnimationName.Length: > 0 })
        {
            SetAnimationSpeed(speed / door.OriginMonsterMoveSpeed);
            PlayAnimation(row.WalkAnimationName, true);
        }
        var fadeStart = Now;
        var p = 0f;
        void FadeIn()
        {
            if (p >= 1f && Alpha >= 1f) return;
            p = (float)((Now - fadeStart) / WalkFadeSeconds);
            Alpha = Math.Clamp(p, 0f, 1f);
        }
        if (MapEvent == MapRandomEventType.BiologicalBomb)
        {
            while (x > BombStopX)
            {
                x -= DeltaTime * speed;
                SetX(x);
                FadeIn();
                yield return Wait.Frame;
            }
            SetX(BombStopX);
            if (row is not null)
            {
                SetAnimationSpeed(1f);
                PlayAnimation(row.BaseAttackAnimationName, true);
            }
            yield return Wait.Seconds((row?.AttackTimePoint ?? 0f) / power);
            BattleEffectHooks.ShowBomb(this);
            Hub.Raise(this, SkeletonBombExplodeEventArgs.Create(null, BattleSceneIndex));
            PlaySceneSound(BombSound);
            var rest = ((row?.AttackAnimationTime ?? 0f) - (row?.AttackTimePoint ?? 0f)) / power;
            if (rest > 0) yield return Wait.Seconds(rest);
        }
        else
        {
            while (x > DarkDoorX)
            {
                x -= DeltaTime * speed;
                SetX(x);
                FadeIn();
                yield return Wait.Frame;
            }
            var outStart = Now;
            while (true)
            {
                x -= DeltaTime * speed;
                SetX(x);
                var q = (float)((Now - outStart) / WalkFadeSeconds);
                Alpha = q < 0 ? 1f : 1f - Math.Clamp(q, 0f, 1f);
                if (q >= 1f) break;
                yield return Wait.Frame;
            }
        }
        m_corDarkDoor = null;
        run.OnMapEventObjectDeath(this);
        run.OnMapEventObjectDeathHide(this);
        Hub.Raise(this, MonsterThroughTheDarkDoorEventArgs.Create(null, run.BattleSceneIndex, this));
    }

    void SetX(float x) => Owner.Rect.LocalPosition = new Vector2(x, 0);

    /// <summary>The local x of the object on its anchor; the dark-door walk moves it.</summary>
    public float LocalX => Owner.Rect.LocalPosition.X;

    void OnRecoveHpEffect(object? sender, EventMessage e)
    {
        if (e is RequestShowRecoveHpValueEffectEventArgs args && args.Target == this) BattleEffectHooks.ShowRecover(this, args.RecoveHpValue, true);
    }

    void OnRecoveMpEffect(object? sender, EventMessage e)
    {
        if (e is RequestShowRecoveMpValueEffectEventArgs args && args.Target == this) BattleEffectHooks.ShowRecover(this, args.RecoveHpValue, false);
    }

    void OnAssassinateEffect(object? sender, EventMessage e)
    {
        if (e is RequestShowAssassinateEffectEventArgs args && args.Target == this) BattleEffectHooks.ShowAssassinate(this);
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        m_hub.Clear();
        m_corDarkDoor = null;
        if (isShutdown)
        {
            base.OnHide(isShutdown, userData);
            return;
        }
        if (MySkeleton is { } skeleton && MyGameEntry.MyItemObjectPool is { } pools)
        {
            skeleton.Owner.SetParent(pools.SetParent, false);
            pools.Unspawn(skeleton);
        }
        MySkeleton = null;
        SKG = null;
        m_cgp = null;
        HideShield();
        RemoveAllEffectChild();
        base.OnHide(isShutdown, userData);
        OnEndExanimation();
    }
}
