using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The base of every form: its own canvas and transparency group, every child text looked up as a dictionary
/// key once, the "MainPanel" fitted to the safe area, a fade at open and resume and a fade-out close.
/// A subclass sets <see cref="ResetDepth"/> and <see cref="ResetPanelSize"/> before calling the base
/// initialisation and <see cref="FadeTime"/> after it.
/// </summary>
public abstract partial class GuiForm : FormHost
{
    public const string MainPanelName = "MainPanel";

    protected SceneObject? m_goTopMask;
    protected SceneObject? m_goBottomMask;
    public int DepthFactor = 100;
    public float FadeTime = 0.3f;
    public bool ResetDepth = true;
    public bool ResetPanelSize = true;
    protected Canvas? m_CachedCanvas;
    protected CanvasGroup? m_CanvasGroup;

    public int OriginalDepth { get; private set; }

    /// <summary>The current sort order of the form's own canvas.</summary>
    public int Depth => m_CachedCanvas?.SortingOrder ?? 0;

    public CanvasGroup? CanvasGroup => m_CanvasGroup;

    /// <summary>The font family every form's texts share once set.</summary>
    public static string? s_MainFont { get; private set; }

    /// <summary>Sets the shared font and lays a scratch text out with it once, so its faces are loaded.</summary>
    public static void SetMainFont(string? font)
    {
        if (string.IsNullOrWhiteSpace(font))
        {
            Log.Error("Main font is invalid.");
            return;
        }
        s_MainFont = font;
        var scratch = new SceneObject("FontWarmUp");
        scratch.AddBehaviour<Text>().With(t => { t.FontFamily = font; t.Value = "Aa"; }).EnsureLayout();
        scratch.Destroy();
    }

    /// <summary>Binds the masks the layout made; every form layout calls it.</summary>
    public void SetMasks(SceneObject? top, SceneObject? bottom)
    {
        m_goTopMask = top;
        m_goBottomMask = bottom;
    }

    /// <summary>A form over a sheet that takes the pointer (a pop-up) covers what is below; a clear one (a tip) does not.</summary>
    public override bool CoversBelow => m_goTopMask?.GetBehaviour<Image>() is { RaycastTarget: true };

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        FadeTime = 0f;
        m_CachedCanvas = Owner.GetBehaviour<Canvas>() ?? Owner.AddBehaviour<Canvas>();
        if (ResetDepth)
        {
            m_CachedCanvas.OverrideSorting = true;
            OriginalDepth = m_CachedCanvas.SortingOrder;
        }
        m_CanvasGroup = Owner.GetBehaviour<CanvasGroup>() ?? Owner.AddBehaviour<CanvasGroup>();
        ResetRecttfSize();
        LocaliseTexts(Owner);
        if (ResetPanelSize) FitMainPanel();
    }

    /// <summary>Every non-empty text below the form, hidden ones included, is a dictionary key.</summary>
    static void LocaliseTexts(SceneObject root)
    {
        if (MyGameEntry.Localization is not { } loc) return;
        foreach (var text in root.GetBehavioursInChildren<Text>(includeInactive: true))
            if (!string.IsNullOrEmpty(text.Value)) text.Value = loc.GetString(text.Value);
    }

    void FitMainPanel()
    {
        var panel = Owner.Children.FirstOrDefault(c => c.Name == MainPanelName);
        if (panel is null) { Log.Error(Owner.Name + ": MainPanel not found"); return; }
        GameManagerComponent.ResetPanelSize(panel.Rect);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (m_CanvasGroup is not null)
        {
            m_CanvasGroup.Alpha = 0f;
            StartRoutine(UIExtension.FadeToAlpha(m_CanvasGroup, 1f, FadeTime));
        }
        ResetRecttfSize();
    }

    public override void OnResume()
    {
        base.OnResume();
        ResetRecttfSize();
        if (m_CanvasGroup is not null) m_CanvasGroup.Alpha = 0f;
        StopAllRoutines();
        if (IsActiveAndEnabled && m_CanvasGroup is not null) StartRoutine(UIExtension.FadeToAlpha(m_CanvasGroup, 1f, FadeTime));
    }

    public void Close() => Close(false);

    /// <summary>Stops the form's routines; closes at once with <paramref name="ignoreFade"/>, else fades out first.</summary>
    public void Close(bool ignoreFade)
    {
        StopAllRoutines();
        if (ignoreFade || !IsActiveAndEnabled) { CloseNow(); return; }
        StartRoutine(CloseCo(FadeTime));
    }

    IEnumerator CloseCo(float duration)
    {
        m_goTopMask?.SetActive(true);
        m_goBottomMask?.SetActive(true);
        if (m_CanvasGroup is not null) yield return UIExtension.FadeToAlpha(m_CanvasGroup, 0f, duration);
        CloseNow();
    }

    void CloseNow()
    {
        if (MyGameEntry.UI is { } ui && ui.IsValidUIForm(this)) ui.CloseUIForm(this);
    }

    public void PlayUISound(int uiSoundId) => SoundExtension.PlayUISoundSafe(uiSoundId);

    /// <summary>Stretches the form over its parent.</summary>
    public void ResetRecttfSize()
    {
        var r = Rect;
        r.AnchorMin = System.Numerics.Vector2.Zero;
        r.AnchorMax = System.Numerics.Vector2.One;
        r.AnchoredPosition = System.Numerics.Vector2.Zero;
        r.SizeDelta = System.Numerics.Vector2.Zero;
        r.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        r.LocalRotation = 0f;
    }
}
