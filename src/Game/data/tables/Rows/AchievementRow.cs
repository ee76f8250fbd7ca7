using Framework;

namespace GameCore;

/// <summary>What every achievement row shows and pays: an icon, a reward and a text.</summary>
public abstract class AchievementRow : TableRowBase
{
    public string Icon { get; set; } = "";
    public CurrencyType Currency { get; set; }
    public int CurrencyCount { get; set; }
    public string LanguageKey { get; set; } = "";

    /// <summary>The reward and the text that close both kinds of row.</summary>
    protected void ReadReward(RowReader r)
    {
        Currency = r.IntEnum<CurrencyType>();
        CurrencyCount = r.Int();
        LanguageKey = r.Text();
    }
}
