/*
 * Carries a run from the map entry to its last node through a chain of routines. The world-map
 * entry fades a cover in, calls StartMapProcedure beneath it and fades out again.
 * StartMapProcedure resets the run, then starts the timer and the walk-in, which hands over to
 * ExcuteBattleProcedure. That loop takes node after node and starts ExcuteBattleLogic for each one
 * outside the dark-door mode, whose waves run in DarkDoorWave instead. Routine handles are stopped
 * before a restart, and Status tells the rest of the scene which phase is on.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

// Starting a run: the world-map entry, the timer, the party's walk in, and the battle procedure node by node.
public partial class BattleController
{
    /// <summary>The lane cover faded over the world-map entry and the map's description tip; set by the layout.</summary>
    public CanvasGroup? m_cgpEnterWorldMap { get; set; }
    /// <summary>
    /// EnsureEnterCover leaves the tip members null when the lane has no map band, so their uses
    /// check for null.
    /// </summary>
    public Text? m_txtWorldMapDescriptionTip { get; set; }
    public CanvasGroup? m_cgpWorldMapDescriptionTip { get; set; }

    static double Now => Runtime.Current?.Clock.Time ?? 0;
    /// <summary>
    /// Without a runtime the step is 0 and movement built on it stands still.
    /// </summary>
    static float Dt => Runtime.Current?.Clock.DeltaTime ?? 0f;

    /// <summary>Ends a running world-map entry; with true, starts a new one.</summary>
    public void StartEnterWorldMapAnimation(bool value)
    {
        // Stopped in both cases, so two entries never fade the same cover at once.
        Stop(ref m_corEnterWorldMap);
        if (value)
        {
            m_corEnterWorldMap = StartRoutine(ExcuteEnterWorldMapAnimation());
            return;
        }
        // A stopped routine does not reach its own closing lines, so the cover and the tip are
        // hidden here.
        m_cgpEnterWorldMap?.Owner.SetActive(false);
        if (m_cgpWorldMapDescriptionTip is not null) m_cgpWorldMapDescriptionTip.Alpha = 0;
    }

    /// <summary>
    /// Uses the second curve of the set when there is one, otherwise a straight line: 0.25 stays
    /// 0.25. The input is clamped to 0..1 either way.
    /// </summary>
    static float FadeCurve(float t)
    {
        var curves = MyGameEntry.MyGameData?.CurveSet;
        return curves is { Count: > 1 } ? curves[1].Evaluate(Math.Clamp(t, 0f, 1f)) : Math.Clamp(t, 0f, 1f);
    }

    /// <summary>
    /// The setter receives the curve's value; to fade out, callers pass 1 - a.
    /// </summary>
    static IEnumerator Fade(float seconds, Action<float> set) => Timed.Over(seconds, t => set(FadeCurve(t)));

    IEnumerator ExcuteEnterWorldMapAnimation()
    {
        Hub.Raise(this, RequestCheckHeroDataEventArgs.Create(null));
        ReleaseParty();
        Status = BattleStatusType.EnterMap;
        EnsureEnterCover();
        m_cgpEnterWorldMap?.Owner.SetActive(true);
        if (m_cgpWorldMapDescriptionTip is not null) m_cgpWorldMapDescriptionTip.Alpha = 0;
        yield return Fade(0.5f, a => { if (m_cgpEnterWorldMap is not null) m_cgpEnterWorldMap.Alpha = a; });
        var key = Maps.GetWorldMapDataRow(WorldMap)?.WorldMapDescriotionTipKey ?? "";
        // The tip is skipped for an empty key, an untranslated key or auto battle. A null
        // Localization also lands here, which is why the other branch can use it without a check.
        if (key.Length == 0 || MyGameEntry.Localization?.HasRawString(key) != true || AutoBattle) yield return Wait.Seconds(0.5f);
        else
        {
            if (m_txtWorldMapDescriptionTip is not null) m_txtWorldMapDescriptionTip.Value = MyGameEntry.Localization.GetString(key);
            void Tip(float a) { if (m_cgpWorldMapDescriptionTip is not null) m_cgpWorldMapDescriptionTip.Alpha = a; }
            yield return Fade(1f, Tip);
            yield return Wait.Seconds(2f);
            yield return Fade(1f, a => Tip(1 - a));
        }
        // The map is swapped and the run started while the cover is still up, so the change is
        // hidden and the party is already on its way in when the cover fades.
        BattleItem?.ShowWorldBattleMap(WorldMap);
        StartMapProcedure();
        EnterBattleMap();
        yield return Fade(1f, a => { if (m_cgpEnterWorldMap is not null) m_cgpEnterWorldMap.Alpha = 1 - a; });
        m_cgpEnterWorldMap?.Owner.SetActive(false);
        if (HeroDict.Count == 3) Hub.Raise(this, FirstMissionEventArgs.Create(null));
        m_corEnterWorldMap = null;
    }

    public void EnterBattleMap()
    {
        Hub.Raise(this, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
        Hub.Raise(this, EnterBattleWorldMapEventArgs.Create(null, BattleSceneIndex));
    }

    /// <summary>
    /// Speed of the fastest placed hero. A missing, zero or negative MoveSpeed falls back to the
    /// hook, since a speed of 0 would never bring the party to its place.
    /// </summary>
    float HeroMoveSpeed => MaxMoveSpeedHeroData?.AllAttributeData.GetValueOrDefault(ObjectAttributeType.MoveSpeed) is > 0 and var s
        ? s
        : RunHooks.HeroMoveSpeed(0);

    /// <summary>Starts a run at once: incomes, progress and timer from zero, then the party walks in.</summary>
    public void StartMapProcedure()
    {
        ReleaseParty();
        MaxMoveSpeedHeroData = null;
        // The lowest float lets even a hero without a MoveSpeed entry, read as 0, be chosen. On a
        // tie the first one stays: 120, 150, 150 picks the second hero.
        var best = float.MinValue;
        foreach (var id in HeroIdSet.Keys.ToList().Select(k => HeroIdSet[k]))
            if (id is { } heroId && MyGameEntry.MyHero?[heroId] is { } hero
                && hero.AllAttributeData.GetValueOrDefault(ObjectAttributeType.MoveSpeed) is var speed && speed > best)
                (best, MaxMoveSpeedHeroData) = (speed, hero);
        // Must precede the uses of CurrentMap below, because a boss node of the last run may have
        // left this field on the boss view.
        m_currentMap = ModeMap();
        switch (Mode)
        {
            case BattleModeType.DarkDoorMode: InfoPanel?.ShowStartBattlePanel(DarkDoorMap); break;
            case BattleModeType.EndlessMode: InfoPanel?.ShowStartBattlePanel(EndlessMap); break;
            default: InfoPanel?.ShowStartBattlePanel(WorldMap); break;
        }
        CurrentMap.ResetData();
        CurrentMap.MoveSpeed = HeroMoveSpeed;
        KillMonsterRewardGold = KillMonsterRewardDiamond = KillMonsterRewardExp = 0;
        KillMonsterRewardGem = 0;
        // TotalProgress gets its real value in ExcuteBattleProcedure, once the map data is loaded;
        // LoopCount is zeroed there too.
        CurrentProgress = TotalProgress = EndlessProgress = DarkDoorProgress = 0;
        BattleTimer = 0;
        MapEventNodeInfoIndex = 0;
        // A timer left running would keep writing BattleTimer from its older start.
        Stop(ref m_corExcuteTimer);
        m_corExcuteTimer = StartRoutine(ExcuteTimer());
        BattleItem?.HideBossMap();
        Stop(ref m_corHeroEnterMap);
        // May start before ShowHero, as the routine waits for the heroes to appear in HeroDict.
        m_corHeroEnterMap = StartRoutine(ExcuteHeroEnterMap());
        ShowHero();
    }

    /// <summary>
    /// Measures from the start time instead of summing the waits, so the 0.2 second polling adds no
    /// drift. A start at 100.0 read at 103.7 gives 3.7, shown as 3. It loops until it is stopped.
    /// </summary>
    IEnumerator ExcuteTimer()
    {
        var start = Now;
        while (true)
        {
            BattleTimer = (float)(Now - start);
            InfoPanel?.ShowTimer((int)BattleTimer);
            yield return Wait.Seconds(0.2f);
        }
    }

    /// <summary>
    /// Local X of the hero holder at both ends of the walk-in: 350 units, or 3.5 seconds at a speed
    /// of 100.
    /// </summary>
    public const float HeroEnterStartX = -450f, HeroEnterEndX = -100f;

    IEnumerator ExcuteHeroEnterMap()
    {
        Status = BattleStatusType.EnterMap;
        var holder = CurrentMap.HeroParent;
        if (holder is not null) holder.Rect.LocalPosition = new Vector2(HeroEnterStartX, holder.Rect.LocalPosition.Y);
        var speed = HeroMoveSpeed;
        // Counts filled slots only. With none filled the wait below ends at once.
        var placed = HeroIdSet.Values.Count(id => id is not null);
        while (HeroDict.Count < placed) yield return Wait.Seconds(0.2f);
        AllHeroStartWalk();
        while (holder is not null && holder.Rect.LocalPosition.X < HeroEnterEndX)
        {
            // The party stands still while a hero skill is being cast, but the loop keeps running.
            if (!ExcuteHeroSkill)
            {
                var p = holder.Rect.LocalPosition;
                // Capped so a long frame cannot overshoot: from -101 a step of 4.8 would reach
                // -96.2, and the party stops at -100.
                holder.Rect.LocalPosition = p with { X = MathF.Min(HeroEnterEndX, p.X + speed * Dt) };
            }
            if (holder.Rect.LocalPosition.X >= HeroEnterEndX) break;
            yield return Wait.Frame;
        }
        if (holder is not null) holder.Rect.LocalPosition = new Vector2(HeroEnterEndX, holder.Rect.LocalPosition.Y);
        m_corHeroEnterMap = null;
        StartBattleProcedure(true);
        // Retreat is offered only once the party has walked in and the procedure has been started.
        if (InfoPanel is not null) InfoPanel.RetreatButton = true;
    }

    /// <summary>
    /// Stopping first keeps a single node loop per scene; with false the loop just ends.
    /// </summary>
    public void StartBattleProcedure(bool value)
    {
        Stop(ref m_corBattleProcedure);
        if (value) m_corBattleProcedure = StartRoutine(ExcuteBattleProcedure());
    }

    static string Text(string key) => GameText.Entry(key);

    /// <summary>
    /// Progress is counted from 0 and shown from 1, so node 0 of 10 reads as 1. The dark-door mode
    /// shows its loop count instead of the position in the round.
    /// </summary>
    void ShowProgress()
    {
        switch (Mode)
        {
            case BattleModeType.WorldMode:
                InfoPanel?.SetProgress(Text(Maps.GetWorldMapDataRow(WorldMap)?.MapName ?? ""), CurrentProgress + 1, TotalProgress);
                break;
            case BattleModeType.EndlessMode:
                InfoPanel?.SetEndlessProgress(Text(Maps.GetEndlessMapDataRow(EndlessMap)?.MapNameLanguageKey ?? ""), EndlessProgress + 1, LoopCount, false);
                break;
            default:
                InfoPanel?.SetDarkDoorProgress(Text(Maps.GetDarkDoorMapDataRow(DarkDoorMap)?.MapNameLanguageKey ?? ""), LoopCount + 1, LoopCount, false);
                InfoPanel?.ShowOrHideDarkDoorStatusPanel(true);
                ShowSurplus();
                break;
        }
    }

    void ShowSurplus() => InfoPanel?.SetDarkDoorStatus($"{Text("ThroughSurplus")}：{DarkDoorSurplus}");

    /// <summary>
    /// The node loop. A world map with 5 nodes runs 0 to 4 and wins when the index reaches 5. The
    /// other two modes rewind CurrentProgress in their step methods after the last node, so they go
    /// round again instead of reaching the win.
    /// </summary>
    IEnumerator ExcuteBattleProcedure()
    {
        MapEventNodeInfoIndex = CurrentProgress = EndlessProgress = DarkDoorProgress = LoopCount = DarkDoorEnemyCount = 0;
        Hub.Raise(this, StartExcuteGameModeBattleSceneEventArgs.Create(null));
        MapData = Mode switch
        {
            BattleModeType.EndlessMode => Battle.GetEndlessBattleMapRandomEventData(EndlessMap),
            BattleModeType.DarkDoorMode => Battle.GetDarkDoorBattleMapRandomEventData(DarkDoorMap),
            _ => Battle.GetWorldBattleMapRandomEventData(WorldMap),
        };
        if (Mode == BattleModeType.DarkDoorMode)
        {
            var row = Maps.GetDarkDoorMapDataRow(DarkDoorMap)!;
            // Here the total is the number of waves in a round, not of nodes; DarkDoorWaveStep
            // changes it when a round ends.
            TotalProgress = row.OriginMonsterCount;
            DarkDoorSurplus = row.OriginSurplusCount;
            AllHeroStopWalk();
            yield return Wait.Seconds(1.5f);
        }
        else TotalProgress = MapData.Count;
        var n = 0;
        while (true)
        {
            CurrentProgress = n;
            if (CurrentProgress >= TotalProgress)
            {
                OnBattleWin(3);
                yield break;
            }
            // Power is paid per node, before anything of it is shown. On refusal PayPower has
            // already called the retreat, so the routine only has to end.
            if (Mode == BattleModeType.WorldMode && !PayPower()) yield break;
            ShowProgress();
            if (Mode == BattleModeType.DarkDoorMode)
            {
                // Returns only when the wave's objects are gone, so the step after it never counts
                // an unfinished wave.
                yield return DarkDoorWave();
                yield return Wait.Seconds(1f);
                DarkDoorWaveStep();
                yield return Wait.Seconds(4f);
            }
            else
            {
                InfoPanel?.ShowExtraDefiancePanel(NeedShowExtraDefiance());
                AllHeroStartWalk();
                // The set and the index restart together before objects are requested, because
                // CreateAllMapEventObject compares the two.
                MapEventObjectSet.Clear();
                MapEventNodeInfoIndex = 0;
                var first = MapRandomEventType.Null;
                if (MapData.TryGetValue(n, out var node))
                    foreach (var e in node.EventSet)
                    {
                        // The first event of the node decides which start tip is shown.
                        if (first == MapRandomEventType.Null) first = e.MapEvent;
                        ShowMapEventObject(e.MapEvent, e, LoopCount);
                    }
                BattleLogic(true, first);
                while (IsExcuteBattle) yield return Wait.Seconds(0.1f);
                // Raised before EndlessLoopStep divides it by LoopRound: with a LoopRound of 10,
                // the tenth finished node makes it 10 and opens loop 1.
                if (Mode == BattleModeType.EndlessMode) EndlessProgress++;
                InfoPanel?.ShowOrHideMonsterInfoPanel(false);
                Hub.Raise(this, CurrentBattleEndEventArgs.Create(null, BattleSceneIndex));
                if (Mode == BattleModeType.EndlessMode) EndlessLoopStep();
                else ShowProgress();
            }
            // Reads CurrentProgress back instead of counting n up, because the step methods may
            // have set it to -1, which makes the next node 0.
            n = CurrentProgress + 1;
        }
    }

    /// <summary>Every placed hero pays for itself; the node goes on when one of them could.</summary>
    bool PayPower()
    {
        var paid = false;
        foreach (var id in HeroIdSet.Values)
            if (id is { } heroId && RunHooks.ConsumePower(heroId)) paid = true;
        // A payment alone is not enough: without HasHero the lane stops as well, and then no tip
        // is opened.
        if (paid && HasHero) return true;
        // Auto battle goes off before the retreat: a lane still under it would claim the retreat's reward, press go
        // again and be refused with a second tip. The lane says why it stopped.
        InfoPanel?.SayAutoStopped(MapInfoPanel.AutoStoppedPower);
        Hub.Raise(this, RequestChangeAutoBattleEventArgs.Create(null, BattleSceneIndex, false));
        // The display retreats through its own button; a lane without one retreats here (a second call does nothing).
        InfoPanel?.OnHeroPowerNotEnougt();
        Retreat();
        if (HasHero) Forms.OpenTip("HeroPowerNotEnough");
        SoundExtension.PlayUISoundSafe(UISoundId.Disable);
        return false;
    }

    /// <summary>Starts the node routine (stopping a running one); with false only stops it.</summary>
    public void BattleLogic(bool value, MapRandomEventType mapEvent)
    {
        Stop(ref m_corExcuteBattleLogic);
        if (value) m_corExcuteBattleLogic = StartRoutine(ExcuteBattleLogic(mapEvent));
    }

    /// <summary>Every asked-for object of the node has finished showing.</summary>
    public bool CreateAllMapEventObject => MapEventObjectSet.Count == MapEventNodeInfoIndex && MapEventNodeInfoIndex > 0;

    /// <summary>
    /// Local X is measured from the object's anchor, where 0 is its fighting place, so this holds
    /// while at least one object still has to come closer.
    /// </summary>
    bool IsLocalRight => MapEventObjectSet.Any(o => Present(o) && o.Owner.Rect.LocalPosition.X > 0);

    /// <summary>
    /// Set when this node changes from the mode's view to the boss view. The change itself waits
    /// until the node's objects exist, as they have to be moved onto the boss anchors.
    /// </summary>
    bool m_enterBossMap;

    /// <summary>
    /// Runs one node from the approach to the end of its fight. Status goes from Moving, or
    /// MoveToBossMap, to WaitBattle, Battling and finally WaitMove.
    /// </summary>
    IEnumerator ExcuteBattleLogic(MapRandomEventType mapEvent)
    {
        Status = BattleStatusType.Moving;
        // A missing node or missing map data counts as needing no boss view.
        var needBoss = MapData?.GetValueOrDefault(CurrentProgress)?.NeedEnterBossMap == true;
        var inBoss = IsBossScene;
        m_enterBossMap = false;
        // Four cases: needed and not there yet walks to it, needed and already there just stops
        // the party, not needed but still there leaves it, and neither changes nothing.
        if (needBoss && !inBoss)
        {
            m_enterBossMap = true;
            Status = BattleStatusType.MoveToBossMap;
            yield return CurrentMap.ExcuteMoveToBossMap(HeroMoveSpeed, this);
        }
        else if (needBoss) AllHeroStopWalk();
        else if (inBoss)
        {
            // Switched before the transition, because ExitWorldMapCallBack places heroes and
            // objects on the anchors of CurrentMap.
            m_currentMap = ModeMap();
            AllHeroStopWalk();
            if (BattleItem is { } item)
            {
                // The callback is set before the transition starts. A lane without a display calls
                // it directly, so the objects are moved in both cases.
                item.DExitBossMapSuccess = ExitWorldMapCallBack;
                item.ShowOrHideExitBossMap(true, WorldMap);
                while (item.IsBossMapTransition) yield return Wait.Seconds(0.1f);
            }
            else ExitWorldMapCallBack(WorldMap);
            AllHeroStartWalk();
        }
        while (!CreateAllMapEventObject)
        {
            // The approach goes on while objects are still being shown: with 3 requested and 2 in
            // the set, another 0.2 seconds pass.
            IsMoving = !ExcuteHeroSkill;
            yield return Wait.Seconds(0.2f);
        }
        // The old focus may belong to the previous node.
        CurrentFocusEnemy = null;
        UpdateEnemyCursor();
        if (m_enterBossMap)
        {
            AllHeroStopWalk();
            Status = BattleStatusType.WaitBattle;
            if (BattleItem is { } item && item.BossMap(WorldMap) is not null)
            {
                item.DShowBossMapSuccess = ShowBossMapCallBack;
                item.ShowOrHideEnterBossMap(true, WorldMap, IsBossScene);
                while (item.IsBossMapTransition) yield return Wait.Seconds(0.1f);
            }
            else ShowBossMapCallBack(WorldMap, BossMap.HeroLayoutDict, BossMap.EnemyLayoutDict);
            // Asked again because the scene now stands on the boss view.
            Hub.Raise(this, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
        }
        else if (!IsBossScene)
            while (IsLocalRight)
            {
                // Read once per frame so the flag and the movement agree: a cast halts both.
                var casting = ExcuteHeroSkill;
                IsMoving = !casting;
                if (!casting)
                    foreach (var o in MapEventObjectSet)
                        if (Present(o))
                        {
                            var p = o.Owner.Rect.LocalPosition;
                            // Stops at exactly 0, which is what lets IsLocalRight turn false: 3
                            // minus a step of 4.8 becomes 0, not -1.8.
                            o.Owner.Rect.LocalPosition = p with { X = MathF.Max(0f, p.X - HeroMoveSpeed * Dt) };
                        }
                yield return Wait.Frame;
            }
        ResetHeroLocalPosition();
        foreach (var o in MapEventObjectSet) if (Present(o)) o.ResetLocalPosition();
        IsMoving = false;
        AllHeroStopWalk();
        Status = BattleStatusType.WaitBattle;
        UpdateEnemyHPInfoPanel();
        if (InfoPanel is not null) yield return InfoPanel.ExcuteShowStartBattleTip(mapEvent);
        // Set only after the start tip has finished, since CanHit refuses blows in any other
        // status, and before the request, so a fight it starts can land hits at once.
        Status = BattleStatusType.Battling;
        Hub.Raise(this, RequestStartBattleEventArgs.Create(null, BattleSceneIndex, WorldMap, HeroDict, MapEventObjectSet));
        while (!AllMapEventObjectIsNull) yield return Wait.Seconds(0.2f);
        ResetHeroLocalPosition();
        Status = BattleStatusType.WaitMove;
        m_corExcuteBattleLogic = null;
    }

    /// <summary>The boss view is shown: the party and the node's objects move onto its anchors.</summary>
    public void ShowBossMapCallBack(WorldMapType map, Dictionary<HeroLayoutPositionType, SceneObject> heroLayout,
        Dictionary<HeroLayoutPositionType, SceneObject> enemyLayout)
    {
        // Comes first, because ResetHeroLocalPosition takes its anchors from CurrentMap.
        m_currentMap = BossMap;
        ResetHeroLocalPosition();
        foreach (var o in MapEventObjectSet)
        {
            if (!Present(o)) continue;
            // An object whose slot has no anchor keeps its parent, yet its position is still
            // reset.
            if (enemyLayout.GetValueOrDefault(o.LayoutPosition) is { } anchor) o.Owner.SetParent(anchor, false);
            o.ResetLocalPosition();
        }
    }

    /// <summary>The boss view has been left: the objects stand off on the mode view's anchors again.</summary>
    public void ExitWorldMapCallBack(WorldMapType map)
    {
        ResetHeroLocalPosition();
        var config = GameConfig;
        foreach (var o in MapEventObjectSet)
        {
            if (!Present(o)) continue;
            if (CurrentMap.EnemyLayoutDict.GetValueOrDefault(o.LayoutPosition) is { } anchor) o.Owner.SetParent(anchor, false);
            // Equal or reversed bounds give the minimum instead of a random draw: 300 and 300
            // yield 300.
            var d = config.MonsterMinDistance >= config.MonsterMaxDistance
                ? config.MonsterMinDistance
                : GameRandom.Range(config.MonsterMinDistance, config.MonsterMaxDistance);
            // A positive distance puts the object to the right of its anchor, so the approach loop
            // in ExcuteBattleLogic brings it in.
            o.Owner.Rect.LocalPosition = new Vector2(d, 0);
        }
        CurrentMap.ResetData();
    }

    /// <summary>
    /// Puts the party on the anchors of whichever view is current, so a change of view must set
    /// m_currentMap before calling it.
    /// </summary>
    public void ResetHeroLocalPosition()
    {
        foreach (var (slot, hero) in HeroDict)
        {
            if (!Present(hero)) continue;
            if (CurrentMap.HeroLayoutDict.GetValueOrDefault(slot) is { } anchor) hero.Owner.SetParent(anchor, false);
            hero.ResetLocalPosition();
        }
    }

    public void AllHeroStartWalk()
    {
        // Set even when no hero is alive to walk; the dead are left out of the loop.
        HeroesWalking = true;
        foreach (var hero in HeroDict.Values) if (!hero.IsDeath) hero.StartWalk();
    }

    public void AllHeroStopWalk()
    {
        HeroesWalking = false;
        foreach (var hero in HeroDict.Values) if (!hero.IsDeath) hero.StopWalk(true);
    }
}
