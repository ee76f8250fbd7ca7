/*
 * Runs the on-line activity window while it is open. OnOpen subscribes to the buff and time-reward
 * components and to the reward timer, then fills the static texts and the list of reward entries;
 * OnClose takes the subscriptions back and returns the entries to their pool. Ticks rewrite the
 * count-down text, while a start or end of the timer also rebuilds the entries and buttons. A
 * claim grants nothing here: the click handlers raise request events, for the advertised actions
 * from the callback given to WatchAd.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The two on-line features: the earning buff (its factors, cap and count-down, and more time for an
/// advertisement) and the current time reward (its entries, count-down and the plain and advertised claims).
/// </summary>
public sealed partial class ActivityUIForm : GuiForm
{
    public const string BuffAdLabel = "OnLineEarningBuff", TimeRewardAdLabel = "OnLineTimeReward";

    public List<OnLineTimeRewardItem> AllOnLineTimeRewardItemSet { get; } = new();
    int m_needBagSpace;
    /// <summary>
    /// The timer handlers are kept in fields because unsubscribing needs an equal delegate. A new
    /// lambda written in OnClose would match nothing, and the closed form would go on receiving
    /// timer events.
    /// </summary>
    Action<string, object?>? m_onStartOrEnd;
    Action<string, float, object?>? m_onUpdate;

    static OnLineEarningBuffComponent? Buff => MyGameEntry.MyEarningBuff;
    static OnLineTimeRewardComponent? TimeReward => MyGameEntry.MyTimeReward;
    /// <summary>
    /// Decides which claim buttons UpdateUIData shows and which power the advertised claim carries.
    /// Without a game manager the pattern does not match, so the result is false.
    /// </summary>
    static bool DirectClaimEdition => MyGameEntry.MyGameManager?.Issuer is IssuerType.Kestrovane or IssuerType.Tarvo;
    static int AdPower => MyGameEntry.MyDataTable?.GetParamConfig().TimeRewardAdPower ?? 1;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnClose.OnClick.AddListener(() =>
        {
            Close();
            PlayUISound(UISoundId.CloseButton);
        });
        m_btnMultiEarning.OnClick.AddListener(OnClickedOnLineMultiEarningButton);
        m_btnTimeReward.OnClick.AddListener(OnClickedOnLineTimeRewardButton);
        m_btnTimeRewardAd.OnClick.AddListener(OnClickedOnLineTimeRewardAdButton);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Buff?.AddCallBack(OnOnLineEarningCDTimerUpdate);
        TimeReward?.AddCallBack(OnOnLineTimeRewardCDTimerUpdate);
        InitiaUIData();
        UpdateUIData();
        if (TimeReward?.MyTimeRewardTimer is { } t)
        {
            // A start or end can change the reward on offer and whether it can be claimed, so the
            // entries and buttons are rebuilt. The frequent update event rewrites just the
            // count-down text, which spares the pool a round trip on each tick.
            m_onStartOrEnd = (_, _) => { OnOnLineTimeRewardCDTimerUpdate(); UpdateUIData(); };
            m_onUpdate = (_, _, _) => OnOnLineTimeRewardCDTimerUpdate();
            t.DOnStart += m_onStartOrEnd;
            t.DOnEnd += m_onStartOrEnd;
            t.DOnUpdate += m_onUpdate;
        }
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Buff?.RemoveCallBack(OnOnLineEarningCDTimerUpdate);
        TimeReward?.RemoveCallBack(OnOnLineTimeRewardCDTimerUpdate);
        if (TimeReward?.MyTimeRewardTimer is { } t)
        {
            // If there was no timer when the window opened, these fields may still be null;
            // removing a null delegate does nothing.
            t.DOnStart -= m_onStartOrEnd;
            t.DOnEnd -= m_onStartOrEnd;
            t.DOnUpdate -= m_onUpdate;
        }
        UnspawnAllItem();
    }

    void OnOnLineEarningCDTimerUpdate() => m_txtOnLineEarningBuffCDTimer.Value = Buff?.BuffCDTime ?? "--:--:--";
    void OnOnLineTimeRewardCDTimerUpdate() => m_txtOnLineTimeRewardCDTimer.Value = TimeReward?.TimeRewardCDTime ?? "--:--:--";

    /// <summary>
    /// Fills what the timer events do not touch: icons, multipliers, the time cap and the claim
    /// label. A missing buff component shows as x1 for the three factors and as a cap of 0. The two
    /// last calls give the count-downs a value before the first tick.
    /// </summary>
    public void InitiaUIData()
    {
        m_imgGoldEarning.Sprite = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Gold");
        m_imgDiamondEarning.Sprite = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Diamond");
        m_txtGoldEarning.Value = "x" + NumberText.Plain(Buff?.GoldBuffPower ?? 1);
        m_txtDiamondEarning.Value = "x" + NumberText.Plain(Buff?.DiamondBuffPower ?? 1);
        m_txtExpEarning.Value = "x" + NumberText.Plain(Buff?.ExpBuffPower ?? 1);
        m_txtMaxOnLineEarningBuffCDTimeTopLimit.Value = GameText.Labelled(ShopNeighbours.Text("TimeTopLimit"), "\n" + TimerComponent.GetTimeFormat(Buff?.MaxEarningBuffCDTimeTopLimit ?? 0));
        m_txtTimeRewardPower.Value = ShopNeighbours.Text("Claim") + $" x{AdPower}";
        OnOnLineEarningCDTimerUpdate();
        OnOnLineTimeRewardCDTimerUpdate();
    }

    /// <summary>
    /// Rebuilds the reward entries and the claim buttons from the current reward. Earlier entries
    /// go back to the pool first, otherwise each timer start or end would append a second set to
    /// the row. With no time-reward component the list is empty and both buttons are disabled.
    /// </summary>
    public void UpdateUIData()
    {
        UnspawnAllItem();
        foreach (var (kind, value) in TimeReward?.CurrentRewardData ?? [])
        {
            if (MyGameEntry.MyItemObjectPool?.CreateOnLineTimeRewardItem() is not { } item) continue;
            item.Owner.SetParent(m_tfGiftParent, keepWorld: false);
            item.SetRewardData(kind, value);
            // Remembered so that UnspawnAllItem can hand back exactly the items taken here.
            AllOnLineTimeRewardItemSet.Add(item);
        }
        foreach (var r in m_rtfLayOutRebuidSet) LayoutSystem.ForceRebuildLayoutImmediate(r.Rect);
        var claimable = TimeReward?.ClaimadbleTimeReward ?? false;
        m_btnTimeReward.Interactable = claimable;
        m_btnTimeRewardAd.Interactable = claimable;
        // Both buttons are hidden first, then the right ones are shown. With DirectClaimEdition
        // the plain claim appears, joined by the advertised one when the row has NeedWatchAd set;
        // otherwise the advertised claim stands alone.
        m_btnTimeReward.Owner.SetActive(false);
        m_btnTimeRewardAd.Owner.SetActive(false);
        if (DirectClaimEdition)
        {
            m_btnTimeReward.Owner.SetActive(true);
            m_btnTimeRewardAd.Owner.SetActive(TimeReward?.CurrentRewardDataRow is { NeedWatchAd: true });
        }
        else m_btnTimeRewardAd.Owner.SetActive(true);
    }

    /// <summary>
    /// Moves the items out of the gift row to the pool's own parent before releasing them, so the
    /// row holds no released entries when it is next laid out. Without a pool just the list is
    /// emptied.
    /// </summary>
    void UnspawnAllItem()
    {
        if (MyGameEntry.MyItemObjectPool is { } pools)
            foreach (var item in AllOnLineTimeRewardItemSet)
            {
                item.Owner.SetParent(pools.SetParent, keepWorld: false);
                pools.OnLineTimeRewardItemObjectPool.Unspawn(item);
            }
        AllOnLineTimeRewardItemSet.Clear();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The gift pulses while a reward can be claimed and rests at scale 1 otherwise. The sine
        // runs at 6 radians a second, about one beat in 1.05 seconds, and is mapped from -1..1 to
        // 0..1: a sine of 0 gives t = 0.5 and scale 1.2, a sine of 1 gives the largest scale, 1.4.
        var scale = 1f;
        if (TimeReward?.ClaimadbleTimeReward ?? false)
        {
            var t = Math.Clamp((MathF.Sin(6f * (float)(Runtime.Current?.Clock.Time ?? 0)) + 1f) * 0.5f, 0f, 1f);
            scale = 1f + 0.4f * t;
        }
        m_imgOnLineTimeRewardGift.Rect.LocalScale = new System.Numerics.Vector2(scale, scale);
    }

    void OnClickedOnLineMultiEarningButton()
    {
        // The component holds seconds and the text shows minutes, so 1800 becomes 30.
        var minutes = ExtendTool.GetKeepFloat((Buff?.AdRewardEarningBuffTime ?? 0) / 60f, 1);
        ShopNeighbours.Confirm(ShopNeighbours.Text("OnLineEarningBuffAdTip"), string.Format(NumberText.Culture, ShopNeighbours.Text("OnLineEarningBuffAdDesc"), minutes), 0f, true,
            () => ShopNeighbours.WatchAd(BuffAdLabel, _ => MyGameEntry.Event?.Raise(this, RequestEnableOnLineEarningBuffEventArgs.Create(null))));
        PlayUISound(UISoundId.ButtonClick);
    }

    /// <summary>
    /// Tells whether the reward at this power needs more empty cells than the bag has, and if so
    /// shows the tip and plays the refusal sound itself, so callers just return. A need of 0 passes
    /// even without a bag; otherwise a missing bag counts as 0 free cells. For example, a need of 2
    /// with 1 free cell gives true.
    /// </summary>
    bool BagTooSmall(int power)
    {
        m_needBagSpace = OnLineTimeRewardComponent.NeedBagSpace(TimeReward?.CurrentRewardDataRow, power);
        if (m_needBagSpace == 0 || (MyGameEntry.MyBag?.GetEmptyGridCount() ?? 0) >= m_needBagSpace) return false;
        GameTips.TipKey("Bag Lack Of Space");
        PlayUISound(UISoundId.Disable);
        return true;
    }

    void OnClickedOnLineTimeRewardButton()
    {
        if (BagTooSmall(1)) return;
        MyGameEntry.Event?.Raise(this, RequestClaimOnLineTimeRewardEventArgs.Create(null, 1));
    }

    void OnClickedOnLineTimeRewardAdButton()
    {
        // The same power goes into the bag check and, captured by the lambda, into the claim
        // request. The check comes before the confirmation, so a full bag stops the player before
        // an advertisement is started.
        var power = DirectClaimEdition ? AdPower : 1;
        if (BagTooSmall(power)) return;
        ShopNeighbours.Confirm(ShopNeighbours.Text("OnLineTimeRewardAdTip"), ShopNeighbours.Text("OnLineTimeRewardAdDesc"), 0f, true,
            () => ShopNeighbours.WatchAd(TimeRewardAdLabel, _ => MyGameEntry.Event?.Raise(this, RequestClaimOnLineTimeRewardEventArgs.Create(null, power))));
        PlayUISound(UISoundId.ButtonClick);
    }
}
