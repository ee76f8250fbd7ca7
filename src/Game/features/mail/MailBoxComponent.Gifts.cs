using System.Globalization;
using Framework;

namespace GameCore;

// Gift codes: a code must be on the downloaded gift list and pays once per save archive. Its form says what it
// pays: an equipment row id, or a word ("gold", "diamond", "rewardkey", "rewardgoldkey", "rewardgem") and an
// amount; a "binding" code pays only on the device whose id it carries.
public sealed partial class MailBoxComponent
{
    /// <summary>Redeems the text as typed as a gift code; codes not on the list, or of no known form, do nothing.</summary>
    public void ExcuteGifts(string? text)
    {
        if (string.IsNullOrEmpty(text) || Manager is not { } manager || !manager.ContainsGift(text)) return;
        if (!text.Contains("binding", StringComparison.Ordinal))
        {
            if (Int(text) is { } row) { GiftEquipment(text, row); return; }
            if (TryCurrencyOrKeys(text, text)) return;
            if (Int(Remainder(text, "rewardgem")) is { } gems && text.Contains("rewardgem", StringComparison.Ordinal)) GiftGems(text, gems);
            return;
        }
        var device = MyGameEntry.MyDeviceID?.DeviceID ?? "";
        var joined = text.Replace("_", "", StringComparison.Ordinal);
        if (device.Length == 0 || !joined.Contains(device, StringComparison.Ordinal)) return;
        var r = Remainder(Remainder(joined, "binding"), device);
        if (TryCurrencyOrKeys(r, text)) return;
        if (r.Contains("rank", StringComparison.Ordinal) && Int(Remainder(r, "rank")) is { } rank)
        {
            if (FocusedHero is { } hero && hero.Level < rank)
            {
                Hub.Raise(this, ResetHeroLevelEventArgs.Create(null, hero.ID, rank));
                Hub.Raise(this, RequestUpdateHeroAttributeEventArgs.Create(null));
            }
            else GameTips.TipKey("Claimed");
            return;
        }
        if (Int(r) is { } equipment) { GiftEquipment(text, equipment); return; }
        if (r.Contains("rewardgem", StringComparison.Ordinal) && Int(Remainder(r, "rewardgem")) is { } count) GiftGems(text, count);
    }

    /// <summary>Gold, diamonds, keys or gold keys from <paramref name="form"/>; the claim records <paramref name="code"/>.</summary>
    bool TryCurrencyOrKeys(string form, string code)
    {
        if (form.Contains("gold", StringComparison.Ordinal) && Long(Remainder(form, "gold")) is { } gold)
        {
            if (ClaimCode(code)) ShopNeighbours.ShowReward(RewardType.Gold, gold, null, true);
            return true;
        }
        if (form.Contains("diamond", StringComparison.Ordinal) && Long(Remainder(form, "diamond")) is { } diamond)
        {
            if (ClaimCode(code)) ShopNeighbours.ShowReward(RewardType.Diamond, diamond, null, true);
            return true;
        }
        if (form.Contains("rewardkey", StringComparison.Ordinal) && Int(Remainder(form, "rewardkey")) is { } keys)
        {
            if (ClaimCode(code)) Hub.Raise(this, RequestAddRewardKeyEventArgs.Create(null, true, keys));
            return true;
        }
        if (form.Contains("rewardgoldkey", StringComparison.Ordinal) && Int(Remainder(form, "rewardgoldkey")) is { } goldKeys)
        {
            if (ClaimCode(code)) Hub.Raise(this, RequestAddRewardGoldKeyEventArgs.Create(null, true, goldKeys));
            return true;
        }
        return false;
    }

    void GiftEquipment(string code, int rowId)
    {
        if (MyGameEntry.MyDataTable?.GetEquipmentDataRow(rowId) is not { } row) return;
        if (!ShopNeighbours.BagHasEmptyCell())
        {
            GameTips.TipKey("Bag Lack Of Space");
            SoundExtension.PlayUISoundSafe(UISoundId.Disable);
            return;
        }
        if (!ClaimCode(code)) return;
        var level = Math.Max(ShopNeighbours.CurrentMaxGradeLevel, row.MiniLevel);
        if (ShopNeighbours.AddEquipmentToBag(rowId, level) is { } made) ShopNeighbours.ShowReward(RewardType.Equipment, made, null, true);
        GameTips.TipKey("ClaimSuccess");
    }

    void GiftGems(string code, int count)
    {
        if (ClaimCode(code)) AddEveryGem(count);
    }

    /// <summary>Records the code as claimed; a code claimed before shows the "Claimed" tip and pays nothing.</summary>
    static bool ClaimCode(string code)
    {
        if (Manager?.Claim(code) == true)
        {
            GameDataComponent.RequestFileSave(null);
            return true;
        }
        GameTips.TipKey("Claimed");
        return false;
    }

}
