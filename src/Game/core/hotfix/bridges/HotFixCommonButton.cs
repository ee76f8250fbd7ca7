using Engine;

namespace GameCore;

/// <summary>A button whose enter, exit and click go to the module, with the common fade on hover and press.</summary>
public sealed class HotFixCommonButton : HotFixBridge, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public float OnEnterAlpha = 0.7f;
    public float OnClickAlpha = 0.6f;
    public float FadeTime = 0.3f;
    public Action? m_OnEnterButton, m_OnExitButton, m_OnClickButton;

    CanvasGroup? m_group;
    bool m_entered;
    TimedRoutine? m_fade;
    ILInstanceMethod? m_enter, m_exit, m_click;

    protected override void OnCreate()
    {
        m_group = Owner.GetBehaviour<CanvasGroup>() ?? Owner.AddBehaviour<CanvasGroup>();
        if (!BindShared(out var created))
        {
            Log.Info("NNN    " + Owner.Name + "  m_hotFixTypeName:" + m_hotFixTypeName);
            return;
        }
        if (created) Log.Info("YYY");
        m_enter = Method("OnEnterButton", 1);
        m_exit = Method("OnExitButton", 1);
        m_click = Method("OnClickedButton", 1);
    }

    void Fade(float alpha)
    {
        if (m_fade is not null) StopRoutine(m_fade);
        m_fade = StartRoutine(m_group!.FadeToAlpha(alpha, FadeTime));
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        m_entered = true;
        Fade(OnEnterAlpha);
        m_OnEnterButton?.Invoke();
        m_enter?.Invoke(Owner);
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        m_entered = false;
        Fade(1f);
        m_OnExitButton?.Invoke();
        m_exit?.Invoke(Owner);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button == PointerButton.Left) m_group!.Alpha = OnClickAlpha;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.Button == PointerButton.Left && m_entered) m_group!.Alpha = OnEnterAlpha;
    }

    public void OnPointerClick(PointerEventData e)
    {
        m_OnClickButton?.Invoke();
        m_click?.Invoke(Owner);
    }

    protected override void OnDisable()
    {
        if (m_group is not null) m_group.Alpha = 1f;
    }
}
