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

    int m_heroId, m_top, m_grade;
    SkeletonGraphic m_figure = null!;
    Text m_title = null!, m_attributes = null!;
    GradeRewardPanel m_reward = null!;
    Button m_prev = null!, m_next = null!, m_close = null!;

    public int Grade => m_grade;

    public static HeroGradeScreen Create(SceneObject root, (int HeroId, int Grade) data)
    {
        var layer = Ui.Backdrop().Named("HeroGradeForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroGradeScreen>();
        (s.m_heroId, s.m_top, s.m_grade) = (data.HeroId, data.Grade, data.Grade);
        s.Build(layer);
        s.Show(s.m_grade);
        s.HideFor(s.m_close, CloseDelay);
        s.Listen(ClaimHeroGradeRewardSuccessEventArgs.EventId, _ => s.Show(s.m_grade));
        return s;
    }

    void Build(SceneObject layer)
    {
        var stage = HeroArt.Piece("HeroStage").Size(260, 300);
        m_figure = HeroArt.Stand(stage, 0.05f, new Vector2(200, 260), 1.6f);
        m_title = Ui.Title();
        m_title.Alignment = TextAnchor.MiddleCenter;
        m_attributes = Ui.Body();
        m_attributes.Wrap = true;
        m_attributes.Alignment = TextAnchor.MiddleCenter;
        m_reward = GradeRewardPanel.Build("Claim", "AdClaim");
        var content = Ui.Column(12,
            Ui.Row(10, (m_prev = Ui.Button("◀").Named("Prev").Badge(false)).Width(70), m_title.Flexible(),
                (m_next = Ui.Button("▶").Named("Next").Badge(false)).Width(70), (m_close = Ui.Button("✕").Named("CloseGrade")).Width(64)),
            Ui.Row(0, Ui.Space(1).Flexible(), stage, Ui.Space(1).Flexible()),
            m_attributes.Height(110),
            m_reward.Rewards.Height(120),
            Ui.Row(12, m_reward.Claim.Flexible(), m_reward.AdClaim.Flexible()));
        Ui.Dialog(T("Grade"), content, 620).SetParent(layer, keepWorld: false);
        Click(m_close, Close, UISoundId.CloseButton);
        Click(m_prev, () => Show(m_grade - 1), UISoundId.Select);
        Click(m_next, () => Show(m_grade + 1), UISoundId.Select);
        Press(m_reward.Claim, m_reward.OnClaim);
        Press(m_reward.AdClaim, m_reward.OnAdClaim);
    }

    /// <summary>Seconds the close button stays away each time the screen shows.</summary>
    const float CloseDelay = 1f;

    protected override void OnEnable()
    {
        // The first showing comes before the screen is built; its creation hides the button then.
        if (m_close is not null) HideFor(m_close, CloseDelay);
    }

    void Show(int grade)
    {
        m_grade = Math.Clamp(grade, 0, Math.Max(0, m_top));
        var row = Heroes.GetHeroDataRow(m_heroId);
        HeroArt.Show(m_figure, row, Heroes.GetHeroSkin(m_heroId, m_grade));
        m_title.Value = m_grade <= 0 ? ""
            : m_grade == Heroes.MaxStageTopLimit && Heroes.EquipAllKillGodProfessionSuit(m_heroId) ? T("BlackAngel")
            : T("Grade") + T(m_grade.ToString(CultureInfo.InvariantCulture));
        var bonus = Heroes.GetHeroGradeAttributeData(m_heroId, m_grade);
        m_attributes.Value = bonus is null ? "" : string.Join("\n", HeroComponent.GetHeroAttributeDescription(bonus).Select(kv => $"{kv.Key} +{kv.Value}"));
        m_reward.Show(m_heroId, m_grade);
        m_prev.Owner.SetActive(m_grade > 0);
        m_next.Owner.SetActive(m_grade < m_top);
        var unclaimed = Heroes.GetAllNotClaimedHeroGradeRewardGradeSet(m_heroId).Where(g => g <= m_top).ToList();
        Badge(m_prev, unclaimed.Any(g => g < m_grade));
        Badge(m_next, unclaimed.Any(g => g > m_grade));
    }
}
