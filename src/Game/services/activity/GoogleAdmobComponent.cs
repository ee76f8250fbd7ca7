namespace GameCore;

/// <summary>
/// Label tables of a mobile ad network that this game does not connect: data only, with no load or show. The
/// unit ids are account data and come from the build's settings; the runtime list stays unset.
/// </summary>
public partial class GoogleAdmobComponent
{
    public static readonly string[] Labels = ["CurrencyBoxRefurbish", "DeblockStoreHouseGrid", "FreeBoxTimeSpeedUp",
        "OffLineEarningDoubleClaim", "ResetHeroAttributePointData", "ResetHeroSkillData"];

    /// <summary>Settings of the build: the test unit id and the unit ids per label for each system.</summary>
    public static string TestAdId { get; set; } = "";
    public static Dictionary<string, string> AndroidUnitIds { get; } = new();
    public static Dictionary<string, string> IosUnitIds { get; } = new();

    public const int MaxReloadCount = 10;

    public static List<GoogleAdmobData>? AllAdData_Runtime { get; set; }

    public List<GoogleAdmobData> AllAdData_Android { get; } = Table(AndroidUnitIds);
    public List<GoogleAdmobData> AllAdData_IOS { get; } = Table(IosUnitIds);

    static List<GoogleAdmobData> Table(Dictionary<string, string> ids) =>
        Labels.Select(l => new GoogleAdmobData { AdLabel = l, AdId = ids.GetValueOrDefault(l, "") }).ToList();

    public GoogleAdmobData? this[string adLabel] => AllAdData_Runtime?.FirstOrDefault(d => d.AdLabel == adLabel);
}
