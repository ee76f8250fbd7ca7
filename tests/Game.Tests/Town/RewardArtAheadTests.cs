/*
 * Opens a reward form for each reward kind in one running game and checks that its two glows and
 * its backdrop hold sprites from the set RewardUIForm.QualityArt returns. Each form is closed
 * before the next opens, so the kinds share one game.
 */
using Engine;
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests.Town;

/// <summary>The glows and backdrop a reward is given as it opens are among the pictures read while entering the game.</summary>
public class RewardArtAheadTests
{
    [Fact]
    public void Every_kind_of_reward_shows_glows_and_a_backdrop_that_were_read_ahead()
    {
        using var game = RealGame.Enter();
        var ahead = RewardUIForm.QualityArt();
        // The piece goes into the bag first, because an equipment reward's Value is the Id of that
        // piece and not the table number it was made from.
        var piece = MyGameEntry.MyRes!.AddEquipmentToBag(10204011, 60, false)!;
        RewardUIFormData[] rewards =
        [
            new() { Reward = RewardType.Gold, Value = 90, AddCurrencyData = false },
            new() { Reward = RewardType.Key, Value = 1 },
            new() { Reward = RewardType.GoldKey, Value = 1 },
            new() { Reward = RewardType.Equipment, Value = piece.Id },
        ];
        foreach (var reward in rewards)
        {
            MyGameEntry.UI!.OpenUIForm(UIFormId.RewardUIForm, reward);
            game.Step(2);
            // Matching on the reward kind keeps a form left loaded from an earlier pass from being
            // taken for this one.
            var form = MyGameEntry.UI!.GetAllLoadedUIForms().OfType<RewardUIForm>().Single(f => f.Reward == reward.Reward);
            foreach (var image in new[] { form.m_imgBackGroundLightLine!, form.m_imgBackGroundLightPoint!, form.m_imgBackGroundQuality! })
                Assert.True(image.Sprite is { } s && ahead.Contains(s), $"{reward.Reward}: {image.Owner.Name} shows {image.Sprite?.Name ?? "nothing"}, not read ahead");
            MyGameEntry.UI!.CloseUIForm(form);
            game.Step(2);
        }
    }
}
