using System.Globalization;
using GameCore;

namespace Game.Tests.Heroes;

/// <summary>Hero screens' numbers: plain, free of float tails, and with a point whatever the machine's culture.</summary>
public class HeroNumberTextTests
{
    static T InGerman<T>(Func<T> read)
    {
        var prior = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try { return read(); }
        finally { CultureInfo.CurrentCulture = prior; }
    }

    [Theory]
    // 0.6 x 100 is 60.000004 in single precision; 0.125 keeps its decimals.
    [InlineData(0.6f, "+60%")]
    [InlineData(0.15f, "+15%")]
    [InlineData(0.07f, "+7%")]
    [InlineData(0.125f, "+12.5%")]
    [InlineData(1.1f, "+110%")]
    public void Force_bullet_bonus_is_a_plain_percentage(float effect, string shown) =>
        Assert.Equal(shown, InGerman(() => ForceBulletPanel.BonusText(effect)));

    [Fact]
    public void Attribute_lines_show_each_value_in_its_plain_form_with_a_point()
    {
        var lines = InGerman(() => HeroComponent.GetHeroAttributeDescription(new()
        {
            // 0.3 x 0.5 is 0.15000001 in single precision.
            [ObjectAttributeType.CritRate] = 0.3f * 0.5f,
            [ObjectAttributeType.AttackSpeed] = 1.255f,
            [ObjectAttributeType.HpValue] = 1234.5f,
            [ObjectAttributeType.MpValue] = 12.75f,
        }));
        Assert.Equal(["1234.5", "12.75", "0.15", "1.255"], lines.Values);
    }
}
