using System.Numerics;

namespace GameCore;

// The records of single features' forms, named after their forms.

public sealed class AchievementTipUIFormData { public AchievementFirstType First; }

public sealed class AnnouncementUIFormData { public string Content = ""; public string Date = ""; }

public sealed class BattleWinUIFormData { public int Star; public Dictionary<GemType, int>? GemDict; }

public sealed class ChangeGemUIFormData { public GemType Gem; }

public sealed class ForceBulletStatusUIFormData { public int HeroID; }

public sealed class HeroAdvanceUIFormData { public int HeroId, OldGrade, NewGrade; }

public sealed class HeroAttributesUIFormData { public int HeroId; }

public sealed class HeroGradeUIFormData { public int HeroId, Grade; }

public sealed class HeroLayoutUIFormData { public int BattleSceneIndex; }

public sealed class HeroSetUIFormData { public HeroFieldContainerType Container; public int FieldIndex; }

public sealed class HeroSkillInfoUIFormData { public int HeroId, SkillId; }

public sealed class HeroSkillUIFormData { public int HeroId; }

public sealed class MonsterInfoUIFormData { public int MonsterId, MonsterLevel; }

public sealed class RewardExpUIFormData(long expCount) { public long ExpCount = expCount; }

public sealed class RouletteUIFormData
{
    /// <summary>Present with the value Null by default: no filter, but a filter that is set.</summary>
    public ProfessionType? Profession = ProfessionType.Null;
    public KeyType Key = KeyType.Key;
}

public sealed class SecretUIFormData { public bool ClickedBackGroundClose; }

public sealed class ShowRewardUIForrmData
{
    public Dictionary<GemType, int> GemData = new();
    public int KeyCount;
    public bool IsLoopOpen;

    /// <summary>The player chose what paid these, as in a salvage they confirmed: the counters stay in every window.</summary>
    public bool IsChosen;
}

public sealed class WorldMapAreaUIFormData { public WorldMapType Map; public Vector3 Position, Scale; }
