/*
 * Reads a product group row: id, the group's own weight, then the goods cell and the payment cell,
 * each handed to its own parser.
 */
using Framework;

namespace GameCore;

/// <summary>A product group of the auction house: goods and ways of paying.</summary>
public sealed partial class DRAuctionHouseProduct : TableRowBase
{
    /// <summary>
    /// Weight of the whole group, separate from the WeightValue that each good and each way of
    /// paying carries.
    /// </summary>
    public float Weight { get; set; }
    public List<AuctionHouseProductDataRowRandomData> AllProductData { get; set; } = [];
    public List<AuctionHouseProductDataRowGainData> AllGainData { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Weight = r.Float();
        AllProductData = r.Read(ParseProducts);
        AllGainData = r.Read(ParseGains);
        return true;
    }
}
