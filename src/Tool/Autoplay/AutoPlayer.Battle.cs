using System.Globalization;
using GameCore;

namespace Tool;

// The battle window: claim, choose the map, place heroes, go; tired heroes get their power back.
sealed partial class AutoPlayer
{
    /// <summary>The pop-ups a claim opens; the player confirms each before pressing on.</summary>
    static readonly string[] PopUpConfirms = ["BattleWinClose", "RewardClose"];

    static readonly HeroLayoutPositionType[] Slots = [HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left];

    void Play()
    {
        var run = m_lane!.Battle!;
        Watch(run);
        m_statusSeconds[run.Status] = m_statusSeconds.GetValueOrDefault(run.Status) + StepSeconds;
        if (ClosePopUps())
        {
            if (++m_popUpSteps == 30) Line($"stuck behind a pop-up: {m_hand.TopAtCentre()}");
            if (m_popUpSteps >= 30) foreach (var close in StrayCloses) if (m_hand.TapReachable(close)) m_game.StepSeconds(0.4);
            return;
        }
        m_popUpSteps = 0;
        CheckMilestones();
        if (Level != m_level)
        {
            Line($"level {m_level = Level}");
            m_nextErrand = m_now;
        }
        PlayLane(run);
        if (EndlessLane() is { } endless)
        {
            Watch(endless);
            PlayEndless(endless);
        }
    }

    double? m_noPanelSince, m_claimBlockedSince;
    bool m_claimBlockedNamed;

    void PlayLane(BattleController run)
    {
        if (run.Status != BattleStatusType.EndWaitClaimReward || run.InfoPanel?.RewardPanel is not null) m_noPanelSince = null;
        switch (run.Status)
        {
            case BattleStatusType.EndWaitClaimReward when run.InfoPanel?.RewardPanel is { } reward:
                var (time, map, node, nodes) = (run.BattleTimer, run.WorldMap, run.CurrentProgress, run.TotalProgress);
                if (!BackToBattle() || !m_hand.Tap($"Lane{run.BattleSceneIndex}Claim"))
                {
                    // Something the pop-up pass does not know stands in front of the claim: it is named once, and
                    // the closes of stray screens are tried.
                    if (m_now - (m_claimBlockedSince ??= m_now) > 60)
                    {
                        if (!m_claimBlockedNamed) Line($"the claim is out of reach behind {m_hand.TopAtCentre()}");
                        m_claimBlockedNamed = true;
                        foreach (var close in StrayCloses) if (m_hand.TapReachable(close)) m_game.StepSeconds(0.4);
                    }
                    break;
                }
                (m_claimBlockedSince, m_claimBlockedNamed) = (null, false);
                if (run.Status != BattleStatusType.Idle)
                {
                    // The claim was refused, as when the bag is full: the errands make room.
                    m_nextErrand = Math.Min(m_nextErrand, m_now + 10);
                    break;
                }
                m_claims++;
                m_lastClaim = m_now;
                if (reward.Win) m_wins++;
                else m_losses++;
                CountRun(run);
                Used("story run", $"{(reward.Win ? "won" : $"lost at node {node + 1}/{nodes} of")} map {(int)map} in {time:0}s: gold {reward.Gold} exp {reward.Exp} (claim {m_claims}, level {Level})");
                if (reward.Win && map == m_map && !m_mapWon.Contains(map))
                {
                    m_mapWon.Add(map);
                    Line(string.Create(CultureInfo.InvariantCulture, $"map {(int)map} first won after {(m_now - m_mapFirstChosen.GetValueOrDefault(map)) / 3600:0.00} hours on it"));
                }
                Judge(map, reward.Win);
                m_nextErrand = Math.Min(m_nextErrand, m_now + 2);
                break;
            case BattleStatusType.EndWaitClaimReward when run.InfoPanel?.RewardPanel is null && m_now - (m_noPanelSince ??= m_now) > 60:
                // An ended run whose reward panel the player cannot read: it presses the claim it sees all the same.
                if (BackToBattle() && m_hand.Tap($"Lane{run.BattleSceneIndex}Claim"))
                {
                    Line($"claimed an ended run of map {(int)run.WorldMap} that showed no reward ({(run.Status == BattleStatusType.Idle ? "taken" : "refused")})");
                    m_noPanelSince = null;
                    if (run.Status == BattleStatusType.Idle) m_lastClaim = m_now;
                    else m_nextErrand = Math.Min(m_nextErrand, m_now + 10);
                }
                break;
            case BattleStatusType.Idle:
                if (!BackToBattle()) break;
                // A claimed lane shows its map until the player goes back to the map choice.
                if (m_hand.TapAndWait($"Lane{run.BattleSceneIndex}Back", 0.3))
                {
                    m_hand.Debug("back to the map choice");
                    break;
                }
                FillSlots(run);
                ChooseMap(run);
                if (m_hand.Tap($"Lane{run.BattleSceneIndex}Go") && run.Status == BattleStatusType.Idle && TiredHero(run) is { } tired)
                    RestorePower(tired);
                break;
        }
    }

    /// <summary>Rewards and victories are confirmed; a hero's new grade is claimed, with the advertisement's double when offered.</summary>
    bool ClosePopUps()
    {
        foreach (var confirm in PopUpConfirms)
            if (m_hand.TapReachable(confirm))
            {
                m_hand.Debug($"{confirm} confirmed");
                return true;
            }
        if (m_hand.Object("UserTipUIForm") is { } notice && m_hand.Reaches("Confirm"))
        {
            var text = string.Join(" ", notice.GetBehavioursInChildren<Engine.Text>().Where(t => t.Owner.ActiveInHierarchy && t.Value.Length > 0
                && t.Value != "Confirm" && t.Value != "Cancel").Select(t => t.Value));
            Tip("notice: " + text);
            m_hand.TapReachable("Confirm");
            m_game.StepSeconds(0.4);
            return true;
        }
        foreach (var (screen, close) in LeftScreens)
            if (m_hand.Shown(screen) && m_hand.TapReachable(close))
            {
                m_game.StepSeconds(0.3);
                return true;
            }
        if (!m_hand.Shown("HeroAdvanceForm")) return false;
        // A level-up across a grade for several heroes at once stacks one advance form each; only the top one's
        // buttons take the pointer.
        if (TapReachableAndWait("AdvanceClaim", 0.5)) Used("grade reward", "grade reward claimed");
        else if (TapReachableAndWait("AdvanceAdClaim", 0.5) && m_hand.TapReachable("Confirm"))
        {
            m_game.StepSeconds(2.5);
            Used("grade reward", "grade reward claimed twice over with an advertisement");
        }
        while (m_hand.TapReachable("RewardClose")) m_game.StepSeconds(0.3);
        m_hand.WaitReachable("CloseAdvance", 2.2);
        TapReachableAndWait("CloseAdvance", 0.4);
        return true;
    }

    bool TapReachableAndWait(string name, double seconds)
    {
        if (!m_hand.TapReachable(name)) return false;
        m_game.StepSeconds(seconds);
        return true;
    }

    readonly HashSet<WorldMapType> m_mapWon = new();
    int m_popUpSteps;

    /// <summary>Screens an errand opened and a pop-up kept it from closing, with their close buttons.</summary>
    static readonly (string Screen, string Close)[] LeftScreens =
    [
        ("HeroSkillInfoForm", "CloseSkillInfo"), ("HeroSkillForm", "CloseSkills"), ("HeroAttributesForm", "CloseAttributes"),
        ("HeroSetForm", "CloseHeroSet"), ("HeroGradeForm", "CloseGrade"), ("HeroLayoutForm", "CloseLayout"),
        ("ResInfoUIForm", "CloseButton"), ("SignInUIForm", "SignInClose"), ("MailBoxUIForm", "MailBack"), ("MailBoxUIForm", "MailClose"),
        ("AchievementUIForm", "AchievementClose"), ("RouletteUIForm", "Close"), ("AuctionHouseUIForm", "Close"), ("ActivityUIForm", "Close"),
        ("CashShopUIForm", "Close"), ("FreeBoxTimeSpeedUpUIForm", "SpeedUpClose"), ("ForceBulletStatusUIForm", "CloseForceBulletStatus"),
        ("CartridgeBagUIForm", "CloseButton"), ("IllustratedUIForm", "CodexClose"), ("GuideTutorialUIForm", "GuideTutorialClose"),
    ];

    /// <summary>What a player presses to get out of a pop-up that will not take its main button.</summary>
    static readonly string[] StrayCloses = ["CloseAdvance", "Cancel", "CloseButton", "DialogCancel", "CloseWindow"];
    readonly Dictionary<BattleStatusType, double> m_statusSeconds = new();

    /// <summary>The battle window in front; the menu tab brings it back from any other window.</summary>
    bool BackToBattle()
    {
        if (LaneShown()) return true;
        m_hand.TapAndWait("MenuBattle", 0.6);
        return LaneShown();
    }

    bool LaneShown()
    {
        foreach (var button in new[] { "Go", "Claim", "Retreat", "Back" })
            if (m_hand.Usable("Lane0" + button)) return true;
        return false;
    }

    /// <summary>
    /// Every open position of the story lane gets a fielded hero, one from the idle endless lane too. A hero who
    /// joins when every position is taken stands in for the placed hero, healer aside, who has had the least part in
    /// the fights (damage dealt and taken a run); that one goes to the endless lane, and takes its turns back in the
    /// story lane as it falls behind. Heroes are placed in the lane's hero layout, by dragging their cards.
    /// </summary>
    void FillSlots(BattleController run)
    {
        var battle = MyGameEntry.MyBattle!;
        var fielded = MyGameEntry.MyHero?.GetAllEnabledHeroIdSet().Order().ToList() ?? [];
        var layout = battle[run.BattleSceneIndex]!.HeroLayoutDict;
        var open = Slots.Where(battle.IsDeblockHeroLayoutPosition).ToList();
        // A resumed game keeps the hero it had sent to the second lane there.
        m_benched ??= fielded.FirstOrDefault(id => battle[1]?.HeroLayoutDict.ContainsValue(id) == true) is > 0 and var kept ? kept : null;
        if (run.BattleSceneIndex != 0)
        {
            if (m_benched is { } bench && !battle.HasHeroInBattleScene(bench) && open.FirstOrDefault(s => layout.GetValueOrDefault(s) is null) is var free and not HeroLayoutPositionType.Null)
                Place(free, bench);
            return;
        }
        var endless = EndlessLane();
        bool Free(int id) => !battle.HasHeroInBattleScene(id) || endless is { Status: BattleStatusType.Idle } && endless.HeroIdSet.Values.Contains(id);
        var waiting = fielded.Where(id => id != m_benched && !open.Any(s => layout.GetValueOrDefault(s) == id)).ToList();
        foreach (var slot in open)
        {
            if (layout.GetValueOrDefault(slot) is not null) continue;
            if (waiting.FirstOrDefault(Free, -1) is not (> 0 and var hero)) return;
            Place(slot, hero);
            waiting.Remove(hero);
        }
        if (m_benched is { } benched)
        {
            if (Free(benched)) TakeTurn(benched);
            return;
        }
        if (waiting.FirstOrDefault(Free, -1) is not (> 0 and var newcomer)) return;
        // The healer's part is not in the damage figures, and a party keeps its healer.
        var (weakest, at) = open.Select(s => (Hero: layout.GetValueOrDefault(s) ?? 0, Slot: s))
            .Where(p => p.Hero > 0 && Heroes.GetHeroDataRow(p.Hero)?.Profession != ProfessionType.Pastor)
            .MinBy(p => m_heroRecords.TryGetValue((p.Hero, 0), out var r) ? r.Recent : 0);
        if (weakest == 0) return;
        m_benched = weakest;
        Line($"hero {weakest} has had the least part in the story lane's fights and goes to the endless lane");
        Place(at, newcomer);

        void Place(HeroLayoutPositionType slot, int hero)
        {
            if (PlaceByPointer(run.BattleSceneIndex, slot, hero))
                Used("hero layout", $"hero {hero} takes the {slot} position{(run.BattleSceneIndex == 0 ? "" : " of the second lane")}");
        }
    }

    /// <summary>The lane's party button opens the hero layout, where the hero's card is dragged onto the position.</summary>
    bool PlaceByPointer(int lane, HeroLayoutPositionType slot, int hero)
    {
        if (!m_hand.TapAndWait($"Lane{lane}Party", 0.5) || !m_hand.Shown("HeroLayoutForm")) return false;
        if (m_hand.All("HeroLayoutItem_" + hero).FirstOrDefault(m_hand.Reaches) is { } card && m_hand.Object("Position_" + slot) is { } position)
            m_hand.Drag(card, position);
        m_game.StepSeconds(0.3);
        if (!m_hand.TapAndWait("LayoutDone", 0.3)) m_hand.TapAndWait("CloseLayout", 0.3);
        return MyGameEntry.MyBattle![lane]?.HeroLayoutDict.GetValueOrDefault(slot) == hero;
    }

    int? m_benched;

    void ChooseMap(BattleController run)
    {
        var maps = MyGameEntry.MyMap!;
        var best = WorldMapType.Snow;
        foreach (var row in maps.WorldMapSet)
            if (maps.IsOpenMap(row.Map) && maps.IsDeblocked(row.Map) && row.Map > best) best = row.Map;
        if (run.WorldMap != best && !PickMapByPointer(run, best))
        {
            if (!m_mapWritten) Line($"the world map strip did not turn to map {(int)best}: the lane's map is written");
            m_mapWritten = true;
            run.WorldMap = best;
        }
        if (best == m_map) return;
        m_map = best;
        m_mapFirstChosen[best] = m_now;
        Line($"map {(int)best} unlocked and chosen");
    }

    bool m_mapWritten;

    /// <summary>The lane's world map strip is turned by its arrows until it shows the map.</summary>
    bool PickMapByPointer(BattleController run, WorldMapType map)
    {
        if (LaneView(run)?.GetBehavioursInChildren<WorldMapPanel>().FirstOrDefault() is not { } strip) return false;
        for (var i = 0; i < 24 && run.WorldMap != map; i++)
        {
            var arrow = run.WorldMap < map ? strip.m_btnRight : strip.m_btnLeft;
            if (arrow is null || !m_hand.Tap(arrow.Owner)) return false;
            m_game.StepSeconds(0.2);
        }
        return run.WorldMap == map;
    }

    static Engine.SceneObject? LaneView(BattleController run) =>
        MyGameEntry.UI?.GetUIForm(UIFormId.BattleUIForm) is BattleUIForm window ? window.Lanes.ElementAtOrDefault(run.BattleSceneIndex)?.Owner : null;

    /// <summary>A placed hero with less power than the map has nodes.</summary>
    static int? TiredHero(BattleController run)
    {
        var nodes = MyGameEntry.MyBattle!.GetWorldBattleMapRandomEventData(run.WorldMap).Count;
        foreach (var id in run.HeroIdSet.Values)
            if (id is { } heroId && MyGameEntry.MyHero?[heroId] is { } hero && hero.HeroPower < nodes) return heroId;
        return null;
    }

    /// <summary>The hero window's power button: an advertisement restores some power; a day's refills used, power is endless.</summary>
    void RestorePower(int heroId)
    {
        var heroes = MyGameEntry.MyHero!;
        // The notice that the hero is tired is read and closed first.
        if (m_hand.TapReachable("Confirm")) m_game.StepSeconds(0.4);
        if (heroes.TodayEndleesPower || !OpenHeroWindow() || !FocusHero(heroId)) return;
        var before = heroes[heroId]!.HeroPower;
        if (m_hand.TapAndWait("AdPower") && (m_hand.TapReachable("Confirm") || m_hand.TapReachable("DialogConfirm")))
        {
            m_game.StepSeconds(2.5);
            Used("power advertisement", $"hero {heroId} tired ({before} power): an advertisement restores it to {heroes[heroId]!.HeroPower} ({heroes.TodaySurplusResumePowerCount} left today)");
        }
        BackToBattle();
    }
}
