using System.Reflection;
using System.Text.Json;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Heroes;

/// <summary>The real game booted on its own tables, with the neighbours the hero rules ask played by the test.</summary>
sealed class HeroFixture : IDisposable
{
    public readonly SaveHarness Harness;
    public int FinishedMap = 1;
    public int FreeCells;
    public readonly List<(RewardType Kind, long Value)> Rewards = new();
    public readonly List<string> Tips = new();
    public readonly List<(int Hero, int Old, int New)> Advances = new();
    /// <summary>The pop-ups the hero rules opened themselves, in order: "Gold 2200", "Gems ForgeGem:1".</summary>
    public readonly List<string> PopUps = new();
    public readonly List<(int Row, int Level)> Pieces = new();

    readonly Action m_restore;

    public HeroFixture(string? folder = null, DateTime? utcNow = null, bool enter = true)
    {
        var (map, cells, add, gem, advance, gems, version, reward, tip) = (HeroNeighbours.FinishedMaxMap, HeroNeighbours.BagFreeCellCount,
            HeroNeighbours.AddEquipmentToBag, HeroNeighbours.SplitRewardGem, HeroNeighbours.ShowAdvance, (HeroNeighbours.ShowReward, HeroNeighbours.ShowGems),
            HeroNeighbours.CachedVersion, GameDataComponent.RewardShow, GameTips.ShowTip);
        m_restore = () =>
        {
            (HeroNeighbours.FinishedMaxMap, HeroNeighbours.BagFreeCellCount, HeroNeighbours.AddEquipmentToBag, HeroNeighbours.SplitRewardGem) = (map, cells, add, gem);
            (HeroNeighbours.ShowAdvance, (HeroNeighbours.ShowReward, HeroNeighbours.ShowGems), HeroNeighbours.CachedVersion) = (advance, gems, version);
            (GameDataComponent.RewardShow, GameTips.ShowTip) = (reward, tip);
        };
        HeroNeighbours.FinishedMaxMap = () => FinishedMap;
        HeroNeighbours.BagFreeCellCount = () => FreeCells;
        HeroNeighbours.AddEquipmentToBag = (row, level) => { Pieces.Add((row, level)); return 1000 + Pieces.Count; };
        HeroNeighbours.SplitRewardGem = () => GemType.ForgeGem;
        HeroNeighbours.ShowAdvance = (h, o, n) => Advances.Add((h, o, n));
        // The stand-in of the reward pop-up credits gold and diamonds as the pop-up does.
        HeroNeighbours.ShowReward = (kind, value) =>
        {
            PopUps.Add($"{kind} {value}");
            if (kind is RewardType.Gold or RewardType.Diamond)
                MyGameEntry.Event!.Raise(null, AddCurrencyDataEventArgs.Create(null, kind == RewardType.Gold ? CurrencyType.Gold : CurrencyType.Diamond, value));
        };
        HeroNeighbours.ShowGems = gems => PopUps.Add("Gems " + string.Join(",", gems.Where(g => g.Value > 0).Select(g => $"{g.Key}:{g.Value}")));
        // The version the update refill was last given for is the running one: no refill at start.
        HeroNeighbours.CachedVersion = () => AppVersion.Text;
        // The game's own pop-ups take these when they start; the test takes them back before the records load.
        void Watch()
        {
            HeroNeighbours.FinishedMaxMap = () => FinishedMap;
            HeroNeighbours.BagFreeCellCount = () => FreeCells;
            HeroNeighbours.SplitRewardGem = () => GemType.ForgeGem;
            GameDataComponent.RewardShow = (kind, value, _) => Rewards.Add((kind, value));
            GameTips.ShowTip = Tips.Add;
        }
        Watch();
        Harness = new SaveHarness(folder, enter, utcNow, beforeInit: Watch);
        LoadDictionary();
    }

    static void LoadDictionary()
    {
        var folder = Path.Combine(Repository.Root(), "Assets/GameMain/Localization");
        foreach (var file in Directory.GetFiles(folder, "*.English.json"))
            foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
                MyGameEntry.Localization!.AddRawString(key, text);
        foreach (var file in Directory.GetFiles(Path.Combine(folder, "English", "Dictionaries"), "*.xml"))
            foreach (var e in System.Xml.Linq.XDocument.Load(file).Descendants("String"))
                MyGameEntry.Localization!.AddRawString((string)e.Attribute("Key")!, (string)e.Attribute("Value")!);
        ScreenTexts.AddTo(MyGameEntry.Localization!);
    }

    /// <summary>What each raised event of a kind said; pooled events are reused once dispatched.</summary>
    public List<TOut> Record<T, TOut>(Func<T, TOut> read) where T : Framework.EventMessage
    {
        var list = new List<TOut>();
        var id = (int)typeof(T).GetField("EventId", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null)!;
        Harness.Hub.Subscribe(id, (_, e) => list.Add(read((T)e)));
        return list;
    }

    public HeroComponent Heroes => MyGameEntry.MyHero!;
    public HeroData Hero(int id) => Heroes[id]!;
    public void Raise(Framework.EventMessage e) => Harness.Hub.Raise(this, e);

    public void Dispose()
    {
        Harness.Dispose();
        m_restore();
    }
}
