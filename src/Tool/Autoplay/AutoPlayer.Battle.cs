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
        switch (run.Status)
        {
            case BattleStatusType.EndWaitClaimReward when run.InfoPanel?.RewardPanel is { } reward:
                var (time, map, node, nodes) = (run.BattleTimer, run.WorldMap, run.CurrentProgress, run.TotalProgress);
                if (!BackToBattle() || !m_hand.Tap($"Lane{run.BattleSceneIndex}Claim")) break;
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
                Line($"{(reward.Win ? "won" : $"lost at node {node + 1}/{nodes} of")} map {(int)map} in {time:0}s: gold {reward.Gold} exp {reward.Exp} (claim {m_claims}, level {Level})");
                if (reward.Win && map == m_map && !m_mapWon.Contains(map))
                {
                    m_mapWon.Add(map);
                    Line($"map {(int)map} first won after {(m_now - m_mapFirstChosen.GetValueOrDefault(map)) / 3600:0.00} hours on it");
                }
                Judge(map, reward.Win);
                m_nextErrand = Math.Min(m_nextErrand, m_now + 2);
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
        if (m_hand.TapAndWait("AdvanceClaim", 0.5)) Line("grade reward claimed");
        else if (m_hand.TapAndWait("AdvanceAdClaim", 0.5) && m_hand.TapReachable("Confirm"))
        {
            m_game.StepSeconds(2.5);
            Line("grade reward claimed twice over with an advertisement");
        }
        while (m_hand.TapReachable("RewardClose")) m_game.StepSeconds(0.3);
        m_hand.TapAndWait("CloseAdvance", 0.4);
        return true;
    }

    readonly HashSet<WorldMapType> m_mapWon = new();
    int m_popUpSteps;

    /// <summary>Screens an errand opened and a pop-up kept it from closing, with their close buttons.</summary>
    static readonly (string Screen, string Close)[] LeftScreens =
    [
        ("HeroSkillInfoForm", "CloseSkillInfo"), ("HeroSkillForm", "CloseSkills"), ("HeroAttributesForm", "CloseAttributes"),
        ("HeroSetForm", "CloseHeroSet"), ("HeroGradeForm", "CloseGrade"), ("HeroLayoutForm", "CloseLayout"),
        ("ResInfoUIForm", "CloseButton"), ("SignInUIForm", "SignInClose"), ("MailBoxUIForm", "MailClose"),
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
    /// Every open position of the lane gets a fielded hero that stands nowhere yet. The layout screen has no
    /// opener in the battle window yet, so the player raises what its drop would.
    /// </summary>
    void FillSlots(BattleController run)
    {
        var battle = MyGameEntry.MyBattle!;
        var fielded = MyGameEntry.MyHero?.GetAllEnabledHeroIdSet().Order().ToList() ?? [];
        foreach (var slot in Slots)
        {
            if (battle[run.BattleSceneIndex]!.HeroLayoutDict.GetValueOrDefault(slot) is not null || !battle.IsDeblockHeroLayoutPosition(slot)) continue;
            if (fielded.FirstOrDefault(id => !battle.HasHeroInBattleScene(id), -1) is not (> 0 and var hero)) return;
            MyGameEntry.Event!.Raise(this, RequestAddHeroToBattleSceneEventArgs.Create(null, slot, hero, run.BattleSceneIndex));
            Line($"hero {hero} takes the {slot} position");
        }
    }

    void ChooseMap(BattleController run)
    {
        var maps = MyGameEntry.MyMap!;
        var best = WorldMapType.Snow;
        foreach (var row in maps.WorldMapSet)
            if (maps.IsOpenMap(row.Map) && maps.IsDeblocked(row.Map) && row.Map > best) best = row.Map;
        run.WorldMap = best;
        if (best == m_map) return;
        m_map = best;
        m_mapFirstChosen[best] = m_now;
        Line($"map {(int)best} unlocked and chosen");
    }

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
            Line($"hero {heroId} tired ({before} power): an advertisement restores it to {heroes[heroId]!.HeroPower} ({heroes.TodaySurplusResumePowerCount} left today)");
        }
        BackToBattle();
    }
}
