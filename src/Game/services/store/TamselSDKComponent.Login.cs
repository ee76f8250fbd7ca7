using System.Collections;
using Engine;
using Framework;

namespace GameCore;

// Login, logout, the status check at entry with its time-out, and the avatar.
public sealed partial class TamselSDKComponent
{
    static readonly Dictionary<int, string> LoginErrors = new()
    {
        [80000] = "login error of no known kind",
        [80001] = "login not initialised",
        [80002] = "login binding cancelled",
        [80003] = "login binding error",
        [80004] = "logged out: invalid login state",
        [80007] = "logged out: kicked out",
        [80080] = "login bridge handling",
        [80081] = "login cancelled",
    };

    void CheckLoginStatus()
    {
        if (ExcutingCheckLoginStatus) return;
        ExcutingCheckLoginStatus = true;
        var check = OnMainThread(RunCheck);
        if (!check.IsCompleted) CheckTamselLoginTask = check;
        StopRoutine(m_corTimeOut);
        m_corTimeOut = StartRoutine(WatchTimeOut(CheckLoginStatusTimeOut));
    }

    async Task RunCheck()
    {
        Log.Info("The account status check starts.");
        IsLogined = null;
        try
        {
            if (await Sdk.CurrentAccessToken() is { } token)
            {
                MyAccess = token;
                FillToken(token);
                IsLogined = true;
                if (await Sdk.FetchProfile() is { } profile)
                {
                    MyProfile = profile;
                    FillProfile(profile);
                }
            }
        }
        catch (Exception e)
        {
            IsLogined = false;
            Log.Error($"The account status check failed: {e.Message}\n{e.StackTrace}");
        }
        finally
        {
            Log.Info("The account status check finished.");
            CheckTamselLoginTask = null;
            ExcutingCheckLoginStatus = false;
            Post(CheckTamselLoginStatusFinishedEventArgs.Create(null));
            Post(TamselLoginDataChangedEventArgs.Create(null));
        }
    }

    /// <summary>Starts an account flow whose continuations come back to the frame loop, whatever thread the service answers on.</summary>
    static Task OnMainThread(Func<Task> flow)
    {
        var saved = SynchronizationContext.Current;
        if (Runtime.Current is { } runtime) SynchronizationContext.SetSynchronizationContext(new MainThreadContext(runtime));
        try { return flow(); }
        finally { SynchronizationContext.SetSynchronizationContext(saved); }
    }

    IEnumerator WatchTimeOut(float seconds)
    {
        var first = true;
        while (true)
        {
            if (!first) seconds -= Runtime.Current?.Clock.DeltaTime ?? 0;
            first = false;
            if (seconds <= 0)
            {
                if (!IsLogined.HasValue) StopCheckTamselLoginStatus();
                yield break;
            }
            if (CheckTamselLoginTask is { IsCompleted: true } && !IsLogined.HasValue)
            {
                StopCheckTamselLoginStatus();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The saved profile stands for the account when the service did not answer in time.</summary>
    public void StopCheckTamselLoginStatus()
    {
        ExcutingCheckLoginStatus = false;
        CheckTamselLoginTask = null;
        if (HasLoginData) IsLogined = true;
        else ResetData();
        Post(CheckTamselLoginStatusFinishedEventArgs.Create(null));
        Post(TamselLoginDataChangedEventArgs.Create(null));
    }

    void Login()
    {
        if (ExcutingLogin)
        {
            Log.Info("A login is being processed.");
            return;
        }
        ExcutingLogin = true;
        var login = OnMainThread(RunLogin);
        if (!login.IsCompleted) TamselLoginTask = login;
    }

    async Task RunLogin()
    {
        PostLog("The store login starts.");
        IsLogined = null;
        try
        {
            MyAccess = await Sdk.LogIn();
            FillToken(MyAccess);
            MyProfile = await Sdk.FetchProfile();
            FillProfile(MyProfile);
            IsLogined = true;
            Post(TamselLoginSuccessEventArgs.Create(null));
            PostLog("The store login succeeded.");
        }
        catch (StoreAccountException e)
        {
            IsLogined = false;
            var what = LoginErrors.GetValueOrDefault(e.Code, "login error");
            PostLog($"The store login failed ({what}, code {e.Code}): {e.Message}\n{e.StackTrace}");
            Post(TamselLoginFailEventArgs.Create(null, e.Code));
        }
        catch (Exception e)
        {
            IsLogined = false;
            PostLog($"An unexpected login exception: {e.Message}\n{e.StackTrace}");
        }
        finally
        {
            TamselLoginTask = null;
            ExcutingLogin = false;
            Post(TamselLoginDataChangedEventArgs.Create(null));
            PostLog("The store login ended.");
        }
    }

    void Logout()
    {
        Sdk.LogOut();
        ResetData();
        Raise(TamselLoginDataChangedEventArgs.Create(null));
        Raise(UserHeadChangedEventArgs.Create(null));
        Raise(RequestCheckArchiveEventArgs.Create(null));
    }

    void FillToken(StoreAccessToken token)
    {
        var t = MyData.AccessTokenData;
        // Every part of the token is kept sealed, the key id and algorithm names included.
        t.kid = Protector?.Protect(token.Kid);
        t.tokenType = Protector?.Protect(token.TokenType);
        t.macAlgorithm = Protector?.Protect(token.MacAlgorithm);
        t.accessToken = Protector?.Protect(token.AccessToken);
        t.macKey = Protector?.Protect(token.MacKey);
        t.JsonData = Protector?.Protect(token.JsonData);
        Log.Info("The access token was filled.");
    }

    void FillProfile(StoreProfile profile)
    {
        MyData.ProfileData = new TamselProfileData
        {
            name = profile.Name,
            avatar = profile.Avatar,
            openid = profile.OpenId,
            unionid = profile.UnionId,
            JsonData = profile.JsonData,
        };
        Post(RequestSaveGameDataEventArgs.Create(null, true, true));
        Log.Info($"The profile was filled: {profile.JsonData} at {Runtime.Current?.Clock.Time:0.00}");
    }

    public void ResetData()
    {
        MyAccess = null;
        MyProfile = null;
        UserHeadSprite = null;
        IsLogined = false;
        MyData.AccessTokenData = new();
        MyData.ProfileData = new();
        Raise(RequestSaveGameDataEventArgs.Create(null, true, true));
    }

    void RefreshUserHead()
    {
        if (ExcutingDownLoadUserHead || MyData.ProfileData is not { avatar.Length: > 0 } p) return;
        m_corDownLoadUserHead = StartRoutine(DownLoadUserHead(p.avatar, UserHeadFilePath));
    }

    /// <summary>Shows a picture from an address without keeping a copy; a load already running stops.</summary>
    public void StartOrStopLoadLocalUserHead(bool start, string address)
    {
        StopRoutine(m_corLoadLocalUserHead);
        m_corLoadLocalUserHead = start ? StartRoutine(DownLoadUserHead(address, null)) : null;
    }

    static void WriteUserHead(string file, byte[] bytes)
    {
        try { DataFiles.Write(file, bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"The avatar was not kept: {e.Message}\n{e.StackTrace}"); }
    }

    IEnumerator DownLoadUserHead(string address, string? file)
    {
        if (!WebAddress.IsHttp(address)) yield break;
        var request = WebRequest.Get(address).Send();
        yield return request;
        try
        {
            if (!request.IsDone || request.IsNetworkError || request.IsHttpError || Sprite.FromEncoded("UserHead", request.Bytes) is not { } head) yield break;
            UserHeadSprite = head;
            if (file is not null) WriteUserHead(file, request.Bytes);
            Raise(UserHeadChangedEventArgs.Create(null));
        }
        finally
        {
            if (file is not null) m_corDownLoadUserHead = null;
        }
    }
}
