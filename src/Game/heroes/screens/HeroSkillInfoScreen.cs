using Engine;

namespace GameCore;

/// <summary>One skill's card: level, this and the next level's text, MP and cool time, upgrade and the automatic cast.</summary>
public sealed class HeroSkillInfoScreen : HeroScreen
{
    int m_heroId, m_skillId;
    Text m_level = null!, m_now = null!, m_next = null!, m_cost = null!, m_points = null!;
    SceneObject m_texts = null!;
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
            // Each level's text is as tall as it wraps; their block keeps the room of the tallest pair.
            m_texts = Ui.Column(12, m_now = Wrapped(), m_next = Wrapped()),
            (m_cost = Ui.Caption()).Height(30),
            m_points = Ui.Body(),
            m_auto = Ui.Toggle(T("AutoFire")).Named("AutoFire"),
            m_upgrade = Ui.PrimaryButton(T("Upgrade")).Named("Upgrade"));
        var dialog = Ui.Dialog(T("Skill"), content, 600);
        dialog.SetParent(layer, keepWorld: false);
        ReserveTextRoom(dialog, row);
        Click(close, Close, UISoundId.CloseButton);
        Click(m_upgrade, () => Hub.Raise(this, RequestUpgradeHeroSkillEventArgs.Create(null, m_heroId, m_skillId)));
        m_auto.OnValueChanged.AddListener(on => Hub.Raise(this, RequestChangedHeroAutoFireSkillEventArgs.Create(null, m_heroId, m_skillId, on)));
    }

    /// <summary>
    /// Lays the card out once for every level and keeps the tallest text block, so that the upgrade button stays
    /// under the pointer from one level to the next.
    /// </summary>
    void ReserveTextRoom(SceneObject dialog, DRHeroSkill row)
    {
        var tallest = 0f;
        for (var level = 0; level <= row.MaxLevel; level++)
        {
            ShowTexts(level, row);
            LayoutSystem.ForceRebuildLayoutImmediate(dialog.Rect);
            tallest = MathF.Max(tallest, LayoutUtility.GetPreferred(m_texts, 1));
        }
        var e = m_texts.GetBehaviour<LayoutElement>() ?? m_texts.AddBehaviour<LayoutElement>();
        e.MinHeight = tallest;
    }

    void ShowTexts(int level, DRHeroSkill row)
    {
        m_now.Value = level > 0 ? Heroes.GetHeroSkillDescription(m_skillId, level) : "";
        // An unlearnt skill has no current level to describe; its block gives way to the next level's.
        m_now.Owner.SetActive(level > 0);
        m_next.Value = level >= row.MaxLevel ? T("MaxLevel") : $"<color=#9BE37D>{T("NextLevel")}</color> " + Heroes.GetHeroSkillDescription(m_skillId, level + 1);
    }

    void Redraw()
    {
        if (Heroes[m_heroId] is not { } hero || Heroes.GetHeroSkillDataRow(m_skillId) is not { } row) return;
        var active = row.Launch == SkillLaunchType.Active;
        var level = (active ? hero.ActiveSkillDict : hero.UnactiveSkillDict).GetValueOrDefault(m_skillId);
        m_level.Value = $"Lv.{level}/{row.MaxLevel}";
        ShowTexts(level, row);
        var top = level >= row.MaxLevel;
        m_cost.Value = active
            ? $"{T("ConsumeMpValue")}：{Heroes.GetHeroSkillConsumeMpValue(m_skillId, level)}    {T("CoolTime")}：{ExtendTool.GetKeepFloat(Heroes.GetHeroSkillCoolTime(m_skillId, level), 3)}s"
            : "";
        var free = Heroes.GetHeroSurplusSkillPointCount(m_heroId);
        var color = free < row.ConsumeAttributePointCount ? "#FF5A5A" : "#FFFFFF";
        m_points.Value = $"{T("CurrentSurplusSkillPoint")}：<color={color}>{free}</color>";
        m_upgrade.Owner.SetActive(!top);
        // Shown for every active skill so the card keeps its height; an unlearnt skill cannot be cast yet.
        m_auto.Owner.SetActive(active);
        m_auto.Interactable = level > 0;
        m_auto.SetIsOnWithoutNotify(hero.AutoFireSkillIDSet.Contains(m_skillId));
    }
}
