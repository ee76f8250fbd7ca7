/*
 * Covers the screen while the game files are checked. Build assembles it hidden and Listen ties it
 * to a hub; from then on each visibility event runs ShowOrHide, which switches the mask and
 * restarts or stops the dots. The routine's handle is the state that has to stay in step with the
 * mask.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The "checking the game files" screen of the version check and the module load: a waiting line and a tip.</summary>
public sealed class CheckVersionUIForm : StartupOverlay<CheckVersionUIForm>
{
    public SceneObject? m_goMask, m_panel;
    public Text? m_txtWaitTip, m_txtDes;
    TimedRoutine? m_corExcuteWaitAnimation;


    public void Listen(EventHub hub) =>
        hub.Subscribe(ShowOrHideCheckVersionEventArgs.EventId, (_, e) => { if (e is ShowOrHideCheckVersionEventArgs a) ShowOrHide(a.Visable); });

    public void ShowOrHideCheckResources(bool value) => m_goMask?.SetActive(value);

    public void ShowOrHide(bool visible)
    {
        m_goMask?.SetActive(visible);
        // The old routine is stopped even on a show, as two show events in a row would otherwise
        // leave two routines writing the same line.
        StopRoutine(m_corExcuteWaitAnimation);
        m_corExcuteWaitAnimation = null;
        if (!visible) return;
        StartPlayCheckVersionTipAnimation();
        if (m_txtDes is not null) m_txtDes.Value = MyGameEntry.MyGameData?.GetRandomDescription() ?? "";
        if (m_panel is not null) GameManagerComponent.ResetPanelSize(m_panel.Rect);
    }

    /// <summary>Restarts the waiting dots from one.</summary>
    void StartPlayCheckVersionTipAnimation() => m_corExcuteWaitAnimation = StartRoutine(ExcuteWaitAnimation());

    IEnumerator ExcuteWaitAnimation()
    {
        const string key = "Checking if the game needs update. Please wait";
        // The word is looked up once per show, so a dictionary loaded meanwhile takes effect at
        // the next one.
        var word = Word(key, "CheckVersion");
        while (true)
        {
            // One to six dots at 0.2 s each make a round of 1.2 s. The outer loop has no end of
            // its own, so ShowOrHide has to stop the routine.
            for (var dots = 1; dots <= 6; dots++)
            {
                if (m_txtWaitTip is not null) m_txtWaitTip.Value = word + new string('.', dots);
                yield return Wait.Seconds(0.2f);
            }
            yield return null;
        }
    }

    public static CheckVersionUIForm Build(SceneObject parent, Sprite? background = null, Sprite? logo = null)
    {
        var (root, mask, panel) = TitleFrame("CheckVersionUIForm", parent, background, logo);
        var wait = Ui.Label("", Theme.BodySize, Theme.TextGold, TextAnchor.MiddleCenter).Place(TextAnchor.LowerCenter, new Vector2(640, 50), new Vector2(0, 260)).In(panel);
        var des = TipLine(panel);
        var form = root.AddBehaviour(new CheckVersionUIForm { m_goMask = mask, m_panel = panel, m_txtWaitTip = wait, m_txtDes = des });
        mask.SetActive(false);
        return form;
    }
}
