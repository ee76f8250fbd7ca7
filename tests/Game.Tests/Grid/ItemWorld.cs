using Engine;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Grid;

/// <summary>A hero roster of one that wears equipment, standing in for the hero rules.</summary>
sealed class FakeHero
{
    public readonly Dictionary<EquipmentPartType, int?> Worn = new();
    public int Level = 999;

    public void Install()
    {
        ItemNeighbours.FocusHeroId = static () => 1;
        ItemNeighbours.HeroLevel = id => id == 1 ? Level : 0;
        ItemNeighbours.GetHeroEquipment = (id, part) => id == 1 ? Worn.GetValueOrDefault(part) : null;
        ItemNeighbours.SetHeroEquipment = (id, part, value) => { if (id == 1) Worn[part] = value; };
        ItemNeighbours.IsEquipped = id => Worn.Values.Contains(id);
        ItemNeighbours.MaxHeroLevel = () => Level;
    }
}

/// <summary>The item owners of a running game, with slots built the way the views build them.</summary>
sealed class ItemWorld(SaveHarness h)
{
    readonly SceneObject m_root = new("slots");

    public BagComponent Bag => MyGameEntry.MyBag!;
    public StoreHouseComponent Store => MyGameEntry.MyStoreHouse!;
    public FurnaceComponent Furnace => MyGameEntry.MyFurnace!;
    public EquipmentComponent Equip => MyGameEntry.MyEquip!;
    public ResComponent Res => MyGameEntry.MyRes!;
    public SaveHarness Harness => h;

    /// <summary>A slot of a container showing an item, or empty.</summary>
    public ResSlotItem Slot(ResContainerType container, int id, int? item) => ResSlotItem.Bare(m_root, container, id, item);

    public void Move(ResSlotItem from, ResSlotItem to) => h.Hub.Raise(null, RequestMoveResEventArgs.Create(null, from, to));

    public void Clear()
    {
        foreach (var c in m_root.Children.ToList()) c.Destroy();
    }

    /// <summary>Every item id and the places holding it: bag, store house, furnace slots and the hero.</summary>
    public Dictionary<int, List<string>> Places(FakeHero hero)
    {
        var places = new Dictionary<int, List<string>>();
        void Add(int? id, string where) { if (id is { } i) (places.TryGetValue(i, out var l) ? l : places[i] = new()).Add(where); }
        foreach (var c in Bag.GetAllBagData()) Add(c.ResId, $"bag {c.ContainerId}");
        foreach (var c in Store.GetAllStoreHouseData()) Add(c.ResId, $"store {c.ContainerId}");
        foreach (var c in Furnace.GetAllForgeData()) Add(c.ResId, $"furnace {c.ContainerId}");
        foreach (var (part, id) in hero.Worn) Add(id, $"hero {part}");
        return places;
    }

    public List<int> StoredIds() => [.. Equip.MyEquip!.EquipmengDict.Keys];
}
