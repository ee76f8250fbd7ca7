using Engine;

namespace GameCore;

public sealed record StoreAccessToken(string Kid, string AccessToken, string TokenType, string MacKey, string MacAlgorithm, string JsonData);

public sealed record StoreProfile(string Name, string Avatar, string OpenId, string UnionId, string JsonData);

/// <summary>A login failure of the store's account service, with its numeric code.</summary>
public sealed class StoreAccountException(int code, string message) : Exception(message)
{
    public int Code { get; } = code;
}

/// <summary>The store platform's account service as the login component uses it.</summary>
public interface IStoreAccountSdk
{
    void InitialiseLogin(string clientId, bool isCN, bool roundCorner);
    Task<StoreAccessToken> LogIn();
    Task<StoreProfile> FetchProfile();
    Task<StoreAccessToken?> CurrentAccessToken();
    void LogOut();

    /// <summary>Seconds a status check may take before the saved profile decides; a local account answers at once.</summary>
    float StatusTimeOut { get; }
}

/// <summary>The store platform's play-time module for minors.</summary>
public interface IPlayTimeSdk
{
    void Initialise(string gameIdentifier, bool useStoreLogin, bool showSwitchAccount, Action<int, string> callback);
    void StartUp(string userId, bool storeUser);
    void EnterGame();
    void LeaveGame();
    int RemainingTime();
}

/// <summary>Turns a secret into the text that may be stored; none means it is not kept.</summary>
public interface ITokenProtector
{
    string? Protect(string secret);
}

/// <summary>
/// The one account of this machine: logging in always succeeds at once with the machine user's name and the device
/// id, and the device remembers whether it is logged in.
/// </summary>
public sealed class LocalStoreAccount : IStoreAccountSdk
{
    public const string LoggedInKey = "LocalStoreAccount.LoggedIn";

    public float StatusTimeOut => 0;

    static PreferenceStore? Preferences => Runtime.Current?.Preferences;

    public void InitialiseLogin(string clientId, bool isCN, bool roundCorner) { }

    public Task<StoreAccessToken> LogIn()
    {
        if (Preferences is { } p) { p.SetInt(LoggedInKey, 1); p.Save(); }
        return Task.FromResult(Token());
    }

    public Task<StoreProfile> FetchProfile()
    {
        var id = MyGameEntry.MyDeviceID?.DeviceID ?? "";
        var name = Environment.UserName is { Length: > 0 } user ? user : "Player";
        return Task.FromResult(new StoreProfile(name, "", id, id, $"{{\"name\":\"{name}\"}}"));
    }

    public Task<StoreAccessToken?> CurrentAccessToken() =>
        Task.FromResult((Preferences?.GetInt(LoggedInKey) ?? 0) == 1 ? Token() : null);

    public void LogOut()
    {
        if (Preferences is { } p) { p.SetInt(LoggedInKey, 0); p.Save(); }
    }

    static StoreAccessToken Token() => new("local", Guid.NewGuid().ToString("N"), "local", Guid.NewGuid().ToString("N"), "none", "{}");
}

/// <summary>Play-time control on this machine: every player is cleared at once and has no limit.</summary>
public sealed class LocalPlayTime : IPlayTimeSdk
{
    Action<int, string>? m_callback;

    public void Initialise(string gameIdentifier, bool useStoreLogin, bool showSwitchAccount, Action<int, string> callback) => m_callback = callback;
    public void StartUp(string userId, bool storeUser) => m_callback?.Invoke(500, "cleared");
    public void EnterGame() { }
    public void LeaveGame() { }
    public int RemainingTime() => -1;
}
