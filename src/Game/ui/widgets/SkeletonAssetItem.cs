using Engine;

namespace GameCore;

/// <summary>
/// The pooled skeleton view with a click button: every battle entity and the login screen's heroes. Users take
/// the graphic and set its flip, skin and animations themselves.
/// </summary>
public sealed class SkeletonAssetItem : Behaviour
{
    public SkeletonGraphic? m_skg;
    public Button? m_btn;
    public Action<object>? DOnClicked;

    public SkeletonGraphic? Skg => m_skg;

    protected override void OnCreate() => m_btn?.OnClick.AddListener(OnClickedButton);

    protected override void OnEnable()
    {
        if (m_skg is not null) m_skg.InitialSkinName = "";
    }

    /// <summary>Replaces the previous user's skeleton with this one, in its default skin.</summary>
    public void SetData(SkeletonData data)
    {
        if (m_skg is null) return;
        m_skg.InitialSkinName = "";
        m_skg.SkeletonData = data;
        m_skg.Initialize(overwrite: true);
    }

    public void OnClickedButton() => DOnClicked?.Invoke(this);

    /// <summary>The template: a figure standing on the rectangle's bottom centre, a button over it and a canvas group the battle fades.</summary>
    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(SkeletonAssetItem));
        root.Size(160, 220);
        root.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0);
        root.AddBehaviour<CanvasGroup>();
        var skg = root.AddBehaviour<SkeletonGraphic>();
        var btn = root.AddBehaviour<Button>();
        root.AddBehaviour(new SkeletonAssetItem { m_skg = skg, m_btn = btn });
        return root;
    }

    /// <summary>The pool hands items out opaque and untinted, whoever faded them last.</summary>
    public void ResetColor()
    {
        if (m_skg is not null) m_skg.Color = Color.White;
        if (Owner.GetBehaviour<CanvasGroup>() is { } g) g.Alpha = 1f;
    }
}

/// <summary>A button look that dims on hover and press.</summary>
public sealed class CommonButton : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public const float FadeTime = 0.3f, OnHoverAlpha = 0.7f, OnClickAlpha = 0.6f;
    public readonly UiAction m_OnHover = new(), m_OnClick = new();
    CanvasGroup? m_CanvasGroup;

    protected override void OnCreate() => m_CanvasGroup = Owner.GetBehaviour<CanvasGroup>() ?? Owner.AddBehaviour<CanvasGroup>();

    protected override void OnDisable()
    {
        if (m_CanvasGroup is not null) m_CanvasGroup.Alpha = 1f;
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || m_CanvasGroup is null) return;
        StopAllRoutines();
        StartRoutine(m_CanvasGroup.FadeToAlpha(OnHoverAlpha, FadeTime));
        m_OnHover.Invoke();
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || m_CanvasGroup is null) return;
        StopAllRoutines();
        StartRoutine(m_CanvasGroup.FadeToAlpha(1f, FadeTime));
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || m_CanvasGroup is null) return;
        m_CanvasGroup.Alpha = OnClickAlpha;
        m_OnClick.Invoke();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || m_CanvasGroup is null) return;
        m_CanvasGroup.Alpha = OnHoverAlpha;
    }
}
