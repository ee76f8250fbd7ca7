namespace Engine;

public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric }

/// <summary>
/// One line of editable text: caret, selection, typing, pasting from the clipboard and composed (Chinese) entry.
/// Every change notifies <see cref="OnValueChanged"/>, also one made by code (<see cref="SetTextWithoutNotify"/>
/// does not). Editing ends on Enter and on loss of focus, never on a write by code.
/// </summary>
public sealed partial class InputField : Selectable, IPointerClickHandler, IFocusHandler, IBeginDragHandler, IDragHandler
{
    string m_text = "";
    int m_caret, m_anchor;
    string m_composing = "";
    bool m_focused;
    Text? m_textComponent, m_placeholder;

    public UiAction<string> OnValueChanged { get; } = new();
    public UiAction<string> OnEndEdit { get; } = new();

    /// <summary>The text drawn; its markup is switched off.</summary>
    public Text? TextComponent { get => m_textComponent; set { m_textComponent = value; if (value is not null) value.RichText = false; Show(); } }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get => m_placeholder; set { m_placeholder = value; Show(); } }

    /// <summary>Drawn over the text: caret and selection.</summary>
    public InputCaret? Caret { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>Most characters allowed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Text { get => m_text; set => SetText(value, true); }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public bool IsFocused => m_focused;
    public int CaretPosition { get => m_caret; set { m_caret = m_anchor = Math.Clamp(value, 0, m_text.Length); Show(); } }
    public int SelectionAnchor => m_anchor;
    public string Composition => m_composing;
    public string SelectedText => m_text.Substring(SelStart, SelEnd - SelStart);

    int SelStart => Math.Min(m_caret, m_anchor);
    int SelEnd => Math.Max(m_caret, m_anchor);

    void SetText(string? value, bool notify)
    {
        value = Filter(value ?? "");
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == m_text) return;
        m_text = value;
        m_caret = Math.Min(m_caret, m_text.Length);
        m_anchor = Math.Min(m_anchor, m_text.Length);
        Show();
        if (notify) OnValueChanged.Invoke(m_text);
    }

    public void SelectAll()
    {
        m_anchor = 0;
        m_caret = m_text.Length;
        Show();
    }

    /// <summary>Takes the keyboard, as a press on the field does.</summary>
    public void ActivateInputField() => UiRoot.Of(Owner)?.Pointer.SetFocus(this);

    public void DeactivateInputField()
    {
        if (UiRoot.Of(Owner)?.Pointer is { } p && ReferenceEquals(p.Focused, this)) p.SetFocus(null);
    }

    void IFocusHandler.OnFocus()
    {
        if (!IsInteractable()) { UiRoot.Of(Owner)?.Pointer.SetFocus(null); return; }
        m_focused = true;
        Show();
    }

    void IFocusHandler.OnBlur()
    {
        if (!m_focused) return;
        m_focused = false;
        m_composing = "";
        m_anchor = m_caret;
        Show();
        OnEndEdit.Invoke(m_text);
    }

    void IFocusHandler.OnComposing(string text, int caret)
    {
        m_composing = text ?? "";
        Show();
    }

    void IFocusHandler.OnText(string text)
    {
        m_composing = "";
        Insert(text);
    }

    void Show()
    {
        var shown = m_composing.Length == 0 ? m_text : m_text[..m_caret] + m_composing + m_text[m_caret..];
        if (m_textComponent is { } t) t.Value = shown;
        if (m_placeholder is { } p) p.Enabled = shown.Length == 0;
        Caret?.SetDirty();
        RedrawSkins();
    }

    protected override void OnCreate() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }
}
