/*
 * Turns keys, typed or pasted text and pointer presses into changes of the text, caret and anchor.
 * Positions are UTF-16 indices into m_text; the caret is the end that moves, the anchor the end
 * that stays, and equal values mean no selection. Edits run through Remove or Insert, which place
 * the caret and then hand the new string to SetText for filtering, limiting and notifying.
 */
using System.Numerics;
using System.Text;

namespace Engine;

public sealed partial class InputField
{
    void IFocusHandler.OnKey(KeyPressed k)
    {
        var shift = (k.Modifiers & KeyModifiers.Shift) != 0;
        var ctrl = (k.Modifiers & KeyModifiers.Control) != 0;
        switch (k.Key)
        {
            case Key.Enter: DeactivateInputField(); break;
            case Key.Escape: DeactivateInputField(); break;
            // DeleteSelection returns true when it removed something, so a single character goes
            // only when nothing was selected.
            case Key.Backspace: if (!DeleteSelection() && m_caret > 0) Remove(m_caret - StepBack(m_caret), StepBack(m_caret)); break;
            case Key.Delete: if (!DeleteSelection() && m_caret < m_text.Length) Remove(m_caret, StepForward(m_caret)); break;
            case Key.Left: MoveCaret(m_caret - (SelectionOr(shift) ? 0 : StepBack(m_caret)), shift, toStart: true); break;
            case Key.Right: MoveCaret(m_caret + (SelectionOr(shift) ? 0 : StepForward(m_caret)), shift, toStart: false); break;
            case Key.Home: MoveCaret(0, shift, toStart: true); break;
            case Key.End: MoveCaret(m_text.Length, shift, toStart: false); break;
            case Key.A when ctrl: SelectAll(); break;
            case Key.C when ctrl: if (SelEnd > SelStart) Clipboard?.SetClipboard(SelectedText); break;
            case Key.X when ctrl: if (SelEnd > SelStart) { Clipboard?.SetClipboard(SelectedText); DeleteSelection(); } break;
            case Key.V when ctrl: Insert(Clipboard?.GetClipboard() ?? ""); break;
        }
    }

    static IPlatform? Clipboard => Runtime.Current?.Platform;

    /// <summary>With a selection and no shift, arrows collapse it instead of moving.</summary>
    bool SelectionOr(bool shift) => !shift && m_caret != m_anchor;

    /// <summary>
    /// Without extend, a selection overrides the target: with anchor 1 and caret 4, Left lands on 1
    /// and Right on 4.
    /// </summary>
    void MoveCaret(int to, bool extend, bool toStart)
    {
        if (!extend && m_caret != m_anchor) to = toStart ? SelStart : SelEnd;
        m_caret = Math.Clamp(to, 0, m_text.Length);
        if (!extend) m_anchor = m_caret;
        Show();
    }

    /// <summary>
    /// A surrogate pair counts as one step, so the caret doesn't stop inside it. At either end of
    /// the text the step is still 1; MoveCaret clamps it, and the delete keys check the bounds
    /// first.
    /// </summary>
    int StepBack(int at) => at >= 2 && char.IsLowSurrogate(m_text[at - 1]) ? 2 : 1;
    int StepForward(int at) => at + 1 < m_text.Length && char.IsHighSurrogate(m_text[at]) ? 2 : 1;

    bool DeleteSelection()
    {
        if (m_caret == m_anchor) return false;
        Remove(SelStart, SelEnd - SelStart);
        return true;
    }

    /// <summary>
    /// The caret is set before SetText because that call notifies listeners, who must see it in its
    /// new place.
    /// </summary>
    void Remove(int at, int count)
    {
        var next = m_text.Remove(at, count);
        m_caret = m_anchor = at;
        SetText(next, true);
        Show();
    }

    /// <summary>Puts typed or pasted text at the caret, replacing the selection; line breaks become spaces.</summary>
    public void Insert(string text)
    {
        if (!m_focused && !IsInteractable()) return;
        // The "\r\n" pair is replaced first, so it becomes one space and not two.
        var clean = Filter(text.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' '));
        if (clean.Length == 0) return;
        var start = SelStart;
        var kept = m_text.Remove(start, SelEnd - start);
        // Room is counted without the selection: limit 5, "abcd" with two characters selected
        // leaves 2, so pasting "wxyz" inserts "wxy". With no room the method returns before
        // changing anything, selection included.
        if (CharacterLimit > 0) clean = clean[..Math.Min(clean.Length, Math.Max(0, CharacterLimit - kept.Length))];
        if (clean.Length == 0) return;
        // This may lie past the end of the old text; SetText stores the new text before it clamps
        // the caret.
        m_caret = m_anchor = start + clean.Length;
        SetText(kept.Insert(start, clean), true);
        Show();
    }

    /// <summary>
    /// A minus passes only while nothing has been kept yet, so "x-5" becomes "-5". SetText filters
    /// the whole text again, which drops a minus inserted after a digit.
    /// </summary>
    string Filter(string s)
    {
        if (ContentType == ContentType.Standard) return s;
        var b = new StringBuilder(s.Length);
        foreach (var c in s)
        {
            var ok = ContentType switch
            {
                ContentType.IntegerNumber => char.IsAsciiDigit(c) || c == '-' && b.Length == 0,
                ContentType.DecimalNumber => char.IsAsciiDigit(c) || c == '.' || c == '-' && b.Length == 0,
                _ => char.IsAsciiLetterOrDigit(c),
            };
            if (ok) b.Append(c);
        }
        return b.ToString();
    }

    public void OnPointerClick(PointerEventData e) { }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable() || m_textComponent is null) return;
        m_caret = m_anchor = IndexAt(e.Position);
        Show();
    }

    public void OnBeginDrag(PointerEventData e) { }

    /// <summary>
    /// Only the caret follows the pointer; the anchor stays where the press put it, which makes the
    /// selection.
    /// </summary>
    public void OnDrag(PointerEventData e)
    {
        if (!m_focused || m_textComponent is null) return;
        m_caret = IndexAt(e.Position);
        Show();
    }

    /// <summary>The character boundary nearest to a pointer position.</summary>
    int IndexAt(Vector2 world)
    {
        var t = m_textComponent!;
        var layout = t.EnsureLayout();
        // The lengths differ while a composition is shown, and layout indices then don't match
        // m_text, so the end is returned. An empty layout has no last character to read below.
        if (layout.Plain.Length == 0 || layout.Plain.Length != m_text.Length) return m_text.Length;
        var local = t.Rect.InverseTransformPoint(world);
        var r = t.Rect.LocalRect;
        var x = local.X - r.X;
        var (lineX, _) = t.LineOrigin(layout, 0);
        var best = 0;
        var bestDist = float.MaxValue;
        // The loop includes the boundary after the last character. On a tie the lower index wins:
        // boundaries 0, 10 and 20 with x = 15 give 1.
        for (var i = 0; i <= m_text.Length; i++)
        {
            var cx = lineX + (i < m_text.Length ? layout.CharX[i] : layout.CharX[^1] + layout.Advance[^1]);
            var d = MathF.Abs(cx - x);
            if (d < bestDist) { bestDist = d; best = i; }
        }
        return best;
    }

    /// <summary>Blinks the caret while focused; an unfocused field costs nothing per frame.</summary>
    protected override void OnUpdate()
    {
        if (!m_focused || Caret is null) return;
        // The whole part of twice the time is even for on: 1.3 gives 2, on; 1.6 gives 3, off. A
        // redraw is asked for only when this flips.
        var on = (int)((Runtime.Current?.Clock.RealTime ?? 0) * 2) % 2 == 0;
        if (on != Caret.Blink) { Caret.Blink = on; Caret.SetDirty(); }
    }
}
