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
        Fill(m_passives, hero, hero.UnactiveSkillDict);
        Fill(m_actives, hero, hero.ActiveSkillDict);
        var free = Heroes.GetHeroSurplusSkillPointCount(HeroId);
        m_points.Value = $"{T("CurrentSurplusSkillPoint")}：{free}";
        // A new player with points to spend is told where they go.
        m_hint.Owner.SetActive(free > 0);
    }

    void Fill(SceneObject parent, HeroData hero, Dictionary<int, int> levels)
    {
        foreach (var child in parent.Children.ToList()) child.Destroy();
        foreach (var (skillId, level) in levels)
        {
            if (Heroes.GetHeroSkillDataRow(skillId) is not { } row) continue;
            var locked = hero.Level < row.DeblockLevel;
            var caption = locked ? $"<color=#FF7A6A>Lv.{row.DeblockLevel}</color>" : $"Lv.{level}/{row.MaxLevel}";
            var slot = Ui.Slot(locked ? null : Quality.Rare, HeroArt.SkillIcon(skillId), caption, 110);
            var name = Ui.Caption(T(row.SkillNameLanguageKey));
            name.Alignment = TextAnchor.MiddleCenter;
            name.BestFit = true;
            name.MinSize = Theme.SmallSize;
            var item = Ui.Column(6, slot, name.Height(30)).Named("Skill_" + skillId);
            if (hero.AutoFireSkillIDSet.Contains(skillId))
            {
                var auto = Ui.Label(T("SkillAutoMark"), 18, Theme.TextGold);
                auto.Owner.SetParent(slot.Owner, keepWorld: false);
                auto.Dock(Edge.Top, 24, 4);
                auto.Alignment = TextAnchor.MiddleCenter;
            }
            if (locked && HeroArt.Currency("Lock") is { } lockIcon)
            {
                var mark = Ui.Picture(lockIcon);
                mark.Owner.SetParent(slot.Owner, keepWorld: false);
                mark.Rect.AnchorMin = mark.Rect.AnchorMax = new Vector2(0.5f, 0.55f);
                mark.Rect.SizeDelta = new Vector2(44, 44);
                mark.RaycastTarget = false;
            }
            var button = slot.Owner.AddBehaviour<Button>();
            Press(button, () =>
            {
                if (Heroes[HeroId] is { } h && h.Level >= row.DeblockLevel)
                {
                    HeroSkillInfoScreen.Create(Owner.Parent ?? Owner, HeroId, skillId);
                    return UISoundId.ButtonClick;
                }
                GameTips.ShowTip(string.Format(T("Level {0} Unlockable"), row.DeblockLevel));
                return null;
            });
            item.SetParent(parent, keepWorld: false);
        }
    }
}
