/*
 * Fills one roulette entry, with its two weights, from a line of table text read in column order.
 */
using Framework;

namespace GameCore;

/// <summary>Equipment a roulette spin can give.</summary>
public sealed partial class DRRoulette : TableRowBase
{
    public ProfessionType Profession { get; set; }
    public int EquipmentID { get; set; }
    public float Weight { get; set; }
    public float Weight2 { get; set; }
    public bool Optimize { get; set; }
    public KeyType ConsumeKeyType { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        // Read with r.Enum, whereas ConsumeKeyType below uses r.IntEnum and expects a member
        // number; the two calls are not interchangeable.
        Profession = r.Enum<ProfessionType>();
        EquipmentID = r.Int();
        // Both weights are float properties but go through Cells.WholeFloat instead of r.Float.
        Weight = r.Read(Cells.WholeFloat);
        Weight2 = r.Read(Cells.WholeFloat);
        Optimize = r.Flag();
        ConsumeKeyType = r.IntEnum<KeyType>();
        return true;
    }
}
