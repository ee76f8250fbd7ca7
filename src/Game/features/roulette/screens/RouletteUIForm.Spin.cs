/*
 * Handles the roulette's buttons and plays the spin. A start click only raises a request; the
 * wheel turns when OnAllowStart receives the drawn equipment and starts Run, which animates the
 * wheel, puts the item in the bag and shows the reward. While Run is active, m_runing blocks
 * changing the key or profession, starting again and closing. m_cachedIndex carries the resting
 * slot from one spin to the next.
 */
using System.Collections;
using Engine;

namespace GameCore;

// The controls and the spin: the wheel turns for three seconds and stops on the drawn slot.
public sealed partial class RouletteUIForm
{
    public const float SpinSeconds = 3f;

    static Framework.EventHub Hub => MyGameEntry.Event!;

    /// <summary>
    /// Needs ProfessionButtonSet filled by Layout, since it adds one handler per entry.
    /// </summary>
    void WireButtons()
    {
        ShopArt.Click(m_btnKey, () => ChooseKey(KeyType.Key));
        ShopArt.Click(m_btnGoldKey, () => ChooseKey(KeyType.GoldKey));
        for (var i = 0; i < ProfessionButtonSet.Count; i++)
        {
            // Declared inside the loop so that each handler keeps its own value; i itself would
            // have moved on by the time of a click.
            var profession = (ProfessionType)(i + 1);
            ShopArt.Click(ProfessionButtonSet[i], () =>
            {
                if (m_runing) return;
                Profession = profession;
                EquipmentIDSet = Data.GetRouletteEquipmentIDSet(Key, out _, Profession);
                UpdatePanel();
                PlayUISound(UISoundId.ButtonClick);
            });
        }
        ShopArt.Click(m_btnRandom, () =>
        {
            if (m_runing) return;
            // Null stands for the random choice; the equipment set is left as it is.
            Profession = ProfessionType.Null;
            UpdatePanel();
            PlayUISound(UISoundId.ButtonClick);
        });
        ShopArt.Click(m_btnStart, OnClickedStart);
        ShopArt.Click(m_btnTen, OnClickedTen);
        ShopArt.Click(m_btnClose, () =>
        {
            if (m_runing) return;
            Close();
            PlayUISound(UISoundId.CloseButton);
        });
    }

    void ChooseKey(KeyType key)
    {
        if (m_data is null || m_runing) return;
        // A locked gold key only explains itself: the tip names the hero level while that is too
        // low, and the map to explore once the level is reached.
        if (key == KeyType.GoldKey && !Data.IsDeblockedGoldKey)
        {
            var level = Param.DeblockGoldKeyLevel;
            ShopNeighbours.ShowTipText(ShopNeighbours.HighestHeroLevel() < level
                ? string.Format(ShopNeighbours.Text("Level {0} Unlockable"), level)
                : string.Format(ShopNeighbours.Text("Unlocking requires exploration {0}"), ShopNeighbours.Text(Param.DeblockGoldKeyMap.ToString())));
            PlayUISound(UISoundId.Lock);
            return;
        }
        Data.CachedOpenGoldRoulette = key == KeyType.GoldKey;
        m_data.Key = key;
        UpdateKeyButtons();
        EquipmentIDSet = Data.GetRouletteEquipmentIDSet(key, out _, Profession);
        UpdatePanel();
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedStart()
    {
        if (!ShopNeighbours.BagHasEmptyCell())
        {
            ShopNeighbours.Tip("Bag Lack Of Space");
            PlayUISound(UISoundId.CancelButton);
            return;
        }
        if (m_runing) return;
        // Copied now because the confirmation and the ad take time; the request must carry the
        // choice made at the click.
        var profession = Profession;
        var key = Key;
        // Free spins are offered for the random choice only, and before any key count is looked
        // at.
        if (profession == ProfessionType.Null && Data.SurplusAdFreeRouletteCount > 0)
        {
            ShopNeighbours.Confirm(ShopNeighbours.Text("FreeEnableRouletteTitle"),
                string.Format(ShopNeighbours.Text("FreeEnableRouletteDescription"), Data.SurplusAdFreeRouletteCount), 0f, true,
                () => ShopNeighbours.WatchAd("Roulette", _ =>
                {
                    m_requestedFree = true;
                    Hub.Raise(this, RequestReadyStartRunRouletteEventArgs.Create(null, profession, key));
                }));
            return;
        }
        if (Data[key] <= 0)
        {
            Blink(key);
            PlayUISound(UISoundId.Disable);
            return;
        }
        m_requestedFree = false;
        Hub.Raise(this, RequestReadyStartRunRouletteEventArgs.Create(null, profession, key));
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedTen()
    {
        // Only a count of zero stops the request, so with 3 keys it still goes out asking for 10.
        if (Data[Key] <= 0)
        {
            Blink(Key);
            PlayUISound(UISoundId.Disable);
            return;
        }
        Hub.Raise(this, RequestUseMultiKeyEventArgs.Create(null, Key, Profession, 10));
    }

    void Blink(KeyType key)
    {
        var text = key == KeyType.GoldKey ? m_txtGoldKeyCount : m_txtKeyCount;
        // A reference to the field, so the new routine is stored in the field of the right key.
        ref var routine = ref key == KeyType.GoldKey ? ref m_corGoldKeyTip : ref m_corKeyTip;
        // Two blinks on one text would fight over its colour.
        if (routine is { IsRunning: true }) StopRoutine(routine);
        routine = StartRoutine(BlinkRoutine(text));
    }

    static IEnumerator BlinkRoutine(Text text)
    {
        yield return Wait.Frame;
        // Five rounds of 0.1 s red and 0.1 s white take about a second and end on white.
        for (var i = 0; i < 5; i++)
        {
            text.Color = new Color(1, 0, 0, 1);
            yield return Wait.Seconds(0.1f);
            text.Color = Color.White;
            yield return Wait.Seconds(0.1f);
        }
    }

    void OnAllowStart(AllowStartRunRouletteEventArgs e)
    {
        ShowKeyCounts();
        // Copied into a collection of the form's own; a missing set becomes empty.
        EquipmentIDSet = e.EquipmentSet is { } set ? [.. set] : [];
        Profession = e.Profession;
        m_showRandom = false;
        EquipmentID = e.EquipmentID;
        UpdatePanel();
        if (m_corRun is { IsRunning: true }) StopRoutine(m_corRun);
        m_corRun = StartRoutine(Run(EquipmentID, m_requestedFree ? KeyType.Null : Key));
    }

    IEnumerator Run(int equipmentId, KeyType paidWith)
    {
        // All discs take one tint during the turn and get their own quality colours back once it
        // stops.
        foreach (var bg in m_imgBGs) bg.Color = QualityTint(EquipmentQualityType.KillGod);
        m_runing = true;
        // Equipment missing from the set gives -1, which is raised to slot 0.
        var index = Math.Max(0, EquipmentIDSet.IndexOf(equipmentId));
        // The extra 1080 degrees are three full turns and do not alter where the wheel rests. From
        // slot 2 to slot 5 it goes from -90 to -1305, a turn of 1215 degrees.
        var end = index * -45f - 1080f;
        var start = m_cachedIndex * -45f;
        SetWheel(start);
        var from = Now;
        var fraction = 0f;
        while (fraction < 1f)
        {
            fraction = (Now - from) / SpinSeconds;
            SetWheel(start + (end - start) * Math.Clamp(m_curve.Evaluate(fraction), 0f, 1f));
            yield return Wait.Frame;
        }
        // The last frame can overshoot the time, so the exact angle is set once more.
        SetWheel(end);
        m_cachedIndex = index;
        // Bounded by both lists, as the set may hold fewer entries than there are slots.
        for (var i = 0; i < m_imgBGs.Count && i < EquipmentIDSet.Count; i++)
            if (MyGameEntry.MyDataTable!.GetEquipmentDataRow(EquipmentIDSet[i]) is { } row) m_imgBGs[i].Color = QualityTint(row.Quality);
        var created = ShopNeighbours.AddEquipmentToBag(equipmentId, ShopNeighbours.CurrentMaxGradeLevel);
        // Set only around this one refresh, and only in random mode.
        m_showRandom = RandomMode;
        UpdatePanel();
        m_showRandom = false;
        yield return Wait.Seconds(0.5f);
        // A bag that had room at the click may have filled up by now, so a null result is checked
        // against the bag again.
        if (created is { } id) ShopNeighbours.ShowReward(RewardType.Equipment, id, null, true);
        else if (!ShopNeighbours.BagHasEmptyCell())
        {
            // The key that paid goes back: a gold key for a gold-key spin, a normal key otherwise.
            if (paidWith == KeyType.GoldKey) Hub.Raise(this, RequestAddRewardGoldKeyEventArgs.Create(null, false, 1));
            else Hub.Raise(this, RequestAddRewardKeyEventArgs.Create(null, false, 1));
        }
        m_runing = false;
    }

    /// <summary>The last spin asked for was an advertised free one, which no key paid.</summary>
    bool m_requestedFree;

    static float Now => (float)(Runtime.Current?.Clock.Time ?? 0);
}
