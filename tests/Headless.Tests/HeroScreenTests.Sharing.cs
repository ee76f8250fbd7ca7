using Engine;
using GameCore;

namespace Headless.Tests;

// The hero window's share and community buttons.
public sealed partial class HeroScreenTests
{
    [Fact]
    public void The_share_button_pays_once_a_day_and_its_dot_goes_out_and_the_community_button_opens_the_page_or_the_game_centre()
    {
        using var game = Start();
        // The main screen is still sliding to the hero window.
        game.StepSeconds(1.5);
        var share = MyGameEntry.MyShare!;
        var dot = game.Find("HeroShare").Find("Badge")!;
        Assert.True(dot.ActiveInHierarchy);
        var seconds = MyGameEntry.MyDataTable!.GetParamConfig().ShareSuccessRewardTimeEarning;
        MyGameEntry.MyGameManager!.GetOffLineEarning(seconds, out var gold, out var diamond, out _, out _, out _, out _, limit: true);
        Assert.True(gold > 0);
        var data = MyGameEntry.MyGameData!;
        var before = (data.CurrentGold, data.CurrentDiamond);

        for (var press = 0; press < 2; press++)
        {
            TapWhenReady(game, "HeroShare");
            Assert.True(share.IsSharing);
            game.StepUntil(() => !share.IsSharing, 5, "the share");
            game.Step(5);
            foreach (var id in new[] { UIFormId.RewardUIForm, UIFormId.TipUIForm })
                for (var i = 0; i < 5 && MyGameEntry.UI!.GetUIForm(id) is { } form; i++)
                {
                    MyGameEntry.UI!.CloseUIForm(form);
                    game.Step(2);
                }
            game.StepSeconds(1);
            // The second share of the day writes a picture and pays nothing.
            Assert.Equal((before.CurrentGold + gold, before.CurrentDiamond + diamond), (data.CurrentGold, data.CurrentDiamond));
            Assert.False(share.TodayShared);
            Assert.False(dot.ActiveInHierarchy);
        }
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(m_folder, "ShareScreenShot"), "*.png"));

        // Without a community address there is no button; with one, the button opens it.
        Assert.Throws<HeadlessRunException>(() => game.Find("HeroCommunity"));
        MyGameEntry.MyDataTable.GetParamConfig().CommunityLink = "https://example.org/community";
        game.StepSeconds(1);
        TapWhenReady(game, "HeroCommunity");
        Assert.Equal(["https://example.org/community"], game.Platform.OpenedAddresses);

        // On the device the same button opens the publisher's game centre through the game's activity instead.
        var activity = new RecordingActivity();
        GameActivity.OnDevice = true;
        GameActivity.FindClass = _ => activity;
        TapWhenReady(game, "HeroCommunity");
        Assert.Equal(["jumpLeisureSubject"], activity.Calls);
        Assert.Single(game.Platform.OpenedAddresses);
    }

    sealed class RecordingActivity : IGameActivity, IGameActivityClass
    {
        public List<string> Calls { get; } = new();
        public IGameActivity GetInstance() => this;
        public void Call(string method, params string[] args) => Calls.Add(method);
    }
}
