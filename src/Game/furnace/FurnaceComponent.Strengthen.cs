using Engine;

namespace GameCore;

// Strengthen: one level up on success; a failure may fall one level unless the keep price was paid.
public sealed partial class FurnaceComponent
{
    public const string StrengthenAdLabel = "AvertStrengthenFailDegrade";

    /// <summary>Editions that sell the keep-level option and degrade at once; the others offer an advertisement.</summary>
    public static bool OffersKeepLevel => ServiceEdition.Issuer() is IssuerType.Kestrovane or IssuerType.Tarvo;

    static long Balance(CurrencyType currency) => currency switch
    {
        CurrencyType.Diamond => Diamonds,
        CurrencyType.Gold => MyGameEntry.MyGameData?[CurrencyType.Gold] ?? 0,
        _ => -1,
    };

    /// <summary>
    /// Whether the balance covers the keep price; with diamonds as the keep currency it must cover the keep price and
    /// the strengthen price together, since both are taken.
    /// </summary>
    public static bool CanPayKeep(long strengthenDiamonds)
    {
        var keep = GetKeepLevelCost(strengthenDiamonds);
        var currency = Pc.KeepLevelCurrency;
        if (currency == CurrencyType.Diamond) return Diamonds >= keep + strengthenDiamonds;
        return currency == CurrencyType.Gold && Balance(currency) >= keep;
    }

    /// <summary>
    /// The keep price of an item's next strengthen step for the panel's toggle; false (toggle stays off) at the top
    /// level, where no next row exists, or when the keep price cannot be paid together with the step.
    /// </summary>
    public bool GetKeepLevelPrice(EquipmentData item, out long keep)
    {
        keep = 0;
        if (item.StrengthenLevel >= MaxStrengthenLevel
            || !GetStrengthenCost(item.Level, MyGameEntry.MyEquip?.GetEquipmentQaulity(item.Id) ?? EquipmentQualityType.Null, item.StrengthenLevel + 1, out var price, out _))
            return false;
        keep = GetKeepLevelCost(price);
        return CanPayKeep(price);
    }

    public void OnRequestEquipmentStrengthenEvent(RequestEquipmentStrengthenEventArgs e)
    {
        if (SlotEquipment(FurnaceType.Strengthen) is not { } item || item.StrengthenLevel >= MaxStrengthenLevel
            || MyGameEntry.MyEquip is not { } equip || MyGameEntry.MyGem is not { } gems) return;
        var n = item.StrengthenLevel + 1;
        if (GetStrengthenDataRow(n) is not { } row) return;
        if (MaxHeroLevel < row.DeblockLevel)
        {
            ItemOwner.PlayUISound(UISoundId.Lock);
            GameTips.ShowTip(string.Format(MyGameEntry.Localization?.GetRawString("Level {0} Unlockable") ?? "Level {0} Unlockable", row.DeblockLevel));
            return;
        }
        var keep = e.KeepStrengthenLevel;
        if (!GetStrengthenCost(item.Level, equip.GetEquipmentQaulity(item.Id), n, out var price, out var stones)) return;
        if ((keep && !CanPayKeep(price)) || Diamonds < price || !gems.HasGem(stones))
        {
            Tip("CurrencyNotEnough");
            return;
        }
        gems.ConsumeGem(stones);
        void Attempt() => Pay(CurrencyType.Diamond, price, ok =>
        {
            if (ok) Roll(item, row, keep);
            else
            {
                ItemOwner.PlayUISound(UISoundId.CantOpenBox);
                Tip("CurrencyNotEnough");
            }
        });
        if (keep && row.DegradeProbability > 0) Pay(Pc.KeepLevelCurrency, GetKeepLevelCost(price), ok => { if (ok) Attempt(); });
        else Attempt();
    }

    void Roll(EquipmentData item, DREquipStrengthen row, bool keep)
    {
        if (GameRandom.Value <= row.Probability || (BattleHooks.IsGM() && ForceStrengthenSuccess))
        {
            StrengthenUp(item);
            return;
        }
        if (row.DegradeProbability > 0 && !keep && GameRandom.Value <= row.DegradeProbability)
        {
            if (OffersKeepLevel) Degrade(item);
            else Confirm(new UserTipUIFormData
            {
                Title = GameText.Raw("StrengthenFailDegradeTip"),
                Desc = GameText.Raw("StrengthenFailDegradeDesc"),
                ShowAdIcon = true,
                DOnConfirm = _ => Send(RequestWatchAdEventArgs.Create(null, StrengthenAdLabel, null, _ => StrengthenUp(item), null)),
                DOnCancel = _ => Degrade(item),
            });
            return;
        }
        Finish(StrengthenEquipFailEventArgs.Create(null), 0);
    }


    void StrengthenUp(EquipmentData item)
    {
        item.StrengthenLevel++;
        Scale(item, GetStrengthenDataRow(item.StrengthenLevel)?.AttributeRate ?? 1f);
        Send(StrengthenEquipSuccessEventArgs.Create(null));
        if (item.StrengthenLevel == MaxStrengthenLevel) Send(StrengthenEquipMaxLevelEventArgs.Create(null));
        Finish(null, 0);
    }

    /// <summary>Falls one level; a record already at level 0 keeps its level, since there is nothing to fall from.</summary>
    void Degrade(EquipmentData item)
    {
        if (item.StrengthenLevel > 0)
        {
            var rate = GetStrengthenDataRow(item.StrengthenLevel)?.AttributeRate ?? 1f;
            item.StrengthenLevel--;
            if (rate != 0) Scale(item, rate, divide: true);
        }
        Send(StrengthenFailDegradeEventArgs.Create(null));
        Finish(StrengthenEquipFailEventArgs.Create(null), 0);
    }
}
