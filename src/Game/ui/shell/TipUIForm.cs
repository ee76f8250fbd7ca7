/*
 * Shows a short notice that plays itself out and needs no press. OnOpen stores the data and the
 * text, then OnResume picks a height for the band and starts the routine that moves, shakes, waits
 * and closes the form. The band carries the height and the fade, while its child holder does the
 * sliding, so the two positions do not overwrite each other.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The floating one-line notice: slides in from the left while it fades in, shakes, rests and closes.</summary>
public sealed class TipUIForm : GuiForm
{
    /// <summary>
    /// Sideways offsets, one per frame, swinging left and right with shrinking size.
    /// </summary>
    static readonly float[] Shake = [12, -10, 8, -7, 6, -5, 4, -2, 1];

    public CanvasGroup? m_cgp;
    public Curve m_acv = new(new CurveKey(0, 0, 0, 2), new CurveKey(1, 1, 0, 0));
    public Text? m_txtContent;
    TipUIFormData? m_data;
    TimedRoutine? m_corMove;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        FadeTime = 0.1f;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as TipUIFormData;
        if (m_data is not null && m_txtContent is not null) m_txtContent.Value = m_data.Content;
    }

    /// <summary>The band's usual height over the middle, and how far it may move to hide no control.</summary>
    const float BandAt = 120, BandReach = 600;

    public override void OnResume()
    {
        base.OnResume();
        if (m_cgp is not null) m_cgp.Owner.Rect.AnchoredPosition = new Vector2(0, ClearRest.Choose(m_cgp.Owner, BandAt, BandAt - BandReach, BandAt + BandReach));
        Move(true);
    }

    public void Move(bool value)
    {
        // A routine still held is stopped first, so two never move the same text; Move(false) only
        // stops and hides.
        if (m_corMove is not null)
        {
            StopRoutine(m_corMove);
            if (m_cgp is not null) m_cgp.Alpha = 0;
            m_corMove = null;
        }
        if (value) m_corMove = StartRoutine(ExcuteMove());
    }

    IEnumerator ExcuteMove()
    {
        var data = m_data ?? new TipUIFormData();
        // The text's parent is moved, so its skin travels with it.
        var text = m_txtContent?.Owner.Parent ?? Owner;
        var start = Now;
        float p;
        do
        {
            // Tested after the step, so the last pass runs with p at 1 or more and lands on the
            // curve's end.
            p = (float)((Now - start) / data.ShowTime);
            var v = m_acv.Evaluate(p);
            if (m_cgp is not null) m_cgp.Alpha = v;
            // The curve's value drives both fade and place; clamping keeps the slide from passing
            // its end position.
            var at = Vector3.Lerp(data.StartPosition, data.EndPosition, Math.Clamp(v, 0, 1));
            text.Rect.AnchoredPosition = new Vector2(at.X, at.Y);
            yield return null;
        } while (p < 1);
        foreach (var x in Shake)
        {
            text.Rect.AnchoredPosition = new Vector2(x, 0);
            yield return null;
        }
        text.Rect.AnchoredPosition = Vector2.Zero;
        yield return Wait.Seconds(data.DelayCloseTime);
        Close();
    }

    static double Now => Runtime.Current?.Clock.Time ?? 0;

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new TipUIForm(), dim: 0);
        var band = new SceneObject("Band", f.MainPanel).Place(TextAnchor.MiddleCenter, new Vector2(640, 96), new Vector2(0, BandAt));
        var group = band.AddBehaviour<CanvasGroup>();
        // Lets presses through to whatever lies under the band.
        group.BlocksRaycasts = false;
        var holder = new SceneObject("Text", band).Fill();
        holder.AddBehaviour<PanelSkin>();
        var text = Ui.Label("", Theme.BodySize, Theme.TextLight, TextAnchor.MiddleCenter);
        text.Wrap = true;
        text.BestFit = true;
        text.MinSize = 16;
        text.MaxSize = Theme.BodySize;
        text.Fill(16).In(holder);
        f.Form.m_cgp = group;
        f.Form.m_txtContent = text;
        return f.Root;
    }
}
