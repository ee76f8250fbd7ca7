using GameCore;

namespace Headless.Tests;

/// <summary>Time away as a returning player earns it: from the last play moment to the press of Start.</summary>
public sealed class TimeAwayTests : IDisposable
{
    readonly ScratchFolder m_folder = new("qm-time-away");

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void The_seconds_spent_on_the_login_screen_count_as_time_away_and_are_paid_to_the_timers()
    {
        var start = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        DateTime left;
        float remainingAtQuit;
        using (var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder.Path, StartUtc = start }))
        {
            game.EnterFromLogin();
            game.StepUntil(() => MyGameEntry.MyGameData!.IsEnterGame, 30, "entering after the story");
            game.StepUntil(() => BoxTimer() is { Runing: true }, 10, "the free box count-down");
            game.StepSeconds(3);
            // The last save stamps the last play moment and keeps the count-down where it stands.
            MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
            game.Step();
            MyGameEntry.MyDeviceID?.Helper?.Flush();
            Assert.True(GameDataComponent.TryParseMoment(MyGameEntry.MyGameData!.MyGameData!.LastGameTime, out left));
            remainingAtQuit = BoxTimer()!.SurplusSecond;
        }
        using (var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder.Path, StartUtc = start.AddMinutes(2) }))
        {
            DateTime pressed = default;
            // The player lingers on the login screen before pressing Start.
            game.EnterFromLogin(() =>
            {
                game.StepSeconds(20);
                pressed = MyGameEntry.MyGameData!.CurrentDateTime!.Value;
            });
            var away = (pressed - left).TotalSeconds;
            Assert.InRange(MyGameEntry.MyGameData!.OffLineTime, away - 1, away + 1);
            // The count-down, stopped while the game was closed, is paid the whole absence at the press; the few
            // seconds since are played time.
            var played = (MyGameEntry.MyGameData.CurrentDateTime!.Value - pressed).TotalSeconds;
            Assert.InRange(BoxTimer()!.SurplusSecond, remainingAtQuit - away - played - 1, remainingAtQuit - away - played + 1);
        }
    }

    /// <summary>The count-down of the third free box, whose first wait is long enough to outlast the test.</summary>
    static TimerData? BoxTimer() => MyGameEntry.MyShop?[2]?.Timer;
}
