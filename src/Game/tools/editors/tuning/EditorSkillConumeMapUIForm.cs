using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>
/// The skill cost viewer: for a chosen hero and one of its active skills, the MP cost of every level as bars,
/// copied to the clipboard as the cost cell of the hero-skill table.
/// </summary>
public sealed partial class EditorSkillConumeMapUIForm : EditorForm
{
    public BarSkin[] m_imgSet = [];
    public Text[] m_txtSet = [];
    public Button[] m_btnHeros = [];
    public Button[] m_btnSkills = [];
    public Button? m_btnClose;
    public Text? m_txtHero, m_txtHeroSkillId, m_txtStatus;
    public int m_heroId, m_heroSkillId;

    static DataTableCacheComponent? Tables => MyGameEntry.MyDataTable;

    static DRHeroSkill? Skill(int id) =>
        Tables?.AllDataTableRowCache.GetValueOrDefault("HeroSkill")?.OfType<DRHeroSkill>().FirstOrDefault(s => s.SkillId == id);

    static DRHero? Hero(int id) => Tables?.AllDataTableRowCache.GetValueOrDefault("Hero")?.OfType<DRHero>().FirstOrDefault(h => h.Id == id);

    protected override void SetUp()
    {
        m_txtSet = [.. m_imgSet.Select(b => b.Owner.Find("Label")!.GetBehaviour<Text>()!)];
        RegisteAllButton();
        m_btnClose!.OnClick.AddListener(Close);
        for (var i = 0; i < m_imgSet.Length; i++)
        {
            var caption = m_imgSet[i].Owner.Parent!.Find("LevelCaption")!.GetBehaviour<Text>()!;
            caption.Value = string.Format(CultureInfo.InvariantCulture, T("Editor.Skill.Level"), i + 1);
            m_imgSet[i].Value = 0;
            m_txtSet[i].Value = "";
        }
        // Empty bars stand until a skill is chosen, so the form shows its shape from the start.
        ShowBars(m_imgSet.Length);
    }

    public void RegisteAllButton()
    {
        for (var i = 0; i < m_btnHeros.Length; i++)
        {
            var id = i + 1;
            if (Hero(id) is { } hero) m_btnHeros[i].Owner.Find("Text")!.GetBehaviour<Text>()!.Value = AttributeName(hero.Name);
            m_btnHeros[i].OnClick.AddListener(() => OnClickedHeroButton(id));
        }
        for (var i = 0; i < m_btnSkills.Length; i++)
        {
            var position = i;
            m_btnSkills[i].OnClick.AddListener(() => OnClickedSkillButton(position));
        }
    }

    static string AttributeName(string key) => EditorAttributeUIForm.AttributeLabel(key);

    public void OnClickedHeroButton(int heroId)
    {
        m_heroId = heroId;
        m_txtHero!.Value = string.Format(CultureInfo.InvariantCulture, T("Editor.Skill.Hero"), heroId);
    }

    /// <summary>Nothing before a hero is chosen or past the hero's active skills.</summary>
    public void OnClickedSkillButton(int position)
    {
        if (Hero(m_heroId) is not { } hero) return;
        var skills = SkillCosts.ActiveSkills(hero, Skill);
        if (position >= skills.Count) return;
        m_heroSkillId = skills[position];
        m_txtHeroSkillId!.Value = string.Format(CultureInfo.InvariantCulture, T("Editor.Skill.Skill"), m_heroSkillId);
        UpdateUIData();
    }

    void ShowBars(int count)
    {
        for (var i = 0; i < m_imgSet.Length; i++) m_imgSet[i].Owner.Parent!.SetActive(i < count);
    }

    public void UpdateUIData()
    {
        ShowBars(0);
        if (Skill(m_heroSkillId) is not { } row) return;
        var top = SkillCosts.Cost(row, row.MaxLevel);
        var shown = Math.Min(row.MaxLevel, m_imgSet.Length);
        ShowBars(shown);
        for (var level = 1; level <= shown; level++)
        {
            var cost = SkillCosts.Cost(row, level);
            m_txtSet[level - 1].Value = ExtendTool.GetSplitIntNumber(cost);
            // The highest level's cost is the divisor; a skill that costs nothing shows empty bars.
            m_imgSet[level - 1].Value = top > 0 ? (float)cost / top : 0f;
        }
        Runtime.Current?.Platform.SetClipboard(SkillCosts.CostCell(row));
        m_txtStatus!.Value = row.MaxLevel > m_imgSet.Length
            ? string.Format(CultureInfo.InvariantCulture, T("Editor.Skill.Shown"), shown, row.MaxLevel)
            : T("Editor.Copied");
    }
}
