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
        string Whole(ObjectAttributeType t) => NumberText.Format(total.GetValueOrDefault(t), "0");

        // The level after a middle dot; HP with the full-width colon, the attack lines with a plain one. HP and MP
        // are cut toward zero, as the fight's bars show them: 319.6 reads 319.
        (total[ObjectAttributeType.HpValue], total[ObjectAttributeType.MpValue]) = (319.6f, 52.7f);
        window.Owner.GetBehavioursInChildren<HeroInfoPanel>().Single().UpdateCharacterInfoData();
        var shown = Lines(window.Owner);
        Assert.Contains("· Lv." + hero.Level, shown);
        Assert.Contains(loc.GetRawString("Hp") + "：319", shown);
        Assert.Contains(loc.GetRawString("Mp") + "：52", shown);
        Assert.Contains(loc.GetRawString("PhysicsAttack") + ":" + Whole(ObjectAttributeType.PhysicsAttack), shown);
        Assert.Contains(loc.GetRawString("MoveSpeed") + ":" + NumberText.Format(total.GetValueOrDefault(ObjectAttributeType.MoveSpeed), "0.0"), shown);

        // The attribute form cuts toward zero: 12.75 reads 12, and 0.1259 with three decimals 0.125.
        TapWhenReady(game, "Attributes");
        StepUntil(game, () => Open(UIFormId.HeroAttributesUIForm), 5, "the attribute form");
        var form = MyGameEntry.UI!.GetUIForm(UIFormId.HeroAttributesUIForm)!;
        (total[ObjectAttributeType.PhysicsAttack], total[ObjectAttributeType.CritRate]) = (12.75f, 0.1259f);
        form.Owner.GetBehavioursInChildren<HeroAttributesScreen>().Single().UpdateUIData();
        shown = Lines(form.Owner);
        Assert.Contains(loc.GetRawString("PhysicsAttack") + "：<color=#FFFFFF>12</color>", shown);
        Assert.Contains(loc.GetRawString("CritRate") + "：<color=#FFFFFF>0.125</color>", shown);
        Assert.Contains(loc.GetRawString("CurrentSurplusAttribute") + ":" + Heroes.GetHeroSurplusAttributePointCount(1), shown);
        TapWhenReady(game, "CloseAttributes");
        StepUntil(game, () => !Open(UIFormId.HeroAttributesUIForm), 5, "the attribute form to close");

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
