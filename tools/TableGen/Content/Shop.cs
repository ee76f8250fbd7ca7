/*
 * Builds the tables of everything that hands out equipment or goods by weight: free, gold and
 * diamond boxes, the auction house and the roulette. The paid boxes come in pages, and PageLevel
 * turns a page into the level that sets its prices. Most lists are strings of number_weight or
 * number_price pairs joined by '/'. The roulette reads m_suitParts and Pieces, so both must be
 * filled before BuildShop runs.
 */
using GameCore;

namespace TableGen;

public sealed partial class Content
{
    /// <summary>
    /// Integer division: a top level of 100 would give pages 0 to 10, eleven in all.
    /// </summary>
    public const int LastPage = Curves.MaxLevel / 10;

    /// <summary>
    /// Page 0 stands for level 1, as page * 10 would give level 0; page 3 is level 30.
    /// </summary>
    static int PageLevel(int page) => page == 0 ? 1 : page * 10;

    void BuildShop()
    {
        var free = New("FreeBox", "Id", "Box", "Index", "FirstCDTime", "SecondCDTime", "BoxQuality", "QualityWeight");
        free.Row(1, 0, 0, 4 * 3600, 1, "1_70/2_25/3_5");
        free.Row(1, 1, 600, 8 * 3600, 3, "2_60/3_30/4_10");
        free.Row(1, 2, 1800, 12 * 3600, 4, "3_60/4_35/5_5");

        var pages = New("CurrencyBoxPage", "Id", "PageIndex", "Level", "Grade");
        var gold = New("GoldBox", "Id", "Box", "PageIndex", "ConsumeCurrency", "Level", "QualityWeight", "QualityPrice");
        var diamond = New("DiamondBox", "Id", "Box", "PageIndex", "ConsumeCurrency", "Level", "QualityWeight",
            "QualityPrice");
        int[] goldFactors = [20, 40, 80, 160, 320, 640];
        int[] diamondBase = [10, 20, 40, 80, 160, 400];
        for (var p = 0; p <= LastPage; p++)
        {
            var level = PageLevel(p);
            pages.Row(p, level, p);
            // Later pages cost more kills' gold, so that gold stays scarce when its income has grown.
            var coin = Curves.MonsterGold(level) * (1 + p);
            // On page 3 coin is four times MonsterGold(30), so quality 2, with factor 40, costs
            // 160 times that gold.
            gold.Row(2, p, 1, level, "1_50/2_30/3_15/4_4/5_1",
                string.Join('/', goldFactors.Select((f, i) => $"{i + 1}_{f * coin}")));
            // Quality 6 enters at page 6, level 60, with a weight of 2 taken out of a total that
            // stays 100.
            diamond.Row(3, p, 2, level, p >= 6 ? "3_40/4_40/5_18/6_2" : "3_45/4_40/5_15",
                string.Join('/', diamondBase.Select((f, i) => $"{i + 1}_{(long)Math.Round(f * Curves.DiamondUnit(level))}")));
        }

        var config = New("BoxConfig", "Id", "Quality", "CloseName", "OpenName", "ClosePosition", "CloseScale",
            "OpenPosition", "OpenScale");
        for (var q = 1; q <= 6; q++) config.Row(q, $"Close_{q}", q == 6 ? "6" : $"Open_{q}", "0_0_0", "1_1_1", "0_10_0", "1_1_1");

        var part = New("BoxRandomEquipmentPart", "Id", "Box", "EquipmentQuality", "EquipentPartWeight");
        for (var q = 1; q <= 6; q++) part.Row(2, q, "1_14/2_12/3_12/4_12/5_12/6_12/7_14/8_12");

        var type = New("BoxRandomEquipmentType", "Id", "EquipmentPart", "EquipmentTypeWeight");
        for (var s = 1; s <= 8; s++)
        {
            // The kinds of a slot share 100 evenly in whole numbers: three kinds get 33 each.
            var kinds = Kinds.Where(k => (int)k.Part == s).Select(k => $"{(int)k.Type}_{100 / Kinds.Count(x => x.Part == k.Part)}");
            type.Row(s, string.Join('/', kinds));
        }

        var auction = New("AuctionHouseProduct", "Id", "Weight", "AllProductData", "AllGainData");
        auction.Row(30f, "1_3600_50/7_3600_50", "3_3600_40/4_0_50/1_0_10");
        auction.Row(20f, "2_1800_100", "2_7200_60/4_0_40");
        auction.Row(25f, "6_0_70/6_-3_30", "2_3600_50/3_1800_30/4_0_20");
        auction.Row(15f, "3_3600_60/1_7200_40", "3_1800_50/4_0_50");
        auction.Row(10f, "4_3600_50/5_3600_30/7_7200_20", "2_3600_50/4_0_50");

        var roulette = New("Roulette", "Id", "Profession", "EquipmentID", "Weight", "Weight2", "Optimize",
            "ConsumeKeyType");
        // Suit list 5 + h belongs to profession h + 1. First throws if a suit's id has no piece.
        for (var h = 0; h < 4; h++)
            foreach (var id in m_suitParts[5 + h])
            {
                var piece = Pieces.First(p => p.Id == id);
                var w = piece.Kind.Part is EquipmentPartType.MainWeapon or EquipmentPartType.Armour ? 5 : 10;
                roulette.Row(((ProfessionType)(h + 1)).ToString(), id, w, w, 0, (int)(KeyType.Key | KeyType.GoldKey));
            }
        // These ids are computed, not looked up, so they must keep to the numbering of the pieces:
        // type 1 gives 10105001.
        foreach (var kind in Kinds.Take(4))
            roulette.Row("Null", 10000000 + (int)kind.Type * 100000 + 5 * 1000 + 1, 20, 40, 0,
                (int)(KeyType.Key | KeyType.GoldKey));
    }
}
