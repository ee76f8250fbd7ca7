/*
 * Reads two texts shipped with the application, parses one into the build data and feeds the other
 * to the localization service. The two Init methods are independent, and on missing or unreadable
 * text they log and return without throwing for the parse errors they catch. InitBuildInfo has to
 * run before the address in the build data can be used.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>The build data and the built-in dictionary, both shipped inside the application and read at launch.</summary>
public partial class BuiltinDataComponent
{
    public const string BuildInfoAsset = "Assets/GameMain/Configs/BuildInfo.txt";
    public const string DefaultDictionaryAsset = "Assets/GameMain/Configs/BuiltinDictionary.xml";

    /// <summary>A version-document address from the host's settings; it takes the place of the build data's.</summary>
    public static string? ConfiguredVersionUrl { get; set; }

    public string? m_BuildInfoTextAsset;
    public string? m_DefaultDictionaryTextAsset;
    BuildInfo? m_BuildInfo;

    public BuildInfo? BuildInfo => m_BuildInfo;

    /// <summary>
    /// A non-empty configured address wins, then the build data's; with neither the result is
    /// empty, not null.
    /// </summary>
    public string CurrentPlatFormURL => ConfiguredVersionUrl is { Length: > 0 } url ? url : m_BuildInfo?.AndroidAppUpdateResourceUrl ?? "";

    public void InitBuildInfo()
    {
        // Text already in the field is used as it is, so the asset is read only while the field is
        // null.
        m_BuildInfoTextAsset ??= MyGameEntry.Resource?.ReadText(BuildInfoAsset);
        m_BuildInfo = null;
        if (string.IsNullOrEmpty(m_BuildInfoTextAsset))
        {
            Log.Info("Build info can not be found or empty.");
            return;
        }
        try { m_BuildInfo = JsonTextHelper.ToObject<BuildInfo>(m_BuildInfoTextAsset); }
        catch (System.Text.Json.JsonException) { }
        if (m_BuildInfo is null) Log.Warning("Parse build info failure.");
    }

    public void InitDefaultDictionary()
    {
        m_DefaultDictionaryTextAsset ??= MyGameEntry.Resource?.ReadText(DefaultDictionaryAsset);
        if (string.IsNullOrEmpty(m_DefaultDictionaryTextAsset))
        {
            Log.Info("Default dictionary can not be found or empty.");
            return;
        }
        var ok = false;
        // ParseData needs a parser, so one is supplied first, but a parser already set is kept.
        if (MyGameEntry.Localization is { } loc) loc.Parser ??= XmlLocalizationHelper.ParseData;
        try { ok = MyGameEntry.Localization?.ParseData(m_DefaultDictionaryTextAsset) ?? false; }
        catch (InvalidOperationException) { }
        if (!ok) Log.Warning("Parse default dictionary failure.");
    }
}
