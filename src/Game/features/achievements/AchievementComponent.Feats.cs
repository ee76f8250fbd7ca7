/*
 * Turns game events into achievement progress. SubscribeFeats, called once from OnStart, ties each
 * event to a feat, a counter or both, mostly through Feat and by hand where a condition or an
 * amount matters. The handlers end in SetFirst, which ignores a feat already set, and Count, which
 * adds each time. The world map feat comes from CheckFirstAchievementData instead, a routine that
 * compares the unlocked maps once a second. The subscriptions go into m_events, which OnDestroy
 * clears.
 */
using System.Collections;
using Engine;
using Framework;

namespace GameCore;

// Which event sets which feat and counts which counter, and the poll that notices a newly unlocked world map.
public sealed partial class AchievementComponent
{
    /// <summary>
    /// T must be the class raised under eventId, because On drops events of another class without a
    /// word. The feat is set before the counter moves, and a counter left at Null means the event
    /// is not counted.
    /// </summary>
    void Feat<T>(int eventId, AchievementFirstType first, AchievementAddUpType counter = AchievementAddUpType.Null) where T : EventMessage =>
        m_events.On<T>(eventId, _ =>
        {
            SetFirst(first);
            if (counter != AchievementAddUpType.Null) Count(counter, 1);
        });

    void SubscribeFeats()
    {
        Feat<StartExcuteGameModeBattleSceneEventArgs>(StartExcuteGameModeBattleSceneEventArgs.EventId, AchievementFirstType.FirstBattle, AchievementAddUpType.AddUpBattle);
        Feat<RetreatEventArgs>(RetreatEventArgs.EventId, AchievementFirstType.FirstRetreat);
        Feat<HeroDeathEventArgs>(HeroDeathEventArgs.EventId, AchievementFirstType.FirstDeath);
        Feat<FirstSortEventArgs>(FirstSortEventArgs.EventId, AchievementFirstType.FirstSort);
        Feat<FirstSplitEventArgs>(FirstSplitEventArgs.EventId, AchievementFirstType.FirstSplit);
        // An upgrade needs the old and new level and touches several feats, so it has its own
        // handler.
        m_events.On<HeroUpgradeSuccessEventArgs>(HeroUpgradeSuccessEventArgs.EventId, OnHeroUpgrade);
        Feat<FirstUseStoreHouseEventArgs>(FirstUseStoreHouseEventArgs.EventId, AchievementFirstType.FirstUseStoreHouse);
        Feat<FirstAdvanceEventArgs>(FirstAdvanceEventArgs.EventId, AchievementFirstType.FirstAdvance);
        Feat<FirstPowerNoteEnoughEventArgs>(FirstPowerNoteEnoughEventArgs.EventId, AchievementFirstType.FirstPowerNoteEnough);
        Feat<FirstOffLineEventArgs>(FirstOffLineEventArgs.EventId, AchievementFirstType.FirstOffLine);
        Feat<OpenBoxSuccessEventArgs>(OpenBoxSuccessEventArgs.EventId, AchievementFirstType.FirstOpenBox, AchievementAddUpType.AddUpOpenBox);
        m_events.On<EquipEquipmentSuccessEventArgs>(EquipEquipmentSuccessEventArgs.EventId, _ =>
        {
            // Equipment put on before both guides are done does not earn the feat; a later equip
            // event can still set it.
            if (IsFinishedAllGuide()) SetFirst(AchievementFirstType.FirstEquipEquipment);
        });
        Feat<AddHeroAttributePointDataSuccessEventArgs>(AddHeroAttributePointDataSuccessEventArgs.EventId, AchievementFirstType.FirstAddAttributePoint);
        Feat<UpgradeHeroSkillLevelSuccessEventArgs>(UpgradeHeroSkillLevelSuccessEventArgs.EventId, AchievementFirstType.FirstUpgradeSkill);
        m_events.On<GameWinEventArgs>(GameWinEventArgs.EventId, _ =>
        {
            SetFirst(AchievementFirstType.FirstWin);
            // A win may be what opens battle scene 1, so the game mode feat is checked again here.
            GameModeRule();
            Count(AchievementAddUpType.AddUpWin, 1);
        });
        Feat<DeblockStoreHouseSuccessEventArgs>(DeblockStoreHouseSuccessEventArgs.EventId, AchievementFirstType.FirstDeblockStoreHouseSpace);
        Feat<FurnaceMergeResSuccessEventArgs>(FurnaceMergeResSuccessEventArgs.EventId, AchievementFirstType.FirstUseMerge, AchievementAddUpType.AddUpUseMerge);
        Feat<ReforgeResSuccessEventArgs>(ReforgeResSuccessEventArgs.EventId, AchievementFirstType.FirstUseReforge, AchievementAddUpType.AddUpUseReforge);
        Feat<ForgeResSuccessEventArgs>(ForgeResSuccessEventArgs.EventId, AchievementFirstType.FirstUseForge, AchievementAddUpType.AddUpUseForge);
        Feat<StrengthenEquipSuccessEventArgs>(StrengthenEquipSuccessEventArgs.EventId, AchievementFirstType.FirstUseStrengthen, AchievementAddUpType.AddUpUseStrengthen);
        // A failed attempt earns the same feat as a successful one but is left out of the
        // strengthening counter.
        Feat<StrengthenEquipFailEventArgs>(StrengthenEquipFailEventArgs.EventId, AchievementFirstType.FirstUseStrengthen);
        Feat<EquipSuitTotalEuipEventArgs>(EquipSuitTotalEuipEventArgs.EventId, AchievementFirstType.FirstEquipSuitTotalEuip);
        Feat<FirstMissionEventArgs>(FirstMissionEventArgs.EventId, AchievementFirstType.FirstMission);
        Feat<AddHeroToHeroFieldSuccessEventArgs>(AddHeroToHeroFieldSuccessEventArgs.EventId, AchievementFirstType.FirstDeblockNewHero);
        Feat<StrengthenEquipMaxLevelEventArgs>(StrengthenEquipMaxLevelEventArgs.EventId, AchievementFirstType.FirstStrengthenMax);
        m_events.On<GetEquipmentEventArgs>(GetEquipmentEventArgs.EventId, e =>
        {
            // The quality arrives boxed in UserData. Null, another type or a quality not listed
            // matches no case and sets nothing.
            switch (e.UserData)
            {
                case EquipmentQualityType.Epic: SetFirst(AchievementFirstType.FirstGetEpicEquipment); break;
                case EquipmentQualityType.Nonsuch: SetFirst(AchievementFirstType.FirstGetNonsuchEquipment); break;
                case EquipmentQualityType.KillGod: SetFirst(AchievementFirstType.FirstGetKillGodEquipment); break;
            }
        });
        Feat<FirstSecKillEventArgs>(FirstSecKillEventArgs.EventId, AchievementFirstType.FirstSecKill);
        Feat<FirstReliveEventArgs>(FirstReliveEventArgs.EventId, AchievementFirstType.FirstRelive);
        Feat<FirstAllDeadEventArgs>(FirstAllDeadEventArgs.EventId, AchievementFirstType.FirstAllDead);
        Feat<FirstTakeOnAllKillGodSuitEquipmentEventArgs>(FirstTakeOnAllKillGodSuitEquipmentEventArgs.EventId, AchievementFirstType.FirstTakeOnAllKillGodSuitEquipment);
        Feat<WatchRewardAdSuccessExcuteAwardEventArgs>(WatchRewardAdSuccessExcuteAwardEventArgs.EventId, AchievementFirstType.FirstWatchAd, AchievementAddUpType.AddUpWatchAd);
        Feat<ResetHeroAttributePointDataSuccessEventArgs>(ResetHeroAttributePointDataSuccessEventArgs.EventId, AchievementFirstType.FirstResetAttributePoint, AchievementAddUpType.AddUpResetAttributePoint);
        Feat<ResetHeroSkillDataSuccessEventArgs>(ResetHeroSkillDataSuccessEventArgs.EventId, AchievementFirstType.FirstResetSkillPoint, AchievementAddUpType.AddUpResetSkillPoint);
        Feat<FirstKillBlackAngelEventArgs>(FirstKillBlackAngelEventArgs.EventId, AchievementFirstType.FirstKillBlackAngel);
        Feat<FirstKillGodEventArgs>(FirstKillGodEventArgs.EventId, AchievementFirstType.FirstKillGod);
        Feat<FirstMaxLevelEventArgs>(FirstMaxLevelEventArgs.EventId, AchievementFirstType.FirstMaxLevel);
        Feat<ShareFBSuccessEventArgs>(ShareFBSuccessEventArgs.EventId, AchievementFirstType.FirstShareFB, AchievementAddUpType.AddUpShareFB);
        m_events.On<KillMonsterEventArgs>(KillMonsterEventArgs.EventId, _ => Count(AchievementAddUpType.AddUpKillMonster, 1));
        // Experience overflow feeds the same counter as level gains, by the count the event
        // brings, so progress goes on from either source.
        m_events.On<HeroExpOverflowEventArgs>(HeroExpOverflowEventArgs.EventId, e => Count(AchievementAddUpType.AddUpHeroUpgrade, e.ExpOverFlowCount));
    }

    /// <summary>Both guides done: the opening story and the first tutorial.</summary>
    public static Func<bool> IsFinishedAllGuide { get; set; } =
        static () => (MyGameEntry.MyGuide?.FinishedBackGroundStoryGuide ?? false) && CloudStoreComponent.TutorialFinished();

    /// <summary>
    /// Handles one upgrade that may span several levels: it sets the upgrade feat, checks what the
    /// new level opens, then counts the levels gained.
    /// </summary>
    void OnHeroUpgrade(HeroUpgradeSuccessEventArgs e)
    {
        SetFirst(AchievementFirstType.FirstHeroUpgrade);
        GameModeRule();
        if (MyGameEntry.MyHero is { } heroes)
        {
            // Without a config row the threshold becomes int.MaxValue, so missing data does not
            // hand out the furnace feat.
            if (heroes.CurrentMaxHeroLevel >= (MyGameEntry.MyDataTable?.GetGameConfigDataRow().FurnaceDeblockLevel ?? int.MaxValue))
                SetFirst(AchievementFirstType.FirstDeblockFurnace);
            // Raises the event instead of setting the feat directly; the FirstMaxLevelEventArgs
            // subscription above does that, and other listeners can hear it too.
            if (e.NewLevel == heroes.MaxLevelTopLimit) Hub.Raise(this, FirstMaxLevelEventArgs.Create(null));
        }
        // Adds levels, not events: going from 3 to 5 adds 2.
        Count(AchievementAddUpType.AddUpHeroUpgrade, e.NewLevel - e.OldLevel);
    }

    /// <summary>
    /// Sets the feat once battle scene 1 has a data row and is unlocked. Calling it after each win
    /// and upgrade is harmless, since SetFirst ignores repeats.
    /// </summary>
    void GameModeRule()
    {
        if (MyGameEntry.MyBattle is { } battle && battle.GetBattleSceneDataRow(1) is not null && battle.IsDeblocked(1))
            SetFirst(AchievementFirstType.FirstDeblockGameMode);
    }

    /// <summary>
    /// Waits frame by frame until both guides are done, then looks for map changes every second
    /// until all listed feats are finished.
    /// </summary>
    IEnumerator CheckFirstAchievementData()
    {
        while (!IsFinishedAllGuide()) yield return null;
        var maps = Enum.GetValues<WorldMapType>().Where(static m => m != WorldMapType.Null).ToList();
        // Records the state at the start, so maps already open at this point do not earn the feat;
        // only a later change does.
        var open = maps.ToDictionary(static m => m, static m => MyGameEntry.MyMap?.IsDeblocked(m) ?? false);
        // The feats to wait for are copied here. A later InitAllData refills the dictionary but
        // does not alter this list.
        var listed = AllFirstAchievementDict.Keys.ToList();
        while (true)
        {
            // Read before the map scan, so a feat set by this scan is noticed on the next pass. If
            // the last feat is set in pass 5, pass 6 sees all done, scans once more, waits a
            // second and ends.
            var all = listed.All(IsFinishedFirstAchievement);
            foreach (var m in maps)
            {
                var now = MyGameEntry.MyMap?.IsDeblocked(m) ?? false;
                if (now == open[m]) continue;
                // Stores the new state so that one unlock is handled once.
                open[m] = now;
                SetFirst(AchievementFirstType.FirstDeblockNewWorldMap);
            }
            yield return Wait.Seconds(1f);
            if (all) yield break;
        }
    }
}
