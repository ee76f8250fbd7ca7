using Engine;

namespace GameCore;

/// <summary>
/// What the heroes earned while the player was away: gold, diamonds, experience, keys and gems against the
/// off-line cap, paid once by the claim button, the blank area, an advertisement (times the off-line power) or, on
/// return from the background, by itself when its count-down runs out. Paying closes the screen at once.
/// </summary>
public sealed partial class OffLineEarningUIForm : GuiForm
{
    public const string AdLabel = "OffLineEarningDoubleClaim";

    OffLineEarningUIFormData? m_data;
    bool m_clickedShowAd;
    /// <summary>Whether this opening has paid; a later payment (a late advertisement reward) is ignored.</summary>
    bool m_paid;
    /// <summary>Counts openings, so an advertisement asked for by an earlier opening pays nothing in a later one.</summary>
    int m_opening;

    static DRGameConfig? Config => MyGameEntry.MyDataTable?.GetGameConfigDataRow();

    /// <summary>
    /// A long absence reads in days, not in thousands of hours, and always to the second: however far the clock
    /// says the player was away, the window tells how long it counted.
    /// </summary>
    static string AwayTime(int seconds) => seconds < 86400
        ? TimerComponent.GetTimeFormat(seconds)
        : string.Format(ShopNeighbours.Text("OffLineDays{0}"), seconds / 86400) + " " + TimerComponent.GetTimeFormat(seconds % 86400);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_imgGold.Sprite = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Gold");
        m_imgDiamond.Sprite = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Diamond");
        m_btnClaim.OnClick.AddListener(() => Claim(1));
        m_btnClose.OnClick.AddListener(() => Claim(1));
        m_btnAdDoubleClaim.OnClick.AddListener(OnClickedAdDoubleClaimButton);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as OffLineEarningUIFormData;
        m_clickedShowAd = false;
        m_paid = false;
        m_opening++;
        m_txtTip.Value = "";
        if (m_data is not { } data)
        {
            m_btnClose.Owner.SetActive(false);
            m_btnAdDoubleClaim.Owner.SetActive(false);
            return;
        }
        m_btnClose.Owner.SetActive(data.DelayShowClose <= 0);
        if (data.DelayAuToClaime <= 0) m_txtTip.Value = ShopNeighbours.Text("Click the blank to close the interface");
        UpdateUIData(data);
    }

    void UpdateUIData(OffLineEarningUIFormData data)
    {
        var config = Config;
        var max = config?.MaxOffLineTime ?? 0;
        m_btnAdDoubleClaim.Owner.SetActive(data.EnableAdMultiClaim);
        m_txtGold.Value = ExtendTool.GetSplitIntNumber(data.Gold);
        m_txtDiamond.Value = ExtendTool.GetSplitIntNumber(data.Diamond);
        m_imgOffLineProgress.FillAmount = max > 0 ? (float)data.OffLineTime / max : 1f;
        m_txtOffLineTime.Value = GameText.Labelled(ShopNeighbours.Text("OffLineTime"), AwayTime(data.OffLineTime));
        m_txtMaxOffLineTime.Value = string.Format(ShopNeighbours.Text("MaxOffLineTime{0}Hours"), max / 3600);
        m_txtAdClaim.Value = $"x{config?.OffLineEarningPower ?? 1}" + ShopNeighbours.Text("Cliam");
        m_goExp.SetActive(data.Exp > 0);
        m_txtExp.Value = ExtendTool.GetSplitIntNumber(data.Exp);
        m_goKey.SetActive(data.Key > 0);
        m_txtKey.Value = data.Key.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_goGoldKey.SetActive(data.GoldKey > 0);
        m_txtGoldKey.Value = data.GoldKey.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var item in AllGemSet)
        {
            var n = data.GemData?.GetValueOrDefault(item.Gem) ?? 0;
            item.Owner.SetActive(n > 0);
            if (n > 0) item.SetData(n);
        }
        m_goGemPanel.SetActive(data.Exp > 0 || data.Key > 0 || data.GoldKey > 0 || AllGemSet.Any(static g => g.Owner.ActiveSelf));
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_data is not { } data || m_paid) return;
        data.DelayShowClose -= elapseSeconds;
        m_btnClose.Owner.SetActive(data.DelayShowClose <= 0);
        if (data.DelayAuToClaime > 0 && !m_clickedShowAd)
        {
            m_txtTip.Value = string.Format(ShopNeighbours.Text("Automatic collection in {0} seconds"), (int)data.DelayAuToClaime);
            data.DelayAuToClaime -= elapseSeconds;
            if (data.DelayAuToClaime <= 0) Claim(1);
        }
    }

    void OnClickedAdDoubleClaimButton()
    {
        if (m_data is null || m_paid) return;
        var opening = m_opening;
        MyGameEntry.Event?.Raise(this, RequestWatchAdEventArgs.Create(null, AdLabel,
            _ => { if (opening == m_opening) m_clickedShowAd = true; }, label => OnAdReward(label, opening), null));
    }

    void OnAdReward(string label, int opening)
    {
        if (label != AdLabel || opening != m_opening || !Claim(Config?.OffLineEarningPower ?? 1)) return;
        MyGameEntry.Event?.Raise(this, WatchAdClaimDoubleOfflineRewardSuccessEventArgs.Create(null));
    }

    /// <summary>Pays every amount times <paramref name="power"/> and closes; once per opening, so a late reward pays nothing.</summary>
    bool Claim(int power)
    {
        if (m_paid || m_data is not { } data) return false;
        m_paid = true;
        var hub = MyGameEntry.Event;
        long gold = data.Gold * power, diamond = data.Diamond * power;
        // A currency the absence did not earn gets no congratulation of nought.
        if (gold > 0)
        {
            GameTips.ShowReward(RewardType.Gold, gold, null);
            hub?.Raise(this, AddCurrencyDataEventArgs.Create(null, CurrencyType.Gold, gold));
        }
        if (diamond > 0)
        {
            GameTips.ShowReward(RewardType.Diamond, diamond, null);
            hub?.Raise(this, AddCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, diamond));
        }
        if (data.Exp > 0) hub?.Raise(this, RequestAddOffLineEarningExpEventArgs.Create(null, data.Exp * power));
        if (data.Key > 0) hub?.Raise(this, RequestAddRewardKeyEventArgs.Create(null, true, unchecked(data.Key * power)));
        if (data.GoldKey > 0) hub?.Raise(this, RequestAddRewardGoldKeyEventArgs.Create(null, true, unchecked(data.GoldKey * power)));
        if (data.GemData is { Count: > 0 } gems)
            foreach (var (gem, count) in gems) hub?.Raise(this, RequestAddGemEventArgs.Create(null, gem, unchecked(count * power)));
        PlayUISound(UISoundId.ConfirmButton);
        Close(true);
        return true;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_data = null;
        if (isShutdown) return;
        var hub = MyGameEntry.Event;
        hub?.Raise(this, FirstOffLineEventArgs.Create(null));
        hub?.Raise(this, ClaimedOffLineEarningSuccessEventArgs.Create(null));
        hub?.Raise(this, RequestSaveGameDataEventArgs.Create(null, true, true));
        PlayUISound(UISoundId.CloseButton);
    }
}
