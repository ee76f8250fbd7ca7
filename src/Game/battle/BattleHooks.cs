namespace GameCore;

/// <summary>
/// What the battle services ask of the hero, bag, gem and game-manager services. Those services set these when they
/// start; until then the answers are the ones of a fresh game.
/// </summary>
public static class BattleHooks
{
    /// <summary>The level of one hero by its character id.</summary>
    public static Func<int, int> HeroLevel { get; set; } =
        static id => MyGameEntry.MyHero?[id]?.Level ?? GameDataComponent.HighestHeroLevel();

    /// <summary>Puts one equipment instance into the bag; the cell it took, or none when the bag is full.</summary>
    public static Func<int, int?> AddEquipmentToBag { get; set; } =
        static id => MyGameEntry.MyBag?.AddRes(ResType.Equipment, id)?.ContainerId;

    /// <summary>A device on which developer switches count.</summary>
    public static Func<bool> IsGM { get; set; } = static () => false;

    /// <summary>One weighted draw of a gem kind, by the gem table's split weights.</summary>
    public static Func<GemType> SplitRewardGem { get; set; } = static () => MyGameEntry.MyGem?.GetSplitRewardGem() ?? DrawGem();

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

/// <summary>What a run asks of the hero and equipment services; set by them when they start.</summary>
public static class RunHooks
{
    /// <summary>Whether the bag has an empty cell.</summary>
    public static Func<bool> HasEmptyBagCell { get; set; } = static () => MyGameEntry.MyBag?.HasEmptyGrid() ?? true;

    /// <summary>Makes an unlocked equipment instance of a table row at a level; its id, or none.</summary>
    public static Func<int, int, int?> CreateEquipment { get; set; } =
        static (row, level) => MyGameEntry.MyEquip?.AddEquipment(row, level, false)?.Id;

    /// <summary>Takes one node's power from a hero; false when it has too little.</summary>
    public static Func<int, bool> ConsumePower { get; set; } = static id => MyGameEntry.MyHero?.ConsumePower(id) ?? true;

    /// <summary>Makes every skill of a hero ready again.</summary>
    public static Action<int> ClearHeroSkillCool { get; set; } = static id => MyGameEntry.MyHero?.ClearHeroSkillCool(id);

    /// <summary>A hero's move speed, from its attributes.</summary>
    public static Func<int, float> HeroMoveSpeed { get; set; } = static _ => 100f;

    /// <summary>A hero's attributes for a run: its own, or the hero table's row of its level for an unknown hero.</summary>
    public static Func<int, int, Dictionary<ObjectAttributeType, float>> HeroAttributes { get; set; } = static (id, level) =>
        MyGameEntry.MyHero?[id]?.AllAttributeData is { Count: > 0 } own ? new(own) : LevelRow(id, level);

    static Dictionary<ObjectAttributeType, float> LevelRow(int heroId, int level)
    {
        var rows = MyGameEntry.MyDataTable?.GetAllDataTable<DRHeroLevel>() ?? [];
        var row = rows.FirstOrDefault(r => r.HeroId == heroId && r.Level == level) ?? rows.FirstOrDefault(r => r.HeroId == heroId);
        return row is null ? new() : new(row.AttributeData);
    }
}

/// <summary>Earning multipliers and force bullets; 1 while no buff or bullet applies.</summary>
public static class EarningHooks
{
    public static Func<float> GoldBuff { get; set; } = static () => MyGameEntry.MyEarningBuff?.CurrentGoldBuffPower ?? 1f;
    public static Func<float> DiamondBuff { get; set; } = static () => MyGameEntry.MyEarningBuff?.CurrentDiamondBuffPower ?? 1f;
    public static Func<float> ExpBuff { get; set; } = static () => MyGameEntry.MyEarningBuff?.CurrentExpBuffPower ?? 1f;

    /// <summary>The force-bullet multiplier of one attack kind of a hero; each call may spend a bullet.</summary>
    public static Func<int, ObjectAttributeType, float> AttackPower { get; set; } =
        static (id, kind) => MyGameEntry.MyHero?.GetAttributeAttackPower(id, kind) ?? 1f;
}
