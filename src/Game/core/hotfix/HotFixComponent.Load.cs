using Engine;
using Framework;

namespace GameCore;

public enum HotFixMode
{
    /// <summary>The module and its symbols.</summary>
    Debug = 0,
    Release = 1,
}

/// <summary>
/// The host of the game module: loads it into its own <see cref="ScriptDomain"/> during start-up, starts its
/// entry and forwards the application's notices to it. A module that came with a resource update, or any module
/// once the build names a public key, runs only when its signature verifies.
/// </summary>
public partial class HotFixComponent
{
    public const string DllAsset = "Assets/GameMain/HotFixDLL/HotFix_Project.dll.bytes";
    public const string PdbAsset = "Assets/GameMain/HotFixDLL/HotFix_Project.pdb.bytes";
    public const string SignatureAsset = "Assets/GameMain/HotFixDLL/HotFix_Project.sig.bytes";
    public static string HotFixNameSpace { get; } = "HotFix_Project";

    /// <summary>Settings of the build: whether a module is loaded, and the key its signature must verify against.</summary>
    public static bool ConfiguredEnable { get; set; }
    public static byte[]? ModulePublicKey { get; set; }

    public bool EnableHotFix { get; set; } = ConfiguredEnable;
    public HotFixMode Mode { get; set; } = HotFixMode.Release;
    public ScriptDomain? AppDoMainInstance { get; private set; }
    public bool IsEnterHotFix { get; private set; }
    public bool IsFocus { get; private set; } = true;
    public bool IsPause { get; private set; }

    public byte[]? DLLBytes, PDBBytes, SignatureBytes;
    bool m_signatureDone;
    MemoryStream? m_dllStream, m_pdbStream;

    public void InitiaHotFixConponent()
    {
        if (!EnableHotFix || AppDoMainInstance is not null) return;
        AppDoMainInstance = new ScriptDomain();
        var loader = MyGameEntry.Resource!;
        if (loader.ResourceMode == ResourceMode.Package) loader.InitResources(RequestAssets);
        else RequestAssets();
    }

    void RequestAssets()
    {
        DLLBytes = PDBBytes = SignatureBytes = null;
        var loader = MyGameEntry.Resource!;
        m_signatureDone = !loader.HasAsset(SignatureAsset);
        loader.LoadAsset(DllAsset, 0, OnLoadAssetSuccess, OnLoadAssetFailure);
        if (!m_signatureDone) loader.LoadAsset(SignatureAsset, 0, OnLoadAssetSuccess, OnLoadAssetFailure);
        if (Mode == HotFixMode.Debug) loader.LoadAsset(PdbAsset, 0, OnLoadAssetSuccess, OnLoadAssetFailure);
    }

    void OnLoadAssetSuccess(string assetName, object asset, float duration, object? userData)
    {
        var bytes = asset is TextAsset t ? t.Bytes : [];
        if (assetName.Contains("HotFix_Project.dll", StringComparison.Ordinal)) DLLBytes = bytes;
        else if (assetName.Contains("HotFix_Project.pdb", StringComparison.Ordinal)) PDBBytes = bytes;
        else if (assetName.Contains("HotFix_Project.sig", StringComparison.Ordinal)) { SignatureBytes = bytes; m_signatureDone = true; }
        if (DLLBytes is null || !m_signatureDone || (Mode == HotFixMode.Debug && PDBBytes is null)) return;
        LoadVerifiedModule();
    }

    void LoadVerifiedModule()
    {
        if (AppDoMainInstance is not { IsLoaded: false } domain) return;
        if (!SignatureIsAcceptable(out var why))
        {
            Fail(why, "The game update could not be verified. Please reinstall the game.");
            return;
        }
        m_dllStream = new MemoryStream(DLLBytes!, writable: false);
        m_pdbStream = Mode == HotFixMode.Debug ? new MemoryStream(PDBBytes!, writable: false) : null;
        try { domain.LoadAssembly(m_dllStream, m_pdbStream); }
        catch (BadImageFormatException e)
        {
            Fail("The game module is not a module: " + e.Message, "Please check your network connection or reboot the app");
            return;
        }
        RegistAdaptor(domain.DelegateManager);
        MyGameEntry.Event?.Post(this, new UpdateHotFixStatusEventArgs(UpdateHotFixStatus.Success, this));
        if (Mode == HotFixMode.Release && domain.LoadedTypes.ContainsKey(HotFixNameSpace + ".TestHotFix"))
            domain.Invoke(HotFixNameSpace + ".TestHotFix", "TestDebug", null);
        Log.Info(Mode == HotFixMode.Release ? $"Loading the hot-fix assembly {Mode}" : $"Loading the hot-fix assembly {Mode} {AppDoMainInstance is null}");
    }

    bool SignatureIsAcceptable(out string why)
    {
        why = "";
        var downloaded = MyGameEntry.Resource?.IsUpdatedResource(DllAsset) == true;
        if (!downloaded && ModulePublicKey is null) return true;
        if (ModulePublicKey is null) why = "A downloaded game module needs a public key in the build's settings.";
        else if (SignatureBytes is null) why = "The game module carries no signature.";
        else if (!ModuleSignature.Verify(DLLBytes!, SignatureBytes, ModulePublicKey)) why = "The game module's signature does not verify.";
        return why.Length == 0;
    }

    void OnLoadAssetFailure(string assetName, string errorMessage, object? userData) =>
        Fail($"Loading the hot-fix asset failed: name {assetName}, status NotExist, error {errorMessage}, user data {userData}",
            "Please check your network connection or reboot the app");

    void Fail(string error, string text)
    {
        MyGameEntry.Event?.Post(this, new UpdateHotFixStatusEventArgs(UpdateHotFixStatus.Failure, error));
        StartupBox.ShowQuit("Update failed", text);
        Log.Error(error);
    }
}
