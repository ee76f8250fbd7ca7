using Engine;
using Framework;

namespace GameCore;

/// <summary>The parameters of a form whose logic is in the module.</summary>
public sealed class HotFixUIFormData
{
    public object? UserData;
}

/// <summary>A form whose notices go, after the form base's own, to the shared module object of its type.</summary>
public sealed class HotFixGuiForm : GuiForm
{
    public string m_hotFixTypeName = "";
    public string m_lable = "";
    public HotFixUITools m_hotFixUITools = new();

    readonly HotFixInstanceBinding m_binding = new();
    ILInstanceMethod? m_init, m_open, m_close, m_refocus, m_update, m_pause, m_resume, m_cover, m_reveal, m_depth, m_visible;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (m_hotFixTypeName.Length == 0 || !m_binding.BindShared(m_hotFixTypeName)) return;
        m_init = m_binding.Method("OnInit", 2);
        m_open = m_binding.Method("OnOpen", 1);
        m_close = m_binding.Method("OnClose", 1);
        m_refocus = m_binding.Method("OnRefocus", 1);
        m_update = m_binding.Method("OnUpdate", 2);
        m_pause = m_binding.Method("OnPause", 0);
        m_resume = m_binding.Method("OnResume", 0);
        m_cover = m_binding.Method("OnCover", 0);
        m_reveal = m_binding.Method("OnReveal", 0);
        m_depth = m_binding.Method("OnDepthChanged", 2);
        m_visible = m_binding.Method("InternalSetVisible", 1);
        m_init.Invoke(userData, this);
    }

    /// <summary>Gives an open form without module logic the logic of <paramref name="typeName"/>.</summary>
    public void OnHotfixInit(string typeName, object? userData)
    {
        if (m_hotFixTypeName.Length > 0) return;
        m_hotFixTypeName = typeName;
        OnInit(userData);
        OnOpen(userData);
        MyGameEntry.UI?.RefocusUIForm(this, userData);
    }

    public override void OnOpen(object? userData) { base.OnOpen(userData); m_open?.Invoke(userData); }
    public override void OnClose(bool isShutdown, object? userData) { base.OnClose(isShutdown, userData); m_close?.Invoke(userData); }
    public override void OnRefocus(object? userData) { base.OnRefocus(userData); m_refocus?.Invoke(userData); }
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds) { base.OnUpdate(elapseSeconds, realElapseSeconds); m_update?.Invoke(elapseSeconds, realElapseSeconds); }
    public override void OnPause() { base.OnPause(); m_pause?.Invoke(); }
    public override void OnResume() { base.OnResume(); m_resume?.Invoke(); }
    public override void OnCover() { base.OnCover(); m_cover?.Invoke(); }
    public override void OnReveal() { base.OnReveal(); m_reveal?.Invoke(); }
    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { base.OnDepthChanged(uiGroupDepth, depthInUIGroup); m_depth?.Invoke(uiGroupDepth, depthInUIGroup); }
    protected override void InternalSetVisible(bool visible) { base.InternalSetVisible(visible); m_visible?.Invoke(visible); }
}
