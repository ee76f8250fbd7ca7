using System.Numerics;
using System.Xml.Linq;
using Engine;

namespace GameCore;

/// <summary>
/// Gallery sheets of the item screens on a real game: the launcher scene with its tables and records, a bag
/// filled with pieces of every quality, some of them stored, locked, strengthened and worn.
/// </summary>
public static class ItemSheets
{
    /// <summary>The main bag with the card of a sword, compared with the sword the focused hero wears.</summary>
    public static void Bag(SceneObject root)
    {
        Prepare();
        var bag = BagController.Create(ResContainerType.MainBagSlot);
        var card = ResInfoDisplayItem.Create();
        var page = Ui.Column(16, bag, card);
        page.Place(TextAnchor.UpperCenter, new Vector2(700, 1380), new Vector2(0, -20)).In(root);
        var shown = MyGameEntry.MyBag!.GetAllNotEmptyBagData().Select(c => c.ResId!.Value)
            .First(id => MyGameEntry.MyEquip!.GetEquipmentPart(id) == EquipmentPartType.MainWeapon);
        card.SetData(shown, ResContainerType.MainBagSlot);
    }

    /// <summary>The store-house window: the bag above a page of the store house.</summary>
    public static void StoreHouse(SceneObject root)
    {
        Prepare();
        var form = StoreHouseUIForm.Layout();
        form.SetParent(root, keepWorld: false);
        form.Rect.Stretch();
    }

    /// <summary>Adds the item dictionary of the current language, then the sample pieces, on a booted game.</summary>
    public static void Prepare()
    {
        AddDictionary();
        Fill(MyGameEntry.MyDataTable!);
    }

    /// <summary>The item dictionary of the current language, which a booted game without its loader lacks.</summary>
    public static void AddDictionary()
    {
        var loc = MyGameEntry.Localization!;
        var file = Path.Combine(ItemArt.Root, $"Assets/GameMain/Localization/{loc.Language}/Dictionaries/Items.xml");
        if (File.Exists(file))
            foreach (var s in XDocument.Load(file).Descendants("String"))
                if (s.Attribute("Key")?.Value is { } key && s.Attribute("Value")?.Value is { } value && !loc.HasRawString(key)) loc.AddRawString(key, value);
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
        ItemNeighbours.SetHeroEquipment(ItemNeighbours.FocusHeroId(), EquipmentPartType.MainWeapon, worn.Id);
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
