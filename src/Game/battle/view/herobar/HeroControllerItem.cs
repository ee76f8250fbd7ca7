/*
 * Keeps a pooled panel in step with the hero at one slot of a battle. OnSpawn wires the widgets
 * and subscribes to game-wide events; SetData then binds controller, hero and slot, fills the
 * widgets and hooks the entity's own notices. From there HP, MP and buff changes arrive straight
 * from the entity, while entering or leaving a map, rewards and skill changes arrive through the
 * hub. OnUnspawn undoes it all and returns the skill buttons and buff icons to their pools. The
 * entity is looked up by slot at each use, but the one actually hooked is remembered, so that the
 * right one is unhooked.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// One hero's panel on the hero bar of the focused battle scene: name, HP, MP and experience, the death mask, the
/// selection cursor, one icon per buff the hero's entity carries and one button per castable active skill, with
/// the attributes and force-bullet buttons. The battle window builds one per occupied slot; the panel follows its
/// hero's entity through the entity's change notices.
/// </summary>
public partial class HeroControllerItem : Behaviour, IPooledItem
{
    UIEventListener m_uelSelect = null!;
    SceneObject m_goSelectCursor = null!;
    Text m_txtName = null!;
    BarSkin m_imgHp = null!, m_imgMp = null!, m_imgExp = null!;
    SceneObject m_tfBuffStatusParent = null!;
    SceneObject m_tfHeroSkillButtonParent = null!;
    Button m_btnAttribute = null!, m_btnForceBullet = null!;
    SceneObject m_goMaskDeathPanel = null!;
    Text m_txtExp = null!;
    /// <summary>
    /// Outlives a trip through the pool, since the widgets and their listeners do too.
    /// </summary>
    bool m_wired;

    public Dictionary<int, HeroSkillButtonItem> HeroSkillButtonSet { get; } = new();
    public List<BuffStatusIconItem> AllBuffStatusSet { get; } = new();
    public BattleUIForm? Battle { get; private set; }
    public BattleController? Controller { get; private set; }
    public int BattleSceneIndex { get; private set; }
    public int HeroId { get; private set; }
    public DRHero? HeroDataRow { get; private set; }
    /// <summary>The hero's slot in the scene.</summary>
    public HeroLayoutPositionType LayoutPosition { get; private set; }
    public bool IsRegisted { get; private set; }

    readonly HubSubscriptions m_hub = new();
    /// <summary>
    /// The entity whose events are hooked. Entity may give another hero, or none, once the
    /// controller or slot has changed, so unhooking goes by this field.
    /// </summary>
    HeroEntity? m_registered;

    public float HpFill => m_imgHp.Value;
    public float MpFill => m_imgMp.Value;
    public string ExpText => m_txtExp.Value;
    public bool DeathMaskShown => m_goMaskDeathPanel.ActiveSelf;
    public bool CursorShown => m_goSelectCursor.ActiveSelf;

    static HeroComponent Heroes => MyGameEntry.MyHero!;
    static ItemObjectPoolComponent Pools => MyGameEntry.MyItemObjectPool!;

    /// <summary>
    /// Null while the panel has no controller or the slot holds no entity; callers must allow for
    /// both.
    /// </summary>
    HeroEntity? Entity => Controller?.HeroDict.GetValueOrDefault(LayoutPosition);

    /// <summary>Wires the widgets once per panel object.</summary>
    void Wire()
    {
        // OnSpawn and SetData both come here. A second pass would add the button listeners again,
        // and one click would then open its form twice.
        if (m_wired) return;
        m_wired = true;
        m_uelSelect.DOnPointerClick = (_, _, _) => OnClickedBackGroundSelectButton();
        m_btnAttribute.OnClick.AddListener(OnClickedAttributeButton);
        m_btnForceBullet.OnClick.AddListener(OnClickedForceBulletButton);
        Label(m_btnAttribute, "Attribute");
        Label(m_btnForceBullet, "ForceBullet");
    }

    static void Label(Button b, string key)
    {
        if (b.Owner.Find("Text")?.GetBehaviour<Text>() is { } t) t.Value = GameText.Raw(key);
    }

    public void OnSpawn()
    {
        Wire();
        IsRegisted = false;
        m_hub.On(HeroEnterBattleMapSuccessEventArgs.EventId, OnHeroEnterBattleMapSuccessEvent);
        m_hub.On(ExitBattleMapEventArgs.EventId, OnExitBattleMapEvent);
        m_hub.On(ClaimMapRewardSuccessEventArgs.EventId, OnClaimMapRewardSuccessEvent);
        m_hub.On(UpgradeHeroSkillLevelSuccessEventArgs.EventId, OnUpgradeHeroSkillLevelSuccessEvent);
        m_hub.On(ResetHeroSkillDataSuccessEventArgs.EventId, OnResetHeroSkillDataSuccessEvent);
    }

    public void OnUnspawn()
    {
        // Notices are cut off first, so that none arrives while the buttons and icons are being
        // handed back.
        m_hub.Clear();
        Unhook();
        ClearHeroSkillButtonItem();
        ClearBuffStatusItem();
    }

    /// <summary>Lets go of the run and the hero entity the panel follows.</summary>
    void Unhook()
    {
        // Controller stays set after this, so a later call may remove the handler again; removing
        // one that is not there does nothing.
        if (Controller is not null) Controller.DOnHeroLayoutPositionValueChanged -= UpdateCursorStatus;
        if (m_registered is { } hero && IsRegisted)
        {
            hero.DOnHpValueChanged -= OnHeroHpValueChanged;
            hero.DOnMpValueChanged -= OnHeroMpValueChanged;
            hero.DOnSkillBuffStart -= OnHeroSkillBuffStart;
            hero.DOnSkillBuffEnd -= OnHeroSkillBuffEnd;
        }
        m_registered = null;
        IsRegisted = false;
    }

    public void Release(bool isShutdown) { }

    /// <summary>Binds the panel to a hero at a slot; bound again (the same party on a new run), it follows the new run alone.</summary>
    public void SetData(BattleUIForm? battleUIForm, BattleController controller, int battleSceneIndex, int heroId, HeroLayoutPositionType layout)
    {
        Wire();
        // Must come before the fields are overwritten, because Unhook needs the old Controller to
        // leave its event.
        Unhook();
        (Battle, Controller, BattleSceneIndex, HeroId, LayoutPosition) = (battleUIForm, controller, battleSceneIndex, heroId, layout);
        // The row has to be in place before the name and the skill buttons are filled, as both
        // read it.
        HeroDataRow = Heroes.GetHeroDataRow(heroId);
        InitUIData();
        InitHeroHealthData();
        UpdateSkillButtonData();
        UpdateHeroBuffStatusItem();
        RegisteHeroDataChangeEvent();
        UpdateFunctionButton();
        controller.DOnHeroLayoutPositionValueChanged += UpdateCursorStatus;
    }

    public void InitUIData()
    {
        m_txtName.Value = HeroDataRow is null ? "" : MyGameEntry.Localization?.GetRawString(HeroDataRow.Name) ?? HeroDataRow.Name;
        m_goSelectCursor.SetActive(Controller?.CurrentHeroLayout == LayoutPosition);
    }

    public void InitHeroHealthData()
    {
        // Full bars and no death mask are what a slot without an entity shows; a live entity's
        // values then replace them.
        m_imgHp.Value = 1;
        m_imgMp.Value = 1;
        m_goMaskDeathPanel.SetActive(false);
        if (Entity is { } hero)
        {
            UpdateHeroHealthData(hero);
            m_goMaskDeathPanel.SetActive(hero.IsDeath);
        }
        // Experience comes from the hero's record, not the entity, so it is filled in even with no
        // entity. With 50 of 200 the fill is 0.25 and the text gets 25. A requirement of zero or
        // less counts as full, a missing record as zero experience, and the clamp holds any
        // surplus at 100. No entity notice moves this bar; it changes only when this method runs.
        var need = Heroes.GetHeroUpgradeExp(HeroId);
        var fill = Math.Clamp(need > 0 ? (Heroes[HeroId]?.Exp ?? 0) / (float)need : 1f, 0f, 1f);
        m_imgExp.Value = fill;
        var text = MyGameEntry.Localization?.GetRawString("Exp {0}%") ?? "Exp {0}%";
        m_txtExp.Value = string.Format(NumberText.Culture, text, NumberText.Plain(ExtendTool.GetKeepFloat(fill * 100f, 1)));
    }

    public void UpdateHeroHealthData(HeroEntity hero)
    {
        m_imgHp.Value = hero.TotalHp > 0 ? hero.CurrentHp / (float)hero.TotalHp : 0f;
        m_imgMp.Value = hero.TotalMp > 0 ? hero.CurrentMp / (float)hero.TotalMp : 0f;
    }

    /// <summary>One button per active skill the hero has unlocked and learnt, in the hero row's order.</summary>
    public void UpdateSkillButtonData()
    {
        // Skills that pass every test, without repeats. If the row lists 11, 12, 12, 13 and 13 has
        // a learnt level of 0, the result is 11, 12. A missing row or record leaves it empty,
        // which clears the buttons below.
        var wanted = new List<int>();
        if (HeroDataRow is not null && Heroes[HeroId] is { } record)
            foreach (var skillId in HeroDataRow.SkillSet)
                if (Heroes.GetHeroSkillDataRow(skillId) is { } row && record.Level >= row.DeblockLevel && row.Launch == SkillLaunchType.Active
                    && record.ActiveSkillDict.GetValueOrDefault(skillId) > 0 && !wanted.Contains(skillId))
                    wanted.Add(skillId);
        // The same buttons are bound again where they stand: taken down and put up, each would be painted afresh.
        if (wanted.Count > 0 && wanted.SequenceEqual(HeroSkillButtonSet.Keys))
        {
            // The set was filled in the order of the earlier list, so its keys can be compared as
            // a sequence. Running the button's pool hooks by hand ends its old binding before
            // SetData makes the new one, without it leaving the row.
            foreach (var (skillId, button) in HeroSkillButtonSet)
            {
                button.OnUnspawn();
                button.OnSpawn();
                button.SetData(HeroId, skillId, BattleSceneIndex, Controller, LayoutPosition);
            }
            return;
        }
        ClearHeroSkillButtonItem();
        foreach (var skillId in wanted)
        {
            // A skill whose button could not be had is left out of the set, so the next call finds
            // a difference and tries again.
            if (Pools.CreateHeroSkillButtonItem() is not { } button) continue;
            Park(button.Owner, m_tfHeroSkillButtonParent);
            button.SetData(HeroId, skillId, BattleSceneIndex, Controller, LayoutPosition);
            HeroSkillButtonSet[skillId] = button;
        }
    }

    /// <summary>The row is rebuilt from the entity's list, so a buff that replaced one of its skill leaves one icon.</summary>
    public void UpdateHeroBuffStatusItem()
    {
        // Cleared before the entity is tested, so a slot that has lost its entity keeps no old
        // icons.
        ClearBuffStatusItem();
        if (Entity is not { } hero) return;
        foreach (var buff in hero.SkillBuffSet)
        {
            if (Pools.CreateBuffStatusIconItem() is not { } icon) continue;
            Park(icon.Owner, m_tfBuffStatusParent);
            icon.SetData(hero, buff);
            AllBuffStatusSet.Add(icon);
        }
    }

    static void Park(SceneObject item, SceneObject parent)
    {
        item.SetParent(parent, keepWorld: false);
        // Places the item after those already there, so the row follows the order of the calls.
        // The resets below remove any offset or scale left from its former parent.
        item.SetAsLastSibling();
        item.Rect.LocalPosition = System.Numerics.Vector2.Zero;
        item.Rect.LocalScale = System.Numerics.Vector2.One;
    }

    public void ClearHeroSkillButtonItem()
    {
        foreach (var button in HeroSkillButtonSet.Values)
        {
            // Moved under the pool's parent first; otherwise the idle button would still be a
            // child of this row.
            button.Owner.SetParent(Pools.SetParent, keepWorld: false);
            Pools.Unspawn(button);
        }
        HeroSkillButtonSet.Clear();
    }

    public void ClearBuffStatusItem()
    {
        foreach (var icon in AllBuffStatusSet)
        {
            icon.Owner.SetParent(Pools.SetParent, keepWorld: false);
            Pools.Unspawn(icon);
        }
        // Emptied only after the loop, as a list must not change while it is enumerated.
        AllBuffStatusSet.Clear();
    }

    public void RegisteHeroDataChangeEvent()
    {
        // Does nothing if a hero is already hooked or the slot is still empty. In the second case
        // the event for entering the map calls it again.
        if (Entity is not { } hero || IsRegisted) return;
        IsRegisted = true;
        m_registered = hero;
        hero.DOnHpValueChanged += OnHeroHpValueChanged;
        hero.DOnMpValueChanged += OnHeroMpValueChanged;
        hero.DOnSkillBuffStart += OnHeroSkillBuffStart;
        hero.DOnSkillBuffEnd += OnHeroSkillBuffEnd;
    }

    void OnHeroHpValueChanged(int oldHp, int newHp, int totalHp)
    {
        // The cast keeps the fraction: 30 of 120 gives 0.25, where integer division would give 0.
        // The mask follows every change, so it lifts again when HP rises above zero.
        m_imgHp.Value = totalHp > 0 ? newHp / (float)totalHp : 0f;
        m_goMaskDeathPanel.SetActive(newHp <= 0);
    }

    void OnHeroMpValueChanged(int oldMp, int newMp, int totalMp) => m_imgMp.Value = totalMp > 0 ? newMp / (float)totalMp : 0f;

    void OnHeroSkillBuffStart(BattleObjectEntity heroEntity, SKillBuffData buffData) => UpdateHeroBuffStatusItem();

    void OnHeroSkillBuffEnd(BattleObjectEntity heroEntity, SKillBuffData buffData)
    {
        // The icon must be found before it is unspawned, because OnUnspawn clears its BuffData.
        // Only this icon goes, whereas a starting buff rebuilds the row.
        var icon = AllBuffStatusSet.Find(i => i.BuffData == buffData);
        if (icon is null) return;
        icon.Owner.SetParent(Pools.SetParent, keepWorld: false);
        Pools.Unspawn(icon);
        AllBuffStatusSet.Remove(icon);
    }

    /// <summary>
    /// The controller passes the newly chosen slot, and the panel compares it with its own, so the
    /// same notice shows one cursor and hides another.
    /// </summary>
    public void UpdateCursorStatus(HeroLayoutPositionType layout) => m_goSelectCursor.SetActive(layout == LayoutPosition);

    public void UpdateFunctionButton()
    {
        // Comparing with true also hides the button when there is no cartridge bag component.
        m_btnForceBullet.Owner.SetActive(MyGameEntry.MyCartridgeBag?.IsDeblock == true);
        m_btnAttribute.Owner.SetActive(true);
    }

    public void OnClickedBackGroundSelectButton()
    {
        // A dead hero, or one the entity component no longer holds, cannot be selected. An entity
        // found here implies a controller, hence the plain use of Controller below. The cursor is
        // left to the controller's notice.
        if (Entity is not { IsDeath: false } hero || MyGameEntry.Entity?.HasEntity(hero.Id) != true) return;
        Controller!.OnSelectHero(LayoutPosition, hero);
    }

    public void OnClickedAttributeButton()
    {
        MyGameEntry.UI?.OpenUIForm(UIFormId.HeroAttributesUIForm, new HeroAttributesUIFormData { HeroId = HeroId });
        MyGameEntry.Sound?.PlayUISound(UISoundId.ButtonClick);
    }

    public void OnClickedForceBulletButton()
    {
        // A hero with no record or no FieldIndex gets neither the form nor the click sound.
        if (Heroes[HeroId] is not { FieldIndex: not null }) return;
        MyGameEntry.UI?.OpenUIForm(UIFormId.ForceBulletStatusUIForm, new ForceBulletStatusUIFormData { HeroID = HeroId });
        MyGameEntry.Sound?.PlayUISound(UISoundId.ButtonClick);
    }

    void OnHeroEnterBattleMapSuccessEvent(object? sender, EventMessage e)
    {
        // The hub reports every hero that enters, so the others are dropped by id.
        if (e is not HeroEnterBattleMapSuccessEventArgs { Hero: { } hero } || hero.Data?.TargetValue != HeroId) return;
        // The slot must be set before registering, since Entity is looked up by it.
        LayoutPosition = hero.Data.LayoutPosition;
        RegisteHeroDataChangeEvent();
        UpdateHeroHealthData(hero);
    }

    void OnExitBattleMapEvent(object? sender, EventMessage e)
    {
        // The entity is looked up afresh; if it has gone, the bars return to full and the death
        // mask is hidden.
        if (e is ExitBattleMapEventArgs) InitHeroHealthData();
    }

    void OnClaimMapRewardSuccessEvent(object? sender, EventMessage e)
    {
        if (e is ClaimMapRewardSuccessEventArgs) InitHeroHealthData();
    }

    void OnUpgradeHeroSkillLevelSuccessEvent(object? sender, EventMessage e)
    {
        if (e is not UpgradeHeroSkillLevelSuccessEventArgs) return;
        // The hero is not checked here, so an upgrade to another hero also comes through; the
        // buttons then stay in place, as the list of skills is unchanged.
        UpdateSkillButtonData();
        UpdateFunctionButton();
    }

    void OnResetHeroSkillDataSuccessEvent(object? sender, EventMessage e)
    {
        if (e is ResetHeroSkillDataSuccessEventArgs) UpdateSkillButtonData();
    }
}
