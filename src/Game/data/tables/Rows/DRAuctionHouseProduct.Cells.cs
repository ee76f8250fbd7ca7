/*
 * Parses the two list cells of a product group, goods and ways of paying, which share one layout:
 * groups split by '/', each holding kind, value and weight split by '_'.
 */
using Framework;

namespace GameCore;

public sealed partial class DRAuctionHouseProduct
{
    /// <summary>
    /// For example, '1_500_0.3/2_10_0.7' gives two goods, with values 500 and 10 and weights 0.3
    /// and 0.7.
    /// </summary>
    static List<AuctionHouseProductDataRowRandomData> ParseProducts(string cell) =>
        Cells.List(cell, '/', g =>
        {
            var p = Three(g);
            return new AuctionHouseProductDataRowRandomData
            {
                Product = Cells.IntEnum<AuctionHouseProductType>(p[0]),
                Value = Cells.Long(p[1]),
                WeightValue = Cells.Float(p[2]),
            };
        });

    static List<AuctionHouseProductDataRowGainData> ParseGains(string cell) =>
        Cells.List(cell, '/', g =>
        {
            var p = Three(g);
            return new AuctionHouseProductDataRowGainData
            {
                Gain = Cells.IntEnum<AuctionHouseProductGainType>(p[0]),
                Value = Cells.Long(p[1]),
                WeightValue = Cells.Float(p[2]),
            };
        });

    static string[] Three(string group)
    {
        var p = group.Split('_');
        // Pieces past the third are ignored by both callers, while '1_500' has only two and
        // throws.
        return p.Length >= 3 ? p : throw new FormatException($"group '{group}' needs 'kind_value_weight'");
    }
}
