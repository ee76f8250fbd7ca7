using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

// Sliding between pages: arrows, tabs, swipes and the snap to the nearest page.
public sealed partial class ShopUIForm
{
    /// <summary>Width of one page as drawn, and of the strip's viewport, in layout units.</summary>
    public const float PageWidth = 640f;

    /// <summary>
    /// How far apart the pages stand and how far one slide step goes: the window's own width, cut to whole units, so
    /// a slide over two pages takes 2 x 720 / 3000 s; the pages are narrower and leave a gap between them. Before the
    /// window has its width the pages stand a page's width apart.
    /// </summary>
    public int PageStride => Rect.Size.X >= PageWidth ? (int)Rect.Size.X : (int)PageWidth;

    bool m_isExcutingMovePage;
    float? m_startDragX, m_dragTime;
    TimedRoutine? m_corExcuteMoveCurrencyBoxPage;

    static float Now => (float)(Runtime.Current?.Clock.Time ?? 0);

    public bool MoveCurrencyBoxPage(bool value, int page)
    {
        if (m_isExcutingMovePage) return false;
        return Slide(value, page);
    }

    /// <summary>Starts the slide to a page from where the strip stands, a slide still under way giving way to it.</summary>
    bool Slide(bool value, int page)
    {
        if (m_corExcuteMoveCurrencyBoxPage is { IsRunning: true } old) StopRoutine(old);
        m_isExcutingMovePage = false;
        if (value) m_corExcuteMoveCurrencyBoxPage = StartRoutine(ExcuteMove(page));
        return true;
    }

    IEnumerator ExcuteMove(int page)
    {
        m_isExcutingMovePage = true;
        UpdateUIData();
        var rect = m_tfCurrencyBoxParent.Rect;
        var start = rect.AnchoredPosition;
        var target = new Vector2(-PageStride * page, 0);
        if (Vector2.DistanceSquared(start, target) >= 1e-10f)
        {
            var duration = Math.Clamp(Vector2.Distance(start, target) / m_sliderSpeed, 0f, 0.6f);
            var from = Now;
            var fraction = 0f;
            while (fraction < 1f)
            {
                fraction = duration <= 0 ? 1f : (Now - from) / duration;
                rect.AnchoredPosition = start + (target - start) * Math.Clamp(m_aniCvCurrencyBoxPage.Evaluate(fraction), 0f, 1f);
                yield return Wait.Frame;
            }
            rect.AnchoredPosition = target;
        }
        Arrive(page);
    }

    void Arrive(int page)
    {
        if (Shop.LookOverMaxIndex < page) Shop.LookOverMaxIndex = page;
        m_checkNewBox.Refresh();
        m_isExcutingMovePage = false;
    }

    // Hiding the window ends its routines: a slide cut off so would leave the strip between pages and every arrow,
    // tab and swipe ignored, so it is finished at once.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!m_isExcutingMovePage) return;
        m_tfCurrencyBoxParent.Rect.AnchoredPosition = new Vector2(-PageStride * CurrentCurrencyBoxPageIndex, 0);
        Arrive(CurrentCurrencyBoxPageIndex);
    }

    // An arrow or a tab tapped while the strip still slides turns on from the page it slides to: no tap is lost.
    void Step(int by)
    {
        CurrentCurrencyBoxPageIndex = Math.Clamp(CurrentCurrencyBoxPageIndex + by, 0, ShopNeighbours.CurrentMaxHeroStage);
        Slide(true, CurrentCurrencyBoxPageIndex);
        PlayUISound(UISoundId.Select);
    }

    void SelectTab(int i)
    {
        if (i < 0 || i > ShopNeighbours.CurrentMaxHeroStage) return;
        // The tab of the last open page, shown already, says when the next page opens rather than nothing.
        if (i == CurrentCurrencyBoxPageIndex && i == ShopNeighbours.CurrentMaxHeroStage && i < CurrencyBoxPageLabelButton.Count - 1)
            ShopNeighbours.ShowTipText(string.Format(ShopNeighbours.Text("Level {0} Unlockable"), HeroComponent.GetStageLevel(i + 1)));
        CurrentCurrencyBoxPageIndex = i;
        UpdateCurrencyBoxPageLabel();
        Slide(true, i);
        PlayUISound(UISoundId.Select);
    }

    void OnBeginDrag()
    {
        if (m_isExcutingMovePage || m_startDragX is not null || m_dragTime is not null) return;
        m_dragTime = null;
        m_startDragX = m_tfCurrencyBoxParent.Rect.AnchoredPosition.X;
    }

    void OnDrag(PointerEventData e)
    {
        if (m_isExcutingMovePage || m_startDragX is null) return;
        var rect = m_tfCurrencyBoxParent.Rect;
        var dt = Runtime.Current?.Clock.DeltaTime ?? 0f;
        var x = Math.Clamp(rect.AnchoredPosition.X + e.Delta.X * dt * m_dragSpeed, -(PageStride * ShopNeighbours.CurrentMaxHeroStage), 0);
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        m_dragTime = Now;
    }

    void OnEndDrag()
    {
        if (!m_isExcutingMovePage && m_startDragX is { } startX && m_dragTime is { } last)
        {
            var x = m_tfCurrencyBoxParent.Rect.AnchoredPosition.X;
            if (Now - last <= 0.1f && Math.Abs(x - startX) >= m_sliderThreshold) Step(x < startX ? 1 : -1);
            else
            {
                var best = 0;
                var pages = Tables.GetMaxCurrencyBoxPageIndex();
                for (var i = 1; i <= pages; i++)
                    if (Math.Abs(x + PageStride * i) < Math.Abs(x + PageStride * best)) best = i;
                CurrentCurrencyBoxPageIndex = best;
                MoveCurrencyBoxPage(true, best);
            }
        }
        m_startDragX = null;
        m_dragTime = null;
    }
}
