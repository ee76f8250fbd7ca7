using Framework;

namespace GameCore;

/// <summary>One stage of a counted achievement.</summary>
public sealed partial class DRAchievementAddUp : TableRowBase
{
    public AchievementAddUpType AddUp { get; set; }
    public string Icon { get; set; } = "";
    public int TargetValue { get; set; }
    public CurrencyType Currency { get; set; }
    public int CurrencyCount { get; set; }
    public string LanguageKey { get; set; } = "";

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        AddUp = r.Enum<AchievementAddUpType>();
        Icon = r.Text();
        TargetValue = r.Int();
        Currency = r.IntEnum<CurrencyType>();
        CurrencyCount = r.Int();
        LanguageKey = r.Text();
        return true;
    }
}
