/*
 * Reads the grid sizes, page counts and slot counts of the bag and the store house from one row of
 * integers.
 */
using Framework;

namespace GameCore;

/// <summary>Sizes of the bag and the store house.</summary>
public sealed partial class DRBagAndStoreHouse : TableRowBase
{
    public int BagRow { get; set; }
    public int BagColumn { get; set; }
    public int StoreHouseRow { get; set; }
    public int StoreHouseColumn { get; set; }
    public int BagPage { get; set; }
    public int StoreHousePage { get; set; }
    public int StoreHouseBaseCount { get; set; }
    public int StoreHouseDeblockCount { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        BagRow = r.Int();
        BagColumn = r.Int();
        StoreHouseRow = r.Int();
        StoreHouseColumn = r.Int();
        // The page counts come after both row and column pairs, not beside their own grid. All
        // these cells are integers, so reads in the wrong order would misplace values without a
        // parse error.
        BagPage = r.Int();
        StoreHousePage = r.Int();
        StoreHouseBaseCount = r.Int();
        StoreHouseDeblockCount = r.Int();
        return true;
    }
}
