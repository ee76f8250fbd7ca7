using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Pages through a hero's grades up to its own: the look, title and attribute bonus of each, the grade's reward
/// and its claim, plain or multiplied by an advertisement. Red dots point towards unclaimed grades.
/// </summary>
public sealed class HeroGradeScreen : HeroScreen
{
    /// <summary>Whether this edition offers the plain claim beside the advertisement claim.</summary>
    public static bool PlainClaim => ServiceEdition.Issuer() is IssuerType.Kestrovane or IssuerType.Tarvo;

    int m_heroId, m_top, m_currentGrade;
    SkeletonGraphic m_skgCurrent = null!;
    Text m_txtGrade = null!, m_txtAttribute = null!;
    GradeRewardPanel m_rewardSet = null!;
    Button m_btnLeft = null!, m_btnRight = null!, m_btnClose = null!;

    public int Grade => m_currentGrade;

    public static HeroGradeScreen Create(SceneObject root, (int HeroId, int Grade) data)
    {
        var layer = Ui.Backdrop().Named("HeroGradeForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroGradeScreen>();
        (s.m_heroId, s.m_top, s.m_currentGrade) = (data.HeroId, data.Grade, data.Grade);
        s.Build(layer);
        s.Show(s.m_currentGrade);
        s.ExcuteDelayEnableCloseButton(s.m_btnClose, CloseDelay);
        s.Listen(ClaimHeroGradeRewardSuccessEventArgs.EventId, _ => s.Show(s.m_currentGrade));
        return s;
    }

    void Build(SceneObject layer)
    {
        var stage = HeroArt.Piece("HeroStage").Size(260, 300);
        m_skgCurrent = HeroArt.Stand(stage, 0.05f, new Vector2(200, 260), 1.6f);
        m_txtGrade = Ui.Title();
        m_txtGrade.Alignment = TextAnchor.MiddleCenter;
        m_txtAttribute = Ui.Body();
        m_txtAttribute.Wrap = true;
        m_txtAttribute.Alignment = TextAnchor.MiddleCenter;
        m_rewardSet = GradeRewardPanel.Build("Claim", "AdClaim");
        var content = Ui.Column(12,
            Ui.Row(10, (m_btnLeft = Ui.Button("◀").Named("Prev").Badge(false)).Width(70), m_txtGrade.Flexible(),
                (m_btnRight = Ui.Button("▶").Named("Next").Badge(false)).Width(70), (m_btnClose = Ui.Button("✕").AsBack().Named("CloseGrade")).Width(64)),
            Ui.Row(0, Ui.Space(1).Flexible(), stage, Ui.Space(1).Flexible()),
            m_txtAttribute.Height(110),
            m_rewardSet.m_tfRewardParent.Height(120),
            Ui.Row(12, m_rewardSet.m_btnClaim.Flexible(), m_rewardSet.m_btnAdClaim.Flexible(), m_rewardSet.m_txtClaimed.Flexible()));
        Ui.Dialog(T("Grade"), content, 620).SetParent(layer, keepWorld: false);
        Click(m_btnClose, Close, UISoundId.CloseButton);
        Click(m_btnLeft, OnClickedLeftButton, UISoundId.Select);
        Click(m_btnRight, OnClickedRightButton, UISoundId.Select);
        Press(m_rewardSet.m_btnClaim, m_rewardSet.OnClickedClaimButton);
        Press(m_rewardSet.m_btnAdClaim, m_rewardSet.OnClickedAdClaimButton);
    }

    /// <summary>Seconds the close button stays away each time the screen shows.</summary>
    const float CloseDelay = 1f;

    protected override void OnEnable()
    {
        // The first showing comes before the screen is built; its creation hides the button then.
        if (m_btnClose is not null) ExcuteDelayEnableCloseButton(m_btnClose, CloseDelay);
    }

    void OnClickedLeftButton() => Show(m_currentGrade - 1);

    void OnClickedRightButton() => Show(m_currentGrade + 1);

    void Show(int grade)
    {
        m_currentGrade = Math.Clamp(grade, 0, Math.Max(0, m_top));
        ShowHero(m_currentGrade);
        UpdateButtonStatus();
    }

    /// <summary>The hero's look, title and attribute bonus at a grade.</summary>
    void ShowHero(int grade)
    {
        HeroArt.Show(m_skgCurrent, Heroes.GetHeroDataRow(m_heroId), Heroes.GetHeroSkin(m_heroId, grade));
        m_txtGrade.Value = grade <= 0 ? ""
            : grade == Heroes.MaxStageTopLimit && Heroes.EquipAllKillGodProfessionSuit(m_heroId) ? T("BlackAngel")
            : T("Grade") + T(grade.ToString(CultureInfo.InvariantCulture));
        var bonus = Heroes.GetHeroGradeAttributeData(m_heroId, grade);
        m_txtAttribute.Value = bonus is null ? "" : string.Join("\n", HeroComponent.GetHeroAttributeDescription(bonus).Select(kv => $"{kv.Key} +{kv.Value}"));
        // The first grade has neither title nor bonus nor reward: it says what the next one brings and when.
        if (m_txtAttribute.Value.Length == 0 && grade < Heroes.MaxStageTopLimit)
        {
            var next = (grade + 1).ToString(CultureInfo.InvariantCulture);
            m_txtAttribute.Value = string.Format(CultureInfo.InvariantCulture, T("NextGradeHint"), HeroComponent.GetStageLevel(grade + 1), T("Grade") + T(next));
        }
    }

    /// <summary>The paging buttons within grade 0 .. the top grade, then the shown grade's reward and the dots.</summary>
    void UpdateButtonStatus()
    {
        m_btnLeft.Owner.SetActive(m_currentGrade > 0);
        m_btnRight.Owner.SetActive(m_currentGrade < m_top);
        m_rewardSet.ShowRewardSet(m_heroId, m_currentGrade);
        CheckRedRedPointTip();
    }

    /// <summary>Red dots on the side of each unclaimed grade the hero has reached.</summary>
    void CheckRedRedPointTip()
    {
        var reached = HeroComponent.GetStage(Heroes[m_heroId]?.Level ?? 1);
        var unclaimed = Heroes.GetAllNotClaimedHeroGradeRewardGradeSet(m_heroId);
        Badge(m_btnLeft, unclaimed.Any(g => g < m_currentGrade));
        Badge(m_btnRight, unclaimed.Any(g => g > m_currentGrade && g <= reached));
    }
}
