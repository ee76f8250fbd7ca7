/*
 * Builds the controls of the skill cost viewer: hero buttons, skill buttons, and one line per
 * level with a caption and a bar. SetUp and ShowBars rely on this nesting: from a bar they go to
 * its parent line, to find "LevelCaption" there or to switch the whole line on or off.
 */
using Engine;

namespace GameCore;

public sealed partial class EditorSkillConumeMapUIForm
{
    /// <summary>One bar per level of the longest skill in the table.</summary>
    public const int Bars = 10;
    /// <summary>
    /// A hero button's place gives a hero id, so four buttons reach ids 1 to 4. A skill button's
    /// place is a position among the hero's active skills, 0 to 5, and not a skill id.
    /// </summary>
    public const int HeroButtons = 4, SkillButtons = 6;

    public static SceneObject Layout()
    {
        const float bar = 76, caption = 250;
        var f = new EditorSkillConumeMapUIForm();
        f.m_btnHeros = [.. Enumerable.Range(1, HeroButtons).Select(i => EditorUi.Button("").Width(385).Named("Hero " + i))];
        f.m_btnSkills = [.. Enumerable.Range(1, SkillButtons).Select(i => EditorUi.Button("Editor.Skill." + i).Width(315).Named("Skill " + i))];
        f.m_imgSet = [.. Enumerable.Range(1, Bars).Select(i => EditorUi.Bar(Theme.Mana, bar).Named("Level " + i))];
        var bars = EditorUi.Stack(16, [.. f.m_imgSet.Select((b, i) => (Node)EditorUi.Line(24,
            EditorUi.Caption("").Named("LevelCaption").Width(caption).With(t => t.Wrap = false), b.Owner.Wide()).Height(bar).Named("Line " + (i + 1)))]);
        var body = EditorUi.Stack(20,
            EditorUi.Line(20, [EditorUi.Caption("Editor.Skill.Heroes").Width(caption), .. f.m_btnHeros.Select(b => (Node)b)]).Height(EditorUi.ButtonHeight),
            EditorUi.Line(20, [EditorUi.Caption("Editor.Skill.Skills").Width(caption), .. f.m_btnSkills.Select(b => (Node)b)]).Height(EditorUi.ButtonHeight),
            EditorUi.Line(50, f.m_txtHero = EditorUi.Body("").Width(520), f.m_txtHeroSkillId = EditorUi.Body("").Width(520),
                f.m_txtStatus = EditorUi.Body("").Wide()).Height(70),
            EditorUi.Panel(16, bars));
        return Frame(f, "Editor.Skill.Title", [f.m_btnClose = EditorUi.Button("Editor.Close").Width(240)], body);
    }
}
