using System.Collections;
using Engine;

namespace GameCore;

// A hero's health: HP, MP and shield, damage through the shield, immunity, death and revival, regeneration, the
// passives 1001 and 1005, map-event rewards, the bomb's blast, and its bars, cursor and force bullets.
public partial class HeroEntity
{
    public const int ShieldPassive = 1001, ManaToHealthPassive = 1005;

    TimedRoutine? m_corRecove, m_corImmune, m_cor1005;
    SKillBuffData? m_sbdImmune;
    /// <summary>The immunity sprite while it shows.</summary>
    public CommonSpriteItem? ImmnneItem { get; private set; }

    /// <summary>Every hit counts 0 while this is on.</summary>
    public bool Immune { get; private set; }

    static HeroComponent? HeroService => MyGameEntry.MyHero;

    public int AddHp(float percent) => AddHp((int)(TotalHp * percent));

    /// <summary>Adds HP within 0 and the total; the HP gained. The change is told for the sum and again when clamped.</summary>
    public int AddHp(int value)
    {
        var old = CurrentHp;
        CurrentHp = old + value;
        CurrentHp = Math.Clamp(CurrentHp, 0, Math.Max(0, TotalHp));
        UpdateHeroHealthData();
        return CurrentHp - old;
    }

    public int AddMp(float percent)
    {
        var old = CurrentMp;
        AddMp((int)(TotalMp * percent));
        return CurrentMp - old;
    }

    public void AddMp(int value)
    {
        CurrentMp += value;
        CurrentMp = Math.Clamp(CurrentMp, 0, Math.Max(0, TotalMp));
        UpdateHeroHealthData();
    }

    public void AddShield(float percent)
    {
        CurrentShield = Math.Clamp(CurrentShield + (int)(TotalShield * percent), 0, Math.Max(0, TotalShield));
        UpdateHeroHealthData();
    }

    /// <summary>Passive 1001 turns a share of HP into shield; 1005 starts its mana-to-health routine.</summary>
    void ApplyPassives()
    {
        StopRoutine(m_cor1005);
        m_cor1005 = null;
        if (MyHero is null) return;
        foreach (var (skillId, level) in MyHero.UnactiveSkillDict.OrderBy(p => p.Key))
        {
            if (level <= 0) continue;
            var v = GetSkillValue(skillId, 0, level);
            if (skillId == ShieldPassive) FixedAttribute[ObjectAttributeType.Shield] = v * FixedAttribute.GetValueOrDefault(ObjectAttributeType.HpValue);
            else if (skillId == ManaToHealthPassive) m_cor1005 = StartRoutine(ManaToHealth(v));
        }
        UpdateRuntimeAttributeData();
    }

    /// <summary>Once a second while alive: a share of MP, by the MP fraction's curve, heals every other living hero.</summary>
    IEnumerator ManaToHealth(float v)
    {
        while (true)
        {
            if (!IsDeath && TotalMp > 0 && HeroService is { } heroes)
            {
                var n = (int)(heroes.HeroSkillCurve1005.Evaluate(CurrentMp / (float)TotalMp) * v * CurrentMp);
                if (n >= 0)
                {
                    CurrentMp -= n;
                    UpdateHeroHealthData();
                    if (Controller is { } run)
                        foreach (var hero in run.HeroDict.Values.ToList())
                            if (hero != this && !hero.IsDeath) hero.AddHp(n);
                }
            }
            yield return Wait.Seconds(1f);
        }
    }

    public override void ApplyDamage(int damageValue, bool crit, bool isImmunity, bool showEffect)
    {
        if (Data is null || Controller is not { Status: BattleStatusType.Battling } run) return;
        var d = Immune ? 0 : damageValue;
        base.ApplyDamage(d, crit, isImmunity, showEffect);
        if (CurrentHp > 0)
        {
            var r = d;
            if (CurrentShield > 0)
            {
                var old = CurrentShield;
                CurrentShield = old - d;
                DOnShieldValueChanged?.Invoke(old, old - d, TotalShield);
                if (CurrentShield > 0)
                {
                    UpdateHeroHealthData();
                    return;
                }
                r = d > old ? d - old : 0;
            }
            CurrentShield = 0;
            CurrentHp -= r;
            if (CurrentHp <= 0)
            {
                CurrentHp = 0;
                run.OnHeroDeath(this);
                OnSelfDeath();
            }
        }
        UpdateHeroHealthData();
    }

    public override void OnSelfDeath()
    {
        base.OnSelfDeath();
        ExcutingHeroSkill = false;
        StartBattle(false);
        StartOrStopHeroDarkDoorBattleLogic(false);
        ShowDeathEffect(true);
        Shown(m_hpBar, false);
        Shown(m_mpBar, false);
        Shown(m_goCursor, false);
        Shown(m_goShadow, false);
        CursorShown = false;
        RecoveHealth(false);
        UpdateForceBulletEffectStatus();
    }

    /// <summary>
    /// Back from death with shares of HP and MP. Inside a dark-door wave the wave's own routine keeps attacking, so
    /// only the chooser starts again and the hero never gets a second loop.
    /// </summary>
    public void Relive(float recoveHpPercent, float recoveMpPercent)
    {
        Immune = false;
        ExcutingHeroSkill = false;
        ResetLocalPosition();
        ShowDeathEffect(false);
        Alpha = 1f;
        Shown(m_goShadow, true);
        AddHp(recoveHpPercent);
        AddMp(recoveMpPercent);
        Shown(m_hpBar, true);
        Shown(m_mpBar, true);
        BattleEffectHooks.ShowRelive(this);
        if (Controller?.Status == BattleStatusType.Battling) StartBattle(true);
        RecoveHealth(true);
        UpdateForceBulletEffectStatus();
        Hub.Raise(this, FirstReliveEventArgs.Create(null));
        Hub.Raise(this, RequestUpdateSetFireButtonStatusEventArgs.Create(null, BattleSceneIndex));
    }

    /// <summary>Immunity for a time, shown as a buff record of the skill and a sprite; a new one replaces a running one.</summary>
    public void StartImmune(bool value, int skillId, int skillLevel, float time, string? atlas)
    {
        if (m_corImmune is { IsRunning: true } || m_sbdImmune is not null)
        {
            StopRoutine(m_corImmune);
            m_corImmune = null;
            Immune = false;
            UnspawnImmnneItem();
            if (m_sbdImmune is { } old) RemoveSkillBuff(old);
            m_sbdImmune = null;
        }
        if (!value) return;
        var buff = new SKillBuffData { OwnerId = HeroId, SkillId = skillId, SKillLevel = skillLevel, ActiveTime = time };
        m_sbdImmune = buff;
        OnEnableSkillBuffStart(buff);
        m_corImmune = StartRoutine(ImmuneCountdown(buff, time, atlas));
    }

    IEnumerator ImmuneCountdown(SKillBuffData buff, float time, string? atlas)
    {
        Immune = true;
        ImmnneItem = BattleEffectHooks.ShowImmune(this, atlas);
        var left = time;
        while (left > 0)
        {
            yield return Wait.Frame;
            left -= DeltaTime;
        }
        UnspawnImmnneItem();
        Immune = false;
        RemoveSkillBuff(buff);
        if (m_sbdImmune == buff) m_sbdImmune = null;
        m_corImmune = null;
    }

    public void UnspawnImmnneItem()
    {
        if (ImmnneItem is not { } item) return;
        ImmnneItem = null;
        BattleEffectHooks.HideImmune(this, item);
    }

    /// <summary>HP and MP regained once a second at the battle rate while the hero has a target, else the normal rate.</summary>
    public void RecoveHealth(bool value)
    {
        StopRoutine(m_corRecove);
        m_corRecove = null;
        if (value) m_corRecove = StartRoutine(Regenerate());
    }

    IEnumerator Regenerate()
    {
        var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        var (battleRate, normalRate) = (config.HeroBattleRecoverRate, config.HeroRecoverRate);
        while (!IsDeath)
        {
            yield return Wait.Seconds(1f);
            if (IsDeath) break;
            var rate = Enemy is not null ? battleRate : normalRate;
            AddHp((int)(this[ObjectAttributeType.HpRecover] * rate));
            AddMp((int)(this[ObjectAttributeType.MpRecover] * rate));
        }
        m_corRecove = null;
    }

    /// <summary>A campsite heals HP past the total; the next clamping change brings it back.</summary>
    public virtual void OnRewardMapCampsiteEvent(int rewardValue)
    {
        CurrentHp += rewardValue;
        UpdateHeroHealthData();
    }

    public virtual void OnRewardMapSpringWaterEvent(int rewardValue)
    {
        CurrentMp += rewardValue;
        UpdateHeroHealthData();
    }

    public virtual void OnRewardMapPitfallEvent(int rewardValue) => ApplyDamage(rewardValue, false, false, true);

    void OnSkeletonBombExplode()
    {
        if (Controller?.Status != BattleStatusType.Battling || IsDeath) return;
        var share = MyGameEntry.MyDataTable!.GetParamConfig().SkeletonBombDamagePercent;
        ApplyDamage((int)(share * TotalHp), false, true, true);
    }

    /// <summary>The bars, and the head-up display when this hero is the scene's selected one.</summary>
    public void UpdateHeroHealthData()
    {
        if (Controller is { } run && run.CurrentHeroLayout == LayoutPosition && Data?.InfoPanel is { } panel)
        {
            // Both bars move; the one text shows the shield while there is one, else the health.
            var shielded = CurrentShield > 0;
            panel.SetHeroShieldValue(HeroId, CurrentShield, TotalHp, showText: shielded);
            panel.SetHeroHpValue(HeroId, CurrentHp, TotalHp, showText: !shielded);
            panel.SetHeroMpValueChanged(CurrentMp, TotalMp);
        }
        HpFill = TotalHp > 0 ? CurrentHp / (float)TotalHp : 0f;
        MpFill = TotalMp > 0 ? CurrentMp / (float)TotalMp : 0f;
        if (m_imgHp is not null) m_imgHp.FillAmount = HpFill;
        if (m_imgMp is not null) m_imgMp.FillAmount = MpFill;
    }

    public void UpdateCursorStatus()
    {
        CursorShown = Controller?.CurrentHeroLayout == LayoutPosition && !IsDeath;
        Shown(m_goCursor, CursorShown);
        UpdateHeroHealthData();
    }

    void OnClickedHeroEntityButton(object _)
    {
        if (IsDeath) return;
        Controller?.OnSelectHero(LayoutPosition, this);
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    public void UpdateForceBulletEffectStatus()
    {
        var n = MyGameEntry.MyCartridgeBag?.GetEnabledForceBulletCount(HeroId) ?? 0;
        var shown = n > 0 && !IsDeath;
        foreach (var skg in new[] { m_forceBulletBack, m_forceBulletForward })
        {
            if (skg is null) continue;
            skg.Owner.SetActive(shown);
            if (!shown || !skg.IsValid) continue;
            var name = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (skg.HasAnimation(name)) skg.SetAnimation(0, name, true);
            skg.TimeScale = GameRandom.Range(0.95f, 1f);
        }
    }
}
