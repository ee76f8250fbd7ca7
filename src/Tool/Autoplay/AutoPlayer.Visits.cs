using GameCore;

namespace Tool;

// What the player looks in on every half hour of play: the activity screen (time reward, earning buff), the force
// bullets, the codex, and the town's tutorial guide, achievements, roulette and auction house.
sealed partial class AutoPlayer
{
    const double VisitEverySeconds = 30 * 60;
    double m_nextVisit;

    void Visits()
    {
        if (m_now < m_nextVisit) return;
        m_nextVisit = m_now + VisitEverySeconds;
        ActivityErrands();
        BulletErrands();
        ClaimCodex();
        CloseRewards();
        if (!m_hand.TapAndWait("MenuTown", 0.6) || !m_hand.Usable("TownAchievementButton")) return;
        ReadTutorial();
        ClaimAchievements();
        SpinRoulette();
        AuctionHouse();
    }

    /// <summary>The store house's codex: the diamonds of each piece seen for the first time are claimed.</summary>
    void ClaimCodex()
    {
        if (MyGameEntry.MyIllustrated is not { HasNotCliamReward: true } || !m_hand.TapAndWait("MenuStore", 0.6) || !m_hand.TapAndWait("CodexButton", 0.6)) return;
        var diamonds = Diamond;
        var claimed = 0;
        // The list is turned down a page at a time by the wheel, and what shows is claimed.
        for (var page = 0; page < 12 && MyGameEntry.MyIllustrated!.HasNotCliamReward; page++)
        {
            foreach (var mark in m_hand.All("WaitClaim").ToList())
            {
                if (mark.GetBehaviourInParent<IllustratedItem>() is not { } item || !m_hand.Reaches(item.Owner) || !m_hand.Tap(item.Owner)) continue;
                m_game.StepSeconds(0.3);
                CloseRewards();
                claimed++;
            }
            // A run's victory can open in front of the list meanwhile: the rest waits for the next visit.
            if (!m_hand.Reaches("CodexList")) break;
            m_game.Scroll("CodexList", -6);
            m_game.StepSeconds(0.3);
        }
        if (claimed > 0) Used("codex", $"claimed the codex rewards of {claimed} pieces: diamonds {diamonds} -> {Diamond}", claimed);
        CloseWindow("CodexClose");
    }

    int m_tutorialStage = -1;

    /// <summary>The town's guide figure, read once at each new hero stage it shows.</summary>
    void ReadTutorial()
    {
        var stage = Math.Clamp(Level / 10, 0, TownUIForm.GuideFigureCount - 1);
        if (stage == m_tutorialStage || MyGameEntry.UI?.GetUIForm(UIFormId.TownUIForm) is not TownUIForm town) return;
        if (town.m_guideSet.ElementAtOrDefault(town.TutorialSkinIndex) is not { } figure || !m_hand.Tap(figure.Owner)) return;
        m_tutorialStage = stage;
        m_game.StepSeconds(0.6);
        if (m_hand.Shown("GuideTutorialUIForm")) Used("tutorial guide", "read the town's tutorial guide");
        CloseWindow("GuideTutorialClose");
    }

    /// <summary>An advertisement the game offers: its question is confirmed and the video watched to its end.</summary>
    bool WatchAd()
    {
        if (!m_hand.TapReachable("Confirm") && !m_hand.TapReachable("DialogConfirm")) return false;
        m_game.StepSeconds(2.5);
        return true;
    }

    /// <summary>Several windows name their close alike: the one the pointer reaches is pressed.</summary>
    void CloseWindow(string close)
    {
        if (m_hand.TapReachable(close)) m_game.StepSeconds(0.4);
    }

    /// <summary>The reward pop-ups an action opens, which may come a moment after it, are confirmed, the top one first.</summary>
    void CloseRewards(bool wait = true)
    {
        for (var i = 0; wait && i < 4 && !m_hand.Reaches("RewardClose"); i++) m_game.StepSeconds(0.3);
        for (var i = 0; i < 20 && m_hand.TapReachable("RewardClose"); i++) m_game.StepSeconds(0.3);
    }

    /// <summary>Every finished achievement is claimed (its reward doubled by the advertisement it offers); finished ones come first.</summary>
    void ClaimAchievements()
    {
        if (!m_hand.TapAndWait("TownAchievementButton", 0.6)) return;
        var claimed = 0;
        var diamonds = Diamond;
        for (var i = 0; i < 30; i++)
        {
            var item = m_hand.All("AchievementItem").Select(o => o.GetBehaviour<AchievementItem>())
                .FirstOrDefault(a => a is { m_goDisableClaim.ActiveSelf: false } && a.m_btnClaim.Owner.ActiveInHierarchy && m_hand.Reaches(a.m_btnClaim.Owner));
            if (item is null || !m_hand.Tap(item.m_btnClaim.Owner)) break;
            m_game.StepSeconds(0.4);
            WatchAd();
            CloseRewards();
            claimed++;
        }
        if (claimed > 0) Used("achievement", $"claimed {claimed} achievements: diamonds {diamonds} -> {Diamond}", claimed);
        CloseWindow("AchievementClose");
    }

    int m_rouletteProfession;

    /// <summary>
    /// The roulette: the day's free spins by advertisement on the random wheel, then every key on the wheel of a fielded
    /// hero's profession (heroes in turn), ten at a time when there are ten; gold keys first once they are open.
    /// </summary>
    void SpinRoulette()
    {
        var data = MyGameEntry.MyGameData!;
        if (!data.IsDeblockedKey || data.SurplusKeyCount + data.SurplusGoldKeyCount + data.SurplusAdFreeRouletteCount <= 0) return;
        if (!m_hand.TapAndWait("TownRouletteButton", 0.6) || MyGameEntry.UI?.GetUIForm(UIFormId.RouletteUIForm) is not RouletteUIForm wheel) return;
        var spins = 0;
        bool Room() => MyGameEntry.MyBag!.GetEmptyGridCount() >= 12;
        void Spin()
        {
            m_game.StepSeconds(RouletteUIForm.SpinSeconds + 1);
            for (var i = 0; i < 10 && wheel.IsSpinning; i++) m_game.StepSeconds(0.5);
            CloseRewards();
            spins++;
        }
        m_hand.TapAndWait("Random", 0.2);
        for (var i = 0; i < 5 && data.SurplusAdFreeRouletteCount > 0 && Room(); i++)
        {
            if (!m_hand.TapAndWait("Start", 0.3) || !WatchAd()) break;
            Spin();
        }
        var heroes = Heroes.GetAllEnabledHeroIdSet().Order().ToList();
        if (heroes.Count > 0 && Heroes.GetHeroDataRow(heroes[m_rouletteProfession++ % heroes.Count])?.Profession is { } profession)
            m_hand.TapAndWait(profession.ToString(), 0.2);
        foreach (var key in new[] { KeyType.GoldKey, KeyType.Key })
        {
            if (data[key] <= 0 || key == KeyType.GoldKey && !data.IsDeblockedGoldKey) continue;
            m_hand.TapAndWait(key == KeyType.GoldKey ? "GoldKeyButton" : "KeyButton", 0.2);
            for (var i = 0; i < 20 && data[key] > 0 && Room(); i++)
            {
                var before = data[key];
                if (before >= 10 && m_hand.Usable("Ten") && m_hand.TapAndWait("Ten", 1))
                {
                    CloseRewards();
                    spins += before - data[key];
                    continue;
                }
                if (!m_hand.TapAndWait("Start", 0.3)) break;
                Spin();
                if (data[key] >= before) break;
            }
        }
        if (spins > 0) Used("roulette", $"spun the roulette {spins} times: keys {data.SurplusKeyCount}, gold keys {data.SurplusGoldKeyCount}", spins);
        CloseWindow("Close");
    }

    /// <summary>
    /// The auction house's offers: the free ones and those paid by an advertisement are taken; one paid with gold for
    /// no more than a fifth of it, and one paid with diamonds for no more than a tenth of them.
    /// </summary>
    void AuctionHouse()
    {
        if (MyGameEntry.MyAuctionHouse is not { IsDeblock: true } house || !m_hand.TapAndWait("TownAuctionHouseButton", 0.6)) return;
        var taken = new List<string>();
        var (gold, diamonds) = (false, false);
        foreach (var button in m_hand.AllStartingWith("Offer").ToList())
        {
            if (button.GetBehaviourInParent<AuctionHouseProductItem>() is not { m_Data: { IsGained: false } offer }) continue;
            if (offer.Product == AuctionHouseProductType.Equipment && MyGameEntry.MyBag!.GetEmptyGridCount() < 6) continue;
            var price = house.GetPrice(offer);
            var take = offer.Gain switch
            {
                AuctionHouseProductGainType.Free or AuctionHouseProductGainType.Ad => true,
                AuctionHouseProductGainType.Gold => !gold && price <= Gold / 5,
                AuctionHouseProductGainType.Diamond => !diamonds && price <= Diamond / 10,
                _ => false,
            };
            if (!take || !m_hand.Reaches(button) || !m_hand.Tap(button)) continue;
            m_game.StepSeconds(0.4);
            if (offer.Gain == AuctionHouseProductGainType.Ad) WatchAd();
            CloseRewards();
            if (!offer.IsGained) continue;
            gold |= offer.Gain == AuctionHouseProductGainType.Gold;
            diamonds |= offer.Gain == AuctionHouseProductGainType.Diamond;
            taken.Add($"{offer.Product} for {(offer.Gain is AuctionHouseProductGainType.Gold or AuctionHouseProductGainType.Diamond ? $"{price} {offer.Gain}" : offer.Gain.ToString())}");
        }
        if (taken.Count > 0) Used("auction house", $"the auction house: {string.Join(", ", taken)}", taken.Count);
        CloseWindow("Close");
    }

    /// <summary>The activity screen: the time reward once it is due (doubled by its advertisement), and the earning buff topped up.</summary>
    void ActivityErrands()
    {
        if (!m_hand.Usable("ActivityButton") || !m_hand.TapAndWait("ActivityButton", 0.6) || !m_hand.Shown("TimeRewardPanel")) return;
        if (MyGameEntry.MyTimeReward is { ClaimadbleTimeReward: true } reward && MyGameEntry.MyBag!.GetEmptyGridCount() >= 6)
        {
            var (gold, diamonds, keys, cells) = (Gold, Diamond, MyGameEntry.MyGameData!.SurplusKeyCount, MyGameEntry.MyBag!.GetEmptyGridCount());
            var claimed = m_hand.Usable("TimeRewardAdButton") && m_hand.TapAndWait("TimeRewardAdButton", 0.3) && WatchAd()
                || m_hand.TapAndWait("TimeRewardButton", 0.3);
            CloseRewards();
            if (claimed && !reward.ClaimadbleTimeReward) Used("time reward", $"claimed the time reward: gold +{Gold - gold}, diamonds +{Diamond - diamonds}, "
                + $"keys +{MyGameEntry.MyGameData.SurplusKeyCount - keys}, pieces +{cells - MyGameEntry.MyBag.GetEmptyGridCount()}");
        }
        if (MyGameEntry.MyEarningBuff is { } buff && Level >= ParamConfig.OnLineEarningBuffDeblockLevel && m_hand.Usable("MultiEarningButton")
            && (buff.MyBuffTimer is not { IsRuning: true } t || t.SurplusSecond + buff.AdRewardEarningBuffTime <= buff.MaxEarningBuffCDTimeTopLimit)
            && m_hand.TapAndWait("MultiEarningButton", 0.3) && WatchAd())
            Used("earning buff", $"the earning buff by advertisement: {buff.BuffCDTime} left");
        CloseWindow("Close");
    }
}
