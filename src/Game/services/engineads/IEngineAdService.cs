namespace GameCore;

/// <summary>Where the engine advertisement service reports its initialisation; it may call from any thread.</summary>
public interface IEngineAdInitListener
{
    void OnInitComplete();
    void OnInitFailed(int error, string message);
}

/// <summary>Where the service reports one placement's load; it may call from any thread.</summary>
public interface IEngineAdLoadListener
{
    void OnLoaded(string placementId);
    void OnLoadFailed(string placementId, int error, string message);
}

/// <summary>Where the service reports one placement's show; it may call from any thread.</summary>
public interface IEngineAdShowListener
{
    void OnShowClick(string placementId);
    void OnShowStart(string placementId);
    void OnShowComplete(string placementId, bool skipped);
    void OnShowFailed(string placementId, int error, string message);
}

/// <summary>The engine's advertisement service as the provider uses it.</summary>
public interface IEngineAdService
{
    bool IsSupported { get; }
    bool IsInitialized { get; }
    bool IsShowing { get; }
    void Initialize(string gameId, bool testMode, IEngineAdInitListener listener);
    void Load(string placementId, IEngineAdLoadListener? listener);
    void Show(string placementId, IEngineAdShowListener listener);
}

/// <summary>The desktop's service: not supported, so the provider never initialises and answers not ready.</summary>
public sealed class NoEngineAdService : IEngineAdService
{
    public bool IsSupported => false;
    public bool IsInitialized => false;
    public bool IsShowing => false;
    public void Initialize(string gameId, bool testMode, IEngineAdInitListener listener) { }
    public void Load(string placementId, IEngineAdLoadListener? listener) { }
    public void Show(string placementId, IEngineAdShowListener listener) { }
}
