using System.Numerics;
using Engine;
using GameCore;

namespace Tool;

// What must hold after any sequence of actions.
sealed partial class Monkey
{
    void Check(int action)
    {
        // Back on the main screen first: an open codex card holds a preview piece that belongs nowhere until it closes.
        CheckMainScreen(action);
        CheckItems(action);
        CheckBalances(action);
    }

    /// <summary>Where the game stands after a batch: a run of the same seed prints the same lines, frame for frame.</summary>
    string StateLine(int action)
    {
        var data = MyGameEntry.MyGameData;
        var pieces = MyGameEntry.MyEquip?.MyEquip?.EquipmengDict.Count ?? 0;
        return $"after {action}: frame={GameClock.TotalFrames} gold={data?.CurrentGold ?? 0} diamond={data?.CurrentDiamond ?? 0} "
            + $"level={GameDataComponent.HighestHeroLevel()} pieces={pieces}";
    }

    void Fail(int action, string what)
    {
        lock (m_errors) m_errors.Add($"after action {action}: {what}");
    }

    void CheckItems(int action)
    {
        if (MyGameEntry.MyEquip?.MyEquip?.EquipmengDict is not { } stored) return;
        // Each id with the places that name it, so that a failure says where to look.
        var places = new Dictionary<int, List<string>>();
        void Add(int? id, string place)
        {
            if (id is not { } i) return;
            if (!places.TryGetValue(i, out var list)) places[i] = list = [];
            list.Add(place);
        }
        foreach (var c in MyGameEntry.MyBag?.GetAllBagData() ?? []) Add(c.ResId, "the bag");
        foreach (var c in MyGameEntry.MyStoreHouse?.GetAllStoreHouseData() ?? []) Add(c.ResId, "the store house");
        foreach (var c in MyGameEntry.MyFurnace?.GetAllForgeData() ?? []) Add(c.ResId, "the furnace");
        foreach (var hero in MyGameEntry.MyHero?.MyHero?.HeroDict.Values.ToList() ?? [])
            foreach (var (slot, id) in hero.Equipment.EquipmentDict) Add(id, $"hero {hero.ID}'s {slot}");
        var waiting = MyGameEntry.MyMap?.MyMap?.MapDict.Values.Where(m => !m.ClaimFirstKillRewardEquipment).Select(m => m.FirstKillRewardEquipmentId).ToHashSet() ?? [];
        foreach (var (id, where) in places)
        {
            if (where.Count > 1) Fail(action, $"piece {id} is in {where.Count} places ({string.Join(", ", where)})");
            if (!stored.ContainsKey(id)) Fail(action, $"{string.Join(", ", where)} names piece {id}, which does not exist");
        }
        // An open codex card holds a preview piece that belongs nowhere until the card closes.
        foreach (var id in stored.Keys)
            if (!places.ContainsKey(id) && !waiting.Contains(id) && stored[id].Container != ResContainerType.IllustratedSlot)
                Fail(action, $"piece {id} (row {stored[id].DataRowId}, container {stored[id].Container}) is in no place");
    }

    void CheckBalances(int action)
    {
        if (MyGameEntry.MyGameData is not { } data) return;
        var balances = new List<(string Name, long Value)> { ("gold", data.CurrentGold), ("diamonds", data.CurrentDiamond) };
        foreach (var key in new[] { KeyType.Key, KeyType.GoldKey }) balances.Add((key.ToString(), data[key]));
        if (MyGameEntry.MyGem is { } gems)
            foreach (var gem in Enum.GetValues<GemType>().Where(g => g != GemType.Null)) balances.Add((gem + " gems", gems[gem]));
        if (MyGameEntry.MyCartridgeBag is { } bullets)
            foreach (var bullet in Enum.GetValues<ForceBulletType>().Where(b => b != ForceBulletType.Null)) balances.Add((bullet + " bullets", bullets[bullet]));
        if (MyGameEntry.MyHero is { } heroes)
            foreach (var hero in heroes.MyHero?.HeroDict.Values.ToList() ?? [])
            {
                balances.Add(($"hero {hero.ID} power", hero.HeroPower));
                // Points a double press could spend twice.
                balances.Add(($"hero {hero.ID} free attribute points", heroes.GetHeroSurplusAttributePointCount(hero.ID)));
                balances.Add(($"hero {hero.ID} free skill points", heroes.GetHeroSurplusSkillPointCount(hero.ID)));
            }
        foreach (var (name, value) in balances)
            if (value < 0) Fail(action, $"a negative balance: {name} {value}");
    }

    /// <summary>
    /// The close, back and cancel buttons of whatever stands on top, tapped through the real hit test, lead back to
    /// the main screen; the guide's own button goes on through a guide.
    /// </summary>
    void CheckMainScreen(int action)
    {
        // A tap may have gone back to the login screen or switched the language, which restarts: start again.
        Game.StepSeconds(1);
        if (MyGameEntry.MyGameData?.IsEnterGame != true || MyGameEntry.UI?.GetUIForm(UIFormId.MainUIForm) is not { Available: true })
        {
            // What stands over the login screen, such as the announcement, is closed the way a player would first.
            for (var i = 0; i < 10 && PopUps().Any(); i++)
            {
                TapClose();
                Game.StepSeconds(0.5);
            }
            LateGame.Enter(Game);
            Listen();
        }
        var ui = MyGameEntry.UI;
        if (ui is null || MyGameEntry.MyGameData?.IsEnterGame != true)
        {
            Fail(action, $"the game cannot be entered again (open: {OpenForms()})");
            return;
        }
        // Tips go by themselves; pop-ups need a button the pointer reaches, on whichever stands on top.
        for (var i = 0; i < 40 && (TopPopUp() is not null || GuideShown); i++)
        {
            TapClose();
            Game.StepSeconds(0.5);
        }
        // Toasts without a button go by themselves one after another, a few seconds each; a long queue of them (the
        // achievements a long time away finished) takes longer than the pop-ups are given.
        for (var i = 0; i < 240 && TopPopUp() is { UIGroup.Name: "Tip" } toast && Buttons(toast).Count == 0; i++) Game.StepSeconds(0.5);
        if (ui.GetUIForm(UIFormId.MainUIForm) is not { Available: true } || TopPopUp() is not null || GuideShown)
        {
            var buttons = string.Join(",", PopUps().SelectMany(Buttons).Select(b => b.Owner.Name));
            Fail(action, $"the main screen cannot be reached (on top: {(GuideShown ? "the guide" : TopPopUp()?.GetType().Name ?? "no main screen")}; buttons {buttons}; open: {OpenForms()})");
        }
    }

    static string OpenForms() =>
        string.Join(",", MyGameEntry.UI?.GetAllLoadedUIForms().OfType<GuiForm>().Select(f => f.GetType().Name + (f.Available ? "" : "(off)")) ?? []);

    static bool GuideShown => MyGameEntry.MyGuide?.IsGuideShown == true;

    static GuiForm? TopPopUp() => PopUps().FirstOrDefault();

    /// <summary>Pop-ups and tips, top first: whatever stands above the main screen and its windows, or above the login screen.</summary>
    static IEnumerable<GuiForm> PopUps() =>
        MyGameEntry.UI?.GetAllLoadedUIForms().OfType<GuiForm>()
            .Where(f => f.Available && (f.UIGroup?.Name is "PopUp" or "Tip" || f.UIGroup?.Name == "Login" && f is not LoginUIForm))
            .OrderByDescending(f => f.Depth) ?? Enumerable.Empty<GuiForm>();

    // The words a player reads as "go away", most certain first.
    static readonly string[] NotCloseWords = ["CloseAll", "Disagree"];
    static readonly string[] CloseWords = ["Close", "Back", "Cancel", "Return", "Exit", "Blank", "Continue", "Confirm", "Ok", "Agree", "Know", "Claim", "Mask"];

    List<Button> Buttons(GuiForm form) =>
        [.. form.Owner.GetBehavioursInChildren<Button>().Where(b => b.Owner.ActiveInHierarchy && b.IsInteractable() && Reach(b.Owner) is not null)];

    // Where on an object a finger may land: its centre, else near its corners and edges (a background behind a panel).
    static readonly Vector2[] Spots = [new(0.5f, 0.5f), new(0.03f, 0.03f), new(0.97f, 0.03f), new(0.03f, 0.97f), new(0.97f, 0.97f), new(0.5f, 0.03f), new(0.5f, 0.97f)];

    /// <summary>A window pixel at which the pointer reaches the object, if there is one.</summary>
    Vector2? Reach(SceneObject o)
    {
        var r = o.Rect.LocalRect;
        foreach (var spot in Spots)
        {
            var at = Game.View.WorldToWindow(o.Rect.TransformPoint(new Vector2(r.X + spot.X * r.Width, r.Y + spot.Y * r.Height)));
            if (at.X >= 0 && at.Y >= 0 && at.X < Game.Options.Width && at.Y < Game.Options.Height && Hits(at, o)) return at;
        }
        return null;
    }

    /// <summary>Taps the button of any pop-up that reads most surely as a way out and that the pointer reaches.</summary>
    void TapClose()
    {
        // The guide's dialog stands above the pop-ups and goes on with its own button once its text is typed.
        if (GuideShown && LateGame.TryTap(Game, Headless.HeadlessGame.GuideContinueButton)) return;
        var buttons = PopUps().SelectMany(Buttons).ToList();
        foreach (var word in CloseWords)
            if (buttons.FirstOrDefault(b => b.Owner.Name.Contains(word, StringComparison.OrdinalIgnoreCase)
                && !NotCloseWords.Any(n => b.Owner.Name.Contains(n, StringComparison.OrdinalIgnoreCase))) is { } b && Reach(b.Owner) is { } at)
            {
                Tap(at);
                return;
            }
    }

    /// <summary>Whether the pointer at a pixel reaches the object: the hit is the object or lies inside it.</summary>
    bool Hits(Vector2 at, SceneObject target)
    {
        for (var p = Game.View.Pick(at); p is not null; p = p.Parent)
            if (p == target) return true;
        return false;
    }
}
