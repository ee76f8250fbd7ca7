/*
 * Runs one pass through the town window, tapping by object name and reporting what succeeded
 * through Used. The sign-in depends on m_townDay, while unread mail can open the town on any call.
 */
using GameCore;

namespace Tool;

// The town window's daily offers: the sign-in once a day when the town shows its entrance, and the mail box when mail is unread.
sealed partial class AutoPlayer
{
    /// <summary>
    /// Starts at 0 while m_day starts at 1, so the first call already finds the sign-in due.
    /// </summary>
    int m_townDay;

    void TownErrands()
    {
        var mail = MyGameEntry.MyMailBox?.HasNotConfirmMail() == true;
        if (m_townDay == m_day && !mail || !m_hand.TapAndWait("MenuTown", 0.6)) return;
        if (!m_hand.Usable("TownSignInButton") && !m_hand.Usable("TownMailBoxButton")) return;
        if (m_townDay != m_day && m_hand.TapAndWait("TownSignInButton", 0.6))
        {
            if (m_hand.TapAndWait("SignInButton", 0.8))
            {
                CloseRewards();
                Used("sign-in", "signed in for the day");
            }
            m_hand.TapAndWait("SignInClose", 0.4);
        }
        // Set even when no sign-in tap landed, so the day gets one attempt; the returns above
        // leave it unset, and a later call tries again.
        m_townDay = m_day;
        if (mail && m_hand.TapAndWait("TownMailBoxButton", 0.8))
        {
            var read = 0;
            foreach (var title in m_hand.All("MailTitleItem"))
            {
                if (!m_hand.Tap(title)) continue;
                m_game.StepSeconds(0.5);
                // Only a landed confirm tap counts, so opening a mail without that button adds
                // nothing to the total.
                if (m_hand.TapAndWait("ConfirmMail", 0.6)) read++;
                CloseRewards();
                m_hand.TapAndWait("MailBack", 0.4);
            }
            if (read > 0) Used("mail", $"confirmed {read} mails", read);
            m_hand.TapAndWait("MailClose", 0.4);
        }
    }
}
