/*
 * Keeps an on/off state, shows it by a checkmark and skins, and tells listeners when it changes.
 * Clicks and code both go through Set, which has the group turn the other toggles off before this
 * one notifies.
 */
namespace Engine;

/// <summary>An on/off switch. In a <see cref="ToggleGroup"/> at most one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool m_isOn;
    ToggleGroup? m_group;

    /// <summary>Shown while on (a tick); switched by enabling the graphic.</summary>
    public Graphic? Checkmark { get; set; }

    public UiAction<bool> OnValueChanged { get; } = new();

    public bool IsOn { get => m_isOn; set => Set(value, true); }

    /// <summary>
    /// Silent for this toggle only: others in the group that it turns off still notify.
    /// </summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public ToggleGroup? Group
    {
        get => m_group;
        // A toggle that joins while on wins over the one already on.
        set { m_group?.Members.Remove(this); m_group = value; value?.Members.Add(this); if (m_isOn) value?.TurnOthersOff(this); }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        // Blocks only the click; code can still turn the last one off.
        if (m_isOn && m_group is { AllowSwitchOff: false }) return;
        IsOn = !m_isOn;
    }

    void Set(bool value, bool notify)
    {
        if (m_isOn == value) { Show(); return; }
        // Stored before the others are turned off, so their listeners already see this one on.
        m_isOn = value;
        if (value) m_group?.TurnOthersOff(this);
        Show();
        if (notify) OnValueChanged.Invoke(value);
    }

    void Show()
    {
        if (Checkmark is not null) Checkmark.Enabled = m_isOn;
        // On and off is no SelectionState, so Refresh would not notice the change.
        RedrawSkins();
    }

    protected override void OnCreate() => Show();
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Behaviour
{
    internal readonly List<Toggle> Members = new();

    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle => Members.FirstOrDefault(t => t.IsOn);

    internal void TurnOthersOff(Toggle on)
    {
        // Loops over a copy, since a listener may move a toggle to another group meanwhile.
        foreach (var t in Members.ToArray())
            if (t != on && t.IsOn) t.IsOn = false;
    }
}
