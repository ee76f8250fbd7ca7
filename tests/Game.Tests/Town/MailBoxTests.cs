/*
 * Checks how the mail box takes over a downloaded document, keeps the player's confirmations in
 * step with it and picks the text to show. A LoopbackServer holds the document, Refresh asks for
 * it through the event hub and waits for the end event, and the test then reads the component.
 */
using Framework;
using GameCore;

namespace Game.Tests.Town;

public class MailBoxTests
{
    /// <summary>
    /// The keys go in as raw JSON, so the caller writes their quotes; the mails carry English text
    /// only.
    /// </summary>
    static string Doc(string cdks, params int[] numbers) =>
        "{\"CDKSet\": [" + cdks + "], \"AllMailItemSet\": [" + string.Join(",", numbers.Select(n =>
            $"{{\"Number\": {n}, \"TitleDict\": {{\"English\": \"t{n}\"}}, \"ContentDict\": {{\"English\": \"c{n}\"}}, \"Date\": \"d\"}}")) + "]}";

    /// <summary>
    /// Listens before it asks, so an end raised at once is counted too. A failed download also ends
    /// the refresh, which the broken documents below rely on.
    /// </summary>
    static void Refresh(TownHarness t)
    {
        var ends = t.H.Capture<EndRefurbishMailBoxEventArgs>();
        t.Hub.Raise(null, RequestRefurbishMailBoxEventArgs.Create(null));
        t.Until(() => ends.Count > 0, "the mail refresh");
    }

    [Fact]
    public void Each_refresh_replaces_the_document_and_drops_confirmations_of_mails_it_no_longer_holds()
    {
        var server = new LoopbackServer();
        server.Set("/mail/PC/Kestrovane/Other", 200, Doc("\"gold5\"", 1, 2, 3, 4));
        using var t = new TownHarness(server);
        // Waits for the flag as well, so the first download is over before the test asks for
        // another.
        t.Until(() => t.Mail.MyMail is not null && !t.Mail.IsRefurbishingMailBox, "the first document");
        Assert.True(t.Mail.HasNotConfirmMail());
        // Mail 2 is confirmed twice but may stand in the list once.
        foreach (var n in new[] { 1, 2, 3, 4, 2 }) t.Mail.ConfirmMail(n);
        Assert.Equal([1, 2, 3, 4], t.Mail.ConfirmMailMessage);
        Assert.False(t.Mail.HasNotConfirmMail());

        // Two neighbours go at once; the missing CD key list reads as empty.
        server.Set("/mail/PC/Kestrovane/Other", 200, "{\"AllMailItemSet\": [{\"Number\": 1}, {\"Number\": 4}, {\"Number\": 9}]}");
        Refresh(t);
        // Mails 2 and 3 stand side by side: removing 2 while walking forward by index would step
        // over 3. Mail 9 is new and so still unconfirmed.
        Assert.Equal([1, 4], t.Mail.ConfirmMailMessage);
        Assert.Empty(t.Mail.GetCDKeySet());
        Assert.True(t.Mail.HasNotConfirmMail());
        Assert.Equal("", MailBoxComponent.LocalText(t.Mail.GetMailItemSet()[0].TitleDict, Language.English));

        // A broken or missing document keeps what the player has.
        var kept = t.Mail.MyMail;
        // Cut-off JSON, a missing page, and valid JSON that is a list instead of an object.
        foreach (var (status, body) in new[] { (200, "{\"AllMailItemSet\": 7"), (404, ""), (200, "[1, 2]") })
        {
            server.Set("/mail/PC/Kestrovane/Other", status, body);
            Refresh(t);
            Assert.Same(kept, t.Mail.MyMail);
            Assert.Equal([1, 4], t.Mail.ConfirmMailMessage);
        }

        // A document without its mail list is shown as one without mails, and the confirmations stay.
        server.Set("/mail/PC/Kestrovane/Other", 200, "{\"CDKSet\": [\"gold5\"]}");
        Refresh(t);
        Assert.Empty(t.Mail.GetMailItemSet());
        Assert.Equal(["gold5"], t.Mail.GetCDKeySet());
        Assert.Equal([1, 4], t.Mail.ConfirmMailMessage);

        // The confirmations reach the archive with the next save and come back at the next start.
        t.Hub.Raise(null, SaveGameDataEventArgs.Create(null));
        // Carriage returns are dropped, so the comparison holds whatever line ends the platform
        // writes.
        Assert.Equal("[\n    1,\n    4\n]", t.H.Store.GetString(MailBoxComponent.ConfirmMailKey)?.Replace("\r", ""));
    }

    /// <summary>
    /// In the second case English wins although the other language comes first in the dictionary.
    /// </summary>
    [Theory]
    [InlineData("ChineseTraditional", "繁")]
    [InlineData("ChineseSimplified", "Hello")]
    public void A_mail_without_the_shown_language_shows_english_else_any_text(string shown, string expected)
    {
        var texts = new Dictionary<string, string> { ["ChineseTraditional"] = "繁", ["English"] = "Hello" };
        Assert.Equal(expected, MailBoxComponent.LocalText(texts, Enum.Parse<Language>(shown)));
        Assert.Equal("繁", MailBoxComponent.LocalText(new() { ["ChineseTraditional"] = "繁" }, Language.English));
        Assert.Equal("", MailBoxComponent.LocalText(null, Language.English));
    }
}
