namespace GameCore;

/// <summary>One node of a stage map: whether it leads into the boss map, and its candidate events in cell order.</summary>
public sealed class BattleMapNodeRandomData
{
    public bool NeedEnterBossMap;
    public List<BattleMapRandomData> RandomData = [];
}

/// <summary>One candidate event of a node. A weight of 0 or less places the event every time.</summary>
public sealed class BattleMapRandomData
{
    public MapRandomEventType MapEvent;
    public int EventValue;
    public int EventLevel;
    public float ProbabilityWeight;
    public HeroLayoutPositionType Layout;
}

/// <summary>One effect record of a monster behaviour.</summary>
public sealed class SkillData
{
    public SkillAttributeType Attribute;
    public DataValueType Value;
    public float MinAttributeValue;
    public float MaxAttributeValue;
    public SkillLaunchModeType Condition;
    public SkillTargetType Target;
    public SkillAffectModeType Affect;
    public float LaunchProbability;
    public float ExistTime;
    public int MaxAffectCount;
    public float AffectTime;
    public int MaxAddUpCount;
    public float AddUpRate;
    public string CallBackFunctionName = "";
}

/// <summary>A good the auction house may offer within a product group.</summary>
public sealed class AuctionHouseProductDataRowRandomData
{
    public AuctionHouseProductType Product;
    public long Value;
    public float WeightValue;
}

/// <summary>A way of paying within a product group.</summary>
public sealed class AuctionHouseProductDataRowGainData
{
    public AuctionHouseProductGainType Gain;
    public long Value;
    public float WeightValue;
}
