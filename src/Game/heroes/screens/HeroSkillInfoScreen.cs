using Engine;

namespace GameCore;

/// <summary>
/// One skill's card: its type and level, this and the next level's text, MP cost and cool time of an active
/// skill, the free skill points, the upgrade and the automatic cast.
/// </summary>
public sealed class HeroSkillInfoScreen : HeroScreen
{
    int m_heroId, m_skillId;
    Text m_txtSkillLevel = null!, m_txtSkillType = null!, m_txtDescription = null!, m_txtConsumeMp = null!, m_txtCoolTime = null!;
    Text m_txtNextLevelDescription = null!, m_txtNextLevelConsumeMp = null!, m_txtNextLevelCoolTime = null!, m_txtSurplusSkillPointCount = null!;
    SceneObject m_texts = null!, m_goNextLevelPanel = null!;
    Button m_btnUpgrade = null!;
    Toggle m_btnAutoFire = null!;

    public static HeroSkillInfoScreen Create(SceneObject root, int heroId, int skillId)
    {
        var layer = Ui.Backdrop().Named("HeroSkillInfoForm");
        layer.SetParent(root, keepWorld: false);
        var s = layer.AddBehaviour<HeroSkillInfoScreen>();
        (s.m_heroId, s.m_skillId) = (heroId, skillId);
        s.Build(layer);
        s.UpdateUIData();
        s.Listen(UpgradeHeroSkillLevelSuccessEventArgs.EventId, _ => s.UpdateUIData());
        s.Listen(CurrencyChangedEventArgs.EventId, _ => s.UpdateTextStatus());
        return s;
    }

    void Build(SceneObject layer)
    {
        var row = Heroes.GetHeroSkillDataRow(m_skillId)!;
        Button close;
        Text Wrapped() { var t = Ui.Body(); t.Wrap = true; return t; }
        var content = Ui.Column(12,
            Ui.Row(14, Ui.Slot(Quality.Rare, HeroArt.SkillIcon(m_skillId), size: 110),
                Ui.Column(6, Ui.Title(T(row.SkillNameLanguageKey)), m_txtSkillType = Ui.Caption(), m_txtSkillLevel = Ui.Body()).Flexible(),
                (close = Ui.Button("✕").AsBack().Named("CloseSkillInfo")).Width(64)),
            // Each level's text is as tall as it wraps; their block keeps the room of the tallest pair.
            m_texts = Ui.Column(12,
                m_txtDescription = Wrapped(),
                Ui.Row(20, (m_txtConsumeMp = Ui.Caption()).Flexible(), (m_txtCoolTime = Ui.Caption()).Flexible()).Height(30),
                m_goNextLevelPanel = Ui.Column(6,
                    m_txtNextLevelDescription = Wrapped(),
                    Ui.Row(20, (m_txtNextLevelConsumeMp = Ui.Caption()).Flexible(), (m_txtNextLevelCoolTime = Ui.Caption()).Flexible()).Height(30))
                    .Named("NextLevelPanel")),
            m_txtSurplusSkillPointCount = Ui.Body(),
            m_btnAutoFire = Ui.Toggle(T("AutoFire")).Named("AutoFire"),
            m_btnUpgrade = Ui.PrimaryButton(T("Upgrade")).Named("Upgrade"));
        var dialog = Ui.Dialog(T("Skill"), content, 600);
        dialog.SetParent(layer, keepWorld: false);
        ReserveTextRoom(dialog, row);
        Click(close, Close, UISoundId.CloseButton);
        Press(m_btnUpgrade, OnClickedUpgradeButton);
        m_btnAutoFire.OnValueChanged.AddListener(OnClickedAutoFireButton);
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

    /// <summary>The level's own lines and, below the top level, the next level's.</summary>
    void ShowTexts(int level, DRHeroSkill row)
    {
        var active = row.Launch == SkillLaunchType.Active;
        m_txtDescription.Value = level > 0 ? Heroes.GetHeroSkillDescription(m_skillId, level) : "";
        // An unlearnt skill has no current level to describe, nor its cost; its block gives way to the next level's.
        m_txtDescription.Owner.SetActive(level > 0);
        m_txtConsumeMp.Value = active ? ConsumeMp(level) : "";
        m_txtCoolTime.Value = active ? CoolTime(level) : "";
        m_txtConsumeMp.Owner.Parent!.SetActive(active && level > 0);
        var next = level < row.MaxLevel;
        m_goNextLevelPanel.SetActive(next);
        if (next)
        {
            m_txtNextLevelDescription.Value = $"<color=#9BE37D>{T("NextLevel")}</color> " + Heroes.GetHeroSkillDescription(m_skillId, level + 1);
            m_txtNextLevelConsumeMp.Value = active ? ConsumeMp(level + 1) : "";
            m_txtNextLevelCoolTime.Value = active ? CoolTime(level + 1) : "";
            m_txtNextLevelConsumeMp.Owner.Parent!.SetActive(active);
        }
    }

    string ConsumeMp(int level) => $"{T("ConsumeMpValue")}：{Heroes.GetHeroSkillConsumeMpValue(m_skillId, level)}";

    string CoolTime(int level) => $"{T("CoolTime")}：{NumberText.Plain(ExtendTool.GetKeepFloat(Heroes.GetHeroSkillCoolTime(m_skillId, level), 1))}s";

    /// <summary>The skill's level; a row of another launch type counts as level 1.</summary>
    int Level(HeroData hero, DRHeroSkill row) => row.Launch switch
    {
        SkillLaunchType.Active => hero.ActiveSkillDict.GetValueOrDefault(m_skillId),
        SkillLaunchType.Unactive => hero.UnactiveSkillDict.GetValueOrDefault(m_skillId),
        _ => 1,
    };

    void UpdateUIData()
    {
        if (Heroes[m_heroId] is not { } hero || Heroes.GetHeroSkillDataRow(m_skillId) is not { } row) return;
        var level = Level(hero, row);
        m_txtSkillType.Value = T(row.Launch.ToString());
        m_txtSkillLevel.Value = $"Lv.{level}/{row.MaxLevel}";
        ShowTexts(level, row);
        var top = level >= row.MaxLevel;
        if (m_btnUpgrade.Owner.Find("Text")?.GetBehaviour<Text>() is { } label) label.Value = T(top ? "MaxLevel" : "Upgrade");
        m_btnUpgrade.Interactable = !top;
        m_txtSurplusSkillPointCount.Value = $"{T("CurrentSurplusSkillPoint")}：{Heroes.GetHeroSurplusSkillPointCount(m_heroId)}";
        UpdateTextStatus();
        // Shown for every active skill so the card keeps its height; an unlearnt skill cannot be cast yet.
        m_btnAutoFire.Owner.SetActive(row.Launch == SkillLaunchType.Active);
        m_btnAutoFire.Interactable = level > 0;
        m_btnAutoFire.SetIsOnWithoutNotify(hero.AutoFireSkillIDSet.Contains(m_skillId));
    }

    /// <summary>The free points take the shortage colour while they do not reach the next level's price.</summary>
    void UpdateTextStatus()
    {
        if (Heroes[m_heroId] is not { } hero || Heroes.GetHeroSkillDataRow(m_skillId) is not { } row) return;
        var short_ = Level(hero, row) < row.MaxLevel && Heroes.GetHeroSurplusSkillPointCount(m_heroId) < Heroes.GetHeroSkillConsumeAttributePointCount(m_skillId);
        m_txtSurplusSkillPointCount.Color = short_ ? MyGameEntry.MyDataTable!.GetGameConfigDataRow().CurrencyNotEnough : Color.White;
    }

    /// <summary>The hero component takes or refuses the upgrade with its own tips; nothing is asked at the top level.</summary>
    int? OnClickedUpgradeButton()
    {
        if (Heroes[m_heroId] is not { } hero || Heroes.GetHeroSkillDataRow(m_skillId) is not { } row
            || row.Launch is not (SkillLaunchType.Active or SkillLaunchType.Unactive) || Level(hero, row) >= row.MaxLevel) return null;
        Hub.Raise(this, RequestUpgradeHeroSkillEventArgs.Create(null, m_heroId, m_skillId));
        UpdateUIData();
        return UISoundId.ButtonClick;
    }

    void OnClickedAutoFireButton(bool on)
    {
        if (Heroes.GetHeroSkillDataRow(m_skillId) is not { Launch: SkillLaunchType.Active }) return;
        Hub.Raise(this, RequestChangedHeroAutoFireSkillEventArgs.Create(null, m_heroId, m_skillId, on));
        UpdateUIData();
        HeroForms.PlayClick();
    }
}
