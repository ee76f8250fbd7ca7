using Engine;

namespace Framework;

public sealed partial class FormStage
{
    PointerSystem? m_keys;

    /// <summary>Escape, pressed while no text field takes the keyboard, backs out of the top-most window.</summary>
    void ListenForEscape(PointerSystem? pointer)
    {
        if (m_keys is not null) m_keys.UnfocusedKey -= OnUnfocusedKey;
        m_keys = pointer;
        if (m_keys is not null) m_keys.UnfocusedKey += OnUnfocusedKey;
    }

    void OnUnfocusedKey(KeyPressed k)
    {
        if (k is { Key: Key.Escape, Repeat: false }) Back();
    }

    /// <summary>
    /// Clicks the close or back button of the top-most shown form, as the pointer would, looking past forms that
    /// leave the pointer to what is below them (tips, the main screen). Nothing is pressed when the first form that
    /// covers what is below has no such button shown, or when no form does.
    /// </summary>
    public bool Back()
    {
        foreach (var group in m_groups.Values.OrderByDescending(g => g.Depth))
            foreach (var form in group.Forms)
            {
                if (!form.Visible) continue;
                if (BackButtonOf(form) is { } back) return UiRoot.Of(back.Owner)?.Pointer.Click(back.Owner) ?? false;
                if (form.CoversBelow) return false;
            }
        return false;
    }

    /// <summary>The last shown, pressable back button in the form's tree: an inner panel's comes after its window's.</summary>
    static Button? BackButtonOf(FormHost form)
    {
        Button? found = null;
        foreach (var b in form.Owner.GetBehavioursInChildren<Button>(includeInactive: false))
            if (b.IsBack && b.IsActiveAndEnabled && b.IsInteractable()) found = b;
        return found;
    }
}
