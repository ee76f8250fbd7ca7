using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

// A late game, photographed window by window in the smallest portrait window and maximised: every hero at the top
// level, purses, stocks and earnings at the largest figures a long game reaches, the bag full of the longest-named
// pieces strengthened to the top. Beside the usual checks, these shots fail on a text or figure cut by its frame and
// on a button that a tip, toast or banner lies over.
static partial class FormGallery
{
    /// <summary>The smallest portrait window the game is played in, and a maximised one on a common landscape screen.</summary>
    static readonly (int Width, int Height)[] LateSizes = [(450, 900), (1920, 1040)];

    /// <summary>A long game's purse, with every digit group filled; earnings are reckoned by the game itself.</summary>
    const long LateGold = 9_876_543_210, LateDiamonds = 98_765_432;

    const int LateLevel = 100, LateStock = 99_999;

    static void LateShots(string dir, Language language, List<string> logged, List<string> failures)
    {
        foreach (var (w, h) in LateSizes)
        {
            var data = Directory.CreateTempSubdirectory("quellmarch-late-").FullName;
            try
            {
                using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { Width = w, Height = h, DataFolder = data, FailOnError = false });
                LateGame.Enter(game);
                GrowLate(game);
                LateWindows(game, dir, $"Late{w}x{h}", language, logged, failures);
            }
            finally { Directory.Delete(data, recursive: true); }
        }
    }

    static void GrowLate(HeadlessGame game)
    {
        var hub = MyGameEntry.Event!;
        var heroes = MyGameEntry.MyHero!;
        var ids = heroes.MyHero!.HeroDict.Keys.Order().ToList();
        for (var i = 0; i < ids.Count; i++)
        {
            if (i > 0 && i < 3 && heroes[ids[i]]!.FieldIndex is null) hub.Raise(null, RequestAddHeroToHeroFieldEventArgs.Create(null, ids[i], i));
            hub.Raise(null, ResetHeroLevelEventArgs.Create(null, ids[i], LateLevel));
        }
        var wallet = MyGameEntry.MyGameData!;
        foreach (var (currency, value) in new[] { (CurrencyType.Gold, LateGold), (CurrencyType.Diamond, LateDiamonds) })
        {
            var old = wallet[currency];
            wallet[currency] = value;
            hub.Raise(null, CurrencyChangedEventArgs.Create(null, currency, old, value));
        }
        // A long game has read every window's first guide.
        var guide = MyGameEntry.MyGuide!;
        guide.DisplayedStoreHouseGuide = guide.DisplayedFurnaceGuide = true;
        wallet.SurplusKeyCount = wallet.SurplusGoldKeyCount = 999;
        foreach (var gem in Enum.GetValues<GemType>().Where(g => g != GemType.Null))
            hub.Raise(null, RequestAddGemEventArgs.Create(null, gem, LateStock));
        foreach (var bullet in Enum.GetValues<ForceBulletType>().Where(b => b != ForceBulletType.Null))
            MyGameEntry.MyCartridgeBag![bullet] = LateStock;
        var maps = MyGameEntry.MyMap!;
        foreach (var row in maps.WorldMapSet)
            if (maps[row.Map] is { } status)
            {
                // Won: every node passed, in the longest time the map's clock shows.
                status.CurrentBestProgress = WorldMaps.NodeCount(row.Map);
                status.BestFinishedTime = 99 * 3600 + 59 * 60 + 59;
            }
        // The lanes those maps open show open, as a start would read them.
        hub.Raise(null, RequestCheckBattleSceneDeblockStatusEventArgs.Create(null));
        // The longest names first, strengthened and starred to the top, until the bag is full.
        var rows = MyGameEntry.MyDataTable!.AllEquipmentDict.Values.OrderByDescending(r => ShopNeighbours.Text(r.LabelName).Length).ToList();
        for (var i = 0; (MyGameEntry.MyBag?.GetEmptyGridCount() ?? 0) > 0 && i < 400; i++)
            if (MyGameEntry.MyRes!.AddEquipmentToBag(rows[i % rows.Count].DREquipId, LateLevel, false) is { } piece)
            {
                piece.StrengthenLevel = 15;
                piece.Star = piece.MaxStar;
            }
        game.StepSeconds(8);
        CloseQuestions(game);
    }

    /// <summary>Closes the questions that levels and feats call up, so each shot shows its own window.</summary>
    static void CloseQuestions(HeadlessGame game)
    {
        for (var i = 0; i < 20 && MyGameEntry.UI!.GetAllLoadedUIForms().FirstOrDefault(f => f is UserTipUIForm or RewardUIForm or RewardExpUIForm or ShowRewardUIForrm) is { } f; i++)
        {
            MyGameEntry.UI.CloseUIForm(f);
            game.Step(3);
        }
        CloseTips(game);
    }

    static void LateWindows(HeadlessGame game, string dir, string prefix, Language language, List<string> logged, List<string> failures)
    {
        void Shot(string name) => TakeLate(game, dir, $"{prefix}.{name}", language, logged, failures);
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        for (var i = 0; i < MainWindow.Windows.Count; i++)
        {
            main.SliderUIForm(true, i, playSound: false, atOnce: true);
            game.StepSeconds(0.5);
            CloseQuestions(game);
            Shot(MainWindow.Windows[i].Form.ToString());
            // What comes by itself over a window in play: a feat's toast and a tip.
            MyGameEntry.UI!.OpenUIForm(UIFormId.AchievementTipUIForm, new AchievementTipUIFormData { First = AchievementFirstType.FirstSort });
            MyGameEntry.UI!.OpenUIForm(UIFormId.TipUIForm, new TipUIFormData { Content = Text("Under processing, please wait") });
            game.StepSeconds(0.8);
            TakeLate(game, dir, $"{prefix}.{MainWindow.Windows[i].Form}.Toasts", language, logged, failures, keepToasts: true);
            foreach (var toast in MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f is AchievementTipUIForm or TipUIForm).ToList()) MyGameEntry.UI.CloseUIForm(toast);
            game.StepSeconds(0.3);
        }

        main.SliderUIForm(true, MainUIForm.BattleWindowIndex, playSound: false, atOnce: true);
        var lane = MyGameEntry.MyBattle!.AllBattleMapItem[0];
        var run = lane.Battle!;
        // The tutorial's run is still under way: end it, so that the lane shows its map choice.
        if (run.Status != BattleStatusType.Idle) End(game, lane);
        var mode = run.Mode;
        run.EndlessMap = EndlessMapType.Two;
        ModeCarousels.SwitchMode(run, run.BattleSceneIndex, BattleModeType.EndlessMode);
        game.StepSeconds(0.8);
        Shot("EndlessMapPanel");
        ModeCarousels.SwitchMode(run, run.BattleSceneIndex, mode);

        main.SliderUIForm(true, MainUIForm.HeroWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
        var hero = MyGameEntry.MyHero!.MyHero!.HeroDict.Keys.Order().First();
        var piece = MyGameEntry.MyBag!.GetAllNotEmptyBagData().First(c => c.Res == ResType.Equipment).ResId!.Value;
        // The longest absence the game pays for, at the top level, as the game reckons it.
        var away = new OffLineEarningUIFormData { OffLineTime = MyGameEntry.MyDataTable!.GetGameConfigDataRow().MaxOffLineTime, EnableAdMultiClaim = true };
        MyGameEntry.MyGameManager!.GetOffLineEarning(away.OffLineTime, out var gold, out var diamond, out var exp, out away.Key, out away.GoldKey, out away.GemData, limit: true);
        (away.Gold, away.Diamond, away.Exp) = (gold, diamond, exp);
        foreach (var (name, id, data) in new (string, UIFormId, object?)[]
        {
            ("HeroAttributesUIForm", UIFormId.HeroAttributesUIForm, new HeroAttributesUIFormData { HeroId = hero }),
            ("HeroSkillUIForm", UIFormId.HeroSkillUIForm, new HeroSkillUIFormData { HeroId = hero }),
            ("HeroGradeUIForm", UIFormId.HeroGradeUIForm, new HeroGradeUIFormData { HeroId = hero, Grade = HeroComponent.GetStage(LateLevel) }),
            // The first grade, as a new hero's window opens it: it says what the next grade brings.
            ("HeroGradeUIForm.First", UIFormId.HeroGradeUIForm, new HeroGradeUIFormData { HeroId = hero, Grade = 0 }),
            // Each hero at the top grade, whose headgear is the tallest: the three fielded, then the one left to choose.
            ("HeroSetUIForm.Field0", UIFormId.HeroSetUIForm, new HeroSetUIFormData { Container = HeroFieldContainerType.HeroIllustrate, FieldIndex = 0 }),
            ("HeroSetUIForm.Field1", UIFormId.HeroSetUIForm, new HeroSetUIFormData { Container = HeroFieldContainerType.HeroIllustrate, FieldIndex = 1 }),
            ("HeroSetUIForm.Field2", UIFormId.HeroSetUIForm, new HeroSetUIFormData { Container = HeroFieldContainerType.HeroIllustrate, FieldIndex = 2 }),
            ("HeroSetUIForm", UIFormId.HeroSetUIForm, new HeroSetUIFormData { Container = HeroFieldContainerType.HeroInfo, FieldIndex = 0 }),
            ("HeroLayoutUIForm", UIFormId.HeroLayoutUIForm, new HeroLayoutUIFormData { BattleSceneIndex = 0 }),
            ("ForceBulletStatusUIForm", UIFormId.ForceBulletStatusUIForm, new ForceBulletStatusUIFormData { HeroID = hero }),
            ("ResInfoUIForm", UIFormId.ResInfoUIForm, new ResInfoUIFormData { Container = ResContainerType.MainBagSlot, Res = ResType.Equipment, ResId = piece }),
            ("CartridgeBagUIForm", UIFormId.CartridgeBagUIForm, null),
            ("TreasureBagUIForm", UIFormId.TreasureBagUIForm, null),
            ("OffLineEarningUIForm", UIFormId.OffLineEarningUIForm, away),
            ("RewardUIForm", UIFormId.RewardUIForm, new RewardUIFormData { Reward = RewardType.Gold, Value = away.Gold, AddCurrencyData = false }),
            ("RewardExpUIForm", UIFormId.RewardExpUIForm, new RewardExpUIFormData(away.Exp)),
            ("SignInUIForm", UIFormId.SignInUIForm, null),
            ("AchievementUIForm", UIFormId.AchievementUIForm, null),
            ("IllustratedUIForm", UIFormId.IllustratedUIForm, null),
            ("AuctionHouseUIForm", UIFormId.AuctionHouseUIForm, null),
            ("RouletteUIForm", UIFormId.RouletteUIForm, new RouletteUIFormData { Profession = ProfessionType.Master }),
            ("ActivityUIForm", UIFormId.ActivityUIForm, null),
            ("SettingUIForm", UIFormId.SettingUIForm, null),
        })
        {
            var opened = Open(id, data);
            game.StepSeconds(id is UIFormId.HeroGradeUIForm ? 2.1 : id is UIFormId.RewardUIForm ? 1.2 : 0.8);
            Shot(name);
            CloseAll(game, opened);
            CloseQuestions(game);
        }
    }

    static void TakeLate(HeadlessGame game, string dir, string name, Language language, List<string> logged, List<string> failures, bool keepToasts = false)
    {
        Take(game, dir, name, language, logged, failures, keepToasts);
        failures.AddRange(GalleryChecks.CoveredPressables(game).Select(p => $"{name}.{language}: {p}"));
    }
}
