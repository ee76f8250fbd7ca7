namespace GameCore;

/// <summary>
/// What the battle services ask of the hero, bag, gem and game-manager services. Those services set these when they
/// start; until then the answers are the ones of a fresh game.
/// </summary>
public static class BattleHooks
{
    /// <summary>The level of one hero by its character id.</summary>
    public static Func<int, int> HeroLevel { get; set; } = static _ => GameDataComponent.HighestHeroLevel();

    /// <summary>Puts one equipment instance into the bag; the cell it took, or none when the bag is full.</summary>
    public static Func<int, int?> AddEquipmentToBag { get; set; } = static _ => null;

    /// <summary>A device on which developer switches count.</summary>
    public static Func<bool> IsGM { get; set; } = static () => false;

    /// <summary>One weighted draw of a gem kind, by the gem table's split weights.</summary>
    public static Func<GemType> SplitRewardGem { get; set; } = DrawGem;

    /// <summary>Every gem kind at 0.</summary>
    public static Dictionary<GemType, int> EmptyGemDict()
    {
        var gems = new Dictionary<GemType, int>();
        foreach (var g in Enum.GetValues<GemType>())
            if (g != GemType.Null) gems[g] = 0;
        return gems;
    }

    /// <summary>Every attribute except Null at 0.</summary>
    public static Dictionary<ObjectAttributeType, float> EmptyAttributes()
    {
        var map = new Dictionary<ObjectAttributeType, float>();
        foreach (var a in Enum.GetValues<ObjectAttributeType>())
            if (a != ObjectAttributeType.Null) map[a] = 0f;
        return map;
    }

    static GemType DrawGem()
    {
        var rows = MyGameEntry.MyDataTable?.GetAllDataTable<DRGem>() ?? [];
        var weights = rows.Select(r => r.SplitRewardProbabilityWeight).ToList();
        return RandomTool.GetRandomIndexByWeight(weights) is { } i ? rows[i].Gem : GemType.Null;
    }
}
