using Engine;

namespace GameCore;

public abstract partial class GuiForm
{
    readonly List<Canvas> m_CachedCanvasContainer = new();
    readonly List<ISortOrdered> m_CachedSorted = new();

    /// <summary>False for a form that keeps its own order whatever its place in the group (the main screen's windows).</summary>
    protected virtual bool SortsWithGroup => true;

    /// <summary>
    /// The form's canvas moves to <see cref="OriginalDepth"/> + 2000 x group depth + <see cref="DepthFactor"/> x
    /// place; every inner canvas, and every particle effect active now, moves by the same amount.
    /// </summary>
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        if (!SortsWithGroup) { base.OnDepthChanged(uiGroupDepth, depthInUIGroup); return; }
        m_goTopMask?.SetActive(true);
        m_goBottomMask?.SetActive(true);
        var old = m_CachedCanvas?.SortingOrder ?? 0;
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        var delta = OriginalDepth + GuiGroupHelper.DepthFactor * uiGroupDepth + DepthFactor * depthInUIGroup - old;
        m_CachedCanvasContainer.AddRange(Owner.GetBehavioursInChildren<Canvas>(includeInactive: true));
        foreach (var c in m_CachedCanvasContainer) c.SortingOrder += delta;
        m_CachedCanvasContainer.Clear();
        m_goTopMask?.SetActive(true);
        m_goBottomMask?.SetActive(false);
        m_CachedSorted.AddRange(Owner.GetBehavioursInChildren<ISortOrdered>(includeInactive: false));
        foreach (var p in m_CachedSorted) p.SortOrder += delta;
        m_CachedSorted.Clear();
    }
}
