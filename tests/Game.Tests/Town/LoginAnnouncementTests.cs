using Game.Tests.Shop;
using GameCore;
using Headless;

namespace Game.Tests.Town;

public sealed class LoginAnnouncementTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-announcement").FullName;

    public void Dispose()
    {
        try { Directory.Delete(m_folder, true); } catch (IOException) { }
    }

    [Fact]
    public void A_returning_player_is_greeted_by_the_announcement_in_every_run_however_many_ran_before_in_the_process()
    {
        // A first start reads the story and the tutorial: no announcement covers that login.
        using (RealGame.Enter(m_folder)) { }
        using (RealGame.Enter(Directory.CreateDirectory(Path.Combine(m_folder, "other")).FullName)) { }
        // The next run on the first save is a start of the game as a player makes it, whatever ended before it here.
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder, FailOnError = false });
        game.StepUntil(() => MyGameEntry.UI?.GetUIForm(UIFormId.AnnouncementUIForm) is { Available: true }, 20, "the announcement");
        game.StepUntil(() => game.Find("StartButton").GetBehaviour<Engine.Button>()!.IsInteractable(), 5, "start becoming usable");
        RealGame.CloseAnnouncement(game);
        game.Tap("StartButton");
        game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true, 10, "entering the game");
    }
}
