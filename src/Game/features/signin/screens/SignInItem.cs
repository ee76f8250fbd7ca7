/*
 * Builds one day cell of the sign-in window and fills it from a record entry. Create assembles the
 * scene objects and stores them in the fields; SetData can then run any number of times on the
 * same cell. Each run hides everything through ResetData and switches on only what the entry calls
 * for, with Describe supplying the caption of a single reward. Where the day stands relative to
 * today comes from SignInComponent, so a cell is up to date only until the record or the day
 * changes.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>One day of the sign-in window: its reward, and whether it is past, today, to come or claimed.</summary>
public partial class SignInItem : Behaviour
{
    /// <summary>One icon per reward kind from Gold to TimeEarningExp in kind order, then the bundle's.</summary>
    public List<SceneObject> m_rewardIcon = new();
    public Text m_txtContent = null!;
    public SlotSkin m_resItem = null!;
    public SceneObject m_goPreviously = null!, m_goTodayBG = null!, m_goAftertime = null!, m_goFinished = null!;
    /// <summary>
    /// The record's own entry, not a copy. A claim or a new window changes it in place, but the
    /// cell shows that only after the next SetData.
    /// </summary>
    public SignInData? m_signInData;
    Text m_txtDay = null!;

    static SignInComponent SignIn => MyGameEntry.MySignIn!;
    static AuctionHouseComponent? House => MyGameEntry.MyAuctionHouse;

    /// <summary>
    /// SetData only switches parts on, so a part that it or Describe may show has to be hidden
    /// here, or it would linger from the previous entry.
    /// </summary>
    public void ResetData()
    {
        foreach (var icon in m_rewardIcon) icon.SetActive(false);
        foreach (var o in new[] { m_goPreviously, m_goTodayBG, m_goAftertime, m_goFinished, m_resItem.Owner }) o.SetActive(false);
        m_txtContent.Value = "";
    }

    public void SetData(SignInData? entry)
    {
        ResetData();
        m_signInData = entry;
        if (entry is null) return;
        // Index counts from 0 within the window, so index 0 reads as day 1 and index 6 as day 7;
        // the numbering starts over with each window.
        m_txtDay.Value = string.Format(ShopNeighbours.Text("SignInDay"), entry.Index + 1);
        if (entry.RewardDict.Count == 1)
        {
            var (kind, v) = entry.RewardDict.First();
            // Reward kinds count from 1 and the icon list from 0: kind 1 uses icon 0 and kind 13
            // icon 12. The bound of Count - 1 keeps a single reward off the last icon, which
            // belongs to the bundle.
            var index = (int)kind - 1;
            // Equipment leaves its icon off because Describe shows the item slot in its place.
            if (index >= 0 && index < m_rewardIcon.Count - 1) m_rewardIcon[index].SetActive(kind != SignInRewardType.Equipment);
            m_txtContent.Value = Describe(kind, v);
        }
        else if (entry.RewardDict.Count > 1)
        {
            m_rewardIcon[^1].SetActive(true);
            m_txtContent.Value = ShopNeighbours.Text("Gift");
        }
        // These three compare the index with today's entry, so at most one is on, and none when no
        // entry is stamped today or waiting. The finished mark is independent: a day claimed today
        // shows both it and the today background.
        m_goPreviously.SetActive(SignIn.IsPreviously(entry.Index));
        m_goTodayBG.SetActive(SignIn.IsTodaySignIn(entry.Index));
        m_goAftertime.SetActive(SignIn.IsAftertime(entry.Index));
        m_goFinished.SetActive(SignIn.IsClaimed(entry.Index));
    }

    /// <summary>
    /// Returns the caption for a single reward at power 1; a multiplied claim pays more than the
    /// cell shows. For the time-earning kinds v is a span in seconds, which the auction house turns
    /// into an amount. Equipment has a side effect: it also fills and shows the slot.
    /// </summary>
    string Describe(SignInRewardType kind, long v)
    {
        // Row lookups and earnings take an int, so v is held between 0 and int.MaxValue: -5
        // becomes 0 and 3,000,000,000 becomes 2,147,483,647. Plain amounts are printed from v
        // itself.
        var s = (int)Math.Clamp(v, 0, int.MaxValue);
        switch (kind)
        {
            case SignInRewardType.Gold or SignInRewardType.Diamond or SignInRewardType.Gem or SignInRewardType.Key or SignInRewardType.GoldKey or SignInRewardType.Exp:
                return "x" + ExtendTool.GetSplitIntNumber(v);
            case SignInRewardType.Equipment:
                // Here the value is the id of an equipment row, not an amount. An unknown id
                // leaves the slot hidden and the caption empty.
                if (MyGameEntry.MyDataTable?.GetEquipmentDataRow(s) is not { } row) return "";
                m_resItem.Owner.SetActive(true);
                TownArt.ShowRow(m_resItem, row);
                // The name is given only if the row's quality has a row too; without one the slot
                // still shows, with no caption.
                return MyGameEntry.MyDataTable.GetEquipQualityDataRow(row.Quality) is null ? "" : TownArt.EquipmentName(row);
            case SignInRewardType.TimeEarningGold: return "x" + ExtendTool.GetSplitIntNumber(House?.GetTimeEarningGold(s) ?? 0);
            case SignInRewardType.TimeEarningDiamond: return "x" + ExtendTool.GetSplitIntNumber(House?.GetTimeEarningDiamond(s) ?? 0);
            case SignInRewardType.TimeEarningGem: return "x" + ExtendTool.GetSplitIntNumber(House?.GetTimeEarningGem(s)?.Values.Sum() ?? 0);
            case SignInRewardType.TimeEarningKey: return "x" + ExtendTool.GetSplitIntNumber(House?.GetTimeEarningKey(s) ?? 0);
            case SignInRewardType.TimeEarningGoldKey: return "x" + ExtendTool.GetSplitIntNumber(House?.GetTimeEarningGoldKey(s) ?? 0);
            case SignInRewardType.TimeEarningExp: return "x" + ExtendTool.GetSplitIntNumber(House?.GetTimeEarningExp(s) ?? 0);
            default: return "";
        }
    }

    /// <summary>What a reward kind's picture shows, by the names of <see cref="RewardNames"/>.</summary>
    static string KindName(int kind) => kind switch
    {
        1 or 8 => "Gold",
        2 or 9 => "Diamond",
        3 or 10 => nameof(GemType.ReforgeGem),
        4 or 11 => "Key",
        5 or 12 => "GoldKey",
        7 or 13 => "Exp",
        _ => "",
    };

    /// <summary>
    /// A time-earning kind shares the picture of its plain counterpart, seven numbers lower for
    /// kinds 8 to 12. Kind 6, equipment, has none because the slot stands in for it, and 14 is the
    /// bundle rather than a reward kind.
    /// </summary>
    static Sprite? KindIcon(int kind) => kind switch
    {
        1 or 8 => ShopArt.Currency("Gold"),
        2 or 9 => ShopArt.Currency("Diamond"),
        3 or 10 => ShopArt.Gem(GemType.ReforgeGem),
        4 or 11 => ShopArt.Currency("Key"),
        5 or 12 => ShopArt.Currency("GoldKey"),
        7 or 13 => ShopArt.Currency("Exp"),
        14 => TownArt.Icon("Gift"),
        _ => null,
    };

    public static SignInItem Create(int index)
    {
        var o = new SceneObject($"SignIn{index}").Size(140, 214);
        var item = o.AddBehaviour<SignInItem>();
        o.AddBehaviour(new PanelSkin { Style = PanelStyle.Well });
        item.m_goTodayBG = new SceneObject("TodayBG", o).Fill(3);
        item.m_goTodayBG.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.28f), CornerRadius = 14, RaycastTarget = false });
        var day = ShopArt.Line("", 22, Theme.TextMuted).Named("Day");
        item.m_txtDay = day;
        day.Owner.In(o).Place(TextAnchor.UpperCenter, new Vector2(130, 30), new Vector2(0, -6));
        var stack = new SceneObject("Reward", o);
        stack.Place(TextAnchor.MiddleCenter, new Vector2(96, 96), new Vector2(0, 14));
        // The order is what SetData counts on: kind k must land at index k - 1, and the bundle,
        // 14, must be last. A kind without a sprite still adds an empty picture, since skipping it
        // would shift the icons after it.
        for (var kind = 1; kind <= 14; kind++)
        {
            var sprite = KindIcon(kind);
            var icon = (sprite is null ? Ui.Picture(null) : ShopArt.Icon(sprite, 88)).Named($"Icon{kind}");
            icon.RaycastTarget = false;
            RewardNames.Attach(icon, KindName(kind));
            icon.Owner.In(stack).Place(TextAnchor.MiddleCenter, new Vector2(88, 88));
            item.m_rewardIcon.Add(icon.Owner);
        }
        item.m_resItem = TownArt.Slot(96);
        item.m_resItem.Owner.In(stack).Fill();
        item.m_txtContent = ShopArt.Line("", 22, Theme.TextLight);
        item.m_txtContent.RichText = true;
        item.m_txtContent.BestFit = true;
        // A long name takes two lines rather than shrinking below the readable size.
        item.m_txtContent.Wrap = true;
        item.m_txtContent.MinSize = Theme.SmallSize;
        item.m_txtContent.MaxSize = 22;
        item.m_txtContent.Owner.In(o).Place(TextAnchor.LowerCenter, new Vector2(132, 44), new Vector2(0, 8));
        item.m_goPreviously = new SceneObject("Previously", o).Fill(3);
        item.m_goPreviously.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.35f), CornerRadius = 14, RaycastTarget = false });
        item.m_goAftertime = new SceneObject("Aftertime", o).Fill(3);
        item.m_goAftertime.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.12f), CornerRadius = 14, RaycastTarget = false });
        // Stamped on the reward's corner, below the day so that the day stays readable.
        item.m_goFinished = ShopArt.Icon(TownArt.Icon("Check"), 56).Owner.Named("Finished");
        item.m_goFinished.In(o).Place(TextAnchor.UpperRight, new Vector2(56, 56), new Vector2(-4, -38));
        return item;
    }
}
