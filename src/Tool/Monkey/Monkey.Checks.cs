using GameCore;

namespace Tool;

// What must hold after any sequence of actions.
sealed partial class Monkey
{
    void Check(int action)
    {
        CheckItems(action);
        CheckBalances(action);
        CheckMainScreen(action);
    }

    void Fail(int action, string what)
    {
        lock (m_errors) m_errors.Add($"after action {action}: {what}");
    }

    void CheckItems(int action)
    {
        if (MyGameEntry.MyEquip?.MyEquip?.EquipmengDict is not { } stored) return;
        var places = new Dictionary<int, int>();
        void Add(int? id) { if (id is { } i) places[i] = places.GetValueOrDefault(i) + 1; }
        foreach (var c in MyGameEntry.MyBag?.GetAllBagData() ?? []) Add(c.ResId);
        foreach (var c in MyGameEntry.MyStoreHouse?.GetAllStoreHouseData() ?? []) Add(c.ResId);
        foreach (var c in MyGameEntry.MyFurnace?.GetAllForgeData() ?? []) Add(c.ResId);
        foreach (var hero in MyGameEntry.MyHero?.MyHero?.HeroDict.Values.ToList() ?? [])
            foreach (var id in hero.Equipment.EquipmentDict.Values) Add(id);
        var waiting = MyGameEntry.MyMap?.MyMap?.MapDict.Values.Where(m => !m.ClaimFirstKillRewardEquipment).Select(m => m.FirstKillRewardEquipmentId).ToHashSet() ?? [];
        foreach (var (id, count) in places)
        {
            if (count > 1) Fail(action, $"piece {id} is in {count} places");
            if (!stored.ContainsKey(id)) Fail(action, $"a cell names piece {id}, which does not exist");
        }
        foreach (var id in stored.Keys)
            if (!places.ContainsKey(id) && !waiting.Contains(id)) Fail(action, $"piece {id} is in no place");
    }

    void CheckBalances(int action)
    {
        if (MyGameEntry.MyGameData is not { } data) return;
        if (data.CurrentGold < 0 || data.CurrentDiamond < 0) Fail(action, $"a negative balance: gold {data.CurrentGold}, diamonds {data.CurrentDiamond}");
    }

    /// <summary>Escape and the close buttons lead back to the main screen within a few presses.</summary>
    void CheckMainScreen(int action)
    {
        // A tap may have gone back to the login screen or switched the language, which restarts: start again.
        Game.StepSeconds(1);
        if (MyGameEntry.MyGameData?.IsEnterGame != true || MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) is not { Available: true })
            LateGame.Enter(Game);
        var ui = MyGameEntry.UI;
        if (ui is null || MyGameEntry.MyGameData?.IsEnterGame != true) { Fail(action, "the game cannot be entered again"); return; }
        for (var i = 0; i < 12 && TopPopUp() is { } form; i++)
        {
            ui.CloseUIForm(form);
            Game.Step(2);
        }
        if (ui.GetUIForm(UIFormId.MainUIForm) is not { Available: true } || TopPopUp() is not null)
            Fail(action, $"the main screen cannot be reached (on top: {TopPopUp()?.GetType().Name ?? "no main screen"}; open: {string.Join(",", MyGameEntry.UI?.GetAllLoadedUIForms().OfType<GuiForm>().Select(f => f.GetType().Name + (f.Available ? "" : "(off)")) ?? [])})");
    }

    static GuiForm? TopPopUp() =>
        MyGameEntry.UI?.GetAllLoadedUIForms().OfType<GuiForm>()
            .Where(f => f.Available && f is not MainUIForm && f is not MainWindow && f.UIGroup?.Name is not "Main")
            .OrderByDescending(f => f.Depth).FirstOrDefault();
}
