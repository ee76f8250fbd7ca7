/*
 * Runs the preload step of the start-up chain around one map, m_LoadedFlag, from asset path to
 * whether that asset has loaded. OnEnter subscribes to the load events, then PreloadResources
 * fills the map and starts the loads. JSON texts and data tables are settled inside that call,
 * while the config and the XML dictionary are reported through the event handlers. Successes go
 * through Loaded, which sets the flag and posts progress; failures go through Failed, which leaves
 * the flag false. OnUpdate moves on to ProcedureInitGameData only once every flag is true.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Loads the default configuration, the dictionary and every data table at once, counts them for the preload
/// screen and goes on when all have loaded. A load that fails stops the start-up with a message naming it.
/// </summary>
public sealed class ProcedurePreload : ProcedureBase
{
    public const string ConfigName = "DefaultConfig", DictionaryName = "Default";

    /// <summary>
    /// Keyed by the asset path that a load reports back, so the path registered here and the one
    /// passed to Loaded must match exactly, case included.
    /// </summary>
    readonly Dictionary<string, bool> m_LoadedFlag = new(StringComparer.Ordinal);
    int m_loadSuccessCount;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(Machine<ProcedureRunner> fsm)
    {
        base.OnEnter(fsm);
        var hub = StartupProcedures.Hub;
        // Subscribed before PreloadResources, so that a result raised while a load is being
        // started is still heard.
        Events.On(hub, LoadConfigSuccessEventArgs.EventId, OnLoadConfigSuccess);
        Events.On(hub, LoadConfigFailureEventArgs.EventId, OnLoadConfigFailure);
        Events.On(hub, LoadDictionarySuccessEventArgs.EventId, OnLoadDictionarySuccess);
        Events.On(hub, LoadDictionaryFailureEventArgs.EventId, OnLoadDictionaryFailure);
        hub.Raise(this, new ShowOrHidePreloadResourcesUIFormEventArgs(null, true));
        PreloadResources();
        Log.Info("Enter preload procedure.");
    }

    protected override void OnUpdate(Machine<ProcedureRunner> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        // The count is tested because All is true for an empty map, which would leave the step
        // before anything was registered.
        if (m_LoadedFlag.Count > 0 && m_LoadedFlag.Values.All(static v => v)) ChangeState<ProcedureInitGameData>(fsm);
    }

    protected override void OnLeave(Machine<ProcedureRunner> fsm, bool isShutdown)
    {
        Events.Clear();
        Log.Info("Leave preload procedure.");
        base.OnLeave(fsm, isShutdown);
    }

    void PreloadResources()
    {
        // Cleared on each entry, so that flags and the count from an earlier pass can't complete
        // this one.
        m_LoadedFlag.Clear();
        m_loadSuccessCount = 0;
        var language = MyGameEntry.Localization!.Language.ToString();
        var config = AssetUtility.GetConfigAsset(ConfigName, false);
        var dictionary = AssetUtility.GetDictionaryAsset(language, DictionaryName, false);
        var tables = MyGameEntry.MyDataTable!.AllDataTableNames.Select(n => (Name: n, Path: AssetUtility.GetDataTableAsset(n, false))).ToList();
        var tableTexts = TableDictionaryAssets(language);
        // Every path is registered before the first load starts, so the total sent with the
        // progress stays fixed. With a config, a dictionary, two text files and ten tables, the
        // first success posts 1 of 14 and the last 14 of 14.
        m_LoadedFlag[config] = false;
        m_LoadedFlag[dictionary] = false;
        foreach (var t in tableTexts) m_LoadedFlag[t] = false;
        foreach (var t in tables) m_LoadedFlag.TryAdd(t.Path, false);
        MyGameEntry.Config!.ReadData(config, 0, this);
        // Must be set before the ReadData below, whose text it parses; a parser already installed
        // is kept.
        MyGameEntry.Localization!.Parser ??= XmlLocalizationHelper.ParseData;
        MyGameEntry.Localization!.ReadData(dictionary, 0, this);
        foreach (var t in tableTexts)
        {
            if (ReadTableDictionary(t)) Loaded(t, $"Load dictionary '{t}' OK.");
            else Failed($"Can not load dictionary '{t}' from '{t}' with error message 'not a dictionary of texts'.", t);
        }
        // The screens' own texts, which their forms carry in code; a key a file has already keeps the file's text.
        foreach (var key in ScreenTexts.AddTo(MyGameEntry.Localization!))
            Log.Warning($"Can not add raw string with key '{key}' which may be invalid or duplicate.");
        // Tables parse within the call, all at once on workers; their outcomes are counted at once, in table order.
        var results = MyGameEntry.DataTable!.LoadDataTables(tables, this);
        for (var i = 0; i < tables.Count; i++)
        {
            var (t, result) = (tables[i], results[i]);
            // Results are matched to tables by index. A null result counts as a failure and is
            // reported as 'invalid name'.
            if (result is { Ok: true }) Loaded(t.Path, $"Load data table '{t.Path}' OK.");
            else Failed($"Can not load data table '{t.Path}' from '{t.Path}' with error message '{result?.ToString() ?? "invalid name"}'.", t.Path);
        }
    }

    public const string LocalizationFolder = "Assets/GameMain/Localization/";

    /// <summary>
    /// The texts of the tables and screens in a language: flat JSON objects of key to text named "*.{language}.json"
    /// beside the XML dictionaries; "Tables" first, the rest in name order.
    /// </summary>
    public static List<string> TableDictionaryAssets(string language)
    {
        // Listed without looking at the disk, so a missing Tables file shows up as a failed load
        // instead of being passed over.
        var list = new List<string> { $"{LocalizationFolder}Tables.{language}.json" };
        // Turns the files found on disk into asset paths and drops the Tables file, which is
        // already first. The ordinal order matters because the first file to carry a key wins: for
        // a key in both Items.X.json and Shop.X.json, the text from Items stays.
        if (MyGameEntry.Resource?.ContentRoot is { } root && Directory.Exists(Path.Combine(root, LocalizationFolder)))
            list.AddRange(Directory.GetFiles(Path.Combine(root, LocalizationFolder), $"*.{language}.json")
                .Select(f => LocalizationFolder + Path.GetFileName(f))
                .Where(p => p != list[0])
                .Order(StringComparer.Ordinal));
        return list;
    }

    /// <summary>
    /// Gives false when there is no text, no localiser or malformed JSON. The whole document is
    /// parsed before the first entry is added, so a syntax error leaves no entries behind. A
    /// refused key only logs a warning and the file still counts as loaded, unlike in
    /// XmlLocalizationHelper.ParseData.
    /// </summary>
    static bool ReadTableDictionary(string path)
    {
        if (MyGameEntry.Resource?.ReadText(path) is not { } text || MyGameEntry.Localization is not { } loc) return false;
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            // A text that two files both carry keeps the first; the content check names the repeat.
            foreach (var p in doc.RootElement.EnumerateObject())
                if (!loc.AddRawString(p.Name, p.Value.GetString() ?? ""))
                    Log.Warning($"Can not add raw string with key '{p.Name}' which may be invalid or duplicate.");
            return true;
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Warning($"Can not parse dictionary data with exception '{e.Message}'.");
            return false;
        }
    }

    void Loaded(string path, string line)
    {
        // Unknown paths and repeated reports are ignored, so the success count can't pass the
        // number of registered assets.
        if (!m_LoadedFlag.ContainsKey(path) || m_LoadedFlag[path]) return;
        m_LoadedFlag[path] = true;
        m_loadSuccessCount++;
        MyGameEntry.Event?.Post(this, new PreloadResourcesProcessEventArgs(null, m_LoadedFlag.Count, m_loadSuccessCount));
        Log.Info(line);
    }

    /// <summary>
    /// Leaves the asset's flag false, and that alone keeps OnUpdate from changing state; the count
    /// and the progress stay where they were.
    /// </summary>
    static void Failed(string line, string path)
    {
        Log.Error(line);
        StartupFailure.Show(path);
    }

    void OnLoadConfigSuccess(object? sender, EventMessage e)
    {
        // The loads were started with this procedure as user data, so comparing it drops results
        // of loads that others asked for.
        if (e is LoadConfigSuccessEventArgs a && a.UserData == this) Loaded(a.ConfigAssetName ?? "", $"Load config '{a.ConfigAssetName}' OK.");
    }

    void OnLoadConfigFailure(object? sender, EventMessage e)
    {
        if (e is LoadConfigFailureEventArgs a && a.UserData == this)
            Failed($"Can not load config '{a.ConfigAssetName}' from '{a.ConfigAssetName}' with error message '{a.ErrorMessage}'.", a.ConfigAssetName ?? "");
    }

    void OnLoadDictionarySuccess(object? sender, EventMessage e)
    {
        if (e is LoadDictionarySuccessEventArgs a && a.UserData == this) Loaded(a.DictionaryAssetName ?? "", $"Load dictionary '{a.DictionaryAssetName}' OK.");
    }

    void OnLoadDictionaryFailure(object? sender, EventMessage e)
    {
        if (e is LoadDictionaryFailureEventArgs a && a.UserData == this)
            Failed($"Can not load dictionary '{a.DictionaryAssetName}' from '{a.DictionaryAssetName}' with error message '{a.ErrorMessage}'.", a.DictionaryAssetName ?? "");
    }
}
