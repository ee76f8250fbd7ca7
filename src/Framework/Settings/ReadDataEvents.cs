/*
 * Carries the outcome of reading a configuration or dictionary asset to the event hub. A store
 * hands the reader its parser and two event factories; once the asset has loaded, the reader
 * parses it and raises the event that the matching factory makes. The reader thus knows neither
 * store, and listeners tell the two kinds of asset apart by the event's class.
 */
namespace Framework;

/// <summary>A configuration or dictionary asset was read and parsed.</summary>
public sealed class LoadConfigSuccessEventArgs : GameEvent<LoadConfigSuccessEventArgs>
{
    public string? ConfigAssetName { get; set; }
    public float Duration { get; set; }

    internal static LoadConfigSuccessEventArgs Create(object? userData, string asset, float duration)
    { var e = Take(userData); e.ConfigAssetName = asset; e.Duration = duration; return e; }
}

public sealed class LoadConfigFailureEventArgs : GameEvent<LoadConfigFailureEventArgs>
{
    public string? ConfigAssetName { get; set; }
    /// <summary>
    /// The loader's own error, or the reader's message when the asset loaded but was not text or
    /// was refused by the parser.
    /// </summary>
    public string? ErrorMessage { get; set; }

    internal static LoadConfigFailureEventArgs Create(object? userData, string asset, string error)
    { var e = Take(userData); e.ConfigAssetName = asset; e.ErrorMessage = error; return e; }
}

public sealed class LoadDictionarySuccessEventArgs : GameEvent<LoadDictionarySuccessEventArgs>
{
    public string? DictionaryAssetName { get; set; }
    public float Duration { get; set; }

    internal static LoadDictionarySuccessEventArgs Create(object? userData, string asset, float duration)
    { var e = Take(userData); e.DictionaryAssetName = asset; e.Duration = duration; return e; }
}

public sealed class LoadDictionaryFailureEventArgs : GameEvent<LoadDictionaryFailureEventArgs>
{
    public string? DictionaryAssetName { get; set; }
    public string? ErrorMessage { get; set; }

    internal static LoadDictionaryFailureEventArgs Create(object? userData, string asset, string error)
    { var e = Take(userData); e.DictionaryAssetName = asset; e.ErrorMessage = error; return e; }
}

/// <summary>Reads a text asset through the asset service and tells the hub how its parse went.</summary>
static class TextAssetReader
{
    /// <summary>
    /// Throws at once when no loader is registered; later failures to load or parse come as events.
    /// </summary>
    public static void Read(string assetPath, int priority, object? userData, Func<string, bool> parse,
        Func<object?, string, float, EventMessage> success, Func<object?, string, string, EventMessage> failure)
    {
        var loader = ServiceRegistry.Get<AssetLoader>() ?? throw new InvalidOperationException("No asset loader is registered.");
        loader.LoadAsset(assetPath, priority,
            (path, asset, duration, data) =>
            {
                var text = asset switch { TextAsset t => t.Text, string s => s, _ => null };
                // The parser runs before the event is raised, so listeners to a success can read
                // the new entries. A failure does not mean that nothing was added, since a parser
                // may keep what it took before the bad line.
                var e = text is not null && parse(text) ? success(data, path, duration) : failure(data, path, $"Can not parse asset '{path}'.");
                // The hub is looked up when the load ends, not when it is asked for; with none
                // registered the outcome goes unreported, though the entries stay.
                ServiceRegistry.Get<EventHub>()?.Raise(loader, e);
            },
            (path, error, data) => ServiceRegistry.Get<EventHub>()?.Raise(loader, failure(data, path, error)),
            userData);
    }
}
