/*
 * Connects the scene records to the event hub and gives the rest of the game access to them.
 * OnStart only subscribes; the records appear when the StartInitGameData event runs Init, and
 * until then MyScene is null and the accessors here fall back to null or 0. Changes are made in
 * memory, and RequestSave merely raises a request; SaveData does the writing when the save event
 * or the registered callback calls it. OnDestroy drops the subscriptions.
 */
using Framework;

namespace GameCore;

/// <summary>
/// Owns the saved state of every battle scene: mode, maps, run status, incomes and hero layout; knows each
/// scene's run through its lane, and hosts the combat formulas and the drawing of map nodes.
/// </summary>
public sealed partial class BattleComponent
{
    /// <summary>
    /// Init reads and SaveData writes under this key, so changing it would leave stored progress
    /// unread.
    /// </summary>
    public const string SceneKey = "MyScene";

    readonly HubSubscriptions m_hub = new();

    public AllBattleSceneData? MyScene { get; private set; }
    public List<DRBattleScene> AllBattleScene { get; private set; } = [];
    public List<DRMonster> MonsterSet { get; private set; } = [];
    /// <summary>
    /// Lanes by scene index, filled through AddBattleItem. They are not part of MyScene and so are
    /// not saved.
    /// </summary>
    public Dictionary<int, BattleMapItem> AllBattleMapItem { get; } = new();

    static EventHub Hub => MyGameEntry.Event!;
    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;

    protected override void OnStart()
    {
        m_hub.On(StartInitGameDataEventArgs.EventId, (_, e) => { if (e is StartInitGameDataEventArgs) Init(); });
        m_hub.On(SaveGameDataEventArgs.EventId, (_, e) => { if (e is SaveGameDataEventArgs) SaveData(); });
        m_hub.On(RequestAddHeroToBattleSceneEventArgs.EventId, OnRequestAddHero);
        m_hub.On(RemoveHeroFromBattleSceneEventArgs.EventId, OnRemoveHero);
        m_hub.On(RequestMoveHeroLayoutInBattleSceneEventArgs.EventId, OnRequestMoveHero);
        m_hub.On(RequestSelectBattleSceneEventArgs.EventId, OnRequestSelectScene);
        m_hub.On(RequestChangeAutoBattleEventArgs.EventId, OnRequestChangeAutoBattle);
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_hub.Clear();
    }

    public BattleSceneData? this[int battleSceneIndex]
    {
        get => MyScene?.SceneDict.GetValueOrDefault(battleSceneIndex);
        set
        {
            // The setter only replaces an existing record. A null value, an unknown index or a
            // write before loading is ignored.
            if (MyScene is not null && value is not null && MyScene.SceneDict.ContainsKey(battleSceneIndex))
                MyScene.SceneDict[battleSceneIndex] = value;
        }
    }

    public int FocusId
    {
        get => MyScene?.FocusId ?? 0;
        set { if (MyScene is not null) MyScene.FocusId = value; }
    }

    public BattleSceneData? CurrentBattleScene => this[FocusId];
    public BattleController? CurrentController => GetBattleController(FocusId);

    /// <summary>
    /// Null when the scene has no lane registered or its lane has no battle.
    /// </summary>
    public BattleController? GetBattleController(int battleSceneIndex) =>
        AllBattleMapItem.GetValueOrDefault(battleSceneIndex)?.Battle;

    public void AddBattleItem(int index, BattleMapItem item) => AllBattleMapItem[index] = item;

    public DRBattleScene? GetBattleSceneDataRow(int battleSceneIndex) =>
        AllBattleScene.Find(r => r.BattleSceneIndex == battleSceneIndex);

    /// <summary>
    /// A scene without a table row counts as locked. Finishing exactly the required map is enough
    /// to open it.
    /// </summary>
    public bool IsDeblocked(int battleSceneIndex) =>
        GetBattleSceneDataRow(battleSceneIndex) is { } row && MapComponent.FinishedMaxMap() >= row.NeedDeblockMap;

    public bool DeblockAutoBattle => GameDataComponent.HighestHeroLevel() >= Tables.GetParamConfig().AuToBattleDeblockLevel;

    public bool IsDeblockHeroLayoutPosition(HeroLayoutPositionType position) =>
        Tables.GetGameConfigDataRow().HeroLayoutDeblockData.TryGetValue(position, out var level)
        && GameDataComponent.HighestHeroLevel() >= level;

    public DRMonster? GetMonsterDataRow(int monsterId) => DataTableCacheComponent.MonsterOf(MonsterSet, monsterId);

    public List<DRMonster> GetMapMonster(WorldMapType map) => MonsterSet.FindAll(m => m.Map == map);

    public List<DRMonster> GetMapMonsterSet(WorldMapType map, int characterId)
    {
        // Monsters may be up to two levels above the hero: at level 10, those up to 12 qualify.
        // There is no lower bound.
        var level = BattleHooks.HeroLevel(characterId) + 2;
        return MonsterSet.FindAll(m => m.Map == map && m.Level <= level);
    }

    /// <summary>Writes the record into the settings store.</summary>
    public void SaveData()
    {
        // Before loading there is nothing to write, so an early save cannot replace the stored
        // record with an empty one.
        if (MyScene is not null) MyGameEntry.Setting!.SetObject(SceneKey, MyScene);
    }

    static void RequestSave() => Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, false, false));
}
