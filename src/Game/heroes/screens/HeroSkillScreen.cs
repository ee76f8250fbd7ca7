/*
 * Shows a hero's two skill dictionaries as two grids of pooled cells. UpdateUIData is the one
 * refresh path: creation, the two events, a reset and switching the screen back on all lead there,
 * and it returns the held cells before taking new ones. Pressing a cell opens the skill card or
 * tells the unlock level. Disabling the screen gives the cells back, and a flag remembers that
 * they must be drawn again.
 */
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
    SceneObject m_tfUnactiveParent = null!, m_tfActiveParent = null!;
    Text m_txtSurplusAttributePointCount = null!, m_hint = null!;
    readonly PoolLease<HeroSkillItem> SkillItemSet = new();
    /// <summary>
    /// Holds what ReturnAll reported at the last disabling; OnEnable refills the grids only when it
    /// is true.
    /// </summary>
    bool m_skillsReturned;

    /// <summary>
    /// The hero id and the widgets must be in place before the first UpdateUIData, which reads
    /// both.
    /// </summary>
    public static HeroSkillScreen Create(SceneObject root, int heroId)
    {
        var layer = Ui.Backdrop().Named("HeroSkillForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroSkillScreen>();
        s.HeroId = heroId;
        s.Build(layer);
        s.UpdateUIData();
        s.Listen(UpgradeHeroSkillLevelSuccessEventArgs.EventId, _ => s.UpdateUIData());
        s.Listen(OnHeroAutoFireSkillChangedEventArgs.EventId, _ => s.UpdateUIData());
        return s;
    }

    void Build(SceneObject layer)
    {
        Button close, reset;
        m_tfUnactiveParent = Ui.Grid(new Vector2(138, 170), 6, 4);
        m_tfActiveParent = Ui.Grid(new Vector2(138, 170), 6, 4);
        var content = Ui.Column(14,
            Ui.Row(12, Ui.Title(T("Unactive")).Flexible(), (close = Ui.Button("✕").AsBack().Named("CloseSkills")).Width(64)),
            m_tfUnactiveParent.Height(180),
            Ui.Title(T("Active")),
            m_tfActiveParent.Height(180),
            Ui.Row(12, (m_txtSurplusAttributePointCount = Ui.Body()).Flexible(), (reset = Ui.Button(T("Reset")).Named("Reset")).Width(180)),
            (m_hint = Ui.Caption(T("SkillPointHint")).Named("SkillPointHint")).Height(30));
        Ui.Dialog(T("Skill"), content, 620).SetParent(layer, keepWorld: false);
        Click(close, Close, UISoundId.CloseButton);
        // The reset passes two gates: the player confirms, then the advertisement request calls
        // back. The reset request is raised only inside that callback, and only for this screen's
        // own label.
        Click(reset, () => HeroForms.Confirm(T("ResetSkill"), T("ResetAllSkillDescription"), true, () =>
            Hub.Raise(this, RequestWatchAdEventArgs.Create(null, "ResetHeroSkillData", null, label =>
            {
                if (label != "ResetHeroSkillData") return;
                Hub.Raise(this, RequestResetHeroSkilltDataEventArgs.Create(null, HeroId));
                // Redrawn here because the screen listens for upgrades and auto-cast changes, not
                // for a reset.
                UpdateUIData();
            }, null))), UISoundId.CancelButton);
    }

    public void UpdateUIData()
    {
        // Without a hero the method leaves before clearing, so the cells already shown stay.
        if (Heroes[HeroId] is not { } hero) return;
        ClearSkillItem();
        Fill(m_tfUnactiveParent, hero, hero.UnactiveSkillDict);
        Fill(m_tfActiveParent, hero, hero.ActiveSkillDict);
        var free = Heroes.GetHeroSurplusSkillPointCount(HeroId);
        m_txtSurplusAttributePointCount.Value = $"{T("CurrentSurplusSkillPoint")}：{free}";
        // A new player with points to spend is told where they go.
        m_hint.Owner.SetActive(free > 0);
    }

    /// <summary>Every skill card back to its pool.</summary>
    void ClearSkillItem() => SkillItemSet.ReturnAll();

    void Fill(SceneObject parent, HeroData hero, Dictionary<int, int> levels)
    {
        foreach (var (skillId, level) in levels)
        {
            // The row is checked first, so a skill without a data row takes no cell from the pool.
            if (Heroes.GetHeroSkillDataRow(skillId) is not { } row || SkillItemSet.Take(parent) is not { } item) continue;
            // Reaching the unlock level is enough: with an unlock level of 10, a hero at 9 sees
            // the lock and one at 10 does not.
            item.SetData(skillId, row, level, hero.Level < row.DeblockLevel, hero.AutoFireSkillIDSet.Contains(skillId), () =>
            {
                // The hero is looked up again at the press, so a level gained since the cell was
                // filled already counts.
                if (Heroes[HeroId] is { } h && h.Level >= row.DeblockLevel)
                {
                    HeroForms.Open(HeroFormKind.SkillInfo, (HeroId, skillId));
                    HeroForms.PlaySound(UISoundId.ButtonClick);
                    return;
                }
                GameTips.ShowTip(string.Format(T("Level {0} Unlockable"), row.DeblockLevel));
            });
        }
    }

    // The skill cards go back to the pool before the screen is destroyed, and come again if it is switched on anew.
    protected override void OnDisable() => m_skillsReturned = SkillItemSet.ReturnAll();

    /// <summary>
    /// An enabling before any cells were returned finds the flag false and does nothing, so it
    /// never touches grids that Build has yet to make.
    /// </summary>
    protected override void OnEnable()
    {
        if (m_skillsReturned) UpdateUIData();
        m_skillsReturned = false;
    }
}
