/*
 * Boots the real game with Development on and checks that a request to watch an advertisement is
 * paid at once, counted for the day and shown without a card.
 */
using GameCore;

namespace Headless.Tests;

/// <summary>The advertisement dispatcher on the real game with the development switch on.</summary>
public sealed class AdvertisementTests
{
    [Fact]
    public void In_the_editor_a_request_pays_before_the_raise_returns_and_plays_no_card()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { FailOnError = false, Development = true });
        for (var i = 0; i < 600 && MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is not { Available: true }; i++) game.Step();
        var watched = MyGameEntry.MyGameData!.TodayWatchAdCount;
        var paid = new List<string>();
        MyGameEntry.Event!.Raise(this, RequestWatchAdEventArgs.Create(null, "Roulette", null, paid.Add, null));
        // No frame has been stepped since the raise, so the reward must have come from inside it.
        Assert.Equal(["Roulette"], paid);
        game.Step(2);
        // Find throws when it finds no such object, which is the proof that no card was opened.
        Assert.Throws<HeadlessRunException>(() => game.Find("AdCard"));
        Assert.Equal(watched + 1, MyGameEntry.MyGameData.TodayWatchAdCount);
        Assert.True(MyGameEntry.MyEngineAd!.IsReady("Roulette"));
    }
}
