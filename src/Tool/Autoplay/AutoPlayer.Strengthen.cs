using GameCore;

namespace Tool;

// The furnace's strengthen: worn pieces are taken down, strengthened while diamonds and stones last, and put on again.
sealed partial class AutoPlayer
{
    /// <summary>The parts a player strengthens first: what hits, then what keeps the hero standing.</summary>
    static readonly EquipmentPartType[] StrengthenOrder =
    [
        EquipmentPartType.MainWeapon, EquipmentPartType.Armour, EquipmentPartType.AssistantWeapon, EquipmentPartType.Hat,
        EquipmentPartType.Hand, EquipmentPartType.Ring, EquipmentPartType.NeckLace, EquipmentPartType.Shoes,
    ];

    int m_strengthened, m_strengthenTries;

    /// <summary>
    /// Every fielded hero, part by part, gets its worn piece strengthened while a step costs no more than half of the
    /// diamonds and the stones are there.
    /// </summary>
    void StrengthenPieces()
    {
        var gc = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
        if (Level < gc.StrengthenDeblockLevel || MyGameEntry.MyEquip is not { } equip || MyGameEntry.MyFurnace is not { } furnace
            || MyGameEntry.MyGem is not { } gems) return;
        foreach (var (hero, part, piece, data) in WornPieces().ToList())
        {
            if (!Affordable(data)) continue;
            var from = data.StrengthenLevel;
            var tries = WorkWornPiece(hero, piece, FurnaceType.Strengthen, Strengthen);
            if (tries > 0)
                Used("strengthen", $"hero {hero} strengthens its {part} from +{from} to +{data.StrengthenLevel} in {tries} tries: diamonds {Diamond}, stones {GemCount}"
                    + (Heroes[hero, part] == piece ? "" : " (not put on again)"));

            int Strengthen(FurnaceUIForm form)
            {
                var panel = form.m_strengthenPanel;
                var tries = 0;
                for (; tries < 20 && Affordable(data); tries++)
                {
                    var before = (Diamond, data.StrengthenLevel);
                    if (!m_hand.Tap(panel.m_btnConfirm.Owner)) break;
                    m_game.StepSeconds(3);
                    // A failed step may fall back a level; the player lets it fall rather than watch an advertisement.
                    if (m_hand.Shown("UserTipUIForm") && m_hand.TapReachable("Cancel")) m_game.StepSeconds(0.5);
                    if ((Diamond, data.StrengthenLevel) == before) break;
                    m_strengthenTries++;
                    if (data.StrengthenLevel > before.StrengthenLevel) m_strengthened++;
                }
                return tries;
            }
        }

        bool Affordable(EquipmentData data)
        {
            var n = data.StrengthenLevel + 1;
            if (furnace.GetStrengthenDataRow(n) is not { } row || row.DeblockLevel > Level) return false;
            return furnace.GetStrengthenCost(data.Level, equip.GetEquipmentQaulity(data.Id), n, out var price, out var stones)
                && price <= Diamond / 2 && gems.HasGem(stones);
        }
    }

    static int GemCount => MyGameEntry.MyGem is { } gems ? Enum.GetValues<GemType>().Where(g => g != GemType.Null).Sum(g => gems[g]) : 0;
}
