namespace Engine;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// A widget that answers the pointer: hover, press and disabled looks. It takes input only while
/// <see cref="Interactable"/> and every enclosing group allow it, yet it still catches the pointer when it does not,
/// so a greyed button swallows its click rather than passing it to what lies behind.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool m_interactable = true, m_hovered, m_pressed;
    SelectionState m_shown = SelectionState.Normal;

    public bool Interactable { get => m_interactable; set { if (m_interactable != value) { m_interactable = value; Refresh(); } } }

    /// <summary>The graphic tinted by the state; theme skins draw the state themselves.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsInteractable() => m_interactable && GroupsAllow();

    long m_groupsAsked = -1;
    bool m_groupsAllow;

    /// <summary>What the enclosing groups allow, asked again only after any group or parent changed: every widget asks each frame.</summary>
    bool GroupsAllow()
    {
        if (Owner is null) return true;
        var now = CanvasGroup.Regroupings;
        if (m_groupsAsked == now) return m_groupsAllow;
        m_groupsAllow = CanvasGroup.AllowsInteraction(Owner);
        m_groupsAsked = now;
        return m_groupsAllow;
    }

    public SelectionState State => !IsInteractable() ? SelectionState.Disabled
        : m_pressed ? SelectionState.Pressed : m_hovered ? SelectionState.Highlighted : SelectionState.Normal;

    public event Action<SelectionState>? StateChanged;

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        m_pressed = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        m_pressed = false;
        Refresh();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        m_hovered = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        m_hovered = false;
        Refresh();
    }

    protected override void OnEnable()
    {
        // Groups above may have changed while this was off, which no regrouping tells.
        m_groupsAsked = -1;
        Refresh();
    }

    protected override void OnDisable()
    {
        m_pressed = m_hovered = false;
        Refresh();
    }

    /// <summary>Shows the current state; groups that change interactability call it through the frame check.</summary>
    protected void Refresh()
    {
        var s = State;
        if (s == m_shown) return;
        m_shown = s;
        if (TargetGraphic is { } g && g is not IStateSkin) g.Color = Tint(s);
        RedrawSkins();
        StateChanged?.Invoke(s);
    }

    /// <summary>Asks the graphics on this object that draw its state to draw again.</summary>
    protected void RedrawSkins()
    {
        if (Owner is null) return;
        var bs = Owner.Behaviours;
        for (var i = 0; i < bs.Count; i++)
            if (bs[i] is Graphic g and IStateSkin) g.SetDirty();
    }

    /// <summary>The state as last shown (kept in step with enclosing groups each frame).</summary>
    public SelectionState ShownState => m_shown;

    /// <summary>Catches changes of enclosing groups' interactability, which are not told to each widget.</summary>
    protected override void OnLateUpdate() => Refresh();

    /// <summary>A state nobody sees need not be shown until it can be.</summary>
    public override bool RestsOutOfSight => true;

    static Color Tint(SelectionState s) => s switch
    {
        SelectionState.Highlighted => new Color(1, 1, 1),
        SelectionState.Pressed => new Color(0.8f, 0.8f, 0.8f),
        SelectionState.Disabled => new Color(0.6f, 0.6f, 0.6f, 0.6f),
        _ => new Color(0.95f, 0.95f, 0.95f),
    };
}

/// <summary>A graphic that draws a selectable's state itself instead of being tinted.</summary>
public interface IStateSkin;
