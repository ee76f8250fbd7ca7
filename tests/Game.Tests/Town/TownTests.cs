using Engine;
using Framework;
using Game.Tests.Shop;
using GameCore;
using Headless;

namespace Game.Tests.Town;

public class TownTests
{
    static TownUIForm ToTown(HeadlessGame game)
    {
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        game.Tap("MenuTown");
        game.StepUntil(() => main.CurrentWindowIndex == 1 && main.ChildForm[1].Alpha == 1, 3, "the slide to the town");
        game.Step(20);
        return (TownUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.TownUIForm)!;
    }

    [Fact]
    public void The_town_window_answers_its_entrances_by_pointer()
    {
        var tips = new List<string>();
        var showTip = GameTips.ShowTip;
        var level = GameDataComponent.HighestHeroLevel;
        GameTips.ShowTip = tips.Add;
        try
        {
            using var game = RealGame.Enter();
            var config = MyGameEntry.MyDataTable!.GetGameConfigDataRow();
            var town = ToTown(game);
            Assert.IsType<TownUIForm>(MyGameEntry.UI!.GetUIForm(UIFormId.TownUIForm));
            // Coming into view set the marks from the unlocks: a new player has none of the three.
            Assert.True(town.m_goRouletteLock.ActiveSelf && town.m_goArsenalLock.ActiveSelf && town.m_goAuctionHouseLock.ActiveSelf);

            game.Tap("TownArsenalButton");
            game.Tap("TownAuctionHouseButton");
            Assert.Equal([string.Format(Text("Level {0} Unlockable"), config.DeblockCartridgeBagLevel),
                string.Format(Text("Level {0} Unlockable"), config.DeblockAuctionHouseLevel)], tips);
            tips.Clear();

            // With the level reached, the cartridge bag names the map still to explore.
            GameDataComponent.HighestHeroLevel = () => Math.Max(config.DeblockCartridgeBagLevel, 35);
            game.Tap("TownArsenalButton");
            Assert.Equal([string.Format(Text("Unlocking requires exploration {0}"), Text(config.DeblockCartridgeBagMap.ToString()))], tips);
            // A switch to another window leaves the marks alone; a level gained looks again.
            MyGameEntry.Event!.Raise(null, MainUIFormWindowSwitchFinishedEventArgs.Create(null, 1, 2));
            Assert.True(town.m_goAuctionHouseLock.ActiveSelf);
            MyGameEntry.Event.Raise(null, HeroUpgradeSuccessEventArgs.Create(null, 1, 34, 35));
            Assert.False(town.m_goAuctionHouseLock.ActiveSelf);

            // The entrances of the mail box, the sign-in and the achievements open their screens; a new game has
            // today's sign-in and the welcome mail waiting, and their dots say so.
            game.StepSeconds(1.2);
            Assert.True(town.m_checkSignIn.m_goTip!.ActiveSelf);
            Assert.NotNull(MyGameEntry.MyGameData!.ResetDataTimePoint);
            foreach (var (button, form) in new[] { ("TownMailBoxButton", UIFormId.MailBoxUIForm), ("TownSignInButton", UIFormId.SignInUIForm),
                ("TownAchievementButton", UIFormId.AchievementUIForm) })
            {
                game.Tap(button);
                game.StepUntil(() => MyGameEntry.UI!.GetUIForm(form) is { Available: true }, 3, form.ToString());
                MyGameEntry.UI!.CloseUIForm(MyGameEntry.UI.GetUIForm(form)!);
                game.StepSeconds(0.5);
            }

            // Stage 3: the figures cycle through 0 to 3 and round again, each press opening the guide.
            GameDataComponent.HighestHeroLevel = () => 35;
            Assert.Equal(0, town.TutorialSkinIndex);
            var shown = new List<int>();
            for (var i = 0; i < 5; i++)
            {
                game.Tap($"GuideFigure{town.TutorialSkinIndex}");
                game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.GuideTutorialUIForm) is { Available: true }, 3, "the guide");
                game.Tap("GuideTutorialClose");
                game.StepSeconds(0.5);
                shown.Add(town.TutorialSkinIndex);
                Assert.Single(town.m_guideSet, b => b.Owner.ActiveSelf);
            }
            Assert.Equal([1, 2, 3, 0, 1], shown);
        }
        finally
        {
            GameTips.ShowTip = showTip;
            GameDataComponent.HighestHeroLevel = level;
        }
    }

    static string Text(string key) => MyGameEntry.Localization!.GetRawString(key);
}
