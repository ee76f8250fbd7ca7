using Engine;
using GameCore;

namespace Headless.Tests;

// The hero screens' texts as the game writes them, and a take-off that has nowhere to go.
public sealed partial class HeroScreenTests
{
    [Fact]
    public void The_hero_window_and_the_attribute_form_write_their_lines_as_given_and_a_full_bag_takes_nothing_off_silently()
    {
        int worn = 0;
        using var game = Start(() =>
        {
            Undress();
            worn = MyGameEntry.MyRes!.AddEquipmentToBag(10104005, 1, false)!.Id;
            MyGameEntry.Event!.Raise(null, RequestEquipEquipmentEventArgs.Create(null, ResType.Equipment, worn));
        });
        Assert.Equal(worn, Heroes[1, EquipmentPartType.MainWeapon]);
        var loc = MyGameEntry.Localization!;
        var window = ((MyHeroUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MyHeroUIForm)!).Window!;
        string[] Lines(SceneObject under) => [.. under.GetBehavioursInChildren<Text>().Select(static t => t.Value)];
        var hero = Hero(1);
        var total = hero.AllAttributeData;

        // The level after a middle dot; HP with the full-width colon, the attack lines with a plain one. HP and MP
        // are cut toward zero, as the fight's bars show them: 319.6 reads 319; the attack and speeds as the attribute
        // form below cuts them: 1470.8 reads 1470 and 185.29 reads 185.2.
        (total[ObjectAttributeType.HpValue], total[ObjectAttributeType.MpValue]) = (319.6f, 52.7f);
        (total[ObjectAttributeType.PhysicsAttack], total[ObjectAttributeType.MoveSpeed]) = (1470.8f, 185.29f);
        window.Owner.GetBehavioursInChildren<HeroInfoPanel>().Single().UpdateCharacterInfoData();
        var shown = Lines(window.Owner);
        Assert.Contains("· Lv." + hero.Level, shown);
        Assert.Contains(loc.GetRawString("Hp") + "：319", shown);
        Assert.Contains(loc.GetRawString("Mp") + "：52", shown);
        Assert.Contains(loc.GetRawString("PhysicsAttack") + ":" + NumberText.Format(1470f, "0"), shown);
        Assert.Contains(loc.GetRawString("MoveSpeed") + ":" + NumberText.Format(185.2f, "0.0"), shown);

        // The attribute form cuts toward zero: 12.75 reads 12, and 0.1259 with three decimals 0.125.
        TapWhenReady(game, "Attributes");
        game.StepUntil(() => Open(UIFormId.HeroAttributesUIForm), 5, "the attribute form");
        var form = MyGameEntry.UI!.GetUIForm(UIFormId.HeroAttributesUIForm)!;
        (total[ObjectAttributeType.PhysicsAttack], total[ObjectAttributeType.CritRate]) = (12.75f, 0.1259f);
        form.Owner.GetBehavioursInChildren<HeroAttributesScreen>().Single().UpdateUIData();
        shown = Lines(form.Owner);
        Assert.Contains(loc.GetRawString("PhysicsAttack") + "：<color=#FFFFFF>12</color>", shown);
        Assert.Contains(loc.GetRawString("CritRate") + "：<color=#FFFFFF>0.125</color>", shown);
        Assert.Contains(loc.GetRawString("CurrentSurplusAttribute") + ":" + Heroes.GetHeroSurplusAttributePointCount(1), shown);
        TapWhenReady(game, "CloseAttributes");
        game.StepUntil(() => !Open(UIFormId.HeroAttributesUIForm), 5, "the attribute form to close");

        // Taking the sword off into a full bag: it stays worn, and no tip is shown.
        while (MyGameEntry.MyRes!.AddEquipmentToBag(10104005, 1, false) is not null) { }
        game.StepSeconds(0.5);
        MyGameEntry.Event!.Raise(null, RequestTakeDownEquipmentEventArgs.Create(null, ResType.Equipment, worn));
        game.StepSeconds(0.5);
        Assert.Equal(worn, Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.False(Open(UIFormId.TipUIForm));
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }
}
