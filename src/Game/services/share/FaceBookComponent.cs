using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The social-network share: its unlock level and link. Sharing there is not part of this build, so its share
/// requests do nothing; a failed screenshot upload is told to the player.
/// </summary>
public sealed partial class FaceBookComponent
{
    /// <summary>The game's page in a store; nothing reads it.</summary>
    public string ShareLink = "";

    readonly HubSubscriptions m_events = new();

    protected override void OnStart()
    {
        m_events.On(UploadScreenShotFailEventArgs.EventId, (_, e) =>
        {
            if (e is not UploadScreenShotFailEventArgs) return;
            GameTips.TipKey("UploadScreenShotFail");
            SoundExtension.PlayUISoundSafe(UISoundId.Disable);
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    public bool IsDeblocked => GameDataComponent.HighestHeroLevel() >= (MyGameEntry.MyDataTable?.GetParamConfig().DeblockShareFBLevel ?? 0);

    public void InitAllData() => ShareLink = MyGameEntry.MyDataTable?.GetParamConfig().AndroidShareLink ?? "";
    public void Initia() { }
    public void InitCallback() { }
    public void ShareFaceBook(string link) { }
    public void ShareScreenShotFaceBook() { }

    /// <summary>
    /// Captures the screen into the cloud copy's screenshot file and asks the cloud copy to upload it; a picture
    /// that cannot be written is told as a failed upload.
    /// </summary>
    public IEnumerator ExcuteScreenShot()
    {
        if (MyGameEntry.MyOSS is not { } cloud || cloud.IsUploadScreenShot || Runtime.Current?.Capture is not { } screen) yield break;
        SoundExtension.PlayUISoundSafe(UISoundId.ScreenShot);
        var file = ShareComponent.ShareFileName(cloud.ScreenShotLocalPath, DateTool.LocalNow);
        var request = screen.Request();
        yield return request;
        if (request.Picture is not { } picture) yield break;
        try { DataFiles.Write(file, picture.EncodePng()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The screenshot could not be written: " + e.Message);
            MyGameEntry.Event?.Raise(this, UploadScreenShotFailEventArgs.Create(null));
            yield break;
        }
        MyGameEntry.Event?.Raise(this, RequestUploadScreenShotEventArgs.Create(null, file));
    }
}
