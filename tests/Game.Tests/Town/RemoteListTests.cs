/*
 * Checks the lists the game downloads: devices, gifts, devices without advertisements, and the
 * community address. A LoopbackServer gives the answers, a TownHarness starts the components
 * against it, and Until waits for a list or for the end event of a refresh. Documents are set by
 * path before the game asks for them, and setting a path again changes the next answer. Without a
 * server the harness falls back on the documents shipped with the game.
 */
using Engine;
using GameCore;

namespace Game.Tests.Town;

public class RemoteListTests
{
    /// <summary>
    /// The device id is a function because it is known only once the harness is starting, after the
    /// server was set up; the answer is built anew for each request.
    /// </summary>
    static LoopbackServer ServerWithLists(Func<string> device, string gifts)
    {
        var server = new LoopbackServer();
        server.Set("/gm/PC", () => new LoopbackServer.Answer(200, System.Text.Encoding.UTF8.GetBytes($"{{\"DeviceIdSet\": [\"other\", \"{device()}\"]}}")));
        server.Set("/gifts/PC/Kestrovane/Other", 200, gifts);
        server.Set("/noad/PC", 200, "{\"NoAdSet\": []}");
        return server;
    }

    [Fact]
    public void Lists_from_a_server_answer_membership_and_each_gift_is_claimed_once()
    {
        string? device = null;
        var server = ServerWithLists(() => device ?? "", "{\"GiftIdSet\": [\"gold500\", \"diamond9\"]}");
        // beforeInit stores the id before the lists are asked for, so the answer names this very
        // device.
        using var t = new TownHarness(server, beforeInit: () => device = MyGameEntry.MyDeviceID!.DeviceID);
        // The lists arrive separately, so the test waits for all three before it reads any of
        // them.
        t.Until(() => t.Manager.MyGM is not null && t.Manager.MyGifts is not null && t.Manager.MyNoAd is not null, "the three lists");
        Assert.True(t.Manager.IsGM);
        Assert.False(t.Manager.IsNoAd);
        Assert.True(t.Manager.ContainsGift("gold500"));
        // Gift ids are compared with regard to case.
        Assert.False(t.Manager.ContainsGift("GOLD500"));

        Assert.True(t.Manager.Claim("gold500"));
        Assert.False(t.Manager.Claim("gold500"));
        Assert.False(t.Manager.Claim("unlisted"));

        // A refresh that drops a claimed gift: claimed stays claimed, and it cannot be claimed again once it returns.
        server.Set("/gifts/PC/Kestrovane/Other", 200, "{\"GiftIdSet\": [\"diamond9\"]}");
        // One capture serves both refreshes, which is why the waits below look for a count of 1
        // and then 2.
        var ends = t.H.Capture<EndRefurbishGiftsEventArgs>();
        t.Hub.Raise(null, RequestRefurbishGiftsEventArgs.Create(null));
        t.Until(() => ends.Count == 1, "the refresh");
        Assert.False(t.Manager.ContainsGift("gold500"));
        Assert.True(t.Manager.ClaimedGift("gold500"));
        server.Set("/gifts/PC/Kestrovane/Other", 200, "{\"GiftIdSet\": [\"gold500\"]}");
        t.Hub.Raise(null, RequestRefurbishGiftsEventArgs.Create(null));
        t.Until(() => ends.Count == 2, "the second refresh");
        Assert.False(t.Manager.Claim("gold500"));
    }

    [Fact]
    public void A_device_on_the_enabled_no_advertisement_list_is_paid_without_an_advertisement()
    {
        string? device = null;
        var server = ServerWithLists(() => "", "{\"GiftIdSet\": []}");
        // Replaces the empty list set by the helper, and must do so before the harness starts and
        // asks for it.
        server.Set("/noad/PC", () => new LoopbackServer.Answer(200, System.Text.Encoding.UTF8.GetBytes($"{{\"NoAdSet\": [\"{device}\"]}}")));
        using var t = new TownHarness(server, beforeInit: () => device = MyGameEntry.MyDeviceID!.DeviceID);
        t.Until(() => t.Manager.MyNoAd is not null, "the no-advertisement list");
        Assert.True(t.Manager.IsNoAd);
        var param = MyGameEntry.MyDataTable!.GetParamConfig();
        var paid = new List<bool>();
        foreach (var enabled in new[] { false, true })
        {
            // The device stays on the list in both rounds; only the switch in the parameter table
            // changes.
            param.EnableNoAdList = enabled;
            var rewarded = false;
            // No step runs between the call and the reading of the flag, so only a reward given
            // inside ShowAd itself counts as paid.
            MyGameEntry.MyAd!.ShowAd("Test", null, _ => rewarded = true, null);
            paid.Add(rewarded);
        }
        // Paid at once only while the list is switched on; otherwise the advertisement plays first.
        Assert.Equal([false, true], paid);
    }

    /// <summary>
    /// Each name selects a case of the switch in the test below; a name without a case would leave
    /// the good document in place.
    /// </summary>
    public static TheoryData<string> BadDocuments => ["missing", "server error", "not json", "wrong shape", "null", "huge", "slow"];

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_gift_document_changes_nothing_and_still_ends_the_refresh(string kind)
    {
        var server = ServerWithLists(() => "", "{\"GiftIdSet\": [\"gold500\"]}");
        using var t = new TownHarness(server);
        // A good list has to be there first, or there would be nothing for the bad document to
        // spoil.
        t.Until(() => t.Manager.MyGifts is not null, "the first list");
        var before = t.Manager.MyGifts;
        const string path = "/gifts/PC/Kestrovane/Other";
        switch (kind)
        {
            // The body is a valid gift list, so the answer must be refused for its status and not
            // for its content.
            case "missing": server.Set(path, 404, "{\"GiftIdSet\": [\"other\"]}"); break;
            case "server error": server.Set(path, 500, ""); break;
            case "not json": server.Set(path, 200, "<html>gifts</html>"); break;
            case "wrong shape": server.Set(path, 200, "{\"GiftIdSet\": 5}"); break;
            // Valid JSON that reads as no object at all, so parsing succeeds and the result still
            // has to be turned down.
            case "null": server.Set(path, 200, "null"); break;
            // The id alone is twice as many bytes as MaxBytes allows, in a document that is
            // otherwise well formed.
            case "huge": server.Set(path, 200, "{\"GiftIdSet\": [\"" + new string('x', 2 * (int)RemoteDocuments.MaxBytes) + "\"]}"); break;
            // Only the slow answer meets a short time-out, and it comes long after that: on a busy machine the other
            // answers could take longer than a short one, and would then test the time-out in place of themselves.
            case "slow":
                // The limit is shortened only after the first list has arrived; 2 seconds against
                // an answer delayed by 40 leaves no doubt which comes first.
                RemoteDocuments.TimeoutSeconds = 2f;
                server.Set(path, 200, "{\"GiftIdSet\": [\"late\"]}", delayMs: 40_000);
                break;
        }
        var ends = t.H.Capture<EndRefurbishGiftsEventArgs>();
        t.Hub.Raise(null, RequestRefurbishGiftsEventArgs.Create(null));
        // Holds right after the event without a step, so the refresh is marked as running while
        // the request is handled.
        Assert.True(t.Manager.IsRefurbishingGifts);
        t.Until(() => ends.Count == 1, "the end of the refresh");
        Assert.False(t.Manager.IsRefurbishingGifts);
        // The very same object is expected, not an equal copy, and its gift can still be claimed.
        Assert.Same(before, t.Manager.MyGifts);
        Assert.True(t.Manager.Claim("gold500"));
    }

    [Fact]
    public void Without_configured_addresses_the_shipped_documents_offer_the_welcome_gift_and_no_devices()
    {
        using var t = new TownHarness();
        t.Until(() => t.Manager.MyGifts is not null && t.Manager.MyGM is not null && t.Manager.MyNoAd is not null && t.Mail.MyMail is not null, "the shipped documents");
        Assert.False(t.Manager.IsGM);
        Assert.False(t.Manager.IsNoAd);
        // The mail box and the gift list are separate documents that must agree: the one code must
        // be a known gift and also stand in the text of the one mail.
        var code = Assert.Single(t.Mail.GetCDKeySet());
        Assert.True(t.Manager.ContainsGift(code));
        Assert.Contains(code, MailBoxComponent.LocalText(Assert.Single(t.Mail.GetMailItemSet()).ContentDict, Framework.Language.English));
    }

    /// <summary>
    /// An address needs http or https in front. Another scheme, a bare host name, an empty text and
    /// null all give the address from the table.
    /// </summary>
    [Theory]
    [InlineData("https://forum.example.org/q", "https://forum.example.org/q")]
    [InlineData("http://forum.example.org", "http://forum.example.org")]
    [InlineData("javascript:alert(1)", "table")]
    [InlineData("file:///etc/passwd", "table")]
    [InlineData("forum.example.org", "table")]
    [InlineData("", "table")]
    [InlineData(null, "table")]
    public void The_community_address_is_the_downloaded_one_only_when_it_is_a_web_address(string? downloaded, string expected) =>
        Assert.Equal(expected, GameManagerComponent.CommunityAddress(downloaded, "table"));
}
