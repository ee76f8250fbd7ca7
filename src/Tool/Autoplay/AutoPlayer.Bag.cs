using GameCore;

namespace Tool;

// The bag: better pieces put on, spare ones salvaged or merged in the furnace.
sealed partial class AutoPlayer
{
    readonly HashSet<int> m_triedPieces = new();

    /// <summary>
    /// A piece in the bag that beats what a fielded hero wears on its part is put on that hero, from the hero
    /// window's bag.
    /// </summary>
    void EquipBetterPieces()
    {
        if (MyGameEntry.MyBag is not { } bag || MyGameEntry.MyEquip is not { } equip) return;
        foreach (var hero in Heroes.GetAllEnabledHeroIdSet().Order().ToList())
        {
            var level = Heroes[hero]?.Level ?? 0;
            var best = new Dictionary<EquipmentPartType, int>();
            foreach (var cell in bag.GetAllBagData())
            {
                if (cell.Res != ResType.Equipment || cell.ResId is not { } piece || m_triedPieces.Contains(piece)) continue;
                if (equip[piece] is not { } data || data.Level > level) continue;
                var part = equip.GetEquipmentPart(piece);
                var rival = best.TryGetValue(part, out var b) ? b : Heroes[hero, part];
                if (rival is null || Score(piece) > Score(rival.Value)) best[part] = piece;
            }
            if (best.Count == 0 || !OpenHeroWindow() || !FocusHero(hero)) continue;
            foreach (var (part, piece) in best)
            {
                var before = Heroes[hero, part];
                PutOn(piece);
                if (Heroes[hero, part] != piece)
                {
                    m_triedPieces.Add(piece);
                    continue;
                }
                m_equipped++;
                Used("put on", $"hero {hero} puts on a {equip.GetEquipmentDataRow(piece)?.Quality} {part} of level {equip[piece]!.Level}"
                    + (before is { } was ? $" for a {equip.GetEquipmentDataRow(was)?.Quality} one of level {equip[was]?.Level}" : ""));
            }
        }
    }

    /// <summary>
    /// Once the bag holds a handful of pieces, the store house's bag salvages every unlocked piece that no fielded
    /// hero would put on instead of what it wears; the bag stays free for rewards.
    /// </summary>
    void SalvageSpares()
    {
        if (MyGameEntry.MyBag is not { } bag || MyGameEntry.MyEquip is not { } equip) return;
        var heroes = Heroes.GetAllEnabledHeroIdSet();
        // A piece no hero would take when it was put on is spare too, or it would hold its cell for good.
        bool Wanted(int id) => !m_triedPieces.Contains(id) && heroes.Any(h => equip[id]!.Level <= (Heroes[h]?.Level ?? 0)
            && (Heroes[h, equip.GetEquipmentPart(id)] is not { } worn || Score(id) > Score(worn)));
        var spares = bag.GetAllBagData().Where(c => c.Res == ResType.Equipment && c.ResId is { } id && equip[id] is { IsLock: false }
            && !m_triedMerges.Contains(id) && !Wanted(id)).Select(c => c.ContainerId).ToList();
        var free = bag.GetAllBagData().Count(c => GridCells.IsEmpty(c.Res, c.ResId));
        // A nearly full bag refuses a run's claim and a box: beside the spares, the weakest pieces go until eight cells are free.
        if (free < 6 && spares.Count < 8 - free)
            spares = spares.Concat(bag.GetAllBagData().Where(c => c.Res == ResType.Equipment && c.ResId is { } id && equip[id] is { IsLock: false }
                    && !spares.Contains(c.ContainerId)).OrderBy(c => Score(c.ResId!.Value)).Select(c => c.ContainerId))
                .Take(8 - free).ToList();
        m_hand.Debug($"bag: {spares.Count} spare pieces");
        if (free >= 6 && MergeSpares(spares)) return;
        if (spares.Count < (free < 6 ? 1 : 4) || !m_hand.TapAndWait("MenuStore", 0.6) || !m_hand.TapAndWait("SalvageButton", 0.3)) return;
        var diamonds = Diamond;
        var picked = spares.Count(cell => m_hand.TapReachable("BagSlot" + cell));
        if (picked > 0 && m_hand.TapAndWait("SalvageConfirmButton", 0.6))
        {
            CloseRewards();
            Used("salvage", $"salvaged {picked} spare pieces: diamonds {diamonds} -> {Diamond}");
        }
        else m_hand.TapAndWait("SalvageCancelButton", 0.3);
    }

    /// <summary>
    /// The furnace's merge takes two spare pieces of one quality and level: each is tapped in the furnace's bag and
    /// added from its card, and the merge is confirmed. True when a merge was made.
    /// </summary>
    bool MergeSpares(List<int> spareCells)
    {
        var equip = MyGameEntry.MyEquip!;
        var bag = MyGameEntry.MyBag!;
        if (Level < MyGameEntry.MyDataTable!.GetGameConfigDataRow().MergeDeblockLevel) return false;
        var pair = spareCells.Select(c => (Cell: c, Id: bag[c]!.ResId!.Value))
            .GroupBy(p => (equip.GetEquipmentQaulity(p.Id), equip[p.Id]!.Level)).FirstOrDefault(g => g.Count() >= 2)?.Take(2).ToList();
        if (pair is null || !m_hand.TapAndWait("MenuFurnace", 0.8)) return false;
        if (MyGameEntry.UI?.GetUIForm(UIFormId.FurnaceUIForm) is not FurnaceUIForm form) return false;
        for (var i = 0; i < 6 && form.Furnace != FurnaceType.Merge; i++) m_hand.TapAndWait("FurnaceRight", 0.3);
        if (form.Furnace != FurnaceType.Merge) return false;
        foreach (var (cell, _) in pair)
        {
            if (!m_hand.TapReachable("BagSlot" + cell)) continue;
            m_game.StepSeconds(0.6);
            m_hand.TapReachable("ActionButton");
            m_game.StepSeconds(0.4);
        }
        var quality = equip.GetEquipmentQaulity(pair[0].Id);
        var diamonds = Diamond;
        if (form.m_mergePanel.GetEmptySlot() is null && m_hand.Tap(form.m_mergePanel.m_btnConfirm.Owner))
        {
            m_game.StepSeconds(1);
            CloseRewards();
            if (equip[pair[0].Id] is null)
            {
                m_merges++;
                Used("merge", $"the furnace merges two {quality} pieces for {diamonds - Diamond} diamonds");
                return true;
            }
        }
        foreach (var (_, id) in pair) m_triedMerges.Add(id);
        return false;
    }

    readonly HashSet<int> m_triedMerges = new();
    int m_bagDay;

    /// <summary>
    /// Once a day in the store house: the bag is sorted, and the automatic salvage takes what the party has outgrown,
    /// plain pieces at once and fine ones once every worn piece is superior or better.
    /// </summary>
    void BagSettings()
    {
        if (m_bagDay == m_day || MyGameEntry.MyStoreHouse is not { IsDeblock: true } || MyGameEntry.MyBag is not { } bag || MyGameEntry.MyEquip is not { } equip || !m_hand.TapAndWait("MenuStore", 0.6)
            || !m_hand.Reaches("SortButton")) return;
        m_bagDay = m_day;
        // Each bag view has its sort and salvage buttons: the store house's are the ones the pointer reaches.
        if (m_hand.TapReachable("SortButton"))
        {
            m_game.StepSeconds(0.4);
            Used("bag sort", "sorted the bag");
        }
        var worn = WornPieces().Select(p => equip.GetEquipmentQaulity(p.Piece)).ToList();
        var wanted = new List<EquipmentQualityType> { EquipmentQualityType.General };
        if (worn.Count > 0 && worn.All(q => q >= EquipmentQualityType.Superior)) wanted.Add(EquipmentQualityType.Fine);
        var missing = wanted.Where(q => bag.IsDeblockAutoSplitEquipQuality(q) && !bag[q]).ToList();
        if ((missing.Count == 0 && bag.AutoSplit) || !m_hand.TapReachable("SalvageSettingsButton")) return;
        m_game.StepSeconds(0.5);
        if (!bag.AutoSplit) m_hand.TapAndWait("AutoSplitToggle", 0.2);
        foreach (var q in missing) m_hand.TapAndWait($"Quality{(int)q}", 0.2);
        var on = string.Join(", ", wanted.Where(q => bag[q]));
        if (bag.AutoSplit && on.Length > 0) Used("automatic salvage", $"the automatic salvage takes {on} pieces");
        CloseWindow("CloseButton");
    }

    static int Score(int piece)
    {
        var equip = MyGameEntry.MyEquip!;
        if (equip[piece] is not { } data || equip.GetEquipmentDataRow(piece) is not { } row) return 0;
        // The strength the piece's card shows, as a player compares pieces; quality breaks a tie.
        return data.Strength * 10 + (int)row.Quality;
    }
}
