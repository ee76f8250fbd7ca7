using System.Numerics;
using Engine;
using GameCore;

namespace Headless.Tests;

// The grade rewards and the bag room they need.
public sealed partial class HeroScreenTests
{
    [Fact]
    public void A_grade_reward_with_a_piece_waits_for_bag_room_and_then_pays_the_piece_into_the_bag()
    {
        using var game = Start(() =>
        {
            // The community invitation of the level-up is not what this is about.
            MyGameEntry.MyGuide!.MyGuide.TipedCommunity = true;
            MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 50));
        });
        var tips = new List<string>();
        var showTip = GameTips.ShowTip;
        GameTips.ShowTip = text => { tips.Add(text); showTip(text); };
        try
        {
            var bag = MyGameEntry.MyBag!;
            var rows = MyGameEntry.MyDataTable!.AllEquipmentDict.Values.Where(r => r.MiniLevel <= 50).Select(r => r.DREquipId).ToList();
            for (var i = 0; bag.GetEmptyGridCount() > 0; i++) MyGameEntry.MyRes!.AddEquipmentToBag(rows[i % rows.Count], 50, false);
            var (pieces, gold) = (MyGameEntry.MyEquip!.MyEquip!.EquipmengDict.Count, MyGameEntry.MyGameData!.CurrentGold);
            game.StepSeconds(3);
            tips.Clear();
            HeroForms.Open(HeroFormKind.Grade, (1, 5));
            game.StepUntil(() => Open(UIFormId.HeroGradeUIForm), 5, "the grade form");

            // A full bag: the player is told, nothing is paid, and the claim stays on offer until the form is closed.
            TapWhenReady(game, "Claim");
            // The close button keeps away for a second after the form shows, so a tap meant for what opened it cannot close it.
            Assert.Throws<HeadlessRunException>(() => game.PointOf("CloseGrade"));
            TapWhenReady(game, "AdClaim");
            Assert.Equal([MyGameEntry.Localization!.GetRawString(HeroComponent.BagLackOfSpaceKey)], tips.Distinct());
            Assert.Equal(2, tips.Count);
            Assert.False(Open(UIFormId.UserTipUIForm));
            Assert.False(Heroes.IsClaimedHeroGradeReward(1, 5));
            Assert.Equal((pieces, gold), (MyGameEntry.MyEquip.MyEquip.EquipmengDict.Count, MyGameEntry.MyGameData.CurrentGold));
            Assert.True(game.Find("Claim").ActiveInHierarchy);
            // The reward's entries come from the item pool, and closing hands them back to it alive for the next showing.
            var entries = game.Find("Reward_Equipment").Parent!.GetBehavioursInChildren<HeroGradeRewardItem>().ToList();
            Assert.Contains(entries, e => e.Type == HeroGradeRewardType.Equipment);
            TapWhenReady(game, "CloseGrade");
            game.StepUntil(() => !Open(UIFormId.HeroGradeUIForm), 5, "the grade form to close");
            Assert.All(entries, e => Assert.True(SceneObject.IsAlive(e.Owner) && !e.Owner.ActiveSelf));

            // With two cells free the advertisement's double reward lands in the bag.
            foreach (var cell in bag.GetAllNotEmptyBagData().Take(2).ToList())
            {
                MyGameEntry.MyEquip.RemoveEquipment(cell.ResId!.Value);
                bag.RemoveRes(cell.ContainerId);
            }
            Assert.Equal(2, bag.GetEmptyGridCount());
            tips.Clear();
            HeroForms.Open(HeroFormKind.Grade, (1, 5));
            game.StepUntil(() => Open(UIFormId.HeroGradeUIForm), 5, "the grade form");
            Assert.Contains(game.Find("Reward_Equipment").GetBehaviour<HeroGradeRewardItem>(), entries);
            // Its buttons answer once it has faded in.
            game.StepSeconds(1);
            TapWhenReady(game, "AdClaim");
            Assert.Empty(tips);
            ConfirmQuestion(game);
            Assert.True(Heroes.IsClaimedHeroGradeReward(1, 5));
            Assert.Equal(0, bag.GetEmptyGridCount());
            Assert.Equal(pieces, MyGameEntry.MyEquip.MyEquip.EquipmengDict.Count);
            Assert.Throws<HeadlessRunException>(() => game.Find("AdClaim"));
        }
        finally { GameTips.ShowTip = showTip; }
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    [Fact]
    public void Two_taps_on_the_advertisement_claim_within_a_frame_ask_once_and_the_paid_claim_leaves_no_question_behind()
    {
        using var game = Start(() =>
        {
            MyGameEntry.MyGuide!.MyGuide.TipedCommunity = true;
            MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 10));
        });
        var ui = MyGameEntry.UI!;
        int Questions() => ui.GetAllLoadedUIForms().Count(f => f is UserTipUIForm) + (ui.IsLoadingUIForm(UIExtension.AssetOf(UIFormId.UserTipUIForm)) ? 1 : 0);
        // The level's own toasts and tips go first.
        game.StepSeconds(1);
        TapWhenReady(game, "Grades");
        game.StepUntil(() => Open(UIFormId.HeroGradeUIForm), 5, "the grade form");
        game.StepSeconds(1);
        // The first question of a run is made when it is first asked and opens a frame later: a second tap within that
        // frame (a quick double tap, a slow frame) still reaches the button. A later one opens from the kept form at once.
        foreach (var answer in (string[])["Cancel", "Confirm"])
        {
            var at = game.PointOf("AdClaim");
            for (var i = 0; i < 2; i++)
            {
                game.Runtime.Input.Enqueue(new PointerMoved(0, at));
                game.Runtime.Input.Enqueue(new PointerPressed(0, at, PointerButton.Left));
                game.Runtime.Input.Enqueue(new PointerReleased(0, at, PointerButton.Left));
            }
            game.Step(3);
            Assert.Equal(1, Questions());
            if (answer == "Cancel")
            {
                TapWhenReady(game, "Cancel");
                game.StepUntil(() => Questions() == 0, 5, "the question to close");
            }
            else ConfirmQuestion(game);
        }
        // The card has played and paid: the congratulation is on top, with no question left over it.
        Assert.True(Heroes.IsClaimedHeroGradeReward(1, 1));
        game.StepSeconds(1);
        Assert.Equal(0, Questions());
        Assert.True(Open(UIFormId.RewardUIForm));
        game.PointOf("RewardClose");
    }

    [Fact]
    public void A_reward_covered_by_the_advance_its_experience_opened_waits_hidden_and_shows_again_once_the_advance_closes()
    {
        using var game = Start(() =>
        {
            MyGameEntry.MyGuide!.MyGuide.TipedCommunity = true;
            MyGameEntry.Event!.Raise(null, ResetHeroLevelEventArgs.Create(null, 1, 19));
        });
        game.StepSeconds(1);
        // Earnings pay their gold, then their experience lifts the hero into the next grade.
        HeroNeighbours.ShowReward(RewardType.Gold, 100);
        MyGameEntry.Event!.Raise(null, RequestAddHeroExpEventArgs.Create(null, 1, Heroes.GetHeroUpgradeExp(1)));
        game.StepUntil(() => Open(UIFormId.HeroAdvanceUIForm), 5, "the advance form");
        game.StepSeconds(1);
        var reward = MyGameEntry.UI!.GetUIGroup("PopUp")!.Forms.OfType<RewardUIForm>().Single();
        Assert.False(reward.m_recttfMainPanel!.ActiveInHierarchy);
        TapWhenReady(game, "CloseAdvance");
        game.StepUntil(() => !Open(UIFormId.HeroAdvanceUIForm), 5, "the advance form to close");
        Assert.True(reward.m_recttfMainPanel.ActiveInHierarchy);
        game.StepSeconds(1);
        game.PointOf("RewardClose");
    }

    /// <summary>Presses at one object, moves over a few frames and lets go over another, through the real hit test.</summary>
    internal static void DragBetween(HeadlessGame game, Behaviour from, Behaviour to)
    {
        Vector2 At(Behaviour b) => game.View.WorldToWindow(b.Rect.TransformPoint(b.Rect.LocalRect.Center));
        var (a, b) = (At(from), At(to));
        game.PointerMove(a);
        game.PointerDown(a);
        game.Step();
        for (var i = 1; i <= 12; i++)
        {
            game.PointerMove(a + (b - a) * (i / 12f));
            game.Step();
        }
        game.PointerUp(b);
        game.Step(2);
    }
}
