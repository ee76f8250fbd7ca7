/*
 * Checks the order and repetition of message-bar texts. A loopback server answers with a fixed
 * JSON document, the message component fetches it, and each show event adds its text to a list
 * that is compared twice.
 */
using Framework;
using GameCore;

namespace Game.Tests.Updates;

public class MessageTests
{
    [Fact]
    public void Higher_ranks_start_first_equal_ranks_in_reverse_order_and_only_looping_texts_repeat()
    {
        using var server = new LoopbackServer(Directory.CreateTempSubdirectory("qm-msg").FullName);
        // Answers whatever path is asked, so the served folder can stay empty.
        server.Tamper = (_, _) => """
            { "MessageSet": { "English": [
                { "Rank": 1, "Message": "a", "FirstDalayTime": 0, "LoopShow": false, "LoopTime": 1 },
                { "Rank": 1, "Message": "b", "FirstDalayTime": 0, "LoopShow": false, "LoopTime": 1 },
                { "Rank": 2, "Message": "c", "FirstDalayTime": 0, "LoopShow": true, "LoopTime": 1 } ],
              "ChineseSimplified": [ { "Rank": 1, "Message": "zh" } ] } }
            """u8.ToArray();
        using var h = new UpdateHarness(server.Url + "/messages.json");
        MessageComponent.ConfiguredMessageUrl = server.Url + "/messages.json";
        MyGameEntry.Localization!.SystemLanguage = Language.English;
        var shown = new List<string>();
        MyGameEntry.Event!.Subscribe(ShowMessageBarEventArgs.EventId, (_, e) => shown.Add(((ShowMessageBarEventArgs)e).Message!.Message!));
        MyGameEntry.MyMessage!.InitAllData();
        h.RunUntil(() => shown.Count >= 3);
        Assert.Equal(["c", "b", "a"], shown);
        // 95 frames of 1/30 s are about 3.2 s, room for three repeats of c at its LoopTime of 1.
        h.Frame(95);
        Assert.Equal(["c", "b", "a", "c", "c", "c"], shown);
        MessageComponent.ConfiguredMessageUrl = null;
    }
}
