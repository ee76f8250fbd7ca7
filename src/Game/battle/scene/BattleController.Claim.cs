namespace GameCore;

// Paying out an ended run and going back to the map choice.
public partial class BattleController
{
    /// <summary>Pays the booked incomes out and leaves the scene Idle; false when a full bag holds the claim back.</summary>
    public bool ClaimReward()
    {
        var status = Maps[WorldMap];
        var equipmentWaiting = status is { FirstKillRewardEquipmentId: not null, ClaimFirstKillRewardEquipment: false };
        if (Mode == BattleModeType.WorldMode && equipmentWaiting && !RunHooks.HasEmptyBagCell())
        {
            Forms.OpenTip("Bag Lack Of Space");
            return false;
        }
        // A claim made while a win's panel still waits for its delay would leave that panel to open over the next run.
        ShowOrHideRewardPanel(false, 0);
        InfoPanel?.HideRewardPanel();
        var equipmentId = status?.FirstKillRewardEquipmentId;
        var bagged = equipmentWaiting && Maps.ClaimFirstKillReward(WorldMap);
        Status = BattleStatusType.Idle;
        // A run that ended before the game was last closed comes back without its party; the party stands on the
        // lane after the claim as it does after any other run's.
        if (HeroDict.Count == 0)
        {
            m_partyStandsAfterClaim = true;
            ShowHero(m_claimParty);
        }
        var exp = KillMonsterRewardExp;
        if (exp > 0)
        {
            foreach (var id in HeroIdSet.Values)
                if (id is { } heroId) Hub.Raise(this, RequestAddHeroExpEventArgs.Create(null, heroId, exp));
            Forms.OpenExp(exp);
        }
        if (KillMonsterRewardGem > 0)
        {
            var gems = BattleHooks.EmptyGemDict();
            for (var i = 0; i < KillMonsterRewardGem; i++)
            {
                var gem = BattleHooks.SplitRewardGem();
                if (gem != GemType.Null) gems[gem]++;
            }
            foreach (var (gem, count) in gems) Hub.Raise(this, RequestAddGemEventArgs.Create(null, gem, count));
            Forms.OpenGemDisplay(gems);
        }
        Pay(RewardType.Gold, CurrencyType.Gold, KillMonsterRewardGold);
        Pay(RewardType.Diamond, CurrencyType.Diamond, KillMonsterRewardDiamond);
        if (bagged && equipmentId is { } equipment) Forms.OpenReward(RewardType.Equipment, equipment, !AutoBattle);
        if (Mode == BattleModeType.WorldMode && status is not null
            && (status.CurrentBestProgress is not { } best || best < CurrentProgress))
            status.CurrentBestProgress = CurrentProgress;
        KillMonsterRewardGold = KillMonsterRewardDiamond = KillMonsterRewardExp = 0;
        KillMonsterRewardGem = 0;
        EndlessProgress = DarkDoorProgress = MapEventNodeInfoIndex = CurrentProgress = TotalProgress = 0;
        BattleTimer = 0;
        Hub.Raise(this, RequestSaveGameDataEventArgs.Create(null, true, true));
        Hub.Raise(this, ClaimMapRewardSuccessEventArgs.Create(null));
        return true;
    }

    void Pay(RewardType reward, CurrencyType currency, long amount)
    {
        if (amount <= 0) return;
        Forms.OpenReward(reward, amount, !AutoBattle);
        Hub.Raise(this, AddCurrencyDataEventArgs.Create(null, currency, amount));
    }

    /// <summary>Clears the scene for the next run: the party and the node's objects leave the map.</summary>
    public void BackWorldMap()
    {
        Status = BattleStatusType.Idle;
        CurrentHeroLayout = HeroLayoutPositionType.Null;
        LoopCount = 0;
        Stop(ref m_corExcuteBattleLogic);
        ReleaseParty();
        foreach (var o in MapEventObjectSet) HideIfShown(o);
        foreach (var grave in AllGrave) BattleEffects.Return(grave);
        AllGrave.Clear();
        ClearAllMapEventObject();
        Hub.Raise(this, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
        Hub.Raise(this, ExitBattleMapEventArgs.Create(null, BattleSceneIndex));
    }

    /// <summary>
    /// The last run's party leaves the scene. A claim leaves it standing until the back button, and a run
    /// started from there shows its own party, with the figures the heroes have now.
    /// </summary>
    /// <summary>Whether the party asked for at a claim may still join the ended run, until back or the next run.</summary>
    bool m_partyStandsAfterClaim;

    /// <summary>The entity ids of the party asked for at a claim and not shown yet.</summary>
    readonly HashSet<int> m_claimParty = new();

    void ReleaseParty()
    {
        m_partyStandsAfterClaim = false;
        foreach (var hero in HeroDict.Values)
        {
            RunHooks.ClearHeroSkillCool(hero.HeroId);
            hero.OnBackWorldMap();
            HideIfShown(hero);
        }
        HeroDict.Clear();
    }

    static void HideIfShown(BattleObjectEntity e)
    {
        if (MyGameEntry.Entity is not { } stage) return;
        e.Owner.SetParent(stage.Root, false);
        if (Present(e)) stage.HideEntity(e);
    }
}
