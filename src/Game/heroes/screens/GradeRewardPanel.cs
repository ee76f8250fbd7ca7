using Engine;

namespace GameCore;

/// <summary>
/// A grade's reward and its two claims, plain and multiplied by an advertisement, as the advance and the grade
/// screens show it. The entries come from the item pool and go back to it at each redraw and when the row goes.
/// </summary>
public sealed class GradeRewardPanel : Behaviour
{
    static HeroComponent Heroes => MyGameEntry.MyHero!;

    readonly PoolLease<HeroGradeRewardItem> m_allHeroGradeRewardItemSet = new();
    int m_heroId, m_grade;
    bool m_shown, m_emptied;

    public SceneObject m_tfRewardParent => Owner;
    public Button m_btnClaim { get; private set; } = null!;
    public Button m_btnAdClaim { get; private set; } = null!;

    /// <summary>Stands where the claims stood once the reward is taken, so the row does not read as still owed.</summary>
    public Text m_txtClaimed { get; private set; } = null!;

    /// <summary>The row of entries and the two claim buttons under the given names, for the screen to lay out.</summary>
    public static GradeRewardPanel Build(string claimName, string adClaimName)
    {
        var row = Ui.Row(12);
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        var panel = row.AddBehaviour<GradeRewardPanel>();
        panel.m_btnClaim = Ui.Button(HeroScreen.T("Claim")).Named(claimName);
        panel.m_btnAdClaim = Ui.PrimaryButton("").Named(adClaimName);
        panel.m_txtClaimed = Ui.Label(HeroScreen.T("Claimed"), Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleCenter);
        panel.m_txtClaimed.Owner.SetActive(false);
        return panel;
    }

    /// <summary>The reward of a hero's grade, with the claims offered while it is unclaimed.</summary>
    public void ShowRewardSet(int heroId, int grade)
    {
        (m_heroId, m_grade, m_shown) = (heroId, grade, true);
        m_allHeroGradeRewardItemSet.ReturnAll();
        var reward = Heroes.GetHeroGradeReward(heroId, grade);
        foreach (var (type, value) in reward ?? []) m_allHeroGradeRewardItemSet.Take(Owner)?.SetData(type, value);
        var open = reward is { Count: > 0 } && !Heroes.IsClaimedHeroGradeReward(heroId, grade);
        m_btnClaim.Owner.SetActive(open && HeroGradeScreen.PlainClaim);
        m_btnAdClaim.Owner.SetActive(open);
        m_txtClaimed.Owner.SetActive(reward is { Count: > 0 } && !open);
        if (m_btnAdClaim.Owner.Find("Text")?.GetBehaviour<Text>() is { } caption)
            caption.Value = $"▶ {HeroScreen.T("Claim")} x{Heroes.WatchAdClaimHeroGradeRewardPower(heroId)}";
    }

    /// <summary>The plain claim; the interface sound of what it did.</summary>
    public int? OnClickedClaimButton()
    {
        if (BagLacks(1)) return UISoundId.Disable;
        MyGameEntry.Event!.Raise(this, RequestClaimHeroGradeRewardEventArgs.Create(null, m_heroId, m_grade, false));
        return UISoundId.ButtonClick;
    }

    /// <summary>The advertisement claim, after a question.</summary>
    public int? OnClickedAdClaimButton()
    {
        // Every edition pays the advertisement claim this many times over, so the bag must hold them all.
        if (BagLacks(Heroes.WatchAdClaimHeroGradeRewardPower(m_heroId))) return UISoundId.Disable;
        var (hero, grade) = (m_heroId, m_grade);
        HeroForms.Confirm(HeroScreen.T("HeroGradeRewardAdTip"), HeroScreen.T("HeroGradeRewardAdDesc"), true, () =>
            MyGameEntry.Event!.Raise(this, RequestWatchAdEventArgs.Create(null, "HeroGradeReward", null,
                _ => MyGameEntry.Event!.Raise(this, RequestClaimHeroGradeRewardEventArgs.Create(null, hero, grade, true)), null)));
        return UISoundId.ButtonClick;
    }

    /// <summary>Whether the bag lacks room for the reward's pieces times the given power; says so when it does.</summary>
    bool BagLacks(int power)
    {
        var need = (Heroes.GetHeroGradeReward(m_heroId, m_grade)?.Count(kv => kv.Key == HeroGradeRewardType.Equipment) ?? 0) * power;
        if (need <= 0 || HeroNeighbours.BagFreeCellCount() >= need) return false;
        GameTips.TipKey(HeroComponent.BagLackOfSpaceKey);
        return true;
    }

    // Switched off before its screen is destroyed, so the entries are parked in time and live on in the pool.
    protected override void OnDisable() => m_emptied = m_allHeroGradeRewardItemSet.ReturnAll();

    protected override void OnEnable()
    {
        if (m_emptied && m_shown) ShowRewardSet(m_heroId, m_grade);
        m_emptied = false;
    }
}
