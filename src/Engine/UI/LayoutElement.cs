/*
 * Stores sizes and a skip flag set by code, and marks the owner's layout when one changes. Layout
 * code reads the sizes through the ILayoutElement getters, while LayoutGroup reads IgnoreLayout
 * when it collects its children.
 */
namespace Engine;

/// <summary>Overrides the sizes an object reports to its layout group.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    float m_minW = -1, m_minH = -1, m_prefW = -1, m_prefH = -1, m_flexW = -1, m_flexH = -1;
    bool m_ignore;

    public float MinWidth { get => m_minW; set => Set(ref m_minW, value); }
    public float MinHeight { get => m_minH; set => Set(ref m_minH, value); }
    public float PreferredWidth { get => m_prefW; set => Set(ref m_prefW, value); }
    public float PreferredHeight { get => m_prefH; set => Set(ref m_prefH, value); }
    public float FlexibleWidth { get => m_flexW; set => Set(ref m_flexW, value); }
    public float FlexibleHeight { get => m_flexH; set => Set(ref m_flexH, value); }
    public bool IgnoreLayout { get => m_ignore; set { if (m_ignore != value) { m_ignore = value; RectTransform.MarkLayout(Owner); } } }
    /// <summary>
    /// Above the 0 that Image and LayoutGroup report.
    /// </summary>
    public int LayoutPriority => 1;

    /// <summary>
    /// An equal value returns early, so repeated writes cost no new layout. NaN never equals
    /// itself, so writing it marks the layout each time.
    /// </summary>
    void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        RectTransform.MarkLayout(Owner);
    }

    public void CalculateLayout(int axis) { }
    /// <summary>
    /// Axis 0 is width; any other value reads the height.
    /// </summary>
    public float GetMin(int axis) => axis == 0 ? m_minW : m_minH;
    public float GetPreferred(int axis) => axis == 0 ? m_prefW : m_prefH;
    public float GetFlexible(int axis) => axis == 0 ? m_flexW : m_flexH;
}
