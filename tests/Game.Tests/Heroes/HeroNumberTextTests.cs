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
    public void Attribute_lines_round_rates_to_two_places_and_large_values_to_whole()
    {
        var lines = InGerman(() => HeroComponent.GetHeroAttributeDescription(new()
        {
            [ObjectAttributeType.CritRate] = 0.3f * 0.5f,
            [ObjectAttributeType.AttackSpeed] = 1.255f,
            [ObjectAttributeType.HpValue] = 1234.5f,
        }));
        Assert.Contains("0.15", lines.Values);
        Assert.Contains("1.26", lines.Values);
        Assert.Contains("1235", lines.Values);
    }
}
