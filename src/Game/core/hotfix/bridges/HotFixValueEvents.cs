namespace GameCore;

/// <summary>Forwards a slider's value changes, bound in the scene to the slider's notice.</summary>
public sealed class HotFixSliderEvent : HotFixBridge
{
    ILInstanceMethod? m_slider;

    protected override void OnCreate()
    {
        if (BindShared(out _)) m_slider = Method("OnSliderValueChanged", 2);
    }

    public void OnSliderValueChanged(float value) => m_slider?.Invoke(value, Owner);
}

/// <summary>Forwards a toggle's value changes.</summary>
public sealed class HotFixToggleEvent : HotFixBridge
{
    ILInstanceMethod? m_toggle;

    protected override void OnCreate()
    {
        if (BindShared(out _)) m_toggle = Method("OnToggleValueChanged", 2);
    }

    public void OnToggleValueChanged(bool value) => m_toggle?.Invoke(value, Owner);
}

/// <summary>Forwards both kinds of value change to one module type.</summary>
public sealed class HotFixUIEvent : HotFixBridge
{
    ILInstanceMethod? m_toggle, m_slider;

    protected override void OnCreate()
    {
        if (!BindShared(out _)) return;
        m_toggle = Method("OnToggleValueChanged", 2);
        m_slider = Method("OnSliderValueChanged", 2);
    }

    public void OnToggleValueChanged(bool value) => m_toggle?.Invoke(value, Owner);

    public void OnSliderValueChanged(float value) => m_slider?.Invoke(value, Owner);
}
