using System.Collections;
using Engine;
using GameCore;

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

    /// <summary>Frames through the tour in the window, each window and form shown a while as a player looks at it.</summary>
    /// <param name="pace">Shortens (below 1) the while each is shown.</param>
    public static IEnumerator VisitAll(WindowDriver driver, double pace = 1)
    {
        var ui = MyGameEntry.UI!;
        if (ui.GetUIForm(UIFormId.MainUIForm) is MainUIForm main)
            for (var i = 0; i < MainWindow.Windows.Count; i++)
            {
                main.SliderUIForm(true, i, playSound: true, atOnce: false);
                yield return driver.GameSeconds(pace);
            }
        foreach (var (id, _) in UIForms.All.Where(f => !Skipped.Contains((UIFormId)f.Id)))
        {
            if (ui.OpenUIForm(id) is not { } serial) continue;
            yield return driver.GameSeconds(0.5 * pace);
            if (ui.GetUIForm(serial) is { } form) ui.CloseUIForm(form);
            yield return driver.GameSeconds(0.3 * pace);
        }
    }
}
