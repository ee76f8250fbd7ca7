/*
 * Loads two documents from fixed paths: build information, kept in Info, and a first dictionary,
 * handed to the localization service. Both loads are started by a caller, and a missing or
 * unreadable document is logged, not thrown, so start-up goes on without it.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>The data shipped inside the program: the build information and the dictionary read before "Default".</summary>
public partial class BuiltinDataComponent
{
    public const string BuildInfoAsset = "Assets/GameMain/Configs/BuildInfo.txt";
    public const string DefaultDictionaryAsset = "Assets/GameMain/Configs/BuiltinDictionary.xml";

    public sealed class BuildInfo
    {
        public string GameResourcesVersion = "";
        public string StandaloneAppUpdateResourceUrl = "";
        public string IosAppUpdateResourceUrl = "";
        public string AndroidAppUpdateResourceUrl = "";
    }

    public BuildInfo? Info { get; private set; }

    /// <summary>
    /// Gives an empty string until InitBuildInfo has parsed a document.
    /// </summary>
    public string CurrentPlatFormURL => Info?.AndroidAppUpdateResourceUrl ?? "";

    public void InitBuildInfo()
    {
        var text = MyGameEntry.Resource?.ReadText(BuildInfoAsset);
        if (string.IsNullOrEmpty(text)) { Log.Info("Build info can not be found or empty."); return; }
        // A failed parse sets Info to null, while the early return above leaves its former value.
        Info = JsonTextHelper.ToObject<BuildInfo>(text);
        if (Info is null) Log.Warning("Parse build info failure.");
    }

    public void InitDefaultDictionary()
    {
        var loc = MyGameEntry.Localization;
        var text = MyGameEntry.Resource?.ReadText(DefaultDictionaryAsset);
        if (loc is null || string.IsNullOrEmpty(text)) { Log.Info("Default dictionary can not be found or empty."); return; }
        // A parser set earlier is kept; the XML one is only the default, and it must be in place
        // before ParseData runs.
        loc.Parser ??= XmlLocalizationHelper.ParseData;
        if (!loc.ParseData(text)) Log.Warning("Parse default dictionary failure.");
    }
}
