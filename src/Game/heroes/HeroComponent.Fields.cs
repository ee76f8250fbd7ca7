/*
 * Puts heroes on the fields they fight from, steps their force-bullet statuses and moves the
 * focus. A placement lives only in the hero's FieldIndex, so the field lookups scan the roster,
 * and the add handler keeps one hero to a field by clearing the one already there. Statuses move
 * through levels read from the table on first use and kept in m_forceBulletLevels until
 * InitAllData drops them.
 */
using Framework;

namespace GameCore;

// Hero fields (where a hero must stand to fight), force-bullet statuses and the focused hero.
public sealed partial class HeroComponent
{
    /// <summary>
    /// A field missing from the unlock table counts as locked.
    /// </summary>
    public bool IsDeblockedHeroField(int fieldIndex) =>
        GameConfig.HeroFieldDeblockData.TryGetValue(fieldIndex, out var map) && HeroNeighbours.FinishedMaxMap() >= map;

    public bool IsDeblockedHero(int heroId) =>
        GetHeroDataRow(heroId) is { } row && HeroNeighbours.FinishedMaxMap() >= (int)row.NeedDeblockMap;

    void OnRequestAddHeroToHeroFieldEvent(object? sender, EventMessage e)
    {
        if (e is not RequestAddHeroToHeroFieldEventArgs args || this[args.HeroId] is not { } hero) return;
        if (!IsDeblockedHeroField(args.FieldIndex) || !IsDeblockedHero(args.HeroId) || GetHeroDataRow(args.HeroId)?.IsOpenHero != true) return;
        // Must run before the assignment below. A hero placed again on its own field is cleared
        // here and then set; in the other order it would end up without a field.
        if (GetHeroIdByFieldId(args.FieldIndex) is { } standing && this[standing] is { } other) other.FieldIndex = null;
        hero.FieldIndex = args.FieldIndex;
        Hub.Raise(this, AddHeroToHeroFieldSuccessEventArgs.Create(null));
    }

    void OnRequestResetHeroFieldEvent(object? sender, EventMessage e)
    {
        if (e is not RequestResetHeroFieldEventArgs || MyHero is null) return;
        foreach (var hero in MyHero.HeroDict.Values) hero.FieldIndex = null;
    }

    // Polled by the hints every few frames, so a plain loop: the query's closure and enumerator came to bytes a frame.
    public int? GetHeroIdByFieldId(int fieldIndex)
    {
        if (MyHero is not { } heroes) return null;
        foreach (var hero in heroes.HeroDict.Values)
            if (hero.FieldIndex == fieldIndex) return hero.ID;
        return null;
    }

    public List<int> GetAllEnabledHeroIdSet() =>
        MyHero?.HeroDict.Values.Where(h => h.FieldIndex.HasValue).Select(h => h.ID).ToList() ?? [];

    /// <summary>
    /// ToDictionary throws on a duplicate key, so this relies on no two heroes sharing a field,
    /// which the add handler ensures.
    /// </summary>
    public Dictionary<int, int> GetHeroFieldDictData() =>
        MyHero?.HeroDict.Values.Where(h => h.FieldIndex.HasValue).ToDictionary(h => h.FieldIndex!.Value, h => h.ID) ?? [];

    public Dictionary<int, int> GetHeroLevelDictData() =>
        MyHero?.HeroDict.Values.Where(h => h.FieldIndex.HasValue).ToDictionary(h => h.ID, h => h.Level) ?? [];

    /// <summary>
    /// A status that was never set reads as 0, and so does one of an unknown hero; writing to an
    /// unknown hero does nothing.
    /// </summary>
    public int this[int heroId, ForceBulletType bullet]
    {
        get => this[heroId]?.ForceBulletStatusData.GetValueOrDefault(bullet) ?? 0;
        set { if (this[heroId] is { } hero) hero.ForceBulletStatusData[bullet] = value; }
    }

    /// <summary>
    /// Built on first use and set back to null when the tables are loaded again.
    /// </summary>
    Dictionary<ForceBulletType, List<int>>? m_forceBulletLevels;

    /// <summary>The levels a hero's status may take for a bullet kind, in table order.</summary>
    public List<int> GetForceBulletLevels(ForceBulletType bullet)
    {
        // A bullet kind takes its levels from its first row only; further rows of the same kind
        // are ignored.
        m_forceBulletLevels ??= (Tables.GetAllDataTable<DRForceBullet>() ?? [])
            .GroupBy(r => r.Bullet).ToDictionary(g => g.Key, g => g.First().EffectValue.Keys.ToList());
        return m_forceBulletLevels.GetValueOrDefault(bullet) ?? [];
    }

    void OnRequestSetHeroForceBulletStatusEvent(object? sender, EventMessage e)
    {
        if (e is not RequestSetHeroForceBulletStatusEventArgs args) return;
        var levels = GetForceBulletLevels(args.Bullet);
        if (levels.Count > 0)
        {
            // Steps to the next level and wraps round. With levels 0, 1 and 2, a status of 1
            // becomes 2 and 2 becomes 0. A status not in the list gives index -1 and also falls
            // back to the first level.
            var i = levels.IndexOf(args.Status);
            this[args.HeroId, args.Bullet] = i >= 0 && i < levels.Count - 1 ? levels[i + 1] : levels[0];
        }
        Hub.Raise(this, HeroForceBulletStatusChangedEventArgs.Create(null, args.HeroId));
    }

    void OnCloseHeroAllForceBulletEvent(object? sender, EventMessage e)
    {
        if (e is not CloseHeroAllForceBulletEventArgs args) return;
        // Closing means going back to the first level of the kind. Kinds without levels in the
        // table keep their status.
        foreach (var bullet in Enum.GetValues<ForceBulletType>())
            if (bullet != ForceBulletType.Null && GetForceBulletLevels(bullet) is { Count: > 0 } levels) this[args.HeroId, bullet] = levels[0];
        Hub.Raise(this, HeroForceBulletStatusChangedEventArgs.Create(null, args.HeroId));
    }

    void OnRequestSwitchSelectHeroIdEvent(object? sender, EventMessage e)
    {
        if (e is not RequestSwitchHeroFocusIdEventArgs args || MyHero is null) return;
        // Choosing the current hero again, or an id the hero table lacks, changes nothing and
        // raises no event.
        if (args.SwitchHeroId == MyHero.OnFocusId || !HeroDataRowSet.Contains(args.SwitchHeroId)) return;
        var old = MyHero.OnFocusId;
        MyHero.OnFocusId = args.SwitchHeroId;
        Hub.Raise(this, HeroFocusIdChangedEventArgs.Create(null, old, args.SwitchHeroId));
    }
}
