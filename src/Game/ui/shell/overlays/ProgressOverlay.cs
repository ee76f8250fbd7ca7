using System.Collections;
using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>
/// What the preload and the resource-update screens share: a progress block with a bar, a loading tip, and a
/// waiting line whose dots run while the screen shows.
/// </summary>
public abstract class ProgressOverlay<T> : StartupOverlay<T> where T : ProgressOverlay<T>
{
    public SceneObject? m_goMask, m_goProgress, m_panel;
    public Slider? m_sliderProgress;
    public Text? m_txtDes;
    public float Percent;
    TimedRoutine? m_corShowGeneratingAnimation;

    /// <summary>The line the dots run on, and the word before them, looked up at each step.</summary>
    protected abstract Text? WaitLine { get; }
    protected abstract string WaitWord();

    /// <summary>What else a shown screen says beside its fresh tip.</summary>
    protected virtual void OnAnimationStarted() { }

    /// <summary>What else moves at each step of the dots.</summary>
    protected virtual void OnDotStep() { }

    protected void ShowMask(bool visible)
    {
        m_goMask?.SetActive(visible);
        if (m_panel is not null) GameManagerComponent.ResetPanelSize(m_panel.Rect);
    }

    /// <summary>The waiting dots run while the screen shows, under a fresh loading tip.</summary>
    protected void StartOrStopPlayerAnimation(bool value)
    {
        StopRoutine(m_corShowGeneratingAnimation);
        m_corShowGeneratingAnimation = null;
        if (!value) return;
        m_corShowGeneratingAnimation = StartRoutine(ShowGeneratingAnimation());
        if (m_txtDes is not null) m_txtDes.Value = MyGameEntry.MyGameData?.GetRandomDescription() ?? "";
        OnAnimationStarted();
    }

    /// <summary>Sets <see cref="Percent"/> and the bar, and writes it on <paramref name="line"/> to a tenth of a per cent.</summary>
    protected void ShowPercent(float percent, Text? line)
    {
        Percent = percent;
        if (line is not null) line.Value = (Percent * 100).ToString("0.0", CultureInfo.InvariantCulture) + " %";
        if (m_sliderProgress is not null) m_sliderProgress.Value = Percent;
    }

    IEnumerator ShowGeneratingAnimation()
    {
        var dots = 0;
        while (true)
        {
            dots = dots % 3 + 1;
            if (WaitLine is { } line) line.Value = WaitWord() + new string('.', dots);
            OnDotStep();
            yield return Wait.Seconds(0.2f);
        }
    }
}
