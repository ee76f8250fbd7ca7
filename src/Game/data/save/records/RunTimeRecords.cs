namespace GameCore;

// Records that live only while the game runs; never saved.

public enum SkillBuffType { Null = 0, Common = 1, Storage = 2 }

[Flags]
public enum MonsterBehaviourStatus { Null = 0, Idle = 2, Running = 4, Cooling = 8 }

/// <summary>A buff a skill put on a battle object.</summary>
public sealed class SKillBuffData
{
    public int OwnerId;
    public int SkillId;
    public int SKillLevel;
    public SkillBuffType Type;
    public Dictionary<ObjectAttributeType, float> AttributeBuffPercent = new();
    public Dictionary<ObjectAttributeType, float> AttributeBuffDecimal = new();
    public bool Forever;
    public float CurrentTime;
    public float ActiveTime;
}

/// <summary>One behaviour of a monster and how often it has acted.</summary>
public sealed class MonsterBehaviourData
{
    public MonsterBehaviourStatus Status;
    public DRMonsterBehaviour? BehaviourDataRow;
    public int CurrentAffectCount;
}

/// <summary>A map event waiting on a node of a battle map.</summary>
public sealed class BattleMapEventData
{
    public WorldMapType WorldMap;
    public EndlessMapType EndlessMap;
    public DarkDoorMapType DarkDoorMap;
    public int Index;
    public MapRandomEventType MapEvent;
    public int EventValue;
    public int EventLevel;
    public HeroLayoutPositionType LayoutPosition;
    public int SpawnNumber;
}

public sealed class BattleMapEventDataSet
{
    public bool NeedEnterBossMap;
    public List<BattleMapEventData> EventSet = new();
}

/// <summary>A rewarded advertisement in flight with the callbacks of the feature that asked for it.</summary>
public sealed class GoogleAdmobData
{
    public string AdLabel = "";
    public string AdId = "";
    public int ReloadCount;
    public Action<string>? ShowCallBack;
    public Action<string>? RewardCallBack;
    public Action<string>? CloseCallBack;
}

/// <summary>The scrolling messages document: per system language, the texts to show.</summary>
public sealed class MessageData
{
    public Dictionary<string, List<MessageContent>> MessageSet { get; set; } = new();
}
