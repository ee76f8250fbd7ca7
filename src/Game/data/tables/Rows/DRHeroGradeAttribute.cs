/*
 * Loads one hero's attribute gains by grade, reading the two ids first and leaving the rest to
 * ReadGrades.
 */
using Framework;

namespace GameCore;

/// <summary>Attributes a hero gains at each grade 0 to 10.</summary>
public sealed partial class DRHeroGradeAttribute : TableRowBase
{
    public int HeroId { get; set; }
    public Dictionary<int, Dictionary<ObjectAttributeType, float>> HetoGradeAttribute { get; set; } = [];

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        HeroId = r.Int();
        // Consumes eleven cells from the shared reader; a column added after the grades must be
        // read below this line.
        HetoGradeAttribute = ReadGrades(r);
        return true;
    }
}
