namespace Framework;

public sealed partial class FormStage
{
    /// <summary>Open forms only; closed instances kept for reuse are not listed.</summary>
    public FormHost[] GetAllLoadedUIForms() => m_open.ToArray();

    /// <summary>The open forms as they stand, for a look made often (every frame) that copies nothing.</summary>
    public IReadOnlyList<FormHost> OpenForms => m_open;

    public bool IsLoadingUIForm(int serialId) => m_loading.Exists(l => l.SerialId == serialId);

    public bool IsLoadingUIForm(string assetName) => m_loading.Exists(l => l.AssetName == assetName);

    /// <summary>Whether an opening of the asset whose record matches is still loading.</summary>
    public bool IsLoadingUIForm(string assetName, Func<object?, bool> userData) =>
        m_loading.Exists(l => l.AssetName == assetName && !m_cancelled.Contains(l.SerialId) && userData(l.UserData));

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string assetName) => GetUIForm(assetName) is not null;

    public FormHost? GetUIForm(int serialId) => m_open.Find(f => f.SerialId == serialId);

    public FormHost? GetUIForm(string assetName) => m_open.Find(f => f.UIFormAssetName == assetName);

    public FormHost[] GetUIForms(string assetName) => m_open.FindAll(f => f.UIFormAssetName == assetName).ToArray();

    public bool IsValidUIForm(FormHost? form) => form is not null && m_open.Contains(form);
}
