/*
 * Takes a power point for each fight and gives points back by a timer per hero, in a lump for time
 * away, and in full once the day's refills are used up. StartHeroPowerTimer needs a loaded roster
 * and hands each hero the timer that ConsumePower and OnHeroTimerEnd later restart. Each timer end
 * adds one point, and the chain goes on until the power reaches the top.
 */
using Framework;

namespace GameCore;

// Power: spending per map node, recovery by one timer per hero, off-line and focus catch-up, daily refills.
public sealed partial class HeroComponent
{
    static TimerComponent Timers => MyGameEntry.MyTimer!;

    public static string PowerTimerLabel(int heroId) => $"HeroPowerTimer_{heroId}";

    /// <summary>Whether the hero may fight the next node; once the day's refills are used up power never runs out.</summary>
    public bool ConsumePower(int heroId)
    {
        if (this[heroId] is not { } hero) return false;
        var top = GameConfig.PowerTopLimit;
        bool result;
        // While refills remain, a fight costs one point and is refused at 0. Afterwards the power
        // is kept at the top or above and no fight is refused.
        if (TodaySurplusResumePowerCount > 0)
        {
            result = hero.HeroPower >= 1;
            if (result)
            {
                hero.HeroPower -= 1;
                hero.AddUpConsumePower += 1;
            }
        }
        else
        {
            hero.AddUpConsumePower += 1;
            if (hero.HeroPower < top) hero.HeroPower = top;
            result = true;
        }
        // Only an idle timer is started, so spending more points does not throw away the progress
        // of a running one.
        if (hero.HeroPower < top && hero.PowerTimer is { } timer && timer.IsRuning != true) RestartPowerTimer(timer);
        return result;
    }

    static void RestartPowerTimer(TimerData timer)
    {
        // The saved time and the live time are both set back to 0, so the timer counts a full
        // interval.
        Timers.SaveTimerCurrentTime(timer.Label, 0f);
        timer.CurrentSecond = 0f;
        Timers.StartTimer(timer, true);
    }

    /// <summary>Adds the points earned while the game was closed and starts the timers of heroes below the top.</summary>
    public void StartHeroPowerTimer()
    {
        if (MyHero is null) return;
        var top = GameConfig.PowerTopLimit;
        // At least 1, since the interval is used as a divisor below.
        var cd = Math.Max(1, GameConfig.PowerResumeCDTime);
        foreach (var hero in MyHero.HeroDict.Values)
        {
            // Whole intervals only: 3700 seconds away with an interval of 600 give 6 points. The
            // sum is clamped as a long before the cast, so a very long absence cannot overflow.
            if (hero.HeroPower < top)
                hero.HeroPower = (int)Math.Clamp(hero.HeroPower + (long)(MyGameEntry.MyGameData?.OffLineTime ?? 0) / cd, 0, top);
            var label = PowerTimerLabel(hero.ID);
            // A cut-short archive can list the label without its flags; a new timer stands in for the lost one.
            var timer = Timers.GetOrCreateRunTimeTimerData(label, cd, false, false) ?? new TimerData(label, cd, false, false);
            hero.PowerTimer = timer;
            var id = hero.ID;
            // Adds a handler on each run; running this twice on the same timer would grant two
            // points per end.
            timer.DOnEnd += (l, data) => OnHeroTimerEnd(l, data, id);
            if (hero.HeroPower >= top || timer.IsRuning == true) continue;
            // A saved time that already reached its end starts over; otherwise the timer goes on
            // from where it stood.
            if (timer.CurrentSecond >= timer.TotalSecond)
            {
                Timers.SaveTimerCurrentTime(label, 0f);
                timer.CurrentSecond = 0f;
            }
            Timers.StartTimer(timer, true);
        }
    }

    void OnHeroTimerEnd(string label, object? userData, int heroId)
    {
        if (this[heroId] is not { } hero) return;
        var top = GameConfig.PowerTopLimit;
        if (hero.HeroPower < top)
        {
            hero.HeroPower += 1;
            Hub.Raise(this, RequestUpdateHeroAllAttributeUIDataEventArgs.Create(null, heroId));
        }
        // At the top the timer is not started again; ConsumePower does that with the next point
        // spent.
        if (hero.HeroPower < top && hero.PowerTimer is { } timer)
        {
            Timers.StopTimer(timer);
            RestartPowerTimer(timer);
        }
    }

    void OnRegetFocusGetServerTimeSuccessEvent(object? sender, EventMessage e)
    {
        if (e is not RegetFocusGetServerTimeSuccessEventArgs args || MyHero is null) return;
        var cd = Math.Max(1, GameConfig.PowerResumeCDTime);
        // Less than one interval away earns nothing. Above that, 1500 away with an interval of 600
        // gives 2 points, and the remaining 300 is not carried over.
        if (args.LoseFocusTime < cd) return;
        var top = GameConfig.PowerTopLimit;
        foreach (var hero in MyHero.HeroDict.Values)
            if (hero.HeroPower < top) hero.HeroPower = Math.Clamp(hero.HeroPower + args.LoseFocusTime / cd, 0, top);
    }

    void OnWatchAdResumePowerSuccessEvent(object? sender, EventMessage e)
    {
        if (e is not WatchAdResumePowerSuccessEventArgs || MyHero is null) return;
        TodayResumePowerCount += 1;
        // Only the refill that uses up the day's count goes on to fill the heroes below the top.
        if (TodaySurplusResumePowerCount > 0) return;
        var top = GameConfig.PowerTopLimit;
        foreach (var hero in MyHero.HeroDict.Values)
            if (hero.HeroPower < top) hero.HeroPower = top;
    }
}
