/*
 * Shows one entry of a time reward as an icon with an amount, or as an equipment slot. Layout
 * builds the object once with all its icons present, and SetRewardData then switches on the one
 * that fits the kind. Because items are pooled and reused, SetRewardData first calls ResetData to
 * wipe what the previous entry left. Kinds that stand for earning time are converted to amounts
 * through the auction house component.
 */
using Engine;

namespace GameCore;

/// <summary>One entry of a time reward: the kind's icon and its amount, or the equipment's picture.</summary>
public partial class OnLineTimeRewardItem
{
    public Text m_txtContent = null!;
    public Image m_imgGold = null!, m_imgDiamond = null!, m_imgGem = null!, m_imgKey = null!, m_imgGoldKey = null!, m_imgExp = null!;
    public SlotSkin m_resItem = null!;
    public Image m_imgEquipment = null!;

    static string Amount(long v) => "x" + ExtendTool.GetSplitIntNumber(v);

    /// <summary>
    /// Brings a reused item back to a blank state: no text, icons and slot hidden. The item itself
    /// is switched on again because the gem and key cases of SetRewardData may have hidden it for
    /// its previous entry.
    /// </summary>
    public void ResetData()
    {
        m_txtContent.Value = "";
        m_txtContent.Color = Color.White;
        foreach (var i in new[] { m_imgGold, m_imgDiamond, m_imgGem, m_imgKey, m_imgGoldKey, m_imgExp }) i.Owner.SetActive(false);
        m_resItem.Owner.SetActive(false);
        m_imgGold.Sprite = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Gold");
        m_imgDiamond.Sprite = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Diamond");
        Owner.SetActive(true);
    }

    /// <summary>Shows one entry at power 1; time-earning entries show what that many seconds earn now.</summary>
    public void SetRewardData(OnLineTimeRewardType kind, long v)
    {
        ResetData();
        var house = MyGameEntry.MyAuctionHouse;
        // Used by the time-earning kinds, which take an int. The clamp keeps the cast in range:
        // 3,000,000,000 becomes 2,147,483,647 and -5 becomes 0, where a bare unchecked cast would
        // wrap to an unrelated number.
        var seconds = (int)Math.Clamp(v, 0, int.MaxValue);
        void Show(Image icon, long amount)
        {
            icon.Owner.SetActive(true);
            m_txtContent.Value = Amount(amount);
        }
        switch (kind)
        {
            case OnLineTimeRewardType.Gold: Show(m_imgGold, v); break;
            case OnLineTimeRewardType.Diamond: Show(m_imgDiamond, v); break;
            case OnLineTimeRewardType.Gem: Show(m_imgGem, v); break;
            case OnLineTimeRewardType.Key: Show(m_imgKey, v); break;
            case OnLineTimeRewardType.GoldKey: Show(m_imgGoldKey, v); break;
            case OnLineTimeRewardType.Exp: Show(m_imgExp, v); break;
            case OnLineTimeRewardType.Equipment:
                // Here v is the key of an equipment row, not an amount, so the text stays empty as
                // ResetData left it. If no row is found, the slot is still shown, with its Quality
                // set to null.
                var row = MyGameEntry.MyDataTable?.GetEquipmentDataRow((int)v);
                m_resItem.Owner.SetActive(true);
                m_imgEquipment.Sprite = ItemArt.EquipmentIcon(row);
                m_resItem.Quality = row is null ? null : EquipmentArt.Frame(row.Quality);
                break;
            // Gold, diamond and exp stay visible even when the result is 0, or when there is no
            // auction house, and then read x0. The gem and key kinds below hide the whole item
            // instead.
            case OnLineTimeRewardType.TimeEarningGold: Show(m_imgGold, house?.GetTimeEarningGold(seconds) ?? 0); break;
            case OnLineTimeRewardType.TimeEarningDiamond: Show(m_imgDiamond, house?.GetTimeEarningDiamond(seconds) ?? 0); break;
            case OnLineTimeRewardType.TimeEarningExp: Show(m_imgExp, house?.GetTimeEarningExp(seconds) ?? 0); break;
            case OnLineTimeRewardType.TimeEarningGem:
                // The gems come grouped, so the group counts are added up: 2 of one and 3 of
                // another show as x5. A missing house or a null result counts as 0.
                var gems = house?.GetTimeEarningGem(seconds)?.Values.Sum() ?? 0;
                Show(m_imgGem, gems);
                // Has to follow ResetData, which switches the item on. A hidden item remains in
                // the form's list and goes back to the pool with the others.
                Owner.SetActive(gems > 0);
                break;
            case OnLineTimeRewardType.TimeEarningKey:
                var keys = house?.GetTimeEarningKey(seconds) ?? 0;
                Show(m_imgKey, keys);
                Owner.SetActive(keys > 0);
                break;
            case OnLineTimeRewardType.TimeEarningGoldKey:
                var goldKeys = house?.GetTimeEarningGoldKey(seconds) ?? 0;
                Show(m_imgGoldKey, goldKeys);
                Owner.SetActive(goldKeys > 0);
                break;
        }
    }

    /// <summary>
    /// Builds one item with its controls. The six icons lie on the same spot at the top, which
    /// works because SetRewardData shows at most one of them; a kind that needed two icons would
    /// need a different arrangement.
    /// </summary>
    public static SceneObject Layout()
    {
        var item = new OnLineTimeRewardItem();
        var o = new SceneObject(nameof(OnLineTimeRewardItem)).Size(120, 130);
        var well = new SceneObject("Well", o).Fill();
        well.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.35f), RaycastTarget = false, CornerRadius = 14 });
        Image Icon(string name, string atlas, string sprite)
        {
            var i = Ui.Picture(ItemArt.Get(atlas, sprite)).Named(name);
            i.RaycastTarget = false;
            // For the other icons the object name and the sprite name are the same, but the gem's
            // object is called Gem while its sprite is ReforgeGem, so the sprite name is passed
            // for it.
            RewardNames.Attach(i, name == "Gem" ? sprite : name);
            i.Owner.SetParent(o, keepWorld: false);
            i.Owner.Place(TextAnchor.UpperCenter, new System.Numerics.Vector2(68, 68), new System.Numerics.Vector2(0, -10));
            return i;
        }
        item.m_imgGold = Icon("Gold", "CurrencyType", "Gold");
        item.m_imgDiamond = Icon("Diamond", "CurrencyType", "Diamond");
        item.m_imgGem = Icon("Gem", "Gem", "ReforgeGem");
        item.m_imgKey = Icon("Key", "CurrencyType", "Key");
        item.m_imgGoldKey = Icon("GoldKey", "CurrencyType", "GoldKey");
        item.m_imgExp = Icon("Exp", "CurrencyType", "Exp");
        item.m_resItem = Ui.Slot(null, null, null, 100);
        item.m_resItem.Owner.SetParent(o, keepWorld: false);
        item.m_resItem.Owner.Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(100, 100));
        item.m_imgEquipment = Ui.Picture(null).Named("Equipment");
        item.m_imgEquipment.RaycastTarget = false;
        item.m_imgEquipment.Color = Color.White;
        // The picture is a child of the slot, so hiding the slot in ResetData hides the equipment
        // picture with it.
        item.m_imgEquipment.Owner.SetParent(item.m_resItem.Owner, keepWorld: false);
        item.m_imgEquipment.Rect.Stretch(14, 16, 14, 10);
        item.m_txtContent = Ui.Label("", 22, Color.White, TextAnchor.MiddleCenter);
        item.m_txtContent.RaycastTarget = false;
        item.m_txtContent.Owner.SetParent(o, keepWorld: false);
        item.m_txtContent.Owner.Place(TextAnchor.LowerCenter, new System.Numerics.Vector2(116, 34), new System.Numerics.Vector2(0, 8));
        // Attached last, when the control fields have been filled.
        o.AddBehaviour(item);
        return o;
    }
}
