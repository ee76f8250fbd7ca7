using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The toast of a newly set feat: it slides up, stays a moment and fades out; it never takes the pointer.</summary>
public sealed class AchievementTipUIForm : GuiForm
{
    public SceneObject m_tfPanel = null!;
    public Text m_txtDesc = null!;
    public AchievementTipUIFormData? m_data;

    public const float SlideSeconds = 1f, HoldSeconds = 1f;

    /// <summary>Seconds between two looks for the toast's clear rest while it shows.</summary>
    const float RestAgainSeconds = 0.25f;

    /// <summary>Where a toast rises from and comes to rest, over the middle: a short rise in the upper band, so it
    /// never passes over what a window below shows in the middle (a reward's piece and its name).</summary>
    const float RiseFrom = 250f, RestAt = 300f;

    /// <summary>Toasts raised together show one after another in the same place, in the order they were raised,
    /// so none of them lies over the window below (a reward's piece in the middle of the screen).</summary>
    static long s_raised;
    long m_turn;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        FadeTime = 0.5f;
        if (m_CanvasGroup is not null) m_CanvasGroup.BlocksRaycasts = false;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_turn = ++s_raised;
        m_data = userData as AchievementTipUIFormData;
        if (m_data is null) return;
        PlayUISound(UISoundId.Achieved);
        if (MyGameEntry.MyAchievement?.GetFirstAchievementDataRow(m_data.First) is { } row) m_txtDesc.Value = ShopNeighbours.Text(row.LanguageKey);
    }

    public override void OnResume()
    {
        base.OnResume();
        StartRoutine(ExcuteDelayClose());
    }

    // Both looks are made on every frame a toast is held or shows: they walk the lists as they stand.
    bool Waiting
    {
        get
        {
            if (MyGameEntry.UI is not { } ui) return false;
            var open = ui.OpenForms;
            for (var i = 0; i < open.Count; i++)
                if (open[i] is AchievementTipUIForm t && t != this && t.Available && t.m_turn < m_turn) return true;
            return false;
        }
    }

    /// <summary>A pop-up on show (the victory banner, a reward, a card, any dialog) or a question has the upper middle
    /// where the toast stands, and buttons the toast would hide; the toast waits for it to close.</summary>
    static bool PopUpShown
    {
        get
        {
            if (MyGameEntry.UI is not { } ui) return false;
            if (ui.GetUIGroup("PopUp")?.Forms is { } popUps)
                for (var i = 0; i < popUps.Count; i++)
                    if (popUps[i] is { Available: true, Owner.ActiveInHierarchy: true }) return true;
            if (ui.GetUIGroup("Tip")?.Forms is { } tips)
                for (var i = 0; i < tips.Count; i++)
                    if (tips[i] is UserTipUIForm or DialogForm && tips[i].Available) return true;
            return false;
        }
    }

    /// <summary>Whether the toast keeps out of sight for now.</summary>
    public bool Held => Waiting || PopUpShown;

    IEnumerator ExcuteDelayClose()
    {
        // A toast closed while it was held kept its panel hidden; the form is used again for the next toast.
        m_tfPanel.SetActive(true);
        while (true)
        {
            if (Held)
            {
                m_tfPanel.SetActive(false);
                while (Held) yield return null;
                m_tfPanel.SetActive(true);
            }
            // A pop-up that opens while the toast shows sends it back to wait; it then slides in again from the start.
            var rest = ClearRest.Choose(m_tfPanel, RestAt, -560, 560);
            var start = Runtime.Current?.Clock.Time ?? 0;
            var chosen = start;
            var shown = true;
            while (shown)
            {
                var now = Runtime.Current?.Clock.Time ?? 0;
                var since = now - start;
                if (since >= SlideSeconds + HoldSeconds) break;
                // The player may slide to another window while the toast stands: its buttons lie elsewhere.
                if (now - chosen >= RestAgainSeconds)
                {
                    rest = ClearRest.Choose(m_tfPanel, RestAt, -560, 560);
                    chosen = now;
                }
                var t = (float)Math.Clamp(since / SlideSeconds, 0, 1);
                m_tfPanel.Rect.AnchoredPosition = Vector2.Lerp(new Vector2(0, rest - (RestAt - RiseFrom)), new Vector2(0, rest), t);
                yield return null;
                shown = !PopUpShown;
            }
            if (shown) break;
        }
        Close();
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new AchievementTipUIForm(), 0);
        var form = f.Form;
        form.m_txtDesc = ShopArt.Line("", 28, Theme.TextLight);
        form.m_txtDesc.BestFit = true;
        form.m_txtDesc.MinSize = 16;
        form.m_txtDesc.MaxSize = 28;
        var panel = Ui.Panel(6, ShopArt.Line("AchievementUnlocked", 26, Theme.TextGold).Owner.Height(36), form.m_txtDesc.Owner.Height(44));
        panel.Name = "AchievementTipPanel";
        // One picture slid and faded, past the panel's shadow: the panel and its lines are not painted again each frame.
        panel.AddBehaviour<KeptLayers>().Margin = 12;
        panel.Place(TextAnchor.MiddleCenter, new Vector2(560, 130), new Vector2(0, RiseFrom)).In(f.MainPanel);
        form.m_tfPanel = panel;
        return f.Root;
    }
}
