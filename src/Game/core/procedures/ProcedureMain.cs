using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The in-game procedure: opens the login form once the cloud check and the store login have answered.</summary>
public sealed class ProcedureMain : ProcedureBase
{
    /// <summary>Engine preference: 0 until the game was first entered, then 1; the preload screen's first-run tip reads it.</summary>
    public const string FirstEnterGameTipKey = "FirstEnterGameTip";

    public override bool UseNativeDialog => false;

    protected override void OnEnter(Machine<ProcedureRunner> fsm)
    {
        base.OnEnter(fsm);
        Log.Info("Enter main procedure.");
        var hub = StartupProcedures.Hub;
        // Items left in a furnace slot when the game last stopped go back to the bag before anything shows them.
        MyGameEntry.MyFurnace?.ResumeToBag();
        hub.Raise(this, new CloseWaitUIFormEventArgs(this));
        MyGameEntry.MyGameManager?.StartRoutine(ExcuteCheckOssArchive());
        hub.Raise(this, RequestCheckTamselLoginStatusEventArgs.Create(this));
        Runtime.Current?.Preferences.SetInt(FirstEnterGameTipKey, 1);
    }

    static IEnumerator ExcuteCheckOssArchive()
    {
        while (!Ready()) yield return null;
        MyGameEntry.UI?.OpenUIForm(UIFormId.LoginUIForm);
    }

    static bool Ready()
    {
        // A build without a cloud copy, or a check that failed, has its answer too.
        if (MyGameEntry.MyOSS is not { } oss || oss.IsCheckingMainArchive) return false;
        if (oss.MyCloudStore is not null && oss.ExisMainArchiveOnOss is null && oss.CheckMainArchiveResult is not false) return false;
        if (!CloudStoreComponent.StoreLoginFinished()) return false;
        var gm = MyGameEntry.MyGameManager;
        return gm is not { Issuer: IssuerType.Sarvine, Platform: PlatformType.DouYin } || gm.PublisherLoginSucceeded;
    }

    protected override void OnLeave(Machine<ProcedureRunner> fsm, bool isShutdown)
    {
        Log.Info("Leave main procedure.");
        base.OnLeave(fsm, isShutdown);
    }
}
