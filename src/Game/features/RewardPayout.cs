namespace GameCore;

/// <summary>
/// How the reward features hand out what they pay: gold, diamonds and pieces through the reward form, keys, gems
/// and experience through their owners' requests, each shown to the player.
/// </summary>
public static class RewardPayout
{
    static Framework.EventHub? Hub => MyGameEntry.Event;

    /// <summary>Gold or diamonds: the reward form shows the amount and credits it.</summary>
    public static void Currency(RewardType kind, long amount) => ShopNeighbours.ShowReward(kind, amount, null, true);

    public static void Keys(int count) => Hub?.Raise(null, RequestAddRewardKeyEventArgs.Create(null, true, count));

    public static void GoldKeys(int count) => Hub?.Raise(null, RequestAddRewardGoldKeyEventArgs.Create(null, true, count));

    /// <summary>The same experience to every hero on a battle field, then its pop-up.</summary>
    public static void Exp(long amount)
    {
        foreach (var hero in ShopNeighbours.EnabledHeroIds()) Hub?.Raise(null, RequestAddHeroExpEventArgs.Create(null, hero, amount));
        ShopNeighbours.ShowExp(amount);
    }

    /// <summary>
    /// Gems by kind, then the counter form. With <paramref name="onlyEarned"/> the kinds with no gem are not asked
    /// for and an empty haul shows nothing.
    /// </summary>
    public static void Gems(Dictionary<GemType, int> gems, bool onlyEarned = false)
    {
        foreach (var (gem, count) in gems)
            if (!onlyEarned || count > 0) Hub?.Raise(null, RequestAddGemEventArgs.Create(null, gem, count));
        if (!onlyEarned || gems.Values.Sum() > 0) ShopNeighbours.ShowRewardCounter(gems, 0, false);
    }

    /// <summary>Weighted gem draws, each adding <paramref name="each"/> gems of the kind it draws; every kind is asked for.</summary>
    public static void GemDraws(long draws, int each)
    {
        if (MyGameEntry.MyGem is not { } owner) return;
        var gems = owner.GetEmptyGemDict();
        for (long i = 0; i < draws; i++)
            if (owner.GetSplitRewardGem() is var g && g != GemType.Null && gems.ContainsKey(g)) gems[g] += each;
        Gems(gems);
    }

    /// <summary>Pieces of a row at the grade level, each shown in the reward form, while the bag takes them; answers how many were made.</summary>
    public static int Equipment(int row, int count)
    {
        var made = 0;
        for (var i = 0; i < count; i++)
        {
            if (!ShopNeighbours.BagHasEmptyCell() || ShopNeighbours.AddEquipmentToBag(row, ShopNeighbours.CurrentMaxGradeLevel) is not { } id) break;
            ShopNeighbours.ShowReward(RewardType.Equipment, id, null, true);
            made++;
        }
        return made;
    }
}
