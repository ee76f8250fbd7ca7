/*
 * Reads four whole numbers in column order; the row id and MonsterLevel are separate cells, so
 * neither may be assumed to equal the other.
 */
using Framework;

namespace GameCore;

/// <summary>Experience and gold of a monster of one level.</summary>
public sealed partial class DRMonsterLevel : TableRowBase
{
    public int MonsterLevel { get; set; }
    public int Exp { get; set; }
    public int Gold { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        MonsterLevel = r.Int();
        Exp = r.Int();
        Gold = r.Int();
        return true;
    }
}
