/*
 * Turns experience into levels and, at the level cap, into overflow steps that earn further
 * attribute points. Requests end in AddExp, which spends the experience and raises
 * HeroUpgradeSuccessEventArgs when the level moved; the handler for it here rebuilds the attribute
 * totals. Off-line earnings and entering the game go the same way by sending experience requests.
 */
using Framework;

namespace GameCore;

// Experience, levels, overflow steps at the cap, and level resets.
public sealed partial class HeroComponent
{
    public DRHeroLevel? GetHeroLevelDataRow(int heroId, int level) => HeroLevelSet.Find(r => r.HeroId == heroId && r.Level == level);

    /// <summary>Experience to the next level, or at the cap to the next overflow step.</summary>
    public long GetHeroUpgradeExp(int heroId)
    {
        if (this[heroId] is not { } hero || GetHeroLevelDataRow(heroId, hero.Level) is not { } row) return 0;
        if (hero.Level < MaxLevelTopLimit) return row.Exp;
        // Each overflow step already taken raises the power by one. With a rate of 1.5 and a row
        // of 1000, the first step costs 1500 and the second 2250.
        var factor = MathF.Pow(GameConfig.MaxLevelAttributePointRate, hero.MaxLevelAllotAttributePointCount + 1);
        return (long)(factor * (float)row.Exp);
    }

    void OnRequestAddHeroExpEvent(object? sender, EventMessage e)
    {
        if (e is not RequestAddHeroExpEventArgs args || this[args.HeroId] is not { } hero) return;
        AddExp(hero, args.Exp);
    }

    /// <summary>
    /// Takes one of two branches, chosen by the level the hero had on entry: climbing below the
    /// cap, overflow steps at it.
    /// </summary>
    void AddExp(HeroData hero, long exp)
    {
        var start = hero.Level;
        var cap = MaxLevelTopLimit;
        hero.Exp += exp;
        if (start < cap)
        {
            var row = GetHeroLevelDataRow(hero.ID, hero.Level);
            // Exp holds only the progress within the current level. With rows of 100 and 150, a
            // total of 270 climbs two levels and leaves 20. A missing row ends the climb and keeps
            // the experience.
            while (row is not null && hero.Exp >= row.Exp && hero.Level < cap)
            {
                hero.Exp -= row.Exp;
                hero.Level += 1;
                row = GetHeroLevelDataRow(hero.ID, hero.Level);
            }
            if (hero.Level != start) Hub.Raise(this, HeroUpgradeSuccessEventArgs.Create(null, hero.ID, start, hero.Level));
            // Raised even without a level gained, because the experience itself has changed.
            Hub.Raise(this, RequestUpdateHeroAttributeEventArgs.Create(null));
            if (GetStage(start) != GetStage(hero.Level))
            {
                HeroNeighbours.ShowAdvance(hero.ID, GetStage(start), GetStage(hero.Level));
                Hub.Raise(this, FirstAdvanceEventArgs.Create(null));
            }
            // Experience left over on reaching the cap stays in Exp; the overflow branch takes it
            // up at the next request.
            return;
        }
        var cost = GetHeroUpgradeExp(hero.ID);
        var steps = hero.MaxLevelAllotAttributePointCount;
        // A cost of 0 (a missing cap row) would never end the loop.
        while (cost > 0 && hero.Exp >= cost)
        {
            hero.Exp -= cost;
            hero.MaxLevelAllotAttributePointCount += 1;
            // Asked again after each step, because the cost depends on the number of steps taken.
            cost = GetHeroUpgradeExp(hero.ID);
        }
        Hub.Raise(this, RequestUpdateHeroAttributeEventArgs.Create(null));
        var gained = hero.MaxLevelAllotAttributePointCount - steps;
        if (gained >= 1) Hub.Raise(this, HeroExpOverflowEventArgs.Create(null, gained));
    }

    void OnHeroUpgradeSuccessEvent(object? sender, EventMessage e)
    {
        if (e is HeroUpgradeSuccessEventArgs args) UpdateHeroAllAttributeData(args.HeroId);
    }

    void OnResetHeroLevelEvent(object? sender, EventMessage e)
    {
        if (e is not ResetHeroLevelEventArgs args || this[args.HeroId] is not { } hero) return;
        // Only levels from 1 to the cap are accepted; others are ignored without an event.
        if (args.Level <= 0 || args.Level > MaxLevelTopLimit) return;
        var old = hero.Level;
        hero.Level = args.Level;
        hero.Exp = 0;
        Hub.Raise(this, RequestUpdateHeroAttributeEventArgs.Create(null));
        UpdateHeroAllAttributeData(hero.ID);
        if (old != hero.Level) Hub.Raise(this, HeroUpgradeSuccessEventArgs.Create(null, hero.ID, old, hero.Level));
    }

    void OnRequestAddOffLineEarningExpEvent(object? sender, EventMessage e)
    {
        if (e is not RequestAddOffLineEarningExpEventArgs args || MyHero is null) return;
        var exp = args.Exp;
        // Each unlocked hero on a field gets the whole amount, not a share of it.
        foreach (var hero in MyHero.HeroDict.Values.ToList())
            if (IsDeblockedHero(hero.ID) && hero.FieldIndex.HasValue)
                Hub.Raise(this, RequestAddHeroExpEventArgs.Create(null, hero.ID, exp));
        HeroNeighbours.ShowExp(exp);
    }

    void OnIsEnterGameEvent(object? sender, EventMessage e)
    {
        if (e is not IsEnterGameEventArgs || MyHero is null) return;
        // A request for 0 experience makes AddExp look again at what is already stored, so
        // level-ups that are due take place.
        foreach (var id in MyHero.HeroDict.Keys) Hub.Post(this, RequestAddHeroExpEventArgs.Create(null, id, 0));
    }
}
