/*
 * Opens the victory banner with one reforge gem in a running game, taps the gem's icon and checks
 * that its name is told once while the banner stays open. GameTips.ShowTip is static, so it is
 * swapped for a recorder before the game starts and restored in the finally block.
 */
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Town;

public class VictoryGemNameTests
{
    [Fact]
    public void A_gem_on_the_victory_banner_says_its_name_when_tapped_and_the_banner_stays()
    {
        var said = new List<string>();
        var tip = GameTips.ShowTip;
        GameTips.ShowTip = said.Add;
        try
        {
            using var game = RealGame.Enter();
            RealGame.Open(game, UIFormId.BattleWinUIForm, new BattleWinUIFormData { Star = 3, GemDict = new() { [GemType.ReforgeGem] = 1 } });
            // The banner's wings, stars and gems come in over some seconds, its buttons last.
            game.StepUntil(() => game.TryFind("BattleWinClose") is not null, 15, "the banner's buttons");
            game.Tap("ReforgeGem/Icon");
            game.Step(2);
            // Single also fails when the tap raises a second tip.
            Assert.Equal(GameText.Raw(nameof(GemType.ReforgeGem)), Assert.Single(said));
            Assert.NotNull(MyGameEntry.UI!.GetUIForm(UIFormId.BattleWinUIForm));
        }
        finally { GameTips.ShowTip = tip; }
    }
}
