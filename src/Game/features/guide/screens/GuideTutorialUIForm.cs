using Engine;

namespace GameCore;

/// <summary>
/// The picture tutorial the town opens: one page at a time, turned round in both directions, with its counter.
/// The page shown is kept while the form is closed.
/// </summary>
public sealed partial class GuideTutorialUIForm : GuiForm
{
    public readonly List<SceneObject> m_allImages = new();
    public Button? m_btnClose, m_btnLeft, m_btnRight;
    public Text? m_txtCount;
    int m_currentPageIndex;

    public int PageCount => m_allImages.Count;

    /// <summary>The page shown, kept within the pages; a read stores the clamped value.</summary>
    public int CurrentPageIndex
    {
        get => m_currentPageIndex = Math.Clamp(m_currentPageIndex, 0, Math.Max(0, PageCount - 1));
        set => m_currentPageIndex = Math.Clamp(value, 0, Math.Max(0, PageCount - 1));
    }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnClose?.OnClick.AddListener(OnClickedCloseButton);
        m_btnLeft?.OnClick.AddListener(OnClickedLeftButton);
        m_btnRight?.OnClick.AddListener(OnClickedRightButton);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowPage();
    }

    void ShowPage()
    {
        var current = CurrentPageIndex;
        for (var i = 0; i < m_allImages.Count; i++) m_allImages[i].SetActive(i == current);
        if (m_txtCount is not null) m_txtCount.Value = string.Format("{0} / {1}", current + 1, PageCount);
    }

    public void OnClickedLeftButton()
    {
        CurrentPageIndex = CurrentPageIndex == 0 ? PageCount - 1 : CurrentPageIndex - 1;
        ShowPage();
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    public void OnClickedRightButton()
    {
        CurrentPageIndex = CurrentPageIndex >= PageCount - 1 ? 0 : CurrentPageIndex + 1;
        ShowPage();
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    public void OnClickedCloseButton()
    {
        Close();
        SoundExtension.PlayUISoundSafe(UISoundId.CloseButton);
    }
}
