using Engine;

namespace GameCore;

/// <summary>One skill's card: level, this and the next level's text, MP and cool time, upgrade and the automatic cast.</summary>
public sealed class HeroSkillInfoScreen : HeroScreen
{
    int m_heroId, m_skillId;
    Text m_level = null!, m_now = null!, m_next = null!, m_cost = null!, m_points = null!;
    Button m_upgrade = null!;
    Toggle m_auto = null!;

    public static HeroSkillInfoScreen Create(SceneObject root, int heroId, int skillId)
    {
        var layer = Ui.Backdrop().Named("HeroSkillInfoForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroSkillInfoScreen>();
        (s.m_heroId, s.m_skillId) = (heroId, skillId);
        s.Build(layer);
        s.Redraw();
        s.Listen(UpgradeHeroSkillLevelSuccessEventArgs.EventId, _ => s.Redraw());
        return s;
    }

    void Build(SceneObject layer)
    {
        var row = Heroes.GetHeroSkillDataRow(m_skillId)!;
        Button close;
        Text Wrapped() { var t = Ui.Body(); t.Wrap = true; return t; }
        var content = Ui.Column(12,
            Ui.Row(14, Ui.Slot(Quality.Rare, HeroArt.SkillIcon(m_skillId), size: 110),
                Ui.Column(6, Ui.Title(T(row.SkillNameLanguageKey)), Ui.Caption(T(row.Launch.ToString())), m_level = Ui.Body()).Flexible(),
                (close = Ui.Button("✕").Named("CloseSkillInfo")).Width(64)),
            // Each level's text is as tall as it wraps.
            m_now = Wrapped(),
            m_next = Wrapped(),
            (m_cost = Ui.Caption()).Height(30),
            m_points = Ui.Body(),
            m_auto = Ui.Toggle(T("AutoFire")).Named("AutoFire"),
            m_upgrade = Ui.PrimaryButton(T("Upgrade")).Named("Upgrade"));
        Ui.Dialog(T("Skill"), content, 600).SetParent(layer, keepWorld: false);
        Click(close, Close, UISoundId.CloseButton);
        Click(m_upgrade, () => Hub.Raise(this, RequestUpgradeHeroSkillEventArgs.Create(null, m_heroId, m_skillId)));
        m_auto.OnValueChanged.AddListener(on => Hub.Raise(this, RequestChangedHeroAutoFireSkillEventArgs.Create(null, m_heroId, m_skillId, on)));
    }

    void Redraw()
    {
        if (Heroes[m_heroId] is not { } hero || Heroes.GetHeroSkillDataRow(m_skillId) is not { } row) return;
        var active = row.Launch == SkillLaunchType.Active;
        var level = (active ? hero.ActiveSkillDict : hero.UnactiveSkillDict).GetValueOrDefault(m_skillId);
        m_level.Value = $"Lv.{level}/{row.MaxLevel}";
        m_now.Value = level > 0 ? Heroes.GetHeroSkillDescription(m_skillId, level) : "";
        // An unlearnt skill has no current level to describe; its block gives way to the next level's.
        m_now.Owner.SetActive(level > 0);
        var top = level >= row.MaxLevel;
        m_next.Value = top ? T("MaxLevel") : $"<color=#9BE37D>{T("NextLevel")}</color> " + Heroes.GetHeroSkillDescription(m_skillId, level + 1);
        m_cost.Value = active
            ? $"{T("ConsumeMpValue")}：{Heroes.GetHeroSkillConsumeMpValue(m_skillId, level)}    {T("CoolTime")}：{ExtendTool.GetKeepFloat(Heroes.GetHeroSkillCoolTime(m_skillId, level), 3)}s"
            : "";
        var free = Heroes.GetHeroSurplusSkillPointCount(m_heroId);
        var color = free < row.ConsumeAttributePointCount ? "#FF5A5A" : "#FFFFFF";
        m_points.Value = $"{T("CurrentSurplusSkillPoint")}：<color={color}>{free}</color>";
        m_upgrade.Owner.SetActive(!top);
        m_auto.Owner.SetActive(active && level > 0);
        m_auto.SetIsOnWithoutNotify(hero.AutoFireSkillIDSet.Contains(m_skillId));
    }
}
