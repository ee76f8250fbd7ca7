using System.Globalization;
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Ui;

/// <summary>The game's own numbers keep a point and no float tail on a machine whose culture writes a comma.</summary>
public sealed class CultureTextTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-culture").FullName;
    readonly CultureInfo m_culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_culture;
        try { Directory.Delete(m_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void Earning_factors_read_the_same_in_a_comma_culture()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        using var game = RealGame.Enter(m_folder);
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        foreach (var text in new[] { main.m_txtGoldEarning, main.m_txtDiamondEarning, main.m_txtExpEarning })
            Assert.Matches(@"^x\d+(\.\d{1,3})?$", text!.Value);
        // The table's factors are not all whole, so the point shows at least once.
        Assert.Contains(new[] { main.m_txtGoldEarning!.Value, main.m_txtDiamondEarning!.Value, main.m_txtExpEarning!.Value }, v => v.Contains('.'));
    }
}
