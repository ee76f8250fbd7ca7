/*
 * Copies the monster tables into lists when game data initialises and answers look-ups from them.
 * Init also sums each monster's base attributes into a cache that the indexers read. The two
 * attribute methods start again from the table row instead and pass their result to Grow, which
 * compounds the rates. Before Init has run, the lists and the cache are empty.
 */
namespace GameCore;

/// <summary>
/// The monster tables as a fight needs them: attributes at a level or a loop, the income of a level and the
/// behaviour rows of a kind of monster. Keeps no record.
/// </summary>
public sealed partial class MonsterComponent
{
    readonly HubSubscriptions m_hub = new();
    /// <summary>
    /// Base attributes by monster id, without any growth.
    /// </summary>
    readonly Dictionary<int, Dictionary<ObjectAttributeType, float>> WorldMapObjectAttributes = new();

    public List<DRMonster> AllMonster { get; private set; } = [];
    public List<DRMonsterGrow> AllMonsterGrow { get; private set; } = [];
    public List<DRMonsterBehaviour> AllMonsterSkill { get; private set; } = [];
    public List<DRMonsterLevel> AllMonsterLevel { get; private set; } = [];

    static DataTableCacheComponent Tables => MyGameEntry.MyDataTable!;

    protected override void OnStart()
    {
        m_hub.On(StartInitGameDataEventArgs.EventId, (_, e) => { if (e is StartInitGameDataEventArgs) Init(); });
        MyGameEntry.MyGameData?.AddSaveCallBack(static () => { });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_hub.Clear();
    }

    void Init()
    {
        AllMonster = Tables.AllMonsterSet;
        // A table that is not there becomes an empty list, so the searches below find nothing
        // rather than fail.
        AllMonsterGrow = [.. Tables.GetAllDataTable<DRMonsterGrow>() ?? []];
        AllMonsterSkill = [.. Tables.GetAllDataTable<DRMonsterBehaviour>() ?? []];
        AllMonsterLevel = [.. Tables.GetAllDataTable<DRMonsterLevel>() ?? []];
        // Emptied first, so a repeated Init keeps no monster that has left the table.
        WorldMapObjectAttributes.Clear();
        foreach (var row in AllMonster)
        {
            var map = new Dictionary<ObjectAttributeType, float>();
            ExtendTool.Sum(map, row.AttributeData);
            WorldMapObjectAttributes[row.MonsterId] = map;
        }
    }

    /// <summary>
    /// Hands out the cached dictionary itself, so a caller that changes it changes later reads;
    /// null for an unknown id.
    /// </summary>
    public Dictionary<ObjectAttributeType, float>? this[int monsterId] => WorldMapObjectAttributes.GetValueOrDefault(monsterId);

    public float this[int monsterId, ObjectAttributeType attribute] =>
        this[monsterId]?.GetValueOrDefault(attribute) ?? 0f;

    /// <summary>The base attributes grown by the monster's rates per level above its base level; never below the base.</summary>
    public Dictionary<ObjectAttributeType, float> GetMonsterAttribute(int monsterId, int monsterLevel)
    {
        var map = BattleHooks.EmptyAttributes();
        // The id must exist in the table, as the row is used without a check.
        var row = Tables.GetMonsterDataRow(monsterId)!;
        ExtendTool.Sum(map, row.AttributeData);
        // At or below the base level, or without a growth row, the base values stand.
        if (row.Level >= monsterLevel || GetMonsterGrow(monsterId) is not { } grow) return map;
        Grow(map, grow.AttributeGrowthRate, monsterLevel - row.Level);
        return map;
    }

    /// <summary>The base attributes after powerCount growth steps of the endless map; the level growth does not apply.</summary>
    public Dictionary<ObjectAttributeType, float> GetEndlessModeMonsterAttribute(int monsterId, EndlessMapType endlessMap, int powerCount)
    {
        var map = BattleHooks.EmptyAttributes();
        if (Tables.GetMonsterDataRow(monsterId) is { } row) ExtendTool.Sum(map, row.AttributeData);
        if (powerCount <= 0) return map;
        // The rates come from the endless map's row, which must exist once powerCount is above
        // zero.
        Grow(map, MyGameEntry.MyMap!.GetEndlessMapDataRow(endlessMap)!.AttributeGrowthRate, powerCount);
        return map;
    }

    /// <summary>
    /// Multiplies by rate to the power of steps: 100 at a rate of 1.1 over 3 steps becomes about
    /// 133.1. An attribute without a rate keeps its value.
    /// </summary>
    static void Grow(Dictionary<ObjectAttributeType, float> map, Dictionary<ObjectAttributeType, float> rates, int steps)
    {
        foreach (var key in map.Keys.ToList())
            if (rates.TryGetValue(key, out var rate)) map[key] *= MathF.Pow(rate, steps);
    }

    /// <summary>
    /// Finds the row by position, level 1 at index 0, so the table must run in level order without
    /// gaps; a level below 1 or past the end throws.
    /// </summary>
    public DRMonsterLevel GetMonsterLevelDataRow(int level) => AllMonsterLevel[level - 1];
    public int GetMonsterGold(int monsterLevel) => GetMonsterLevelDataRow(monsterLevel).Gold;
    public int GetMonsterExp(int monsterLevel) => GetMonsterLevelDataRow(monsterLevel).Exp;

    public DRMonsterGrow? GetMonsterGrow(int monsterId) => AllMonsterGrow.Find(r => r.MonsterId == monsterId);
    public DRMonsterBehaviour? GetMonsterSkillDataRow(int skillId) => AllMonsterSkill.Find(r => r.SkillId == skillId);

    public List<DRMonsterBehaviour> GetMonsterAllSkillDataRows(MonsterType monster) =>
        AllMonsterSkill.FindAll(r => r.ApplyMonsterSet.Contains(monster));

    /// <summary>
    /// This and GetCustomModeSkillDataRow split the monster's rows by IsCustomModeSkill; both keep
    /// table order.
    /// </summary>
    public List<DRMonsterBehaviour> GetMonsterBaseAttackDataRows(MonsterType monster) =>
        AllMonsterSkill.FindAll(r => r.ApplyMonsterSet.Contains(monster) && !r.IsCustomModeSkill);

    public List<DRMonsterBehaviour> GetCustomModeSkillDataRow(MonsterType monster) =>
        AllMonsterSkill.FindAll(r => r.ApplyMonsterSet.Contains(monster) && r.IsCustomModeSkill);
}
