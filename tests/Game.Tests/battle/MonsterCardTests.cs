using GameCore;

namespace Game.Tests.Battle;

public class MonsterCardTests
{
    [Fact]
    public void Attacks_round_defences_are_cut_and_each_description_key_fills_its_own_places()
    {
        Assert.Equal("12", MonsterInfoUIForm.AttackText(12.4f));
        Assert.Equal("13", MonsterInfoUIForm.AttackText(12.6f));
        Assert.Equal("12.34", MonsterInfoUIForm.DefenceText(12.3456f));
        Assert.Equal("0.2", MonsterInfoUIForm.DefenceText(0.2f));

        var skill = new SkillData { MaxAffectCount = 3, MinAttributeValue = 0.5f, MaxAttributeValue = 0.8f, AffectTime = 2.5f, Attribute = SkillAttributeType.AllAttack };
        const string text = "{0}|{1}|{2}|{3}";
        var all = ModeText.Raw("AllAttack");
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
}
