using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>Sliding between the windows, the counting currency counters and the fade of the entry mask.</summary>
public sealed partial class MainUIForm
{
    public const float SlideSeconds = 0.4f, CountSeconds = 0.5f;
    public const string WindowLogLine = "Main screen shows window ";

    static double Now => Runtime.Current?.Clock.Time ?? 0;

    public void SliderUIForm(bool value, int index, bool playSound, bool atOnce)
    {
        StopRoutine(m_corExcuteSliderUIForm);
        m_corExcuteSliderUIForm = null;
        if (value) m_corExcuteSliderUIForm = StartRoutine(ExcuteSliderUIForm(index, playSound, atOnce));
    }

    IEnumerator ExcuteSliderUIForm(int index, bool playSound, bool atOnce)
    {
        var old = CurrentWindowIndex;
        var hub = MyGameEntry.Event;
        hub?.Raise(this, MainUIFormWindowSwitchEventArgs.Create(null, old, index));
        CurrentWindowIndex = index;
        for (var i = 0; i < MenuBG.Length; i++) if (i == index) MenuBG[i]?.SetIsOnWithoutNotify(true);
        var row = m_tfSliderUIFormParent!.Rect;
        var w = (row.Parent?.Size.X ?? 720) + MainWindow.WindowGap;
        var start = row.AnchoredPosition;
        var end = new Vector2(-(w * index), 0);
        var (lo, hi) = (Math.Min(CachedWindowIndex, index), Math.Max(CachedWindowIndex, index));
        foreach (var (k, group) in ChildForm) Show(group, k >= lo && k <= hi);
        CachedWindowIndex = index;
        if (Vector2.DistanceSquared(start, end) >= 1e-10f)
        {
            if (playSound)
            {
                SoundExtension.PlayUISoundSafe(UISoundId.WindowButton);
                SoundExtension.PlayUISoundSafe(UISoundId.SwitchWindow);
            }
            if (!atOnce)
            {
                var t0 = Now;
                float p;
                do
                {
                    p = m_aniCvScroll.Evaluate((float)((Now - t0) / SlideSeconds));
                    var at = Vector2.Lerp(start, end, Math.Clamp(p, 0, 1));
                    // By whole window pixels from where it stops: a graphic moved by a fraction of a pixel covers other
                    // pixels' edges, so each themed piece, text and kept layer of both windows was painted afresh on
                    // every frame of the slide (the first, 400 draws and some 25 ms of the renderer's flush).
                    var root = UiRoot.Of(Owner);
                    if (root is { Scale: > 0f }) at.X = end.X + MathF.Round((at.X - end.X) * root.Scale) / root.Scale;
                    row.AnchoredPosition = at;
                    KeepAhead(root, index, at, end);
                    if (p < 1) yield return null;
                } while (p < 1);
            }
        }
        row.AnchoredPosition = end;
        foreach (var (k, group) in ChildForm) Show(group, k == index);
        Log.Info(WindowLogLine + index);
        hub?.Raise(this, MainUIFormWindowSwitchFinishedEventArgs.Create(null, old, index));
    }

    /// <summary>
    /// While the window slid to is still wholly off screen, its pieces are passed over as they will stand once it
    /// stops: its first visible frames then copy pieces kept in those frames, where they painted some 300 draws of
    /// pieces in place and kept only a few dozen a frame.
    /// </summary>
    void KeepAhead(UiRoot? root, int index, Vector2 at, Vector2 end)
    {
        var row = m_tfSliderUIFormParent!.Rect;
        if (root is null || row.Parent is not { } viewport || MathF.Abs(at.X - end.X) < viewport.Size.X) return;
        if (ChildForm.TryGetValue(index, out var window))
            root.Renderer.KeepAhead(window.Owner, Vector2.TransformNormal(end - at, viewport.WorldMatrix));
    }

    static void Show(CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    void OnCurrencyChanged(object? sender, Framework.EventMessage e)
    {
        if (e is not CurrencyChangedEventArgs c) return;
        if (c.Currency == CurrencyType.Gold)
        {
            StopRoutine(m_corGold);
            m_corGold = StartRoutine(Count(m_txtGold, c.OldValue, c.NewValue));
        }
        else if (c.Currency == CurrencyType.Diamond)
        {
            StopRoutine(m_corDiamond);
            m_corDiamond = StartRoutine(Count(m_txtDiamond, c.OldValue, c.NewValue));
        }
    }

    IEnumerator Count(Text? text, long from, long to)
    {
        if (text is null) yield break;
        var t0 = Now;
        while (true)
        {
            var t = (float)((Now - t0) / CountSeconds);
            if (t >= 1) break;
            var s = m_aniCvCurrency.Evaluate(t);
            text.Rect.LocalScale = new Vector2(s, s);
            text.Value = ExtendTool.GetSplitIntNumber((long)Math.Round(from + (to - from) * (double)Math.Clamp(t, 0, 1)));
            yield return null;
        }
        text.Rect.LocalScale = Vector2.One;
        text.Value = ExtendTool.GetSplitIntNumber(to);
    }

    /// <summary>
    /// When the login closes, the entry mask fades out over a second once every guide is done; while the
    /// tutorial still runs it goes at once, so the tutorial's first step shows over a clear screen.
    /// </summary>
    void EnterFade()
    {
        if (m_cgpEnterGameMask is not { } mask) return;
        if (!(MyGameEntry.MyGuide?.IsFinishedAllGuide ?? false)) { mask.Owner.SetActive(false); return; }
        StartRoutine(FadeMask(mask));
    }

    static IEnumerator FadeMask(CanvasGroup mask)
    {
        mask.Owner.SetActive(true);
        mask.Alpha = 1;
        var t0 = Now;
        while (Now - t0 < 1)
        {
            mask.Alpha = 1 - (float)(Now - t0);
            yield return null;
        }
        mask.Alpha = 0;
        mask.Owner.SetActive(false);
    }
}
