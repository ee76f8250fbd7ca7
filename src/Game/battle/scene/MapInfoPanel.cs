using Engine;

namespace GameCore;

/// <summary>What a scene's reward panel shows: the incomes booked when the run ended, and whether it was a win.</summary>
public readonly record struct RewardPanelData(long Gold, long Diamond, long Exp, int Gem, bool Win);

/// <summary>The head-up display of one battle scene.</summary>
public partial class MapInfoPanel : Behaviour
{
    /// <summary>The reward panel on show; none while it is hidden.</summary>
    public RewardPanelData? RewardPanel { get; private set; }

    public bool RetreatButton { get; set; }

    /// <summary>Raised whenever the reward panel shows.</summary>
    public event Action<RewardPanelData>? RewardPanelShown;

    public void ShowRewardPanel(long gold, long diamond, long exp, int gem, bool win)
    {
        var data = new RewardPanelData(gold, diamond, exp, gem, win);
        RewardPanel = data;
        RetreatButton = false;
        RewardPanelShown?.Invoke(data);
    }

    public void HideRewardPanel() => RewardPanel = null;

    /// <summary>The selected hero's figures as the hero last told them: HP, shield (each of total HP) and MP.</summary>
    public (int HeroId, int Hp, int Shield, int Total, int Mp, int TotalMp) SelectedHero { get; private set; }

    /// <summary>Raised after each change of the selected hero's figures.</summary>
    public event Action? HeroValuesChanged;

    public void SetHeroHpValue(int heroId, int hp, int total)
    {
        SelectedHero = SelectedHero with { HeroId = heroId, Hp = hp, Total = total };
        HeroValuesChanged?.Invoke();
    }

    public void SetHeroShieldValue(int heroId, int shield, int total)
    {
        SelectedHero = SelectedHero with { HeroId = heroId, Shield = shield, Total = total };
        HeroValuesChanged?.Invoke();
    }

    public void SetHeroMpValueChanged(int mp, int total)
    {
        SelectedHero = SelectedHero with { Mp = mp, TotalMp = total };
        HeroValuesChanged?.Invoke();
    }

    /// <summary>The run's incomes as last booked.</summary>
    public (long Gold, long Diamond, int Gem) KillMonsterRewardIncome { get; private set; }

    /// <summary>The focused enemy as the enemy last told it.</summary>
    public (int Hp, int Total, string Name) FocusedMonster { get; private set; }

    public void SetMonsterHpValueChanged(int hp, int total) => FocusedMonster = FocusedMonster with { Hp = hp, Total = total };

    public void SetMonsterName(string name) => FocusedMonster = FocusedMonster with { Name = name };

    public void SetKillMonsterRewardIncome(long gold, long diamond, int gem) => KillMonsterRewardIncome = (gold, diamond, gem);
}
