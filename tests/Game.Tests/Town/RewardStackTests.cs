/*
 * Runs the reward form in a headless game and checks what is on screen after a given number of
 * frames or seconds. One test stacks gold rewards and closes them from the top, checking which
 * panel and which TopMask are active; another draws the pop-in and compares sprite resolution with
 * the size shown. The rest cover equipment, alone and as a set: how the slots grow in and which
 * card a tap opens. Steps must run between an action and its check, because the form changes over
 * frames.
 */
using Engine;
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Town;

public class RewardStackTests
{
    /// <summary>
    /// The amount doubles as a label: the stacking test tells its forms apart by the count they
    /// show.
    /// </summary>
    static RewardUIFormData Gold(long value) => new() { Reward = RewardType.Gold, Value = value, AddCurrencyData = false };

    /// <summary>
    /// Reads the state in the hierarchy, so a sheet under an inactive parent counts as hidden as
    /// well.
    /// </summary>
    static bool Sheet(RewardUIForm form) => form.Owner.Find("TopMask")!.ActiveInHierarchy;

    [Fact]
    public void Stacked_rewards_show_one_at_a_time_from_the_top_under_one_sheet()
    {
        using var game = RealGame.Enter();
        var ui = MyGameEntry.UI!;
        ui.OpenUIForm(UIFormId.RewardUIForm, Gold(17_280));
        ui.OpenUIForm(UIFormId.RewardUIForm, Gold(172));
        game.Step(30);
        // Sorted from the highest depth down, so forms[0] is the reward opened last (172) and
        // forms[1] the one below it (17,280). Later checks keep using these two references.
        var forms = ui.GetAllLoadedUIForms().OfType<RewardUIForm>().Where(f => f.Available).OrderByDescending(f => f.DepthInUIGroup).ToList();
        Assert.Equal(2, forms.Count);
        Assert.True(forms[0].m_recttfMainPanel!.ActiveInHierarchy);
        Assert.False(forms[1].m_recttfMainPanel!.ActiveInHierarchy);
        Assert.Equal("172", forms[0].m_redCurrency!.m_txtCount.Value);
        Assert.Equal([true, false], forms.Select(Sheet));

        // A third re-sorts the two below, which shows a sheet again unless the form hides it once more.
        ui.OpenUIForm(UIFormId.RewardUIForm, Gold(5));
        game.Step(10);
        // The new form is the available one that is not in the earlier list, which avoids relying
        // on its depth or amount.
        var third = ui.GetAllLoadedUIForms().OfType<RewardUIForm>().Single(f => f.Available && !forms.Contains(f));
        Assert.Equal([true, false, false], new[] { third, forms[0], forms[1] }.Select(Sheet));

        ui.CloseUIForm(third);
        game.Step(10);
        // With the third gone, the sheet has to return to forms[0] and must not appear on
        // forms[1].
        Assert.Equal([true, false], forms.Select(Sheet));
        ui.CloseUIForm(forms[0]);
        game.Step(10);
        // The bottom reward's panel was inactive until now; it becomes active only when the one
        // above it is closed.
        Assert.True(forms[1].m_recttfMainPanel!.ActiveInHierarchy);
        Assert.True(Sheet(forms[1]));
        Assert.Equal("17,280", forms[1].m_redCurrency!.m_txtCount.Value);
    }
    [Fact]
    public async Task The_rewards_pictures_once_it_popped_in_are_the_pixels_of_it_at_rest()
    {
        using var game = RealGame.Enter();
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(game.Options.Width, game.Options.Height));
        MyGameEntry.UI!.OpenUIForm(UIFormId.RewardUIForm, Gold(90));
        // The pop grows past its size and settles; each frame is drawn, as the window does.
        for (var i = 0; i < 90; i++)
        {
            game.Step();
            game.View.Draw(surface.Canvas, game.Options.Width, game.Options.Height);
            // Every tenth frame waits for the background picture work, so finished sprites can be
            // taken up while the pop is still running and not just after it.
            if (i % 10 == 0) await Task.WhenAll(ArtAhead.LastRun, Sprite.LastSharpening);
        }
        // The last work must be complete before the final draw, or the sprites compared below
        // could still be those of an earlier size.
        await Task.WhenAll(ArtAhead.LastRun, Sprite.LastSharpening);
        game.View.Draw(surface.Canvas, game.Options.Width, game.Options.Height);
        var form = (RewardUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.RewardUIForm)!;
        var scale = UiRoot.Of(form.Owner)!.Scale;
        Assert.Equal(System.Numerics.Vector2.One, form.m_recttfMainPanel!.Rect.LocalScale);
        foreach (var image in new[] { form.m_imgBackGroundLightLine!, form.m_imgBackGroundLightPoint!, form.m_imgBackGroundQuality! })
        {
            // ArtWanted is asked at the root's scale and yields the sprite together with the
            // pixels per unit the screen needs now that the panel rests at scale one.
            var (sprite, wanted, _) = image.ArtWanted(scale)!.Value;
            var shown = sprite.Current!.Value.PixelsPerUnit;
            // The ratio may be off by less than 2 percent: 101 made against 100 wanted gives 0.01
            // and passes, while 110 gives 0.1 and fails, as a sprite left at the size of the pop's
            // peak would.
            Assert.True(MathF.Abs(shown / wanted - 1) < 0.02f, $"{image.Owner.Name}: pixels made at {shown} a unit, shown at {wanted}");
        }
    }

    [Fact]
    public void An_equipment_reward_shows_the_piece()
    {
        using var game = RealGame.Enter();
        var piece = MyGameEntry.MyRes!.AddEquipmentToBag(10204011, 60, false)!;
        MyGameEntry.UI!.OpenUIForm(UIFormId.RewardUIForm, new RewardUIFormData { Reward = RewardType.Equipment, Value = piece.Id });
        game.StepSeconds(2);
        var form = (RewardUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.RewardUIForm)!;
        Assert.NotNull(form.m_rewEquip!.m_imgEquipment.Sprite);
        // A sprite alone does not prove the piece is visible, so its alpha, its place in the
        // active hierarchy and the panel's final scale are checked too.
        Assert.Equal(1f, form.m_rewEquip!.m_imgEquipment.Color.A);
        Assert.True(form.m_rewEquip!.m_imgEquipment.Owner.ActiveInHierarchy);
        Assert.Equal(System.Numerics.Vector2.One, form.m_recttfMainPanel!.Rect.LocalScale);
    }

    [Fact]
    public void A_set_of_ten_comes_in_a_tenth_of_a_second_apart_and_is_all_there_after_a_second()
    {
        using var game = RealGame.Enter();
        var res = MyGameEntry.MyRes!;
        // All ten come from the same table number, but each has its own Id in the bag, and the set
        // is given by those Ids.
        var ids = Enumerable.Range(0, 10).Select(_ => res.AddEquipmentToBag(10204011, 60, false)!.Id).ToList();
        MyGameEntry.UI!.OpenUIForm(UIFormId.RewardUIForm, new RewardUIFormData { Reward = RewardType.EquipmentSet, EquipmentIDSet = ids });
        game.Step();
        // The slots are looked up after one frame, once the form has been opened, and the same
        // rectangles are then followed through the whole animation.
        var slots = Enumerable.Range(0, 10).Select(i => game.Find($"EquipmentSet/Holder{i}/Slot").Rect).ToList();
        // With starts a tenth of a second apart, those at 0 to 0.5 s make six slots, and the
        // latest may still be growing. The range of 3 to 6 leaves room for that.
        game.StepSeconds(0.55);
        // Half way, about half have grown in and the rest are still to come.
        Assert.InRange(slots.Count(s => s.LocalScale == System.Numerics.Vector2.One), 3, 6);
        // Brings the total to about 1.15 s, past the last start at 0.9 s with time left for that
        // slot to grow.
        game.StepSeconds(0.6);
        Assert.All(slots, s => Assert.Equal(System.Numerics.Vector2.One, s.LocalScale));
    }

    [Fact]
    public void A_shown_piece_opens_its_card_and_the_share_button_comes_with_the_reward()
    {
        using var game = RealGame.Enter();
        var res = MyGameEntry.MyRes!;
        var one = res.AddEquipmentToBag(10204011, 60, false)!;
        var two = res.AddEquipmentToBag(10204011, 60, false)!;
        MyGameEntry.UI!.OpenUIForm(UIFormId.RewardUIForm, new RewardUIFormData { Reward = RewardType.EquipmentSet, EquipmentIDSet = [one.Id, two.Id] });
        game.StepSeconds(2);
        var form = (RewardUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.RewardUIForm)!;
        Assert.True(form.m_btnShare!.Owner.ActiveInHierarchy);

        // The slot has to be at full size before the tap, or the tap could land on a piece that is
        // still growing in.
        Assert.Equal(System.Numerics.Vector2.One, game.Find("EquipmentSet/Holder1/Slot").Rect.LocalScale);
        game.Tap("EquipmentSet/Holder1/Slot");
        game.Step(10);
        var info = (ResInfoUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.ResInfoUIForm)!;
        Assert.True(info.Available);
        // Both pieces were made from the same table number, so only the Id shows that the card
        // belongs to the second slot.
        Assert.Equal(two.Id, info.Card.ResId);
        MyGameEntry.UI!.CloseUIForm(info);
        // Both forms are closed before the single piece is shown, so the lookups that follow
        // cannot return the set's reward or its card.
        MyGameEntry.UI!.CloseUIForm(form);
        game.Step(10);

        MyGameEntry.UI!.OpenUIForm(UIFormId.RewardUIForm, new RewardUIFormData { Reward = RewardType.Equipment, Value = one.Id });
        game.StepSeconds(2);
        game.Tap("RewardEquipment");
        game.Step(10);
        info = (ResInfoUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.ResInfoUIForm)!;
        Assert.Equal(one.Id, info.Card.ResId);
    }
}
