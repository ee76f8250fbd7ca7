using Engine;

namespace GameCore;

/// <summary>
/// What the start-up overlays share: each start scene builds one of each kind, which the procedures reach through
/// <see cref="Instance"/>; the texts are looked up with a fallback, as the dictionary may not be loaded yet.
/// </summary>
public abstract class StartupOverlay<T> : Behaviour where T : StartupOverlay<T>
{
    public static T? Instance { get; private set; }

    /// <summary>A new start scene registers its own overlay; the one of a finished run is dropped.</summary>
    public static void Forget() => Instance = null;

    protected override void OnCreate() => Instance ??= (T)this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The dictionary's text of <paramref name="key"/>, or <paramref name="fallback"/> before it is loaded.</summary>
    public static string Word(string key, string fallback) =>
        MyGameEntry.Localization is { } l && l.HasRawString(key) ? l.GetRawString(key) : fallback;
}
