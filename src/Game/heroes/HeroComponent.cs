/*
 * Holds the state that the hero rules share: the saved record, the table rows and the growth
 * curves, and connects the rules to the event hub. OnStart subscribes a handler for each request
 * or notice, registers the save callback and then calls AnswerNeighbours. From there on work
 * arrives as events, and handlers reply by raising others through Hub. OnDestroy drops the
 * subscriptions again.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Owns the four heroes: their record, growth, skills, power, grade rewards, fields and force bullets. Screens
/// read it directly and change it only through its request events.
/// </summary>
public sealed partial class HeroComponent
{
    public const string SaveKey = "MyHero";

    /// <summary>
    /// Can be null, so code that walks the heroes checks it first, as UpdateHeroSkillCoolTime does.
    /// </summary>
    public AllHeroData? MyHero { get; private set; }
    public List<DRHero> HeroSet { get; private set; } = [];
    public List<int> HeroDataRowSet { get; private set; } = [];
    public List<DRHeroLevel> HeroLevelSet { get; private set; } = [];
    /// <summary>
    /// Starts empty. As long as it is, GetHeroSkillDataRow finds no row and the cool-down time of
    /// any skill comes out as 0.
    /// </summary>
    public List<DRHeroSkill> HeroSkillSet { get; private set; } = [];
    public List<DRHeroGradeAttribute> HeroGradeAttributeSet { get; private set; } = [];
    public List<DRHeroGradeReward> AllHeroGradeReward { get; private set; } = [];
    public List<DRHeroAttributeEffect> AttributeEffect { get; private set; } = [];

    // Growth of skill strength over the level fraction; scene settings.
    Curve m_heroSkillCurve = Curve.Linear(0f, 0f, 1f, 1f);
    Curve m_heroSkillLine = Curve.Linear(0f, 0f, 1f, 1f);
    Curve m_heroSkillCurve_1005 = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>
    /// Blends cool-down, cast and effect times between their first and top level values, with its
    /// result clamped to 0..1. With the linear default, level 3 of 1 to 5 gives 0.5, so a cool-down
    /// going from 10 to 6 is 8. A new curve reaches existing cool-down records only when they are
    /// refreshed.
    /// </summary>
    public Curve HeroSkillCurve { get => m_heroSkillCurve; set => m_heroSkillCurve = value; }
    /// <summary>
    /// Read by GetHeroSkillLevelLinePercent; the blended times do not depend on it.
    /// </summary>
    public Curve HeroSkillLine { get => m_heroSkillLine; set => m_heroSkillLine = value; }
    public Curve HeroSkillCurve1005 => m_heroSkillCurve_1005;

    /// <summary>
    /// Looked up anew on each use, as are the tables below. The null-forgiving mark checks nothing
    /// at run time, so the game entry must have them set before the first use.
    /// </summary>
    static EventHub Hub => MyGameEntry.Event!;
    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;
    static DRGameConfig GameConfig => Tables.GetGameConfigDataRow();
    static DRParamConfig ParamConfig => Tables.GetParamConfig();

    /// <summary>
    /// Collects what On registers so that OnDestroy can drop it in one call; a handler added to the
    /// hub directly would not be covered.
    /// </summary>
    readonly HubSubscriptions m_subscriptions = new();

    void On(int id, EventHandler<EventMessage> handler) =>
        m_subscriptions.On(id, handler);

    protected override void OnStart()
    {
        On(StartInitGameDataEventArgs.EventId, OnStartInitGameDataEvent);
        On(InitGameDataFinishedEventArgs.EventId, OnInitGameDataFinishedEvent);
        On(SaveGameDataEventArgs.EventId, OnSaveGameDataEvent);
        On(RequestSwitchHeroFocusIdEventArgs.EventId, OnRequestSwitchSelectHeroIdEvent);
        On(EquipEquipmentSuccessEventArgs.EventId, OnEquipEquipmentSuccessEvent);
        On(TakeDownEquipmentSuccessEventArgs.EventId, OnTakeDownEquipmentSuccessEvent);
        On(RequestAddHeroExpEventArgs.EventId, OnRequestAddHeroExpEvent);
        On(HeroUpgradeSuccessEventArgs.EventId, OnHeroUpgradeSuccessEvent);
        On(RequestAddHeroToHeroFieldEventArgs.EventId, OnRequestAddHeroToHeroFieldEvent);
        On(RequestResetHeroFieldEventArgs.EventId, OnRequestResetHeroFieldEvent);
        On(RequestResetHeroAttributePointDataEventArgs.EventId, OnRequestResetHeroAttributePointDataEvent);
        On(RequestAddHeroAttributePointDataEventArgs.EventId, OnRequestAddHeroAttributePointDataEvent);
        On(RequestUpgradeHeroSkillEventArgs.EventId, OnRequestUpgradeHeroSkillEvent);
        // This and the next subscription form the cast handshake: the first lets a ready skill
        // through, the second starts its cool-down. Without the second a cast skill would stay
        // ready.
        On(RequestEnableHeroSkillEventArgs.EventId, OnRequestEnableHeroSkillEvent);
        On(EnableHeroSkillSuccessEventArgs.EventId, OnEnableHeroSkillSuccessEvent);
        On(RequestResetHeroSkilltDataEventArgs.EventId, OnRequestResetHeroSkilltDataEvent);
        On(ResetHeroLevelEventArgs.EventId, OnResetHeroLevelEvent);
        On(RegetFocusGetServerTimeSuccessEventArgs.EventId, OnRegetFocusGetServerTimeSuccessEvent);
        On(ReadyEnterGameEventArgs.EventId, OnReadyEnterGameEvent);
        On(WatchAdResumePowerSuccessEventArgs.EventId, OnWatchAdResumePowerSuccessEvent);
        On(RequestChangedHeroAutoFireSkillEventArgs.EventId, OnRequestChangedHeroAutoFireSkillEvent);
        On(RequestAddOffLineEarningExpEventArgs.EventId, OnRequestAddOffLineEarningExpEvent);
        On(IsEnterGameEventArgs.EventId, OnIsEnterGameEvent);
        On(RequestCheckHeroDataEventArgs.EventId, OnRequestCheckHeroDataEvent);
        On(RequestClaimHeroGradeRewardEventArgs.EventId, OnRequestClaimHeroGradeRewardEvent);
        On(RequestSetHeroForceBulletStatusEventArgs.EventId, OnRequestSetHeroForceBulletStatusEvent);
        On(CloseHeroAllForceBulletEventArgs.EventId, OnCloseHeroAllForceBulletEvent);
        // Without a game data owner the callback is skipped silently.
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
        AnswerNeighbours();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Otherwise the hub could go on calling handlers of a destroyed component.
        m_subscriptions.Clear();
    }

    /// <summary>
    /// Only raises the request. The skill handlers call it last, once their change is complete and
    /// announced.
    /// </summary>
    void RequestSave() => Hub.Raise(this, RequestSaveGameDataEventArgs.Create(null, false, false));
}
