/*
 * Plays a game at random and checks after every step that no equipment piece was lost or
 * duplicated. For each seed, four runs of 1500 steps share one folder and one fake hero, so the
 * first check of a later run also tests what was saved and loaded. Step performs one action and
 * returns the ids that may vanish because of it; Check compares all places with the stored pieces
 * and brings the known set up to date for the next step. Closing assertions on the totals make
 * sure the random play really exercised the moves.
 */
using Engine;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Grid;

/// <summary>
/// Thousands of random moves, sorts, salvages, unlocks and restarts of a real game: after each step every stored
/// piece is in exactly one place, no place names a piece that is not stored, and a piece only ever disappears
/// by a salvage that listed it.
/// </summary>
public sealed class ItemSoakTests
{
    static readonly ResContainerType[] FurnaceContainers =
    [
        ResContainerType.FurnaceMergeSlot, ResContainerType.FurnaceReForgeSlot, ResContainerType.FurnaceForgeSlot,
        ResContainerType.StrengthenSlot, ResContainerType.InheritSlot, ResContainerType.InlaySlot,
    ];

    /// <summary>
    /// Three container types that show the same bag cells, so a bag piece can be addressed through
    /// any of them with the same cell id.
    /// </summary>
    static readonly ResContainerType[] BagViews = [ResContainerType.MainBagSlot, ResContainerType.StoreHouseBagSlot, ResContainerType.FurnaceBagSlot];

    [Theory]
    [InlineData(11)]
    [InlineData(2027)]
    public void Every_piece_stays_in_exactly_one_place_or_was_salvaged(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("qm-items").FullName;
        var hero = new FakeHero();
        var rng = new Random(seed);
        // Ids stored at the last check. It outlives a run, so a piece lost by saving or loading
        // shows up as missing in the next one.
        var known = new HashSet<int>();
        var ever = new HashSet<int>();
        // One total per counter in the seen list below, matched by index, so the two lengths must
        // stay equal.
        var counts = new int[8];
        try
        {
            for (var run = 0; run < 4; run++)
            {
                // Each run gets its own game seed, while rng carries on, so runs differ yet a
                // failing seed can be replayed.
                GameRandom.Seed(seed + run);
                // The hero component answers for the heroes when it starts; the fake takes over before the records load.
                using var h = new SaveHarness(folder, beforeInit: hero.Install);
                var w = new ItemWorld(h);
                // The captured lists belong to this run's harness, so the counters are made anew
                // and added to counts before the run ends.
                var seen = new List<Func<int>>
                {
                    Count<EquipEquipmentSuccessEventArgs>(h), Count<TakeDownEquipmentSuccessEventArgs>(h),
                    Count<TakeInToStoreHouseSuccessEventArgs>(h), Count<TakeOutFromStoreHouseSuccessEventArgs>(h),
                    Count<AddEquipmentToFurnaceSuccessEventArgs>(h), Count<RemoveEquipmentFromFurnaceSuccessEventArgs>(h),
                    Count<SortBagSuccessEventArgs>(h), Count<SortStoreHouseSuccessEventArgs>(h),
                };
                // Nothing may vanish across a restart, hence the empty set. In the first run known
                // is still empty, and this call fills it.
                Check(w, hero, known, salvageable: []);
                var rows = MyGameEntry.MyDataTable!.AllEquipmentDict.Keys.ToArray();
                for (var step = 0; step < 1500; step++)
                {
                    var listed = Step(w, hero, rng, rows);
                    Check(w, hero, known, listed);
                    // Comes after Check, when known equals what is stored now, so new pieces are
                    // included.
                    ever.UnionWith(known);
                    w.Clear();
                }
                for (var k = 0; k < seen.Count; k++) counts[k] += seen[k]();
                h.Quit();
            }
            // Guards against a test that passes because its moves were all refused: each kind has
            // to succeed more than five times over the runs.
            Assert.All(counts, c => Assert.True(c > 5, $"moves of each kind: {string.Join(", ", counts)}"));
            Assert.True(ever.Count > 300, $"only {ever.Count} pieces were made");
            // Check lets a piece go only through a salvage, so the ids once seen and no longer
            // known are the salvaged ones.
            Assert.True(ever.Count - known.Count > 50, $"only {ever.Count - known.Count} pieces were salvaged");
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// The returned function reads the live list, so calling it at the end of the run gives the
    /// full count.
    /// </summary>
    static Func<int> Count<T>(SaveHarness h) where T : Framework.EventMessage
    {
        var list = h.Capture<T>();
        return () => list.Count;
    }

    /// <summary>One random action; answers the pieces it may have salvaged.</summary>
    static HashSet<int> Step(ItemWorld w, FakeHero hero, Random rng, int[] rows)
    {
        // Out of 100: 18 add a piece, 52 move one, 5 sort the bag, 4 sort the store house, 2
        // unlock a block, 4 lock request, 3 empty the furnace and 12 salvage. A new action has to
        // take its share from one of these ranges.
        var roll = rng.Next(100);
        if (roll < 18)
        {
            // Level 1 a quarter of the time, otherwise 10, 20, 30, 40 or 50.
            var level = rng.Next(4) == 0 ? 1 : 10 * rng.Next(1, 6);
            w.Res.AddEquipmentToBag(rows[rng.Next(rows.Length)], level, false);
            return [];
        }
        if (roll < 70)
        {
            RandomMove(w, hero, rng);
            return [];
        }
        if (roll < 75) { w.Harness.Hub.Raise(null, RequestSortBagEventArgs.Create(null)); return []; }
        if (roll < 79)
        {
            // One time in three null, for the whole store house; otherwise -1 to 5, so invalid
            // pages are tried as well.
            int? page = rng.Next(3) == 0 ? null : rng.Next(-1, 6);
            w.Harness.Hub.Raise(null, RequestSortStoreHouseEventArgs.Create(null, page));
            return [];
        }
        if (roll < 81) { w.Harness.Hub.Raise(null, RequestDeblockStoreHouseEventArgs.Create(null)); return []; }
        if (roll < 85)
        {
            var cells = w.Bag.GetAllNotEmptyBagData();
            // With an empty bag there is no cell to pick, and indexing the list would throw.
            if (cells.Count > 0)
                w.Harness.Hub.Raise(null, RequestLockEquipmentEventArgs.Create(null, cells[rng.Next(cells.Count)].ResId!.Value, null));
            return [];
        }
        if (roll < 88) { w.Furnace.ResumeToBag(); return []; }
        // Salvage a random choice of bag cells, sometimes with cells listed twice or out of range.
        var ids = Enumerable.Range(0, rng.Next(1, 8)).Select(_ => rng.Next(-2, w.Bag.BagCapacity + 2)).ToList();
        // Read before the request, since salvaged cells are empty afterwards. Cells that are empty
        // or out of range give null, which OfType drops, and the set merges cells listed twice.
        var listed = ids.Select(i => w.Bag[i]?.ResId).OfType<int>().ToHashSet();
        var container = rng.Next(5) == 0 ? ResContainerType.StoreHouseSlot : BagViews[rng.Next(3)];
        w.Harness.Hub.Raise(null, RequestSplitResEventArgs.Create(null, container, ids, rng.Next(2) == 0));
        // A salvage aimed at the store house must remove nothing, so no id is excused. For the bag
        // the set is only a permission: a listed piece may also stay.
        return container == ResContainerType.StoreHouseSlot ? [] : listed;
    }

    /// <summary>A drop of a shown item on any slot of any container, as a view would send it.</summary>
    static void RandomMove(ItemWorld w, FakeHero hero, Random rng)
    {
        var sources = new List<(ResContainerType, int, int)>();
        foreach (var c in w.Bag.GetAllNotEmptyBagData()) sources.Add((BagViews[rng.Next(3)], c.ContainerId, c.ResId!.Value));
        foreach (var c in w.Store.GetAllNotEmptyStoreHouseData()) sources.Add((ResContainerType.StoreHouseSlot, c.ContainerId, c.ResId!.Value));
        // Both positions of each furnace container are probed; the pattern skips empty or absent
        // ones.
        foreach (var f in FurnaceContainers)
            for (var i = 0; i < 2; i++)
                if (w.Furnace[GridCells.ToFurnaceType(f), i] is { ResId: { } id }) sources.Add((f, i, id));
        foreach (var (part, id) in hero.Worn)
            if (id is { } i) sources.Add((ResContainerType.HeroEquipmentSlot, (int)part - 1, i));
        if (sources.Count == 0) return;
        var (sc, sid, item) = sources[rng.Next(sources.Count)];
        // Now and then a stale view: the slot shows a piece its cell no longer holds.
        if (rng.Next(20) == 0) item = rng.Next(0, 50);
        var (tc, tid, titem) = RandomTarget(w, hero, rng);
        w.Move(w.Slot(sc, sid, item), w.Slot(tc, tid, titem));
    }

    static (ResContainerType, int, int?) RandomTarget(ItemWorld w, FakeHero hero, Random rng)
    {
        switch (rng.Next(5))
        {
            case 0:
            case 1:
                var b = rng.Next(w.Bag.BagCapacity);
                return (BagViews[rng.Next(3)], b, w.Bag[b]?.ResId);
            case 2:
                // Keeps to the first 40 cells at most, so that drops often meet occupied ones. The
                // range ignores what is unlocked.
                var s = rng.Next(Math.Min(w.Store.TotalCapacity, 40));
                return (ResContainerType.StoreHouseSlot, s, w.Store[s]?.ResId);
            case 3:
                var f = FurnaceContainers[rng.Next(FurnaceContainers.Length)];
                // Only the merge container is offered a second position; the others are targeted
                // at 0.
                var i = f == ResContainerType.FurnaceMergeSlot ? rng.Next(2) : 0;
                return (f, i, w.Furnace[GridCells.ToFurnaceType(f), i]?.ResId);
            default:
                // Parts run from 1 to 8 and hero slots from 0 to 7. The part is drawn without
                // regard to the moved piece, so many drops do not fit the slot.
                var part = (EquipmentPartType)rng.Next(1, 9);
                return (ResContainerType.HeroEquipmentSlot, (int)part - 1, hero.Worn.GetValueOrDefault(part));
        }
    }

    /// <summary>
    /// Compares places and storage in both directions, so neither a dangling id nor a homeless
    /// piece gets through, then looks for known ids that vanished without leave.
    /// </summary>
    static void Check(ItemWorld w, FakeHero hero, HashSet<int> known, HashSet<int> salvageable)
    {
        var places = w.Places(hero);
        var stored = w.StoredIds().ToHashSet();
        foreach (var (id, where) in places)
        {
            Assert.True(where.Count == 1, $"piece {id} is in {string.Join(", ", where)}");
            Assert.True(stored.Contains(id), $"{where[0]} names piece {id}, which is not stored");
        }
        foreach (var id in stored) Assert.True(places.ContainsKey(id), $"piece {id} is stored but in no place");
        foreach (var id in known)
            if (!stored.Contains(id)) Assert.True(salvageable.Contains(id), $"piece {id} disappeared without a salvage");
        // Changes the caller's set: salvaged ids leave, new ones join, and known ends up equal to
        // stored. It has to follow the loop above, which needs the old contents.
        known.IntersectWith(stored);
        known.UnionWith(stored);
        // A piece can be in just one place and still be wrong, so each worn piece must also match
        // the part it is worn on.
        foreach (var (part, id) in hero.Worn)
            if (id is { } i) Assert.Equal(part, w.Equip.GetEquipmentPart(i));
    }
}
