/*
 * Loads one enemy from a row of text. A single RowReader walks the cells in column order, and each
 * read either converts a cell directly or passes it to a parser for lists, vectors or attributes.
 * The separators and flag readers differ from column to column, so check the individual read
 * before changing a cell's format. One column is skipped and reaches no property.
 */
using Framework;

namespace GameCore;

/// <summary>One enemy: look, animations, base level, map, drops and base attributes.</summary>
public sealed partial class DRMonster : TableRowBase
{
    public int MonsterId { get; set; }
    public MapRandomEventType MapEvent { get; set; }
    public MonsterType Monster { get; set; }
    public string MonsterName { get; set; } = "";
    public int Level { get; set; }
    public WorldMapType Map { get; set; }
    public List<int> SkillSet { get; set; } = [];
    public string AssetPath { get; set; } = "";
    public System.Numerics.Vector3 LocalPosition { get; set; }
    public System.Numerics.Vector3 LocalScale { get; set; }
    public System.Numerics.Vector3 BattleSceneLocalPosition { get; set; }
    public bool BattleSceneFlipX { get; set; }
    public bool IsBoss { get; set; }
    public bool IsShowMonsterViewWindow { get; set; }
    public string BaseAttackAnimationName { get; set; } = "";
    /// <summary>
    /// Nullable, as is AttackTimePoint, so callers must handle a missing time instead of taking it
    /// for 0.
    /// </summary>
    public float? AttackAnimationTime { get; set; }
    public float? AttackTimePoint { get; set; }
    public string BaseAttackSound { get; set; } = "";
    public string SkinName { get; set; } = "";
    public string IdleAnimationName { get; set; } = "";
    public List<string> SkinSet { get; set; } = [];
    public bool NeedCustomLoad { get; set; }
    public List<string> DeathAnimationName { get; set; } = [];
    public bool NeedEnterBossMap { get; set; }
    public float RewardKeyProbability { get; set; }
    public float RewardGoldKeyProbability { get; set; }
    public string WalkAnimationName { get; set; } = "";
    public int ShieldNumber { get; set; }
    public Engine.Color ShieldColor { get; set; }
    public Dictionary<ObjectAttributeType, float> AttributeData { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        // The reader is told to remove inner quotes, an option that applies to the whole row and
        // that DRHero, for example, does not ask for.
        var r = new RowReader(dataRowString, removeInnerQuotes: true);
        m_Id = r.Int();
        MonsterId = r.Int();
        MapEvent = r.IntEnum<MapRandomEventType>();
        // Steps over an unused column; without it Monster and every cell after it would be read
        // one column too early.
        r.Skip();
        Monster = r.Enum<MonsterType>();
        MonsterName = r.Text();
        Level = r.Int();
        Map = r.IntEnum<WorldMapType>();
        SkillSet = r.Read(c => Cells.List(c, '_', Cells.Int));
        AssetPath = r.Text();
        LocalPosition = r.Read(TableCells.Vector);
        // Apostrophes are stripped from the cell before Vector parses it; the two position cells
        // are passed on unchanged.
        LocalScale = r.Read(c => TableCells.Vector(c.Replace("'", "")));
        BattleSceneLocalPosition = r.Read(TableCells.Vector);
        BattleSceneFlipX = r.Flag();
        IsBoss = r.Flag();
        IsShowMonsterViewWindow = r.Flag();
        BaseAttackAnimationName = r.Text();
        AttackAnimationTime = r.OptionalFloat();
        AttackTimePoint = r.OptionalFloat();
        BaseAttackSound = r.Text();
        SkinName = r.Text();
        IdleAnimationName = r.Text();
        // The pieces stay text, and since '_' parts them, a skin name cannot itself contain '_'.
        SkinSet = r.Read(c => Cells.List(c, '_', s => s));
        // This flag and NeedEnterBossMap go through FlagOne, while the three flags after the
        // battle position use Flag.
        NeedCustomLoad = r.FlagOne();
        // Parted by '/', so names may contain '_': 'die_a/die_b' gives die_a and die_b.
        DeathAnimationName = r.Read(c => Cells.List(c, '/', s => s));
        NeedEnterBossMap = r.FlagOne();
        RewardKeyProbability = r.Float();
        RewardGoldKeyProbability = r.Float();
        WalkAnimationName = r.Text();
        ShieldNumber = r.Int();
        ShieldColor = r.Colour();
        AttributeData = r.Read(Cells.Pairs<ObjectAttributeType>);
        return true;
    }
}
