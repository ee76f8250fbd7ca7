using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The remote lists of the game manager: the devices allowed the developer commands, the gift codes on offer and
/// the devices that get advertisement rewards without advertisements. They are read again every run and never
/// saved; which gifts this device claimed lives in "MyClaimedGift".
/// </summary>
public partial class GameManagerComponent
{
    public GMListData? MyGM;
    public GiftsData? MyGifts;
    public NoAdData? MyNoAd;
    TimedRoutine? m_corGifts;

    static DRParamConfig? Params => MyGameEntry.MyDataTable?.GetParamConfig();
    static string DeviceId => MyGameEntry.MyDeviceID?.DeviceID ?? "";

    public string GMListURL => RemoteDocuments.Address(RemoteDocuments.ConfiguredGMListUrl, Params?.GMListURL, CurrentPlatForm);
    public string GiftsURL => RemoteDocuments.Address(RemoteDocuments.ConfiguredGiftsUrl, Params?.GiftsURL, CurrentPlatForm, Issuer.ToString(), Platform.ToString());
    public string NoAdURL => RemoteDocuments.Address(RemoteDocuments.ConfiguredNoAdUrl, Params?.NoAdURL, CurrentPlatForm);

    public bool IsGM => DeviceId.Length > 0 && MyGM?.DeviceIdSet?.Contains(DeviceId) == true;
    public bool IsNoAd => DeviceId.Length > 0 && MyNoAd?.NoAdSet?.Contains(DeviceId) == true;
    public bool ContainsGift(string? gift) => gift is { Length: > 0 } && MyGifts?.GiftIdSet?.Contains(gift) == true;
    public bool ClaimedGift(string? gift) => gift is not null && MyClaimedGift?.ClaimedGiftIdSet.Contains(gift) == true;
    public bool IsRefurbishingGifts => m_corGifts is not null;

    /// <summary>Records a gift as claimed when it is offered and not yet claimed; reaches the archive with the next save.</summary>
    public bool Claim(string? gift)
    {
        if (gift is null || MyClaimedGift is not { } claimed || !ContainsGift(gift) || ClaimedGift(gift)) return false;
        claimed.ClaimedGiftIdSet.Add(gift);
        return true;
    }

    /// <summary>The community page: the version document's address when it is an absolute web address, else the table's.</summary>
    public string CommunityURL => CommunityAddress(ProcedureCheckVersion.CurrentVersionInfo?.CommunityURL, Params?.CommunityLink);

    /// <summary>The downloaded address only when it is an absolute http or https address; anything else falls back to the table's.</summary>
    public static string CommunityAddress(string? downloaded, string? tableLink) =>
        downloaded is { } url && WebAddress.IsHttp(url) ? url : tableLink ?? "";

    void SubscribeRemote(EventHub hub)
    {
        On(hub, InitGameDataFinishedEventArgs.EventId, (_, _) => StartRoutine(StartDownloads()));
        On(hub, RequestRefurbishGiftsEventArgs.EventId, (_, _) => RefurbishGifts());
    }

    IEnumerator StartDownloads()
    {
        yield return null;
        StartRoutine(RemoteDocuments.Fetch(GMListURL, text => { if (Normalised(RemoteDocuments.Read<GMListData>(text)) is { } d) MyGM = d; }));
        RefurbishGifts();
        StartRoutine(RemoteDocuments.Fetch(NoAdURL, OnNoAdList));
    }

    void RefurbishGifts()
    {
        StopRoutine(m_corGifts);
        m_corGifts = StartRoutine(DownloadGifts());
    }

    IEnumerator DownloadGifts()
    {
        MyGameEntry.Event?.Raise(this, StartRefurbishGiftsEventArgs.Create(null));
        string? text = null;
        yield return RemoteDocuments.Fetch(GiftsURL, t => text = t);
        if (Normalised(RemoteDocuments.Read<GiftsData>(text)) is { } gifts) MyGifts = gifts;
        m_corGifts = null;
        MyGameEntry.Event?.Raise(this, EndRefurbishGiftsEventArgs.Create(null));
    }

    void OnNoAdList(string? text)
    {
        if (Normalised(RemoteDocuments.Read<NoAdData>(text)) is not { } list) return;
        foreach (var row in MyGameEntry.MyDataTable?.GetAllDataTable<DRNoAdSet>() ?? [])
            if (!list.NoAdSet.Contains(row.DeviceID)) list.NoAdSet.Add(row.DeviceID);
        MyNoAd = list;
    }

    // A document may name a list as null; it reads as an empty one.
    static GMListData? Normalised(GMListData? d) { if (d is not null) d.DeviceIdSet ??= new(); return d; }
    static GiftsData? Normalised(GiftsData? d) { if (d is not null) d.GiftIdSet ??= new(); return d; }
    static NoAdData? Normalised(NoAdData? d) { if (d is not null) d.NoAdSet ??= new(); return d; }
}
