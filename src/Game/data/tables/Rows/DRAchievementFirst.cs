using Framework;

namespace GameCore;

/// <summary>A one-time achievement and its reward.</summary>
public sealed partial class DRAchievementFirst : TableRowBase
{
    public AchievementFirstType First { get; set; }
    public string Icon { get; set; } = "";
    public CurrencyType Currency { get; set; }
    public int CurrencyCount { get; set; }
    public string LanguageKey { get; set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        First = r.Enum<AchievementFirstType>();
        Icon = r.Text();
        Currency = r.IntEnum<CurrencyType>();
        CurrencyCount = r.Int();
        LanguageKey = r.Text();
        return true;
    }
}
