using GameCore;

namespace Tool;

// What a player does between fights, and the pay for the time away.
sealed partial class AutoPlayer
{
    void RunErrands()
    {
        // The player reads a guide first; errands wait for it.
        if (MyGameEntry.MyGuide?.IsGuideShown == true)
        {
            m_nextErrand = m_now + 5;
            return;
        }
        CloseRewards(wait: false);
        // A pop-up in front (a hero's new grade, a notice) is dealt with by the play first; errands wait for it.
        if (!m_hand.Reaches("MenuBattle"))
        {
            m_nextErrand = m_now + 2;
            return;
        }
        m_nextErrand = m_now + ErrandEverySeconds;
        HeroErrands();
        EquipBetterPieces();
        ExchangeGems();
        FurnaceErrands();
        StrengthenPieces();
        SalvageSpares();
        BagSettings();
        OpenFreeBoxes();
        TownErrands();
        Visits();
        BackToBattle();
    }

    /// <summary>The off-line earnings screen pays the time away; the player takes the plain claim.</summary>
    void ClaimOffLine()
    {
        var gold = Gold;
        var level = Level;
        // The screen opens once the clock has been checked after the return.
        for (var wait = 0; wait < 10 && !m_hand.Shown("ClaimButton"); wait++) m_game.StepSeconds(0.5);
        var how = "no off-line earnings screen";
        if (m_hand.TapAndWait("AdDoubleClaimButton", 0.5))
        {
            if (m_hand.TapReachable("Confirm")) m_game.StepSeconds(0.5);
            m_game.StepSeconds(2.5);
            how = "claimed twice over with an advertisement";
        }
        if (m_hand.TapAndWait("ClaimButton", 0.6)) how = "claimed";
        CloseRewards();
        var line = $"back on day {m_day}, off-line earnings {how}: gold {gold} -> {Gold}, level {level} -> {Level}";
        if (how == "no off-line earnings screen") Line(line);
        else Used("off-line earnings", line);
    }
}
