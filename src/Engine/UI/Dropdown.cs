using System.Numerics;

namespace Engine;

/// <summary>
/// Shows the chosen option and, on a click, a list of all options above everything else; choosing one, or a
/// click anywhere outside, closes it. <see cref="Value"/> is the chosen index.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    public const int ListSortingOrder = 30000;

    int m_value;
    SceneObject? m_list, m_blocker;

    public List<string> Options { get; } = new();
    public Text? CaptionText { get; set; }
    public UiAction<int> OnValueChanged { get; } = new();

    /// <summary>Builds one row of the open list; the theme supplies it.</summary>
    public Func<string, bool, SceneObject>? ItemFactory { get; set; }

    public bool IsExpanded => m_list is not null;

    public int Value { get => m_value; set => Set(value, true); }
    public void SetValueWithoutNotify(int value) => Set(value, false);

    void Set(int value, bool notify)
    {
        var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        var changed = v != m_value;
        m_value = v;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    public void RefreshShownValue()
    {
        if (CaptionText is { } t) t.Value = m_value < Options.Count ? Options[m_value] : "";
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    public void Show()
    {
        if (IsExpanded || UiRoot.Of(Owner) is not { } root || ItemFactory is null) return;
        m_blocker = new SceneObject("Blocker");
        m_blocker.SetParent(root.Object, keepWorld: false);
        m_blocker.Rect.Stretch();
        var bc = m_blocker.AddBehaviour<Canvas>();
        bc.OverrideSorting = true;
        bc.SortingOrder = ListSortingOrder - 1;
        m_blocker.AddBehaviour(new Image { Color = Color.Clear });
        m_blocker.AddBehaviour<Button>().OnClick.AddListener(Hide);

        m_list = new SceneObject("Dropdown List");
        m_list.SetParent(root.Object, keepWorld: false);
        var lc = m_list.AddBehaviour<Canvas>();
        lc.OverrideSorting = true;
        lc.SortingOrder = ListSortingOrder;
        Span<Vector2> corners = stackalloc Vector2[4];
        Rect.GetWorldCorners(corners);
        var r = m_list.Rect;
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.Pivot = new Vector2(0, 1);
        // A little wider than the field, so its rim covers what lies below the field's edges.
        r.AnchoredPosition = root.Object.Rect.InverseTransformPoint(corners[0]) - new Vector2(4, 6);
        r.SizeDelta = new Vector2(corners[3].X - corners[0].X + 8, 0);
        var column = m_list.AddBehaviour<VerticalLayoutGroup>();
        column.Padding = Padding.All(8);
        column.Spacing = 4;
        column.ChildForceExpandWidth = true;
        m_list.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < Options.Count; i++)
        {
            var item = ItemFactory(Options[i], i == m_value);
            item.SetParent(m_list, keepWorld: false);
            var index = i;
            (item.GetBehaviour<Button>() ?? item.AddBehaviour<Button>()).OnClick.AddListener(() => { Value = index; Hide(); });
        }
        ListDecorator?.Invoke(m_list);
        LayoutSystem.ForceRebuildLayoutImmediate(r);
        // Near the bottom of the screen the list opens upwards instead.
        if (r.AnchoredPosition.Y - r.Size.Y < 0)
        {
            var above = root.Object.Rect.InverseTransformPoint(corners[1]);
            r.Pivot = Vector2.Zero;
            r.AnchoredPosition = above + new Vector2(-4, 6);
        }
    }

    /// <summary>Adds the list's background (the theme's panel).</summary>
    public Action<SceneObject>? ListDecorator { get; set; }

    public void Hide()
    {
        m_list?.Destroy();
        m_blocker?.Destroy();
        m_list = m_blocker = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnCreate() => RefreshShownValue();
}
