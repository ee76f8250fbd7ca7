using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The frame every form layout starts from: the root carrying the form, a top mask behind the form's widgets
/// (a dimming sheet, or an invisible one that neither draws nor takes the pointer), a bottom mask that blocks
/// input while the form closes, and the "MainPanel" that the form base fits to the safe area.
/// </summary>
public static class FormLayout
{
    public readonly record struct Frame<T>(SceneObject Root, T Form, SceneObject MainPanel) where T : GuiForm;

    /// <param name="dim">Darkness of the top mask; 0 draws nothing and lets the pointer through.</param>
    public static Frame<T> Make<T>(T form, float dim = 0.6f) where T : GuiForm
    {
        var root = new SceneObject(typeof(T).Name);
        root.AddBehaviour(form);
        var top = dim > 0 ? Ui.Backdrop(dim) : new SceneObject("Backdrop").Fill();
        top.Name = "TopMask";
        top.SetParent(root, keepWorld: false);
        var bottom = new SceneObject("BottomMask", root).Fill();
        // Forms that take no pointer (tips, self-closing pop-ups, the main screen) do not block it while closing either.
        bottom.AddBehaviour(new Image { Color = Color.Clear, RaycastTarget = dim > 0 });
        bottom.SetActive(false);
        var panel = new SceneObject(GuiForm.MainPanelName, root).Fill();
        form.SetMasks(top, bottom);
        return new Frame<T>(root, form, panel);
    }

    /// <summary>A text that shows a dictionary key; the form base looks it up when the form is made.</summary>
    public static Text Key(Text t, string key)
    {
        t.Value = key;
        return t;
    }

    /// <summary>A panel of the theme with its content, held at the centre of the main panel.</summary>
    public static SceneObject Centered(SceneObject panel, SceneObject content, float width, float height, float y = 0)
    {
        content.Place(TextAnchor.MiddleCenter, new Vector2(width, height), new Vector2(0, y)).In(panel);
        return content;
    }
}
