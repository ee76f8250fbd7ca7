using System.Numerics;
using System.Xml.Linq;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Gallery sheets of the item screens on a real game: the launcher scene with its tables and records, a bag
/// filled with pieces of every quality, some of them stored, locked, strengthened and worn.
/// </summary>
public static class ItemSheets
{
    public static IGameView Bag(Runtime runtime) => Sheet(runtime, root =>
    {
        var bag = BagView.Create(ResContainerType.MainBagSlot);
        var card = ItemCard.Create();
        var page = Ui.Column(16, bag, card);
        page.Place(TextAnchor.UpperCenter, new Vector2(700, 1380), new Vector2(0, -20)).In(root);
        var shown = MyGameEntry.MyBag!.GetAllNotEmptyBagData().Select(c => c.ResId!.Value)
            .First(id => MyGameEntry.MyEquip!.GetEquipmentPart(id) == EquipmentPartType.MainWeapon);
        card.Show(MyGameEntry.MyEquip![shown]);
    });

    public static IGameView StoreHouse(Runtime runtime) => Sheet(runtime, root =>
    {
        var form = StoreHouseUIForm.Layout();
        form.SetParent(root, keepWorld: false);
        form.Rect.Stretch();
    });

    static IGameView Sheet(Runtime runtime, Action<SceneObject> build)
    {
        Boot(runtime);
        var (w, h) = runtime.Platform.WindowSize;
        var ui = new UiRoot(runtime, w, h);
        var back = new SceneObject("Backdrop", ui.Object);
        back.Rect.Stretch();
        back.AddBehaviour(new Image { Color = Theme.Backdrop });
        build(ui.Object);
        return new UiGameView(ui, runtime.Platform);
    }

    /// <summary>The game's start-up hand-offs, then the pieces the sheets show.</summary>
    static void Boot(Runtime runtime)
    {
        AppCore.LauncherFactory = LauncherScene.Build;
        AppCore.Launch();
        runtime.Frame(1.0 / 30);
        var root = ContentRoot.Find();
        MyGameEntry.DataTable!.TextSource = asset => File.ReadAllText(Path.Combine(root, asset));
        var cache = MyGameEntry.MyDataTable!;
        cache.LoadAll(MyGameEntry.DataTable);
        cache.CacheAll(MyGameEntry.DataTable);
        LoadTexts(root);
        var hub = MyGameEntry.Event!;
        hub.Raise(null, CachedDataRowFinishedEventArgs.Create(null));
        hub.Raise(null, new StartInitGameDataEventArgs(null));
        hub.Raise(null, new InitGameDataFinishedEventArgs(null));
        Fill(cache);
    }

    static void LoadTexts(string root)
    {
        var loc = MyGameEntry.Localization!;
        TableDictionary.AddTo(loc, File.ReadAllText(Path.Combine(root, TableDictionary.GetAsset(Language.English))));
        var items = XDocument.Load(Path.Combine(root, "Assets/GameMain/Localization/English/Dictionaries/Items.xml"));
        foreach (var s in items.Descendants("String"))
            if (s.Attribute("Key")?.Value is { } key && s.Attribute("Value")?.Value is { } value) loc.AddRawString(key, value);
    }

    static void Fill(DataTableCacheComponent tables)
    {
        GameRandom.Seed(7);
        var res = MyGameEntry.MyRes!;
        var rows = tables.AllEquipmentDict.Values.Where(r => r.MiniLevel <= 30).ToList();
        var made = new List<EquipmentData>();
        foreach (var quality in Enum.GetValues<EquipmentQualityType>().Where(q => q != EquipmentQualityType.Null))
            foreach (var part in new[] { EquipmentPartType.MainWeapon, EquipmentPartType.Armour, EquipmentPartType.Ring, EquipmentPartType.Hat })
                if (rows.FirstOrDefault(r => r.Quality == quality && r.Part == part) is { } row && res.AddEquipmentToBag(row.DREquipId, 10 * (1 + (int)quality % 3), false) is { } e)
                    made.Add(e);
        made[2].IsLock = true;
        made[5].StrengthenLevel = 6;
        made[9].Star = 2;
        // A worn sword of low quality, so the card of a better sword shows the gain.
        var worn = made.First(e => MyGameEntry.MyEquip!.GetEquipmentPart(e.Id) == EquipmentPartType.MainWeapon);
        MyGameEntry.MyBag!.RemoveRes(MyGameEntry.MyBag[ResType.Equipment, worn.Id]!.ContainerId);
        ItemNeighbours.GetHeroEquipment = (_, part) => part == EquipmentPartType.MainWeapon ? worn.Id : null;
        var store = MyGameEntry.MyStoreHouse!;
        foreach (var e in made.Skip(16).Take(5))
        {
            var cell = MyGameEntry.MyBag[ResType.Equipment, e.Id]!;
            var to = store.GetAllStoreHouseData().First(c => !c.IsLock && c.Res is null);
            (to.Res, to.ResId) = (cell.Res, cell.ResId);
            MyGameEntry.MyBag.RemoveRes(cell.ContainerId);
        }
    }
}
