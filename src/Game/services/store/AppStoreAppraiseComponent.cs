using Engine;

namespace GameCore;

/// <summary>Asks, after hero level-ups, for a store rating a limited number of times, and never after one was given.</summary>
public sealed partial class AppStoreAppraiseComponent
{
    public const string AppraiseKey = "MyAppraise";

    public AppStoreAppraiseData? MyAppraise { get; private set; }

    readonly HubSubscriptions m_events = new();

    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => LoadRecord());
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<HeroUpgradeSuccessEventArgs>(HeroUpgradeSuccessEventArgs.EventId, _ => TipAppraise());
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    void LoadRecord()
    {
        MyAppraise = SaveRecords.Read<AppStoreAppraiseData>(AppraiseKey);
        if (MyAppraise is null)
        {
            MyAppraise = new AppStoreAppraiseData();
            SaveData();
        }
        Log.Info($"Appraised {MyAppraise.Appraised}, prompts {MyAppraise.AppraiseTipCount}");
    }

    public void SaveData()
    {
        if (MyAppraise is not null) MyGameEntry.Setting?.SetObject(AppraiseKey, MyAppraise);
    }

    void TipAppraise()
    {
        var param = MyGameEntry.MyDataTable!.GetParamConfig();
        if (MyAppraise is not { } r || !param.TipAppStoreAppraise || ShopNeighbours.HighestHeroLevel() < param.TipAppStoreAppraiseLevel
            || r.Appraised || r.AppraiseTipCount >= param.MaxTipAppStoreAppraiseCount || !IsRatingEdition(ServiceEdition.Issuer())) return;
        r.AppraiseTipCount += 1;
        var title = ShopNeighbours.Text("Please give a score!");
        var desc = ShopNeighbours.Text("If you feel satisfied, please give us a five-star praise. (Click OK to jump to the App Store)");
        // The question cannot be closed in its first three seconds.
        if (ShopNeighbours.FormsReady)
            MyGameEntry.UI!.OpenUIForm(UIFormId.UserTipUIForm, new UserTipUIFormData
            {
                Title = title,
                Desc = desc,
                DelayCloseCountDown = 3,
                DOnConfirm = _ => ExcuteAppStroeAppraise(),
            });
        else ShopNeighbours.Confirm(title, desc, 0f, false, ExcuteAppStroeAppraise);
    }

    public void ExcuteAppStroeAppraise()
    {
        if (MyAppraise is not null) MyAppraise.Appraised = true;
        if (RatingAddress(ServiceEdition.Platform(), ProcedureCheckVersion.CurrentVersionInfo, MyGameEntry.BuiltinData?.BuildInfo?.StorePageUrl) is { } address)
            WebAddress.OpenInBrowser(address);
    }

    /// <summary>Only the publishers with a store page of their own ask for a rating.</summary>
    public static bool IsRatingEdition(IssuerType issuer) => issuer is IssuerType.Kestrovane or IssuerType.Sarvine;

    /// <summary>
    /// Where a rating is given on a store channel: the download page of the version document on the channels
    /// that rate there, the game's store page on the one that rates on its product page, and nowhere otherwise.
    /// </summary>
    public static string? RatingAddress(PlatformType channel, VersionInfo? version, string? storePage) => channel switch
    {
        PlatformType.Tamsel or PlatformType.KuAn or PlatformType.HYKB or PlatformType.XiaoMi or PlatformType.MMY => version?.ApplicationDownLoadUrl,
        PlatformType.GooglePlay => storePage,
        _ => null,
    } is { Length: > 0 } address ? address : null;

    /// <summary>The rating dialog's answer on systems that have one: only logged.</summary>
    public void OnAppraiseEvent(string text) => Log.Error(text);
}
