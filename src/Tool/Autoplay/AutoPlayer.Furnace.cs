using Engine;
using GameCore;

namespace Tool;

// The furnace's panels that work one worn piece: strengthen, reforge, forge, inherit and inlay. The furnace works
// only what lies in the bag, so the piece is taken down in the hero window first and put on again afterwards.
sealed partial class AutoPlayer
{
    static DRGameConfig GameConfig => MyGameEntry.MyDataTable!.GetGameConfigDataRow();
    static DRParamConfig ParamConfig => MyGameEntry.MyDataTable!.GetParamConfig();

    /// <summary>The furnace window turned to a panel; null when the furnace or the panel is not shown.</summary>
    FurnaceUIForm? FurnaceAt(FurnaceType furnace)
    {
        if (!m_hand.TapAndWait("MenuFurnace", 0.8) || MyGameEntry.UI?.GetUIForm(UIFormId.FurnaceUIForm) is not FurnaceUIForm form) return null;
        for (var i = 0; i < 6 && form.Furnace != furnace; i++) m_hand.TapAndWait("FurnaceRight", 0.3);
        return form.Furnace == furnace ? form : null;
    }

    /// <summary>The bag's piece goes into the shown panel: it is tapped in the furnace's bag and added from its card.</summary>
    bool PutInPanel(FurnaceUIForm form, int cell)
    {
        if (!m_hand.TapReachable("BagSlot" + cell)) return false;
        m_game.StepSeconds(0.6);
        m_hand.TapReachable("ActionButton");
        m_game.StepSeconds(0.4);
        return form.VisiblePanel.m_resSlot.HasItem;
    }

    /// <summary>
    /// A worn piece is taken down, put into a furnace panel and worked there by <paramref name="work"/>, which
    /// answers how many times it pressed the panel's confirm; then the piece is put on again.
    /// </summary>
    int WorkWornPiece(int hero, int piece, FurnaceType furnace, Func<FurnaceUIForm, int> work)
    {
        if (!OpenHeroWindow() || !FocusHero(hero)) return 0;
        TakeDown(piece);
        var done = 0;
        if (MyGameEntry.MyBag?[ResType.Equipment, piece] is { } cell && FurnaceAt(furnace) is { } form)
        {
            if (PutInPanel(form, cell.ContainerId)) done = work(form);
            // Turning to the next panel returns the piece to the bag.
            m_hand.TapAndWait("FurnaceRight", 0.3);
        }
        if (OpenHeroWindow() && FocusHero(hero)) PutOn(piece);
        return done;
    }

    /// <summary>Presses the shown panel's confirm and lets the result settle; false when the button did not take it.</summary>
    bool Confirm(FurnacePanel panel, double seconds = 1.2)
    {
        if (!panel.m_btnConfirm.Interactable || !m_hand.Tap(panel.m_btnConfirm.Owner)) return false;
        m_game.StepSeconds(seconds);
        return true;
    }

    /// <summary>
    /// The worn pieces in the order the player works them: the story lane's heroes first, the one that deals the most
    /// damage first, since the maps are won there; the second lane's hero last.
    /// </summary>
    IEnumerable<(int Hero, EquipmentPartType Part, int Piece, EquipmentData Data)> WornPieces()
    {
        var equip = MyGameEntry.MyEquip!;
        var battle = MyGameEntry.MyBattle;
        var order = Heroes.GetAllEnabledHeroIdSet()
            .OrderBy(h => battle?[0] is not null && battle.HasHeroInBattleScene(h, 0) ? 0 : 1)
            .ThenByDescending(h => m_heroRecords.TryGetValue((h, 0), out var r) ? r.RecentDealt : 0).ThenBy(h => h).ToList();
        foreach (var hero in order)
            foreach (var part in StrengthenOrder)
                if (Heroes[hero, part] is { } piece && equip[piece] is { } data)
                    yield return (hero, part, piece, data);
    }

    int m_reforgeDay;

    /// <summary>The panels that make worn pieces better, each spending at most a share of the diamonds; the reforge once a day.</summary>
    void FurnaceErrands()
    {
        if (MyGameEntry.MyEquip is null || MyGameEntry.MyFurnace is null || MyGameEntry.MyGem is null || Level < GameConfig.ReforgeDeblockLevel) return;
        InheritPieces();
        ForgePieces();
        InlayPieces();
        if (m_reforgeDay == m_day) return;
        m_reforgeDay = m_day;
        ReforgeWeapons();
    }

    /// <summary>
    /// Each fielded hero's weapon and mail are reforged up to three times while a reforge costs no more than a third of
    /// the diamonds; rows already at four fifths of their top are locked first, as the panel locks those it lifts to
    /// 95%, and a piece whose rows are all locked is done.
    /// </summary>
    void ReforgeWeapons()
    {
        var furnace = MyGameEntry.MyFurnace!;
        var gems = MyGameEntry.MyGem!;
        foreach (var (hero, part, piece, data) in WornPieces().Where(p => p.Part is EquipmentPartType.MainWeapon or EquipmentPartType.Armour).ToList())
        {
            var before = data.Strength;
            var times = WorkWornPiece(hero, piece, FurnaceType.ReForge, form =>
            {
                var panel = form.m_reforgePanel;
                foreach (var row in panel.FRAISet.Where(r => r.Owner.ActiveSelf && !r.IsLock && r.CurrentPercent >= 0.8f))
                    if (row.Owner.GetBehavioursInChildren<Button>().FirstOrDefault() is { } lockButton) m_hand.Tap(lockButton.Owner);
                var n = 0;
                for (; n < 3; n++)
                {
                    var locks = panel.MainLockAttributeSet.Count + panel.RandomLockAttributeSet.Count;
                    if (!furnace.GetReforgeCost(data.Level, MyGameEntry.MyEquip!.GetEquipmentQaulity(piece), locks, out var price, out var stones)
                        || price > Diamond / 3 || gems[GemType.ReforgeGem] < stones || !Confirm(panel)) break;
                }
                return n;
            });
            if (times > 0) Used("reforge", $"hero {hero} reforges its {part} {times} times: strength {before} -> {data.Strength}, diamonds {Diamond}", times);
        }
    }

    /// <summary>Worn pieces get a star each while a star costs no more than half of the diamonds and the forge stones are there.</summary>
    void ForgePieces()
    {
        if (Level < GameConfig.ForgeDeblockLevel) return;
        var furnace = MyGameEntry.MyFurnace!;
        var gems = MyGameEntry.MyGem!;
        bool Affordable(EquipmentData d) => d.Star < d.MaxStar
            && furnace.GetForgeCost(d.Level, MyGameEntry.MyEquip!.GetEquipmentQaulity(d.Id), d.Star + 1, out var price, out var stones)
            && price <= Diamond / 2 && gems[GemType.ForgeGem] >= stones;
        foreach (var (hero, part, piece, data) in WornPieces().ToList())
        {
            if (!Affordable(data)) continue;
            var from = data.Star;
            WorkWornPiece(hero, piece, FurnaceType.Forge, form => Affordable(data) && Confirm(form.m_forgePanel, 1.5) ? 1 : 0);
            if (data.Star > from) Used("forge", $"hero {hero} forges its {part} to {data.Star} stars: diamonds {Diamond}, forge stones {gems[GemType.ForgeGem]}");
        }
    }

    /// <summary>
    /// A worn piece that was worked on (strengthened or forged) is lifted ten levels once its hero has outgrown it
    /// by as much, so the work is kept; at most half of the diamonds go into one lift.
    /// </summary>
    void InheritPieces()
    {
        if (Level < GameConfig.InheritDeblockLevel || MyGameEntry.MyFurnace?.DeblockInherit != true) return;
        var furnace = MyGameEntry.MyFurnace!;
        var gems = MyGameEntry.MyGem!;
        foreach (var (hero, part, piece, data) in WornPieces().ToList())
        {
            var heroLevel = Heroes[hero]?.Level ?? 0;
            if (data.StrengthenLevel < 3 && data.Star < 1 || data.Level < GameConfig.InheritDeblockLevel || data.Level + 10 > heroLevel
                || data.Level + 10 > ItemNeighbours.MaxGradeLevel || data.Level >= ItemNeighbours.CurrentMaxGradeLevel) continue;
            if (!furnace.GetInheritCost(piece, out var price, out var stones) || price > Diamond / 2 || gems[GemType.InheritGem] < stones) continue;
            var from = data.Level;
            WorkWornPiece(hero, piece, FurnaceType.Inherit, form => Confirm(form.m_inheritPanel) ? 1 : 0);
            if (data.Level > from) Used("inherit", $"hero {hero} lifts its +{data.StrengthenLevel} {part} from level {from} to {data.Level}: diamonds {Diamond}");
        }
    }

    /// <summary>
    /// An empty socket of a worn piece gets the stone of the hero's main attribute (health for the armour) while an
    /// inlay costs no more than a third of the diamonds and the stones are there; one socket a piece a day.
    /// </summary>
    void InlayPieces()
    {
        if (Level < ParamConfig.DeblockInlayLevel) return;
        var furnace = MyGameEntry.MyFurnace!;
        var gems = MyGameEntry.MyGem!;
        foreach (var (hero, part, piece, data) in WornPieces().ToList())
        {
            if (data.Level < ParamConfig.DeblockInlayLevel || data.AttributeInlayDict is not { } sockets) continue;
            var socket = sockets.Where(s => s.Value.Attribute == HeroAttributePointType.Null).Select(s => (int?)s.Key).Min();
            if (socket is null || socket.Value >= (int)MyGameEntry.MyEquip!.GetEquipmentQaulity(piece)) continue;
            var attribute = part == EquipmentPartType.Armour ? HeroAttributePointType.Health : MainAttribute(hero);
            if (gems.GetInlayDataRow(attribute) is not { } stone) continue;
            if (!furnace.GetInlayCost(piece, out var price, out var stones) || price > Diamond / 3 || gems[stone.Gem] < stones) continue;
            WorkWornPiece(hero, piece, FurnaceType.Inlay, form =>
            {
                var panel = form.m_inlayPanel;
                if (panel.m_inlaySlotItemSet.ElementAtOrDefault(socket.Value) is not { } pick || panel.m_gemConsumeItem.FirstOrDefault(g => g.Gem == stone.Gem) is not { } gem
                    || !TapPick(pick.Owner) || !TapPick(gem.Owner)) return 0;
                return Confirm(panel, 0.6) ? 1 : 0;
            });
            if (sockets.GetValueOrDefault(socket.Value) is { Attribute: not HeroAttributePointType.Null } set)
                Used("inlay", $"hero {hero} sets a {stone.Gem} in socket {socket + 1} of its {part} (+{set.Point} {set.Attribute}): diamonds {Diamond}");
        }

        bool TapPick(SceneObject tile)
        {
            if (!m_hand.Tap(tile)) return false;
            m_game.StepSeconds(0.2);
            return true;
        }
    }

    /// <summary>The attribute the player puts a hero's points into.</summary>
    static HeroAttributePointType MainAttribute(int hero) => Heroes.GetHeroDataRow(hero)?.Profession switch
    {
        ProfessionType.Pastor or ProfessionType.Master => HeroAttributePointType.Wisdom,
        ProfessionType.Assassin => HeroAttributePointType.Agility,
        _ => HeroAttributePointType.Strength,
    };
}
