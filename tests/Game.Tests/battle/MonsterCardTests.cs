/*
 * Covers the monster info window in two ways: its static text helpers are called directly with
 * known numbers, and the window itself is opened in a running game to measure its labels. The
 * second test takes the highest-level boss in the table, whose long figures strain the boxes most.
 */
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Battle;

public class MonsterCardTests
{
    [Fact]
    public void Attacks_round_defences_are_cut_and_each_description_key_fills_its_own_places()
    {
        Assert.Equal("12", MonsterInfoUIForm.AttackText(12.4f));
        Assert.Equal("13", MonsterInfoUIForm.AttackText(12.6f));
        // Rounding would give 12.35; cutting after two decimals gives 12.34.
        Assert.Equal("12.34", MonsterInfoUIForm.DefenceText(12.3456f));
        Assert.Equal("0.2", MonsterInfoUIForm.DefenceText(0.2f));

        var skill = new SkillData { MaxAffectCount = 3, MinAttributeValue = 0.5f, MaxAttributeValue = 0.8f, AffectTime = 2.5f, Attribute = SkillAttributeType.AllAttack };
        const string text = "{0}|{1}|{2}|{3}";
        var all = ModeText.Raw("AllAttack");
        // The key decides which skill values are passed and in what order: 29 starts with the
        // target count, 47 ends with the duration. Keys that take no values return the text
        // untouched. A null marks the key that is tried with a three-place text instead.
        foreach (var (key, expected) in new[]
        {
            ("MonsterBehaviour_29", $"3|50%|80%|{all}"),
            ("MonsterBehaviour_47", $"50%|80%|{all}|2.5"),
            ("MonsterBehaviour_24", null),
            ("MonsterBehaviour_40", text),
            ("Other", text),
        })
            if (expected is null) Assert.Equal($"50%|80%|{all}", MonsterInfoUIForm.GetDes(key, "{0}|{1}|{2}", skill));
            else Assert.Equal(expected, MonsterInfoUIForm.GetDes(key, text, skill));
    }

    [Fact]
    public void The_strongest_boss_card_shows_each_figure_on_one_line_in_its_box()
    {
        using var game = RealGame.Enter();
        var boss = MyGameEntry.MyDataTable!.AllMonsterSet.Where(m => m.IsBoss).MaxBy(m => m.Level)!;
        RealGame.Open(game, UIFormId.MonsterInfoUIForm, new MonsterInfoUIFormData { MonsterId = boss.MonsterId, MonsterLevel = boss.Level });
        var form = (MonsterInfoUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MonsterInfoUIForm)!;
        var figures = new[] { form.m_txtPhysicAttack, form.m_txtFireAttack, form.m_txtIceAttack, form.m_txtElementAttack, form.m_txtPhysicDef }.Select(t => t!).ToList();
        // Its attack runs to four figures at least, which once broke across two lines.
        Assert.Contains(figures, t => t.Value.Length >= 4);
        foreach (var t in figures)
        {
            // A word cut in two means the figure wrapped onto a second line.
            Assert.False(t.EnsureLayout().CutWord, t.Value);
            // Shrunk as far as it may, it fits.
            Assert.True(t.EnsureLayout().Width <= t.Rect.Size.X + 1, $"{t.Value}: {t.EnsureLayout().Width} in {t.Rect.Size.X}");
            // Shrinking to fit has a floor: the shown size may not drop below SmallSize, give or
            // take half a unit.
            Assert.True(t.ShownSize >= Engine.Theme.SmallSize - 0.5f, t.Value);
        }
    }
}
