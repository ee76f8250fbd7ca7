using Engine;
using Framework;
using GameCore;
using Headless;

namespace Game.Tests.Shop;

/// <summary>The real game in the headless host, taken by pointer through login (and the story on a first start) to the main screen.</summary>
static class RealGame
{
    static bool Has(HeadlessGame game, string name)
    {
        try { return game.Find(name).ActiveInHierarchy; }
        catch (HeadlessRunException) { return false; }
    }

    /// <summary>Starts the game on a data folder and enters it; then one form may be opened through the forms table.</summary>
    public static HeadlessGame Enter(string? folder = null, DateTime? startUtc = null, Action? entered = null, int width = 720, int height = 1440)
    {
        ServiceRegistry.Clear();
        // The shipped dictionaries still repeat two keys between the table texts and the shell's dictionaries,
        // which the preloader logs as an error; the runs here look at the shop, not at that.
        var options = new HeadlessOptions { DataFolder = folder, FailOnError = false, Width = width, Height = height };
        if (startUtc is { } t) options = options with { StartUtc = t };
        var game = new HeadlessGame(ShellGame.Create, options);
        try
        {
            game.StepUntil(() => MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is { Available: true }, 20, "the login screen");
            game.StepUntil(() => game.Find("StartButton").GetBehaviour<Button>()!.IsInteractable(), 5, "start becoming usable");
            CloseAnnouncement(game);
            game.Tap("StartButton");
            // A first start plays the story; later starts enter at once.
            game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true || Has(game, "StoryContinueButton"), 40, "the story or the game");
            if (MyGameEntry.MyGameData?.IsEnterGame != true)
            {
                game.Tap("StoryContinueButton");
                game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true, 10, "entering the game");
            }
            game.ReadFirstGuide();
            // A returning player: the first look at the store house and the furnace was taken before, so their
            // guides do not cover the screens these runs use.
            if (MyGameEntry.MyGuide is { } guide) (guide.DisplayedStoreHouseGuide, guide.DisplayedFurnaceGuide) = (true, true);
            var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
            game.StepUntil(() => main.ChildForm.Count == 7, 10, "the main screen's windows");
            game.Step(30);
            entered?.Invoke();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A returning player's first login of a run shows the announcement over it; it is read and closed by its button.</summary>
    public static void CloseAnnouncement(HeadlessGame game)
    {
        if (!Has(game, "AnnouncementClose")) return;
        game.Tap("AnnouncementClose");
        game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.AnnouncementUIForm) is null, 3, "the announcement closing");
    }

    /// <summary>Slides the main screen to the shop window by its menu button.</summary>
    public static ShopUIForm ToShop(HeadlessGame game)
    {
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        game.Tap("MenuShop");
        game.StepUntil(() => main.CurrentWindowIndex == 5 && main.ChildForm[5].Alpha == 1, 3, "the slide to the shop");
        game.Step(30);
        return (ShopUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.ShopUIForm)!;
    }

    /// <summary>Opens a form over the main screen, as its buttons do, and waits for it.</summary>
    public static void Open(HeadlessGame game, UIFormId id, object? data = null)
    {
        MyGameEntry.UI!.OpenUIForm(id, data);
        game.StepUntil(() => MyGameEntry.UI!.GetUIForm(id) is { Available: true }, 3, id.ToString());
        game.Step(15);
    }

    /// <summary>Claims the earnings of the time away, when a later start showed them, as the player does first.</summary>
    public static void ClaimOffLineEarning(HeadlessGame game)
    {
        if (MyGameEntry.UI!.GetUIForm(UIFormId.OffLineEarningUIForm) is not { Available: true }) return;
        game.Tap("ClaimButton");
        CloseRewards(game);
    }

    /// <summary>
    /// Closes every open reward form, as the player does before the next tap; several may be stacked. A hero's
    /// advance, which paid experience can bring, is a pop-up of the same kind.
    /// </summary>
    public static void CloseRewards(HeadlessGame game)
    {
        game.Step(5);
        foreach (var id in new[] { UIFormId.RewardUIForm, UIFormId.RewardExpUIForm, UIFormId.ShowRewardUIForrm, UIFormId.HeroAdvanceUIForm })
            for (var i = 0; i < 20 && MyGameEntry.UI!.GetUIForm(id) is { } form; i++)
            {
                MyGameEntry.UI!.CloseUIForm(form);
                game.Step(2);
            }
        game.Step(5);
    }
}
