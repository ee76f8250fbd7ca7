using Engine;

namespace GameCore;

/// <summary>What a scene's reward panel shows: the incomes booked when the run ended, and whether it was a win.</summary>
public readonly record struct RewardPanelData(long Gold, long Diamond, long Exp, int Gem, bool Win);

/// <summary>A button of the head-up display asks its scene panel; true when the action was taken.</summary>
public delegate bool ClickedButtonEvent();

/// <summary>The head-up display of one battle scene.</summary>
public partial class MapInfoPanel : Behaviour
{
    /// <summary>The reward panel on show; none while it is hidden.</summary>
    public RewardPanelData? RewardPanel { get; private set; }

    /// <summary>Whether the retreat button shows.</summary>
    public bool RetreatButton
    {
        get => m_retreat;
        set
        {
            m_retreat = value;
            m_btnRetreat?.Owner.SetActive(value);
        }
    }

    bool m_retreat;

    /// <summary>Raised whenever the reward panel shows.</summary>
    public event Action<RewardPanelData>? RewardPanelShown;

    public void ShowRewardPanel(long gold, long diamond, long exp, int gem, bool win)
    {
        var data = new RewardPanelData(gold, diamond, exp, gem, win);
        RewardPanel = data;
        RetreatButton = false;
        ShowRewardWidgets(data);
        RewardPanelShown?.Invoke(data);
    }

    public void HideRewardPanel()
    {
        RewardPanel = null;
        m_goRewardPanel?.SetActive(false);
    }

    partial void ShowRewardWidgets(RewardPanelData data);
}
