using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>Shows each of the main screen's windows and opens every form of the forms table once.</summary>
static class ScreenTour
{
    static readonly HashSet<UIFormId> Skipped =
    [
        UIFormId.Null, UIFormId.LoginUIForm, UIFormId.MainUIForm, UIFormId.StoreHouseUIForm, UIFormId.TownUIForm, UIFormId.MyHeroUIForm,
        UIFormId.BattleUIForm, UIFormId.WorldMapUIForm, UIFormId.ShopUIForm, UIFormId.FurnaceUIForm,
        UIFormId.EditorEquipmentUIForm, UIFormId.EditorWorldMapNodeInfoUIForm, UIFormId.EditorAttributeUIForm, UIFormId.EditorSkillConumeMapUIForm,
        // Named in the form table, but the game has no such form: nothing opens it.
        UIFormId.WorldMapAreaUIForm,
    ];

    public static void VisitAll(HeadlessGame game, Action draw)
    {
        var ui = MyGameEntry.UI!;
        if (ui.GetUIForm(UIFormId.MainUIForm) is MainUIForm main)
            for (var i = 0; i < MainWindow.Windows.Count; i++)
            {
                main.SliderUIForm(true, i, playSound: false, atOnce: true);
                game.StepSeconds(0.5);
                draw();
            }
        foreach (var id in Enum.GetValues<UIFormId>().Where(id => !Skipped.Contains(id)))
        {
            if (ui.OpenUIForm(id) is not { } serial) continue;
            game.StepSeconds(0.4);
            draw();
            if (ui.GetUIForm(serial) is { } form) ui.CloseUIForm(form);
            game.StepSeconds(0.2);
        }
    }
}
