using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>
/// A late game on the real game: through the login screen into the main screen, every hero at a high level, the
/// first maps won, the bag full of pieces, and both lanes fighting, each on the highest map open to its mode. A
/// dressed one is as late as a player gets: every fielded hero in the best pieces it can wear, its points spent
/// and its skills cast by itself, three heroes on the story lane and the fourth on the second (a hero stands in
/// one lane), the bag filled again, the day's power refills used, and weather falling.
/// </summary>
static class LateGame
{
    /// <param name="startUtc">The device clock at the start, when the game is to be played on afterwards in real time.</param>
    public static HeadlessGame Start(string dataFolder, int seed = 1, bool fight = true, bool dressed = false, DateTime? startUtc = null)
    {
        var options = new HeadlessOptions { Seed = seed, DataFolder = dataFolder, FailOnError = false };
        var game = new HeadlessGame(ShellGame.Create, startUtc is { } utc ? options with { StartUtc = utc } : options);
        Enter(game);
        Raise(game, fight && !dressed);
        if (dressed) DressAll(game);
        return game;
    }

    static void DressAll(HeadlessGame game)
    {
        Dress(game);
        Train(game);
        Fill(game);
        UseRefills(game);
        MyGameEntry.MyGameData!.ScreenEffect = ScreenEffectType.SnowHeavy;
        ScreenEffectController.Instance?.ResetData();
        Fight(game);
    }

    /// <summary>Start on the login screen and read the story until the game is entered.</summary>
    public static void Enter(HeadlessGame game)
    {
        for (var i = 0; i < 600 && MyGameEntry.MyGameData?.IsEnterGame != true; i++)
        {
            game.StepSeconds(0.5);
            // A returning player's first login of a run shows the announcement over the start button.
            if (!TryTap(game, "AnnouncementClose") && !TryTap(game, "StoryContinueButton")) TryTap(game, "StartButton");
        }
        // A notice of the start (a save restored, or part of it started anew) stands over a tutorial that starts again.
        for (var i = 0; i < 5 && MyGameEntry.UI?.GetUIForm(UIFormId.UserTipUIForm) is { Available: true }; i++)
        {
            if (!TryTap(game, "ConfirmButton") && !TryTap(game, "Confirm")) break;
            game.StepSeconds(0.5);
        }
        game.ReadFirstGuide();
        game.StepSeconds(2);
    }

    public static bool TryTap(HeadlessGame game, string name)
    {
        try
        {
            var o = game.Find(name);
            if (!o.ActiveInHierarchy || o.GetBehaviour<Button>() is { } b && !b.IsInteractable()) return false;
            game.Tap(name);
            return true;
        }
        catch (HeadlessRunException) { return false; }
    }

    static void Raise(HeadlessGame game, bool fight)
    {
        DevLateSave.Raise();
        game.StepSeconds(1);
        if (fight) Fight(game);
    }

    /// <summary>Fills the bag's cells left empty (by the dressing) with pieces the heroes may wear, as the late save's own fill does.</summary>
    static void Fill(HeadlessGame game)
    {
        DevLateSave.Raise();
        game.StepSeconds(1);
    }

    /// <summary>
    /// Watches the day's advertisements for power, as a player who fights all day does: once they are used up,
    /// power no longer stops a world map's run for the rest of the day. Without, the story lane's heroes spend their
    /// power in two or three runs and the lane stands idle through most of a long measurement.
    /// </summary>
    static void UseRefills(HeadlessGame game)
    {
        var heroes = MyGameEntry.MyHero!;
        for (var i = 0; i < 100 && heroes.TodaySurplusResumePowerCount > 0; i++)
            MyGameEntry.Event!.Raise(null, WatchAdResumePowerSuccessEventArgs.Create(null));
        game.StepSeconds(1);
    }

    /// <summary>
    /// Every hero puts on, from the bag, the strongest piece its level allows for each part, where it beats what
    /// the hero wears there, as a player who kept the best finds would have; the piece taken off goes into the bag
    /// in its place, and the bag keeps the rest.
    /// </summary>
    public static void Dress(HeadlessGame game)
    {
        var equip = MyGameEntry.MyEquip!;
        var heroes = MyGameEntry.MyHero!;
        foreach (var hero in heroes.MyHero!.HeroDict.Values.OrderBy(h => h.ID).ToList())
        {
            var best = new Dictionary<EquipmentPartType, BagData>();
            foreach (var cell in MyGameEntry.MyBag!.GetAllBagData())
            {
                if (cell.Res != ResType.Equipment || cell.ResId is not { } id || equip[id] is not { } piece || piece.Level > hero.Level) continue;
                var part = equip.GetEquipmentPart(id);
                if (heroes[hero.ID, part] is { } worn && equip[worn] is { } wornPiece && wornPiece.Strength >= piece.Strength) continue;
                if (!best.TryGetValue(part, out var rival) || piece.Strength > equip[rival.ResId!.Value]!.Strength) best[part] = cell;
            }
            foreach (var (part, cell) in best)
            {
                var off = heroes[hero.ID, part];
                heroes[hero.ID, part] = cell.ResId;
                MyGameEntry.MyBag!.RemoveRes(cell.ContainerId);
                if (off is { } taken) MyGameEntry.MyBag.AddRes(ResType.Equipment, taken);
            }
            heroes.UpdateHeroAllAttributeData(hero.ID);
        }
        game.StepSeconds(1);
    }

    /// <summary>
    /// Every hero spends its skill points in turn over the skills its level opens, casts its active skills by
    /// itself and spends its attribute points, as a player who kept up with the heroes would have.
    /// </summary>
    public static void Train(HeadlessGame game)
    {
        var heroes = MyGameEntry.MyHero!;
        foreach (var hero in heroes.MyHero!.HeroDict.Values.OrderBy(h => h.ID).ToList())
        {
            var skills = (heroes.GetHeroDataRow(hero.ID)?.SkillSet ?? []).Select(heroes.GetHeroSkillDataRow).OfType<DRHeroSkill>()
                .Where(r => r.DeblockLevel <= hero.Level && r.Launch != SkillLaunchType.Null).ToList();
            for (var spent = true; spent;)
            {
                spent = false;
                foreach (var row in skills)
                {
                    var before = heroes.GetHeroSurplusSkillPointCount(hero.ID);
                    var level = (row.Launch == SkillLaunchType.Active ? hero.ActiveSkillDict : hero.UnactiveSkillDict).GetValueOrDefault(row.SkillId);
                    if (level >= row.MaxLevel || before < row.ConsumeAttributePointCount) continue;
                    MyGameEntry.Event!.Raise(null, RequestUpgradeHeroSkillEventArgs.Create(null, hero.ID, row.SkillId));
                    spent |= heroes.GetHeroSurplusSkillPointCount(hero.ID) < before;
                }
            }
            foreach (var row in skills.Where(r => r.Launch == SkillLaunchType.Active))
                MyGameEntry.Event!.Raise(null, RequestChangedHeroAutoFireSkillEventArgs.Create(null, hero.ID, row.SkillId, true));
            // The free attribute points go half to health and the rest over strength and agility.
            if (heroes.GetHeroSurplusAttributePointCount(hero.ID) is > 0 and var free)
                MyGameEntry.Event!.Raise(null, RequestAddHeroAttributePointDataEventArgs.Create(null, hero.ID, new()
                {
                    [HeroAttributePointType.Health] = free / 2,
                    [HeroAttributePointType.Strength] = free / 4,
                    [HeroAttributePointType.Agility] = free - free / 2 - free / 4,
                }));
        }
        game.StepSeconds(1);
    }

    /// <summary>
    /// Each open lane gets heroes that stand nowhere yet and goes, in its own mode, on the highest open map: the
    /// story lane on the highest world map, the second lane on the highest endless map its heroes' level opens.
    /// </summary>
    public static void Fight(HeadlessGame game)
    {
        var battle = MyGameEntry.MyBattle!;
        var owned = MyGameEntry.MyHero!.MyHero!.HeroDict.Keys.Order().ToList();
        var maps = MyGameEntry.MyMap!;
        var best = maps.WorldMapSet.Where(r => maps.IsOpenMap(r.Map) && maps.IsDeblocked(r.Map)).Max(r => r.Map);
        var endless = maps.EndLessMapSet.Where(r => maps.IsDeblocked(r.Map)).Select(r => r.Map).DefaultIfEmpty(EndlessMapType.One).Max();
        for (var scene = 0; scene < 2; scene++)
        {
            if (!battle.IsDeblocked(scene) || battle.AllBattleMapItem.GetValueOrDefault(scene) is not { } lane) continue;
            // The progress was raised without the wins that open a lane, so its cover is told here.
            lane.CheckDeblockStatus();
            foreach (var slot in new[] { HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left })
            {
                if (battle[scene]?.HeroLayoutDict.GetValueOrDefault(slot) is not null || !battle.IsDeblockHeroLayoutPosition(slot)) continue;
                if (owned.FirstOrDefault(id => !battle.HasHeroInBattleScene(id), -1) is not (> 0 and var hero)) break;
                MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, slot, hero, scene));
            }
            if (lane.Battle?.Mode == BattleModeType.EndlessMode)
            {
                lane.Battle.Owner.GetBehaviour<ModeCarousels>()?.Endless?.SelectEndlessMap(endless);
                lane.OnClickedEndlessMapSelect(endless);
            }
            else lane.OnClickedWorldMapSelectButton(best);
            lane.OnClickedGoToButton();
        }
        game.StepSeconds(2);
    }

    /// <summary>
    /// Claims an ended run and starts the next, so the lanes keep fighting through a long measurement. A map's first
    /// win hands over a piece that needs a free cell: with the bag full the claim is refused, so room is made as a
    /// player makes it, and the piece claimed fills the bag again.
    /// </summary>
    /// <param name="claim">Without, an ended run waits on its reward panel, to be claimed at a moment of the caller's choosing.</param>
    public static void KeepFighting(bool claim = true)
    {
        foreach (var lane in MyGameEntry.MyBattle!.AllBattleMapItem.Values)
        {
            if (lane.Battle is not { } run) continue;
            if (run.Status == BattleStatusType.EndWaitClaimReward) { if (claim) Claim(lane); }
            else if (run.Status == BattleStatusType.Idle) lane.OnClickedGoToButton();
        }
        // A player reads the victory and each claim's congratulation a moment, then confirms it: each is closed at the
        // call after the one that first saw it open. Left open, hours of claims would pile them up.
        var ui = MyGameEntry.UI!;
        var open = ui.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm or BattleWinUIForm).ToList();
        foreach (var f in open.Where(s_congratulations.Contains)) ui.CloseUIForm(f);
        s_congratulations.Clear();
        s_congratulations.UnionWith(open.Where(f => ui.GetAllLoadedUIForms().Contains(f)));
    }

    /// <summary>The congratulations open at the last <see cref="KeepFighting"/>.</summary>
    static readonly HashSet<object> s_congratulations = [];

    /// <summary>Claims the lane's ended run, making room first where the bag refuses its piece; false when it stays unclaimed.</summary>
    public static bool Claim(BattleMapItem lane) => lane.Claim() || MakeRoom() && lane.Claim();

    /// <summary>The first lane whose run has ended and waits to be claimed, if any.</summary>
    public static BattleMapItem? Ended() => MyGameEntry.MyBattle!.AllBattleMapItem.Values
        .FirstOrDefault(l => l.Battle is { Status: BattleStatusType.EndWaitClaimReward });

    /// <summary>Salvages the bag's weakest piece that is not locked when no cell is free; false when none was salvaged.</summary>
    static bool MakeRoom()
    {
        var bag = MyGameEntry.MyBag!;
        var equip = MyGameEntry.MyEquip!;
        if (bag.HasEmptyGrid()) return false;
        var weakest = bag.GetAllBagData()
            .Where(c => c.Res == ResType.Equipment && c.ResId is { } id && equip[id] is { IsLock: false })
            .MinBy(c => equip[c.ResId!.Value]!.Strength);
        if (weakest is null) return false;
        MyGameEntry.Event!.Raise(null, RequestSplitResEventArgs.Create(null, ResContainerType.MainBagSlot, [weakest.ContainerId], false));
        return bag.HasEmptyGrid();
    }

    /// <summary>Some lane fights at a boss node: on its boss map, the boss standing or fighting.</summary>
    public static bool AtBoss() => MyGameEntry.MyBattle?.AllBattleMapItem.Values
        .Any(l => l.Battle is { IsBossScene: true, Status: BattleStatusType.WaitBattle or BattleStatusType.Battling }) == true;

    /// <summary>Each lane in a line: its heroes, mode and map, and where its run stands (on the boss map or not).</summary>
    public static string Describe()
    {
        var battle = MyGameEntry.MyBattle!;
        return string.Join("; ", battle.AllBattleMapItem.Keys.Order().Select(k =>
        {
            var heroes = battle[k]?.HeroLayoutDict.Values.Count(h => h is not null) ?? 0;
            if (battle.AllBattleMapItem[k].Battle is not { } run) return $"lane {k}: {heroes} heroes, no run";
            var map = run.Mode switch
            {
                BattleModeType.EndlessMode => $"endless map {run.EndlessMap}",
                BattleModeType.DarkDoorMode => $"dark door {run.DarkDoorMap}",
                _ => $"world map {run.WorldMap}",
            };
            var boss = run.IsBossScene ? ", on the boss map" : "";
            return $"lane {k}: {heroes} heroes on {map}, node {run.CurrentProgress + 1} of {run.TotalProgress}, {run.Status}{boss}";
        }));
    }
}
