using Framework;

namespace GameCore;

/// <summary>A hero's base attributes at one level and the experience to the next.</summary>
public sealed partial class DRHeroLevel : TableRowBase
{
    public int HeroId { get; set; }
    public int Level { get; set; }
    public Dictionary<ObjectAttributeType, float> AttributeData { get; set; } = [];
    public long Exp { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        HeroId = r.Int();
        Level = r.Int();
        AttributeData = ReadAttributes(r);
        Exp = r.Long();
        return true;
    }
}
