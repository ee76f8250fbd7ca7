/*
 * Turns a bare asset name into the full path under Assets/GameMain, with the folder and extension
 * fixed per kind of asset. The methods are pure string building: none checks that the asset
 * exists, and the name goes in as given, without an extension.
 */
namespace GameCore;

/// <summary>The asset paths the game addresses, exactly as the asset loader maps them onto our files.</summary>
public static class AssetUtility
{
    /// <summary>
    /// Returns the extension without its dot, which the callers' templates supply. The binary form
    /// is "bytes" for all three callers; only the text form differs.
    /// </summary>
    static string Ext(bool fromBytes, string text) => fromBytes ? "bytes" : text;

    public static string GetConfigAsset(string name, bool fromBytes) => $"Assets/GameMain/Configs/{name}.{Ext(fromBytes, "txt")}";
    public static string GetDataTableAsset(string name, bool fromBytes) => $"Assets/GameMain/DataTables/{name}.{Ext(fromBytes, "txt")}";

    /// <summary>
    /// ("English", "Default", false) gives
    /// Assets/GameMain/Localization/English/Dictionaries/Default.xml; with true the same path ends
    /// in .bytes.
    /// </summary>
    public static string GetDictionaryAsset(string language, string name, bool fromBytes) =>
        $"Assets/GameMain/Localization/{language}/Dictionaries/{name}.{Ext(fromBytes, "xml")}";

    public static string GetFontAsset(string name) => $"Assets/GameMain/Fonts/{name}.ttf";
    public static string GetSceneAsset(string name) => $"Assets/GameMain/Scenes/{name}.sceno";
    public static string GetMusicAsset(string name) => $"Assets/GameMain/Music/{name}.mp3";
    public static string GetSoundAsset(string name) => $"Assets/GameMain/Sound/{name}.mp3";
    public static string GetEntityAsset(string name) => $"Assets/GameMain/Entities/{name}.tmplat";
    public static string GetUIFormAsset(string name) => $"Assets/GameMain/UI/UIForms/{name}.tmplat";
    public static string GetUIItemAsset(string name) => $"Assets/GameMain/UI/UIItems/{name}.tmplat";
    public static string GetUISoundAsset(string name) => $"Assets/GameMain/UI/UISounds/{name}.mp3";
}
