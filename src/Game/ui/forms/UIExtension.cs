using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The one way the game opens and closes forms: by id, through the forms table.</summary>
public static class UIExtension
{
    /// <summary>Asset priority of every form opening.</summary>
    const int FormAssetPriority = 50;

    public static int? OpenUIForm(this FormStage ui, UIFormId id, object? userData = null) => ui.OpenUIForm((int)id, userData);

    /// <summary>Opens a form by its class, a member of <see cref="UIFormId"/> or a form that names its own id.</summary>
    public static int? OpenUIForm<T>(this FormStage ui, object? userData = null) where T : GuiForm => ui.OpenUIForm(UIForms.IdOf(typeof(T)), userData);

    /// <summary>Opens the form of the row with this id; none when the row is missing or a single-instance form is loading or open.</summary>
    public static int? OpenUIForm(this FormStage ui, int id, object? userData = null)
    {
        if (Row(id) is not { } row)
        {
            Log.Warning($"Can not load UI form '{id}' from data table.");
            return null;
        }
        var asset = AssetUtility.GetUIFormAsset(row.AssetName);
        if (!row.AllowMultiInstance && (ui.IsLoadingUIForm(asset) || ui.HasUIForm(asset))) return null;
        // The first question of a run opens a frame after it is asked, while its form is made: a second tap in that
        // frame (a double tap, a slow frame) still reaches the button that asks it. The same question is asked once,
        // or confirming it would pay and leave its twin standing over the reward.
        if (userData is UserTipUIFormData question && UserTipUIForm.IsAsked(ui, asset, question)) return null;
        return ui.OpenUIForm(asset, row.UIGroupName, FormAssetPriority, row.PauseCoveredUIForm, userData);
    }

    /// <summary>Builds closed instances of the form of the row with this id ahead of its first openings (see <see cref="FormStage.BuildAhead"/>).</summary>
    public static void BuildAhead(this FormStage ui, UIFormId id, int count, Action<IReadOnlyList<FormHost>>? done = null)
    {
        if (Row((int)id) is not { } row) { done?.Invoke([]); return; }
        ui.BuildAhead(AssetUtility.GetUIFormAsset(row.AssetName), row.UIGroupName, count, done);
    }

    /// <summary>Opens the general dialog; during the start-up states that cannot show forms it answers confirm at once.</summary>
    public static void OpenDialog(this FormStage ui, DialogParams p)
    {
        if (MyGameEntry.Procedure?.CurrentProcedure is ProcedureBase { UseNativeDialog: true }) OpenNativeDialog(p);
        else ui.OpenUIForm(UIFormId.DialogForm, p);
    }

    public static void OpenNativeDialog(DialogParams p) => p.OnClickConfirm?.Invoke(p.UserData);

    /// <summary>The asset path of the form of the row with this id; empty when the row is missing.</summary>
    public static string AssetOf(UIFormId id) => Row((int)id) is { } row ? AssetUtility.GetUIFormAsset(row.AssetName) : "";

    static DRUIForm? Row(int id) => MyGameEntry.DataTable?.GetTable<DRUIForm>()?.GetDataRow(id) as DRUIForm;

    /// <summary>Closes at once, without the form's fade.</summary>
    public static void CloseUIForm(this FormStage ui, GuiForm form) => ui.CloseUIForm((FormHost)form);

    public static bool HasUIForm(this FormStage ui, UIFormId id, string? groupName = null) => ui.GetUIForm(id, groupName) is not null;

    public static GuiForm? GetUIForm(this FormStage ui, UIFormId id, string? groupName = null)
    {
        if (Row((int)id) is not { } row) return null;
        var asset = AssetUtility.GetUIFormAsset(row.AssetName);
        if (string.IsNullOrEmpty(groupName)) return ui.GetUIForm(asset) as GuiForm;
        var group = ui.GetUIGroup(groupName);
        return group?.Forms.FirstOrDefault(f => f.UIFormAssetName == asset) as GuiForm;
    }

    /// <summary>Moves a group's alpha to the target over the duration in game time; 0 sets it at once.</summary>
    public static IEnumerator FadeToAlpha(this CanvasGroup group, float alpha, float duration) =>
        Tween(() => group.Alpha, v => group.Alpha = v, alpha, duration);

    /// <summary>Moves a slider's value to the target the same way.</summary>
    public static IEnumerator SmoothValue(this Slider slider, float value, float duration) =>
        Tween(() => slider.Value, v => slider.Value = v, value, duration);

    /// <summary>
    /// Moves a value in a straight line from where it stands when the routine starts to <paramref name="target"/>,
    /// a step each frame over <paramref name="duration"/> seconds of game time.
    /// </summary>
    static IEnumerator Tween(Func<float> get, Action<float> set, float target, float duration)
    {
        var time = 0f;
        var start = get();
        while (time < duration)
        {
            time += Runtime.Current?.Clock.DeltaTime ?? 0f;
            set(start + (target - start) * Math.Clamp(time / duration, 0f, 1f));
            yield return Wait.EndOfFrame;
        }
        set(target);
    }
}
