using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The two on-line panels of the main screen: the earning buff's factors and count-down while it runs, and the
/// current time reward's count-down with a gift that pulses once the reward can be claimed. Both open the
/// activity screen, as does the activity button, whose red dot shows a claimable reward.
/// </summary>
public sealed partial class MainUIForm
{
    public Image? m_imgGoldEarning, m_imgDiamondEarning, m_imgOnLineTimeRewardGift;
    public Text? m_txtGoldEarning, m_txtDiamondEarning, m_txtExpEarning;
    public Text? m_txtOnLineEarningBuffCDTimer, m_txtOnLineTimeRewardCDTimer;
    public Button? m_btnOnLineEarningBuff, m_btnOnLineTimeReward;
    public SceneObject? m_goOnLineEarningBuffPanel, m_goOnLineTimeRewardPanel;

    Action<string, object?>? m_onBuffShown, m_onBuffEnded, m_onRewardShown;
    Action<string, float, object?>? m_onBuffTick, m_onRewardTick;

    static OnLineEarningBuffComponent? Buff => MyGameEntry.MyEarningBuff;
    static OnLineTimeRewardComponent? TimeReward => MyGameEntry.MyTimeReward;

    /// <summary>The activity dot: a time reward waits for its claim. A chain that found no next row has run out its timer but has nothing to claim.</summary>
    public static bool CheckActivity() => TimeReward is { ClaimadbleTimeReward: true, CurrentRewardDataRow: not null };

    void InitOnLinePanels()
    {
        if (m_checkActivity is not null) m_checkActivity.DExcuteCheck = CheckActivity;
        m_btnOnLineEarningBuff?.OnClick.AddListener(() => OpenWithClick(UIFormId.ActivityUIForm));
        m_btnOnLineTimeReward?.OnClick.AddListener(() => OpenWithClick(UIFormId.ActivityUIForm));
        SetCurrencyIcons(m_imgGoldEarning, m_imgDiamondEarning);
        if (m_txtGoldEarning is not null) m_txtGoldEarning.Value = "x" + NumberText.Plain(Buff?.GoldBuffPower ?? 1);
        if (m_txtDiamondEarning is not null) m_txtDiamondEarning.Value = "x" + NumberText.Plain(Buff?.DiamondBuffPower ?? 1);
        if (m_txtExpEarning is not null) m_txtExpEarning.Value = "x" + NumberText.Plain(Buff?.ExpBuffPower ?? 1);
    }

    static void SetCurrencyIcons(Image? gold, Image? diamond)
    {
        if (gold is not null) gold.Sprite = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Gold");
        if (diamond is not null) diamond.Sprite = MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Diamond");
    }

    void OpenOnLinePanels()
    {
        SetCurrencyIcons(m_imgGoldEarning, m_imgDiamondEarning);
        RefreshBuff(Buff?.EnableBuff ?? false);
        RefreshTimeReward();
        m_onBuffShown = (_, _) => RefreshBuff(true);
        m_onBuffTick = (_, _, _) => RefreshBuff(true);
        m_onBuffEnded = (_, _) => RefreshBuff(false);
        m_onRewardShown = (_, _) => RefreshTimeReward();
        m_onRewardTick = (_, _, _) => RefreshTimeReward();
        if (Buff?.MyBuffTimer is { } buff)
        {
            buff.DOnStart += m_onBuffShown;
            buff.DOnUpdate += m_onBuffTick;
            buff.DOnEnd += m_onBuffEnded;
        }
        if (TimeReward?.MyTimeRewardTimer is { } reward)
        {
            reward.DOnStart += m_onRewardShown;
            reward.DOnUpdate += m_onRewardTick;
            reward.DOnEnd += m_onRewardShown;
        }
        // A claim that finds no next row starts no count-down; the component still reports it.
        TimeReward?.AddCallBack(RefreshTimeReward);
    }

    void CloseOnLinePanels()
    {
        if (Buff?.MyBuffTimer is { } buff)
        {
            buff.DOnStart -= m_onBuffShown;
            buff.DOnUpdate -= m_onBuffTick;
            buff.DOnEnd -= m_onBuffEnded;
        }
        if (TimeReward?.MyTimeRewardTimer is { } reward)
        {
            reward.DOnStart -= m_onRewardShown;
            reward.DOnUpdate -= m_onRewardTick;
            reward.DOnEnd -= m_onRewardShown;
        }
        TimeReward?.RemoveCallBack(RefreshTimeReward);
    }

    void RefreshBuff(bool shown)
    {
        if (m_txtOnLineEarningBuffCDTimer is not null) m_txtOnLineEarningBuffCDTimer.Value = Buff?.BuffCDTime ?? "--:--:--";
        m_goOnLineEarningBuffPanel?.SetActive(shown);
    }

    /// <summary>The panel stays while there is a current row, also once its count-down has ended and it waits for the claim.</summary>
    void RefreshTimeReward()
    {
        if (m_txtOnLineTimeRewardCDTimer is not null) m_txtOnLineTimeRewardCDTimer.Value = TimeReward?.TimeRewardCDTime ?? "--:--:--";
        m_goOnLineTimeRewardPanel?.SetActive(TimeReward?.CurrentRewardDataRow is not null);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_imgOnLineTimeRewardGift is null) return;
        var scale = 1f;
        if (TimeReward?.ClaimadbleTimeReward ?? false)
            scale = 1f + 0.4f * Math.Clamp((MathF.Sin(6f * (float)Now) + 1f) / 2f, 0f, 1f);
        m_imgOnLineTimeRewardGift.Rect.LocalScale = new Vector2(scale, scale);
    }
}
