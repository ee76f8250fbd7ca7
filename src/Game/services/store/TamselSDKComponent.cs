using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The store account: logs the player in and out through the account service, decides at entry whether an account
/// is logged in, keeps its profile in "TamselData" (the token's secrets only in protected form) and fetches the
/// avatar for the login screen. <see cref="UserID"/> names the player's cloud objects.
/// </summary>
public sealed partial class TamselSDKComponent
{
    public const string DataKey = "TamselData";

    /// <summary>The account service; the machine's own account unless a host installs another.</summary>
    public static IStoreAccountSdk Sdk { get; set; } = new LocalStoreAccount();

    /// <summary>Protects the token's secrets before they are stored; with none they are not kept at all.</summary>
    public static ITokenProtector? Protector { get; set; }

    public TamselData MyData { get; private set; } = new();
    public StoreAccessToken? MyAccess { get; private set; }
    public StoreProfile? MyProfile { get; private set; }
    public bool? IsLogined { get; private set; }
    public bool ExcutingLogin { get; private set; }
    public bool ExcutingCheckLoginStatus { get; private set; }
    public Task? TamselLoginTask { get; private set; }
    public Task? CheckTamselLoginTask { get; private set; }
    public float CheckLoginStatusTimeOut = 5f;
    public Sprite? UserHeadSprite { get; private set; }
    public Sprite? UserHeadTexture2D => UserHeadSprite;
    public string UserHeadFilePath { get; private set; } = "";

    TimedRoutine? m_corDownLoadUserHead, m_corLoadLocalUserHead, m_corTimeOut;
    readonly HubSubscriptions m_events = new();

    public bool HasLoginData => MyData.ProfileData is { openid.Length: > 0, avatar.Length: > 0, name.Length: > 0 };

    public string UserID => MyData.ProfileData is { openid.Length: > 0 } p ? p.openid.Replace('/', '_') : MyGameEntry.MyDeviceID?.DeviceID ?? "";

    public string UserName => MyData.ProfileData?.name ?? "";

    public bool ExcutingDownLoadUserHead => m_corDownLoadUserHead is { IsRunning: true };
    public bool ExcutingLoadLocalUserHead => m_corLoadLocalUserHead is { IsRunning: true };

    protected override void OnStart()
    {
        UserHeadFilePath = Path.Combine(Runtime.Current?.Platform.DataFolder ?? "", "TamselUserHead.png").Replace('\\', '/');
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => Initialise());
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<RequestTamselLoginEventArgs>(RequestTamselLoginEventArgs.EventId, _ => Login());
        m_events.On<RequestTamselLogOutEventArgs>(RequestTamselLogOutEventArgs.EventId, _ => Logout());
        m_events.On<RequestCheckTamselLoginStatusEventArgs>(RequestCheckTamselLoginStatusEventArgs.EventId, _ => CheckLoginStatus());
        m_events.On<TamselLoginDataChangedEventArgs>(TamselLoginDataChangedEventArgs.EventId, _ => RefreshUserHead());
        CloudStoreComponent.StoreOpenId = () => MyData.ProfileData is { openid.Length: > 0 } p ? p.openid : null;
        CloudStoreComponent.StoreLoginFinished = () => IsLogined.HasValue;
        LoginUIForm.StoreLoggedIn = () => IsLogined;
        LoginUIForm.StoreUserName = () => UserName;
        LoginUIForm.StoreUserHead = () => UserHeadSprite;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    static void Post(EventMessage e) => MyGameEntry.Event?.Post(null, e);
    static void Raise(EventMessage e) => MyGameEntry.Event?.Raise(null, e);
    static void PostLog(string line) => Post(RequestPrintLogEventArgs.Create(null, 1, line));

    void Initialise()
    {
        var stored = SaveRecords.Read<TamselData>(DataKey);
        if (stored is null)
        {
            MyData = new TamselData();
            SaveData();
        }
        else
        {
            MyData = stored;
            MyData.AccessTokenData ??= new();
            MyData.ProfileData ??= new();
        }
        try
        {
            var config = MyGameEntry.MyDataTable?.GetParamConfig();
            Sdk.InitialiseLogin(config?.TamselClientID ?? "", config?.TamselLoginIsCN ?? false, config?.TamselLoginIsRoundCorner ?? false);
        }
        catch (Exception e)
        {
            Log.Error($"The account service did not start: {e.Message}\n{e.StackTrace} at {Runtime.Current?.Clock.Time:0.00}");
        }
        CheckLoginStatusTimeOut = Math.Min(CheckLoginStatusTimeOut, Sdk.StatusTimeOut);
    }

    public void SaveData()
    {
        if (MyGameEntry.Setting is { } store) store.SetObject(DataKey, MyData);
    }
}
