using Engine;

namespace GameCore;

public sealed partial class EditorSkillConumeMapUIForm
{
    /// <summary>One bar per level of the longest skill in the table.</summary>
    public const int Bars = 10;
    public const int HeroButtons = 4, SkillButtons = 6;

    public static SceneObject Layout()
    {
        var f = new EditorSkillConumeMapUIForm();
        f.m_btnHeros = [.. Enumerable.Range(1, HeroButtons).Select(i => Ui.Button("").Width(220).Named("Hero " + i))];
        f.m_btnSkills = [.. Enumerable.Range(1, SkillButtons).Select(i => Ui.Button("Editor.Skill." + i).Width(180).Named("Skill " + i))];
        f.m_imgSet = [.. Enumerable.Range(1, Bars).Select(i => Ui.Bar(Theme.Mana, 0, "", 44).Named("Level " + i))];
        var bars = EditorUi.Stack(10, [.. f.m_imgSet.Select((b, i) => (Node)EditorUi.Line(14,
            Ui.Caption("").Named("LevelCaption").Width(100).With(t => t.Wrap = false), b.Owner.Flexible()).Height(44).Named("Line " + (i + 1)))]);
        var body = EditorUi.Stack(16,
            EditorUi.Line(12, [Ui.Caption("Editor.Skill.Heroes").Width(140), .. f.m_btnHeros.Select(b => (Node)b)]).Height(64),
            EditorUi.Line(12, [Ui.Caption("Editor.Skill.Skills").Width(140), .. f.m_btnSkills.Select(b => (Node)b)]).Height(64),
            EditorUi.Line(30, f.m_txtHero = Ui.Body("").Width(300), f.m_txtHeroSkillId = Ui.Body("").Width(300),
                f.m_txtStatus = Ui.Body("").Flexible()).Height(44),
            Ui.Panel(10, bars));
        return Frame(f, "Editor.Skill.Title", [f.m_btnClose = Ui.Button("Editor.Close").Width(150)], body);
    }
}
