using Engine;

namespace GameCore;

/// <summary>
/// The floating tip and the confirmation box as the rules ask for them: the tip form and the confirmation form
/// once the forms can open; before that (start-up, tests without forms) a tip goes to the log so nothing is lost.
/// </summary>
public static class GameTips
{
    /// <summary>Shows a raw, already localised tip text.</summary>
    public static Action<string> ShowTip { get; set; } = text =>
    {
        if (MyGameEntry.UI is { } ui && MyGameEntry.DataTable?.GetTable<DRUIForm>() is not null) ui.OpenUIForm(UIFormId.TipUIForm, new TipUIFormData { Content = text });
        else Log.Info("Tip: " + text);
    };

    /// <summary>Shows a confirmation with a title and a description and no callbacks.</summary>
    public static Action<string, string> ShowNotice { get; set; } = (title, desc) =>
    {
        if (MyGameEntry.UI is { } ui && MyGameEntry.DataTable?.GetTable<DRUIForm>() is not null) ui.OpenUIForm(UIFormId.UserTipUIForm, new UserTipUIFormData { Title = title, Desc = desc });
        else Log.Info($"Notice: {title} - {desc}");
    };

    /// <summary>
    /// Asks a question; Confirm and Cancel each run their callback as the form closes. With no form to ask in, the
    /// question goes to the log and counts as confirmed, since no one can answer it.
    /// </summary>
    public static Action<string, string, Action, Action> Ask { get; set; } = (title, desc, confirm, cancel) =>
    {
        if (MyGameEntry.UI is { } ui && MyGameEntry.DataTable?.GetTable<DRUIForm>() is not null)
            ui.OpenUIForm(UIFormId.UserTipUIForm, new UserTipUIFormData { Title = title, Desc = desc, DOnConfirm = _ => confirm(), DOnCancel = _ => cancel() });
        else
        {
            Log.Info($"Question: {title} - {desc}");
            confirm();
        }
    };

    /// <summary>Shows a notice for a pair of dictionary keys, looked up raw.</summary>
    public static void NoticeKeys(string titleKey, string descKey) => ShowNotice(GameText.Raw(titleKey), GameText.Raw(descKey));

    /// <summary>Shows the tip for a dictionary key, looked up raw.</summary>
    public static void TipKey(string key) => ShowTip(GameText.Raw(key));

    /// <summary>Presents a reward that its owner has already credited.</summary>
    public static void ShowReward(RewardType kind, long value, List<int>? ids)
    {
        if (MyGameEntry.UI is { } ui && MyGameEntry.DataTable?.GetTable<DRUIForm>() is not null)
            ui.OpenUIForm(UIFormId.RewardUIForm, new RewardUIFormData { Reward = kind, Value = value, EquipmentIDSet = ids, AddCurrencyData = false });
        else Log.Info($"Reward: {kind} {value}");
    }
}
