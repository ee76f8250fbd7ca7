/*
 * Builds a hero-bar skill button and keeps its mask, countdown and dimming in step with a hero's
 * state. Layout creates the objects and wires the touch once; after that the button goes through
 * pooled hand-outs. In each, OnSpawn subscribes to battle events, then SetData binds the hero,
 * skill and slot and hooks the cool-down and MP callbacks. Cool-down callbacks drive the mask and
 * text, while MP and battle events lead to UpdateButtonStatus, which reads the hero afresh.
 * OnUnspawn and Release both end in UnsubscribeData, which undoes what OnSpawn and SetData
 * attached.
 */
using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The hand-fire control of one active skill of one hero on the hero bar. It shows the skill's icon, a cool-down
/// mask with its countdown and whether the hero can pay the skill's MP; a touch asks the hero's profession to cast
/// the skill. Whether anything is cast is the skill protocol's decision, so the press ignores the button's state.
/// </summary>
public partial class HeroSkillButtonItem : Behaviour, IPooledItem
{
    public const float Size = 64;

    /// <summary>
    /// Layout fills these view fields; they are null before that despite their types, so SetData
    /// needs an object Layout has built.
    /// </summary>
    Button m_btnSkill = null!;
    Image m_imgSkillIcon = null!;
    Image m_imgMask = null!;
    Text m_txtCoolTimeCountDown = null!;
    UIEventListener m_uel = null!;
    Image m_imgDisabled = null!;

    /// <summary>Called with the button before its request, when set.</summary>
    public Action<object>? DOnClickSkill { get; set; }

    public int HeroId { get; private set; }
    public int SkillId { get; private set; }
    public int SkillLevel { get; private set; }
    public DRHeroSkill? HeroSkillDataRow { get; private set; }
    public int BattleSceneIndex { get; private set; }
    public BattleController? Controller { get; private set; }
    /// <summary>The hero's slot in the scene.</summary>
    public HeroLayoutPositionType LayoutPosition { get; private set; }
    /// <summary>
    /// Kept from the last calculation, in SetData or on a skill upgrade, so an MP change only has
    /// to compare against it.
    /// </summary>
    public int ConsumeMp { get; private set; }
    public bool IsRegisted { get; private set; }

    bool m_unsubscribeData;
    HeroSkillCoolData? m_cool;
    /// <summary>
    /// The hero whose MP event was hooked, remembered because the slot lookup in Hero may give
    /// another hero, or none, by the time of detaching.
    /// </summary>
    HeroEntity? m_mpHero;
    readonly HubSubscriptions m_hub = new();

    public bool Interactable => m_btnSkill.Interactable;
    public float MaskFill => m_imgMask.FillAmount;
    public string CountDown => m_txtCoolTimeCountDown.Value;

    public static SceneObject Layout()
    {
        var slot = Ui.Slot(Quality.Rare, null, null, Size);
        var root = slot.Owner;
        root.Name = nameof(HeroSkillButtonItem);
        var item = root.AddBehaviour<HeroSkillButtonItem>();
        item.m_imgSkillIcon = SkillPicture.AddIcon(root, "SkillIcon", 7);
        var disabled = new SceneObject("Disabled", root);
        disabled.Rect.Stretch(5, 5, 5, 5);
        // Not a raycast target, like the mask and the countdown, so these overlays do not take the
        // touch meant for the root.
        item.m_imgDisabled = disabled.AddBehaviour(new Image { Color = new Color(0.08f, 0.07f, 0.12f, 0.55f), RaycastTarget = false, CornerRadius = 10 });
        item.m_imgMask = SkillPicture.AddMask(root, "Mask", 5, 0.62f, FillMethod.Radial360, 2, clockwise: false, cornerRadius: 10);
        var count = Ui.Label("", 22, Theme.TextLight, TextAnchor.MiddleCenter);
        count.Owner.Name = "CoolTimeCountDown";
        count.Owner.SetParent(root, keepWorld: false);
        count.Rect.Stretch();
        count.RaycastTarget = false;
        // "10.4s" on one line, smaller if it must.
        count.Wrap = false;
        (count.BestFit, count.MinSize, count.MaxSize) = (true, 12, 22);
        item.m_txtCoolTimeCountDown = count;
        item.m_btnSkill = root.AddBehaviour<Button>();
        item.m_uel = UIEventListener.Get(root);
        // Hooked to pointer down, not to the Button's click, so the request goes out as the finger
        // lands. It belongs to the object and not to a hand-out, so UnsubscribeData leaves it in
        // place.
        item.m_uel.DOnPointerDown = (_, _, _) => item.OnSkillButtonDown();
        return root;
    }

    public void OnSpawn()
    {
        IsRegisted = false;
        // Re-arms UnsubscribeData; left true from the last hand-out, it would make the next detach
        // return early and leave handlers attached.
        m_unsubscribeData = false;
        m_hub.On(HeroEnterBattleMapSuccessEventArgs.EventId, OnHeroEnterBattleMapSuccessEvent);
        m_hub.On(EnterBattleWorldMapEventArgs.EventId, OnEnterBattleWorldMapEvent);
        m_hub.On(ExitBattleMapEventArgs.EventId, OnExitBattleMapEvent);
        m_hub.On(UpgradeHeroSkillLevelSuccessEventArgs.EventId, OnUpgradeHeroSkillLevelSuccessEvent);
        m_hub.On(RequestStartBattleEventArgs.EventId, OnRequestStartBattleEvent);
    }

    public void OnUnspawn() => UnsubscribeData();

    public void Release(bool isShutdown) => UnsubscribeData();

    /// <summary>
    /// Call it once after each OnSpawn: it adds cool-down handlers without removing earlier ones,
    /// and only UnsubscribeData takes them off.
    /// </summary>
    public void SetData(int heroId, int skillId, int battleSceneIndex, BattleController? controller, HeroLayoutPositionType layout)
    {
        var heroes = MyGameEntry.MyHero!;
        HeroId = heroId;
        SkillId = skillId;
        // Named by its skill, so a pointer (or a test) finds the button of one skill.
        Owner.Name = "HeroSkill" + skillId.ToString(CultureInfo.InvariantCulture);
        // An unknown hero or a skill missing from the hero's active skills gives level 0.
        SkillLevel = heroes[heroId]?.ActiveSkillDict.GetValueOrDefault(skillId) ?? 0;
        Controller = controller;
        BattleSceneIndex = battleSceneIndex;
        LayoutPosition = layout;
        HeroSkillDataRow = heroes.GetHeroSkillDataRow(skillId);
        ConsumeMp = heroes.GetHeroSkillConsumeMpValue(skillId, SkillLevel);
        SetSkillIcon(SkillPicture.Icon(HeroSkillDataRow?.SkillId ?? skillId));
        // Clears what the last hand-out left showing; a cool-down already running appears again at
        // its next update callback.
        SetTime("");
        SetCoolProgress(0);
        m_cool = heroes[heroId]?.SkillCoolData.GetValueOrDefault(skillId);
        if (m_cool is not null)
        {
            m_cool.DOnSkillStartCool += OnHeroSkillStartCool;
            m_cool.DOnSkillUpdateCool += OnHeroSkillUpdateCool;
            m_cool.DOnSkillEndCool += OnHeroSkillEndCool;
        }
        UpdateButtonStatus();
        RegisterMp();
    }

    /// <summary>
    /// Looked up by slot on each use, so it follows heroes entering or leaving; null without a
    /// controller or with nobody in the slot.
    /// </summary>
    HeroEntity? Hero => Controller?.HeroDict.GetValueOrDefault(LayoutPosition);

    void RegisterMp()
    {
        // The slot may still be empty when SetData runs; the hero-enter event then tries again.
        // The flag keeps repeated calls from hooking the MP event twice.
        if (Hero is not { } hero || IsRegisted) return;
        hero.DOnMpValueChanged += OnHeroMpValueChanged;
        m_mpHero = hero;
        IsRegisted = true;
    }

    /// <summary>Ready to pay: the hero stands at the slot, lives and has the skill's MP (equal is enough).</summary>
    public void UpdateButtonStatus()
    {
        // Cool-down plays no part here: a cooling skill with enough MP stays interactable, and
        // only the mask shows the wait.
        var ready = Hero is { IsDeath: false } hero && hero.CurrentMp >= ConsumeMp;
        m_btnSkill.Interactable = ready;
        m_imgDisabled.Owner.SetActive(!ready);
    }

    void OnSkillButtonDown() => OnClickedSkillButton();

    public void OnClickedSkillButton()
    {
        DOnClickSkill?.Invoke(this);
        // The controller's current scene index wins; the one given to SetData serves only when
        // there is no controller.
        MyGameEntry.Event?.Raise(this, RequestReadyEnableHeroSkillEventArgs.Create(this, HeroId, SkillId, Controller?.BattleSceneIndex ?? BattleSceneIndex, false));
    }

    public void OnHeroSkillStartCool() => SetCoolProgress(1);

    public void OnHeroSkillUpdateCool(float currentCoolTime, float totalCoolTime)
    {
        // At 3 of 12 seconds the mask is 1 - 0.25 = 0.75 full and the text reads "9.0s". A total
        // of zero or less counts as finished, giving an empty mask.
        SetCoolProgress(1 - Math.Clamp(totalCoolTime > 0 ? currentCoolTime / totalCoolTime : 1, 0, 1));
        // Math.Clamp throws when its upper bound is below its lower one, so the bound is held at
        // zero for a negative total.
        SetTime(CountDownText(Math.Clamp(totalCoolTime - currentCoolTime, 0, Math.Max(0, totalCoolTime))));
    }

    // "10.4s" for each tenth up to a minute, made once: every cooling skill's text is set on every frame.
    static readonly string?[] s_countDowns = new string?[601];

    static string CountDownText(float seconds)
    {
        Span<char> text = stackalloc char[32];
        if (!seconds.TryFormat(text, out var length, "0.0", CultureInfo.InvariantCulture)) return seconds.ToString("0.0", CultureInfo.InvariantCulture) + "s";
        text[length++] = 's';
        text = text[..length];
        // The slot in the shared table: 10.4 seconds gives 104, and 60.0 gives 600, the last one.
        // Longer times get a new string on each call.
        var tenths = (int)MathF.Round(seconds * 10);
        if (tenths < 0 || tenths >= s_countDowns.Length) return new string(text);
        // The kept text is compared before reuse because the two roundings can differ at a
        // midpoint: for 0.25, MathF.Round turns 2.5 into 2, while the formatting can round up to
        // 0.3. On a mismatch the slot is overwritten, so the text returned is the one just
        // formatted.
        return s_countDowns[tenths] is { } kept && kept.AsSpan().SequenceEqual(text) ? kept : s_countDowns[tenths] = new string(text);
    }

    public void OnHeroSkillEndCool()
    {
        SetCoolProgress(0);
        SetTime("");
    }

    /// <summary>
    /// The arguments go unused and CurrentMp is read instead, so the hero must have stored its new
    /// MP before raising this.
    /// </summary>
    public void OnHeroMpValueChanged(int oldValue, int newValue, int totalValue) => UpdateButtonStatus();

    void OnHeroEnterBattleMapSuccessEvent(object? sender, EventMessage e)
    {
        if (e is not HeroEnterBattleMapSuccessEventArgs) return;
        // Raised for whichever hero enters, not just this one; RegisterMp's guard makes the extra
        // calls harmless.
        if (Hero is { } hero && MyGameEntry.Entity?.HasEntity(hero.Id) == true) RegisterMp();
        UpdateButtonStatus();
    }

    void OnEnterBattleWorldMapEvent(object? sender, EventMessage e)
    {
        if (e is EnterBattleWorldMapEventArgs args && args.BattleSceneIndex == BattleSceneIndex) UpdateButtonStatus();
    }

    void OnExitBattleMapEvent(object? sender, EventMessage e)
    {
        if (e is ExitBattleMapEventArgs args && args.BattleSceneIndex == BattleSceneIndex) UpdateButtonStatus();
    }

    void OnUpgradeHeroSkillLevelSuccessEvent(object? sender, EventMessage e)
    {
        if (e is not UpgradeHeroSkillLevelSuccessEventArgs args || args.HeroId != HeroId) return;
        ConsumeMp = MyGameEntry.MyHero!.GetHeroSkillConsumeMpValue(SkillId, SkillLevel);
        UpdateButtonStatus();
    }

    void OnRequestStartBattleEvent(object? sender, EventMessage e)
    {
        // Not filtered by scene, unlike the enter and exit handlers; a refresh only rereads state,
        // so an extra one changes nothing.
        if (e is RequestStartBattleEventArgs) UpdateButtonStatus();
    }

    /// <summary>Detaches every handler once per hand-out, whether the pool takes the button back or lets it go.</summary>
    void UnsubscribeData()
    {
        if (m_unsubscribeData) return;
        m_unsubscribeData = true;
        if (m_mpHero is { } hero && IsRegisted) hero.DOnMpValueChanged -= OnHeroMpValueChanged;
        m_mpHero = null;
        IsRegisted = false;
        if (m_cool is not null)
        {
            m_cool.DOnSkillStartCool -= OnHeroSkillStartCool;
            m_cool.DOnSkillUpdateCool -= OnHeroSkillUpdateCool;
            m_cool.DOnSkillEndCool -= OnHeroSkillEndCool;
            m_cool = null;
        }
        m_hub.Clear();
    }

    public void SetSkillIcon(Sprite? sprite) => m_imgSkillIcon.Sprite = sprite;

    public void SetTime(string time) => m_txtCoolTimeCountDown.Value = time;

    public void SetCoolProgress(float percent) => m_imgMask.FillAmount = percent;
}
