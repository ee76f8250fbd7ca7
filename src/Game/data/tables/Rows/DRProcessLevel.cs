/*
 * Fills the furnace values of one equipment level from a line of table text. The row's own cells
 * come first, and the inherited ReadStoneRates then takes the six closing ones from the same
 * reader.
 */
using Framework;

namespace GameCore;

/// <summary>Furnace base costs and salvage values of one equipment level.</summary>
public sealed partial class DRProcessLevel : ProcessCostRow
{
    public int Level { get; set; }
    public float MergeCost { get; set; }
    public float ReforgeCost { get; set; }
    public float ForgeCost { get; set; }
    public float StrengthenCost { get; set; }
    public float Resolve { get; set; }
    public int SplitRewardGemRandomCount { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        Level = r.Int();
        MergeCost = r.Float();
        ReforgeCost = r.Float();
        ForgeCost = r.Float();
        StrengthenCost = r.Float();
        Resolve = r.Float();
        // An inherited property, yet read here and not in ReadStoneRates, because in this table
        // the gem count stands between it and the stone rates.
        SplitRewardGemProbability = r.Float();
        SplitRewardGemRandomCount = r.Int();
        // Must stay last: it continues from the reader's current position and consumes six floats.
        ReadStoneRates(r);
        return true;
    }
}
