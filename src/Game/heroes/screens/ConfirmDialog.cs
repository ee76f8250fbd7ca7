/*
 * Builds a modal question on its own backdrop layer under the given root; either button destroys
 * that layer and the dialog with it, so each Show makes a new one.
 */
using Engine;

namespace GameCore;

/// <summary>A question over the screen with cancel and confirm; the confirm action runs before it closes.</summary>
public sealed class ConfirmDialog : Behaviour
{
    public static ConfirmDialog Show(SceneObject root, string title, string desc, bool ad, Action onConfirm)
    {
        var layer = Ui.Backdrop().Named("ConfirmDialog");
        layer.SetParent(root, keepWorld: false);
        var dialog = layer.AddBehaviour<ConfirmDialog>();
        Button cancel, confirm;
        var body = Ui.Body(desc);
        body.Wrap = true;
        body.Alignment = TextAnchor.MiddleCenter;
        var box = Ui.Dialog(title, Ui.Column(20, body.Height(120),
            Ui.Row(16, (cancel = Ui.Button(Text("Cancel")).AsBack().Named("DialogCancel")).Flexible(),
                (confirm = Ui.PrimaryButton((ad ? "▶ " : "") + Text("Confirm")).Named("DialogConfirm")).Flexible())));
        box.SetParent(layer, keepWorld: false);
        cancel.OnClick.AddListener(() => layer.Destroy());
        confirm.OnClick.AddListener(() =>
        {
            // If the action throws, the layer is not destroyed and the question stays open.
            onConfirm();
            layer.Destroy();
        });
        return dialog;
    }

    /// <summary>
    /// A missing translation comes back marked with the NoKey prefix; the key itself is shown then,
    /// as it is without a localization.
    /// </summary>
    static string Text(string key) => MyGameEntry.Localization?.GetRawString(key) is { } s && !s.StartsWith("<NoKey>") ? s : key;
}
