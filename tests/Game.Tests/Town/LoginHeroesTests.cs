using Engine;
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Town;

public class LoginHeroesTests
{
    [Fact]
    public void The_login_screen_shows_unlocked_heroes_in_colour_locked_ones_in_shadow_and_the_reset_time_to_the_second()
    {
        using var game = RealGame.Enter();
        // Map 2 finished unlocks the second hero; the third waits for map 4.
        MyGameEntry.MyMap![WorldMapType.Forest]!.BestFinishedTime = 100;
        var ui = MyGameEntry.UI!;
        var login = (LoginUIForm)ui.GetUIForm(UIFormId.LoginUIForm)!;
        if (login is { Available: true }) ui.CloseUIForm(login);
        game.Step(5);
        var sent = MyGameEntry.MyAnalytics!.Sent.Count(e => e.Name == "OpenLoginUIForm");
        ui.OpenUIForm(UIFormId.LoginUIForm, null);
        game.Step(5);
        login = (LoginUIForm)ui.GetUIForm(UIFormId.LoginUIForm)!;
        // Every opening is reported once.
        Assert.Equal(sent + 1, MyGameEntry.MyAnalytics.Sent.Count(e => e.Name == "OpenLoginUIForm"));
        // Shown from the third hero back to the first.
        var colours = login.AllSkeleton.Select(s => s.Skg!.Color).ToList();
        Assert.Equal([new Color(0, 0, 0, 1), Color.White, Color.White], colours);
        // The daily reset is told in hours, minutes and seconds: 4, 0, 0 reads "4:00:00".
        var reset = MyGameEntry.MyDataTable!.GetParamConfig().ResetTimePoint;
        var time = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{reset[0]}:{reset[1]:00}:{reset[2]:00}");
        Assert.Equal(string.Format(MyGameEntry.Localization!.GetRawString("ResetDailyData"), time), login.m_txtResetDailyDataTip!.Value);
    }
}
