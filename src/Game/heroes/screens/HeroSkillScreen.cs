using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// A hero's skills, passives over actives: icon, name, level or the unlock level, the automatic-cast mark. A tap
/// opens the skill card; reset costs an advertisement.
/// </summary>
public sealed class HeroSkillScreen : HeroScreen
{
    public int HeroId { get; private set; }
    SceneObject m_passives = null!, m_actives = null!;
    Text m_points = null!, m_hint = null!;
    readonly PoolLease<HeroSkillItem> m_skills = new();
    bool m_skillsReturned;

    public static HeroSkillScreen Create(SceneObject root, int heroId)
    {
        var layer = Ui.Backdrop().Named("HeroSkillForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroSkillScreen>();
        s.HeroId = heroId;
        s.Build(layer);
        s.Redraw();
        s.Listen(UpgradeHeroSkillLevelSuccessEventArgs.EventId, _ => s.Redraw());
        s.Listen(OnHeroAutoFireSkillChangedEventArgs.EventId, _ => s.Redraw());
        return s;
    }

    void Build(SceneObject layer)
    {
        Button close, reset;
        m_passives = Ui.Grid(new Vector2(138, 170), 6, 4);
        m_actives = Ui.Grid(new Vector2(138, 170), 6, 4);
        var content = Ui.Column(14,
            Ui.Row(12, Ui.Title(T("Unactive")).Flexible(), (close = Ui.Button("✕").Named("CloseSkills")).Width(64)),
            m_passives.Height(180),
            Ui.Title(T("Active")),
            m_actives.Height(180),
            Ui.Row(12, (m_points = Ui.Body()).Flexible(), (reset = Ui.Button(T("Reset")).Named("Reset")).Width(180)),
            (m_hint = Ui.Caption(T("SkillPointHint")).Named("SkillPointHint")).Height(30));
        Ui.Dialog(T("Skill"), content, 620).SetParent(layer, keepWorld: false);
        Click(close, Close, UISoundId.CloseButton);
        Click(reset, () => HeroForms.Confirm(T("ResetSkill"), T("ResetAllSkillDescription"), true, () =>
            Hub.Raise(this, RequestWatchAdEventArgs.Create(null, "ResetHeroSkillData", null, label =>
            {
                if (label != "ResetHeroSkillData") return;
                Hub.Raise(this, RequestResetHeroSkilltDataEventArgs.Create(null, HeroId));
                Redraw();
            }, null))), UISoundId.CancelButton);
    }

    public void Redraw()
    {
        if (Heroes[HeroId] is not { } hero) return;
        m_skills.ReturnAll();
        Fill(m_passives, hero, hero.UnactiveSkillDict);
        Fill(m_actives, hero, hero.ActiveSkillDict);
        var free = Heroes.GetHeroSurplusSkillPointCount(HeroId);
        m_points.Value = $"{T("CurrentSurplusSkillPoint")}：{free}";
        // A new player with points to spend is told where they go.
        m_hint.Owner.SetActive(free > 0);
    }

    void Fill(SceneObject parent, HeroData hero, Dictionary<int, int> levels)
    {
        foreach (var (skillId, level) in levels)
        {
            if (Heroes.GetHeroSkillDataRow(skillId) is not { } row || m_skills.Take(parent) is not { } item) continue;
            item.SetData(skillId, row, level, hero.Level < row.DeblockLevel, hero.AutoFireSkillIDSet.Contains(skillId), () =>
            {
                if (Heroes[HeroId] is { } h && h.Level >= row.DeblockLevel)
                {
                    HeroSkillInfoScreen.Create(Owner.Parent ?? Owner, HeroId, skillId);
                    HeroForms.PlaySound(UISoundId.ButtonClick);
                    return;
                }
                GameTips.ShowTip(string.Format(T("Level {0} Unlockable"), row.DeblockLevel));
            });
        }
    }

    // The skill cards go back to the pool before the screen is destroyed, and come again if it is switched on anew.
    protected override void OnDisable() => m_skillsReturned = m_skills.ReturnAll();

    protected override void OnEnable()
    {
        if (m_skillsReturned) Redraw();
        m_skillsReturned = false;
    }
}
