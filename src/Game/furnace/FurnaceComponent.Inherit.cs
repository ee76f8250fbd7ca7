namespace GameCore;

// Inherit lifts an item ten grade levels; inlay sets an attribute stone into one of its inlay slots.
public sealed partial class FurnaceComponent
{
    public void OnRequestInheritEquipmentEvent()
    {
        if (SlotEquipment(FurnaceType.Inherit) is not { } item || MyGameEntry.MyEquip is not { } equip) return;
        var level = item.Level;
        if (level < Gc.InheritDeblockLevel || level + 10 > ItemNeighbours.MaxGradeLevel || level >= ItemNeighbours.CurrentMaxGradeLevel) return;
        if (!GetInheritCost(item.Id, out var diamonds, out var stones)) return;
        if (Gems(GemType.InheritGem) < stones || Diamonds < diamonds)
        {
            Tip("CurrencyNotEnough");
            return;
        }
        PayGem(GemType.InheritGem, stones);
        Pay(CurrencyType.Diamond, diamonds, ok =>
        {
            if (!ok) return;
            item.Level += 10;
            equip.CheckEquipmentData(item, true, Pc.InheritUpEquipmentPropertitiesPercent);
            Send(EquipmentInheritSuccessEventArgs.Create(null));
            Send(RequestCheckEquipmentDataEventArgs.Create(null));
        });
    }

    public void OnRequestInlayGemEvent(RequestInlayGemEventArgs e)
    {
        if (SlotEquipment(FurnaceType.Inlay) is not { } item || item.Level < Pc.DeblockInlayLevel
            || !GetInlayCost(item.Id, out var diamonds, out var stones)) return;
        // A slot the item lacks or a stone without points at this grade cannot be set; the panel offers neither.
        if (MyGameEntry.MyGem?.GetInlayDataRow(e.Gem) is not { } stone || item.AttributeInlayDict?.GetValueOrDefault(e.SlotIndex) is not { } slot
            || !stone.LevelData.TryGetValue(item.Level, out var points)) return;
        if (slot.Attribute == stone.Attribute && slot.Point == points) return;
        // The request is recycled once it is handled, and the question is answered later.
        var gem = e.Gem;
        bool Affordable() => Gems(gem) >= stones && Diamonds >= diamonds;
        if (!Affordable())
        {
            Tip("CurrencyNotEnough");
            return;
        }
        void Apply()
        {
            Pay(CurrencyType.Diamond, diamonds, null);
            PayGem(gem, stones);
            slot.Attribute = stone.Attribute;
            slot.Point = stone.LevelData.GetValueOrDefault(item.Level, points);
            Send(InlaySuccessEventArgs.Create(null));
            Send(RequestCheckEquipmentDataEventArgs.Create(null));
        }
        if (slot.Attribute == HeroAttributePointType.Null)
        {
            Apply();
            return;
        }
        // The balances may have moved while the question was open; a stone is set only when it is still paid for.
        Confirm(new UserTipUIFormData
        {
            Title = GameText.Raw("ConfirmReplaceTip"),
            Desc = GameText.Raw("ConfirmReplaceDescription"),
            DOnConfirm = _ =>
            {
                if (Affordable()) Apply();
                else Tip("CurrencyNotEnough");
            },
        });
    }
}
