using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Minors' play-time control: starts the play-time module for the current player once the login state is known,
/// remembers on this device which players it cleared, reports play starting and stopping, and answers whether the
/// login screen may let the player in.
/// </summary>
public sealed partial class TamselAntiAddictionComponent
{
    public const string DataKey = "MyAntiAddictionData";

    /// <summary>The play-time module; the machine's own, which clears everyone, unless a host installs another.</summary>
    public static IPlayTimeSdk Sdk { get; set; } = new LocalPlayTime();

    public AntiAddictionData MyData { get; private set; } = new();
    public int StatusCode { get; private set; }
    public string CachedStartUpUserID { get; private set; } = "";
    public string gameIdentifier = "";
    public bool UseTamselLogin = true;
    public bool ShowSwitchAccount;

    readonly HubSubscriptions m_events = new();

    static bool InEditor => Runtime.Current?.Platform.IsDevelopment ?? false;
    static string UserID => MyGameEntry.MyTamsel?.UserID ?? "";

    public bool AntiAddictioned => MyData.CachedUserIDs.Contains(UserID);

    public int RemainTime => InEditor ? int.MaxValue : Sdk.RemainingTime() is var t and >= 0 ? t : int.MaxValue;

    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => Initialise());
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<TamselLoginDataChangedEventArgs>(TamselLoginDataChangedEventArgs.EventId, _ => AutoStartUp());
        m_events.On<OnApplicationFocusChangedEventArgs>(OnApplicationFocusChangedEventArgs.EventId, e =>
        {
            if (InEditor) return;
            if (e.Focus) EnterGame();
            else LeaveGame();
        });
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
        LoginUIForm.AntiAddictioned = () => AntiAddictioned;
        LoginUIForm.AllowGame = () => InEditor || AllowGame();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    void Initialise()
    {
        var stored = SaveRecords.Read<AntiAddictionData>(DataKey);
        MyData = stored ?? new AntiAddictionData();
        MyData.CachedUserIDs ??= [];
        if (stored is null) SaveData();
        if (InEditor) return;
        if (gameIdentifier.Length == 0) gameIdentifier = MyGameEntry.MyDataTable?.GetParamConfig().TamselClientID ?? "";
        Log.Info("The play-time control starts.");
        Sdk.Initialise(gameIdentifier, UseTamselLogin, ShowSwitchAccount, OnStatus);
        Log.Info($"Play time left: {RemainTime}");
    }

    public void SaveData()
    {
        if (MyGameEntry.Setting is { } store) store.SetObject(DataKey, MyData);
    }

    void OnStatus(int code, string message)
    {
        CachedStartUpUserID = "";
        StatusCode = code;
        if (code == 500 && !MyData.CachedUserIDs.Contains(UserID)) MyData.CachedUserIDs.Add(UserID);
        if (code == 9002) Log.Error($"The verification window was closed; play time left: {RemainTime}");
        Log.Info($"Play-time status {code}: {message} ({Meaning(code)})");
        MyGameEntry.Event?.Raise(this, AntiAddictionStatusChangedEventArgs.Create(null));
    }

    static string Meaning(int code) => code switch
    {
        500 => "cleared",
        1000 => "logged out",
        1001 => "switch account pressed",
        1030 => "may not play now",
        1095 => "allowed to play",
        9002 => "verification closed",
        _ => "other",
    };

    void AutoStartUp()
    {
        if (MyGameEntry.MyTamsel?.IsLogined is null || AntiAddictioned || CachedStartUpUserID == UserID || InEditor) return;
        Log.Info("The login data changed; the play-time control starts.");
        CachedStartUpUserID = UserID;
        StartUp();
    }

    public bool AllowGame() => AntiAddictioned || StatusCode switch
    {
        1000 or 1001 or 9002 => RemainTime > 0,
        1030 => false,
        _ => true,
    };

    public void ShowTip()
    {
        if (StatusCode != 1030) return;
        SoundExtension.PlayUISoundSafe(UISoundId.Disable);
        GameTips.TipKey("AntiAddictionTip_1030");
    }

    public void StartUp()
    {
        if (InEditor) return;
        Sdk.StartUp(UserID, MyGameEntry.MyTamsel?.IsLogined == true);
    }

    public void EnterGame() { if (!InEditor) Sdk.EnterGame(); }

    public void LeaveGame() { if (!InEditor) Sdk.LeaveGame(); }
}
