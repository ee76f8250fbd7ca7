using Engine;
using GameCore;

namespace Tool;

// The hero window: fields for new heroes, attribute points and skills of every fielded hero.
sealed partial class AutoPlayer
{
    static HeroComponent Heroes => MyGameEntry.MyHero!;

    bool OpenHeroWindow()
    {
        if (m_hand.Usable("Attributes")) return true;
        m_hand.TapAndWait("MenuHeroes", 0.6);
        return m_hand.Usable("Attributes");
    }

    bool FocusHero(int heroId)
    {
        if (Heroes.FocusId == heroId) return true;
        if (Heroes[heroId]?.FieldIndex is not { } field || m_hand.Object("Field_" + field) is not { } card) return false;
        m_hand.Tap(card);
        m_game.StepSeconds(0.3);
        return Heroes.FocusId == heroId;
    }

    void HeroErrands()
    {
        if (!OpenHeroWindow()) return;
        FieldNewHeroes();
        foreach (var hero in Heroes.GetAllEnabledHeroIdSet().Order().ToList())
        {
            if (!FocusHero(hero)) continue;
            SpendAttributePoints(hero);
            LearnSkills(hero);
            ClaimGrades(hero);
        }
    }

    /// <summary>
    /// A grade reward left unclaimed (its pop-up was closed while the bag was full) is claimed from the hero's grade
    /// list: the list's arrows follow their red dots, and each open reward is claimed with the advertisement's double.
    /// </summary>
    void ClaimGrades(int hero)
    {
        var top = HeroComponent.GetStage(Heroes[hero]?.Level ?? 1);
        if (!Heroes.GetAllNotClaimedHeroGradeRewardGradeSet(hero).Any(g => g <= top) || MyGameEntry.MyBag!.GetEmptyGridCount() < 8
            || !m_hand.TapAndWait("Grades", 0.4) || !m_hand.Shown("HeroGradeForm")) return;
        var claimed = 0;
        for (var page = 0; page < 12; page++)
        {
            var before = Heroes.GetAllNotClaimedHeroGradeRewardGradeSet(hero).Count;
            if (m_hand.TapAndWait("AdClaim", 0.3) && WatchAd() || m_hand.TapAndWait("Claim", 0.3))
            {
                CloseRewards();
                if (Heroes.GetAllNotClaimedHeroGradeRewardGradeSet(hero).Count < before) claimed++;
            }
            var arrow = new[] { "Prev", "Next" }.FirstOrDefault(a => m_hand.Object(a)?.Find("Badge") is { ActiveInHierarchy: true });
            if (arrow is null || !m_hand.TapAndWait(arrow, 0.3)) break;
        }
        if (claimed > 0) Used("grade reward", $"hero {hero} claims {claimed} grade rewards left open, from its grade list", claimed);
        m_hand.WaitReachable("CloseGrade", 1.2);
        m_hand.TapAndWait("CloseGrade", 0.3);
    }

    /// <summary>An open, empty field card shows "+": it opens the hero choice, where the player takes the first hero free to join.</summary>
    void FieldNewHeroes()
    {
        foreach (var field in MyGameEntry.MyDataTable!.GetGameConfigDataRow().HeroFieldDeblockData.Keys)
        {
            if (!Heroes.IsDeblockedHeroField(field) || Heroes.GetHeroIdByFieldId(field) is not null) continue;
            if (m_hand.Object("Field_" + field) is not { } card || !m_hand.Tap(card)) continue;
            m_game.StepSeconds(0.4);
            if (!m_hand.Shown("HeroSetForm")) continue;
            var before = Heroes.GetAllEnabledHeroIdSet().Count;
            for (var tries = 0; tries < 6 && m_hand.Shown("HeroSetForm"); tries++)
            {
                m_hand.TapAndWait("ConfirmHero", 0.3);
                if (Heroes.GetAllEnabledHeroIdSet().Count > before) break;
                if (!m_hand.TapAndWait("Next", 0.6)) break;
            }
            m_hand.TapAndWait("CloseHeroSet", 0.3);
            if (Heroes.GetHeroIdByFieldId(field) is { } placed) Used("hero joins", $"hero {placed} joins field {field}");
        }
    }

    /// <summary>Two points in the hero's attack, one in health, at each round.</summary>
    void SpendAttributePoints(int hero)
    {
        var free = Heroes.GetHeroSurplusAttributePointCount(hero);
        if (free <= 0 || !m_hand.TapAndWait("Attributes")) return;
        if (!m_hand.Shown("HeroAttributesForm")) return;
        var attack = MainAttribute(hero);
        for (var i = 0; i < free; i++)
            m_hand.Tap("Plus_" + (i % 3 == 2 ? HeroAttributePointType.Health : attack));
        m_hand.TapAndWait("ConfirmPoints", 0.3);
        var spent = free - Heroes.GetHeroSurplusAttributePointCount(hero);
        if (spent > 0) Used("attribute points", $"hero {hero} spends {spent} attribute points");
        m_hand.TapAndWait("CloseAttributes", 0.3);
    }

    /// <summary>Skill points go to the unlocked skill of the lowest level, active skills first.</summary>
    void LearnSkills(int hero)
    {
        if (Heroes.GetHeroSurplusSkillPointCount(hero) <= 0 || !m_hand.TapAndWait("Skills")) return;
        if (!m_hand.Shown("HeroSkillForm")) return;
        var learned = 0;
        for (var round = 0; round < 12 && Heroes.GetHeroSurplusSkillPointCount(hero) > 0; round++)
        {
            if (Heroes[hero] is not { } data) break;
            var choice = data.ActiveSkillDict.Select(p => (p.Key, p.Value, Active: 0))
                .Concat(data.UnactiveSkillDict.Select(p => (p.Key, p.Value, Active: 1)))
                .Where(s => Heroes.GetHeroSkillDataRow(s.Key) is { } row && data.Level >= row.DeblockLevel && s.Value < row.MaxLevel
                    && row.ConsumeAttributePointCount <= Heroes.GetHeroSurplusSkillPointCount(hero))
                .OrderBy(s => s.Value).ThenBy(s => s.Active).FirstOrDefault();
            if (choice.Key == 0 || m_hand.Object("Skill_" + choice.Key) is not { } item) break;
            var slot = item.Children.FirstOrDefault(c => c.GetBehaviour<Button>() is not null) ?? item;
            if (!m_hand.Tap(slot)) break;
            m_game.StepSeconds(0.3);
            var before = Heroes.GetHeroSurplusSkillPointCount(hero);
            m_hand.TapAndWait("Upgrade", 0.3);
            m_hand.TapAndWait("CloseSkillInfo", 0.3);
            if (Heroes.GetHeroSurplusSkillPointCount(hero) >= before) break;
            learned++;
        }
        if (learned > 0) Used("skill points", $"hero {hero} learns {learned} skill levels");
        m_hand.TapAndWait("CloseSkills", 0.3);
    }

    /// <summary>The hero window's bag card puts a piece on the focused hero: the piece is tapped in the bag, then "Equip".</summary>
    bool PutOn(int piece)
    {
        if (MyGameEntry.MyBag?[ResType.Equipment, piece] is not { } cell || !m_hand.TapReachable("BagSlot" + cell.ContainerId)) return false;
        return PressCardAction();
    }

    /// <summary>The focused hero's slot card takes a piece down into the bag: the slot is tapped, then "Take down".</summary>
    bool TakeDown(int piece)
    {
        var part = MyGameEntry.MyEquip!.GetEquipmentPart(piece);
        return m_hand.TapReachable("Slot_" + part) && PressCardAction();
    }

    /// <summary>The card a tap opened: its action is pressed, and the card closed if it stays.</summary>
    bool PressCardAction()
    {
        m_game.StepSeconds(0.4);
        var pressed = m_hand.TapReachable("ActionButton");
        m_game.StepSeconds(0.3);
        if (m_hand.Shown("ResInfoUIForm")) CloseWindow("CloseButton");
        return pressed;
    }
}
