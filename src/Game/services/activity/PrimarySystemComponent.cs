using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The publisher SDK of the Sarvine editions, inside the game's activity: initialised at start on DouYin, asked
/// to log in when the game starts on DouYin and HuaWei; the activity's answer codes set the two flags. Away
/// from the device both flags rise at once.
/// </summary>
public partial class PrimarySystemComponent
{
    public static bool InitSuccess { get; private set; }
    public static bool LoginSuccess { get; private set; }
    public static bool ExcutedLogin { get; private set; }

    IGameActivityClass? m_ajc;
    IGameActivity? m_ajo;

    public IGameActivity? AndroidSDK => m_ajo ??= (m_ajc ??= GameActivity.FindClass(GameActivity.ClassName))?.GetInstance();

    public string IMEI => "";

    /// <summary>The flags belong to the process; a test or a new process starts from false.</summary>
    public static void ResetFlags() => InitSuccess = LoginSuccess = ExcutedLogin = false;

    static bool Sarvine(PlatformType channel) => ServiceEdition.Issuer() == IssuerType.Sarvine && ServiceEdition.Platform() == channel;

    protected override void OnStart()
    {
        base.OnStart();
        var hub = MyGameEntry.Event!;
        hub.Subscribe(RequestStartGameEventArgs.EventId, (_, _) =>
        {
            if ((Sarvine(PlatformType.DouYin) || Sarvine(PlatformType.HuaWei)) && !ExcutedLogin)
            {
                ExcutedLogin = true;
                StartExcuteLogin();
            }
        });
        hub.Subscribe(IsEnterGameEventArgs.EventId, (_, _) => { if (Sarvine(PlatformType.DouYin)) StartExcuteLogin(); });
        if (Sarvine(PlatformType.DouYin)) InitSarvineSDK();
    }

    public void InitSarvineSDK()
    {
        if (!GameActivity.OnDevice) { InitSuccess = true; return; }
        try { (AndroidSDK ?? throw new InvalidOperationException("no activity")).Call("sdkInit"); }
        catch (Exception e) when (e is not EngineFailureException) { Log.Error("The publisher SDK failed to initialise: " + e.Message); }
    }

    public void StartExcuteLogin() => StartRoutine(ExcuteLogin());

    IEnumerator ExcuteLogin()
    {
        yield return Wait.Frame;
        LoginSDK();
    }

    public void LoginSDK()
    {
        if (!GameActivity.OnDevice) { LoginSuccess = true; return; }
        try
        {
            var sdk = AndroidSDK ?? throw new InvalidOperationException("no activity");
            if (ServiceEdition.Platform() == PlatformType.HuaWei) sdk.Call("sdkLogin");
            else sdk.Call("sdkLogin", MyGameEntry.MyGameData?.FirstDeviceID ?? "");
        }
        catch (Exception e) when (e is not EngineFailureException) { Log.Error("The login SDK failed: " + e.Message); }
    }

    public void sdkReturn(string code)
    {
        switch (code)
        {
            case "1": InitSuccess = true; Log.Info("Publisher SDK initialised (1)."); break;
            case "-1": InitSuccess = false; Log.Error("Publisher SDK failed to initialise (-1)."); break;
            case "2": LoginSuccess = true; Log.Info("Publisher SDK logged in (2)."); break;
            case "-2": LoginSuccess = false; Log.Info("Publisher SDK login failed (-2)."); break;
        }
    }
}
