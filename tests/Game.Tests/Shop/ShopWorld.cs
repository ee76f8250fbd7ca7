/*
 * Runs a SaveHarness for shop tests with the shop's neighbours replaced by recorders. The
 * constructor seeds the random numbers, swaps the static ShopNeighbours and GameTips entries for
 * delegates that write to the lists here, and then starts the harness. Tests change the fields,
 * act through Shop, House or Raise, and read the lists. The entries are static, so a world must be
 * disposed to put them back before other tests rely on them.
 */
using Engine;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Shop;

/// <summary>
/// The real launcher scene with a bag of a given size, a hero level, and forms that record what they were asked
/// to show; confirmations wait in <see cref="Confirms"/> and advertisements pay at once.
/// </summary>
sealed class ShopWorld : IDisposable
{
    public SaveHarness H = null!;
    public int BagCells = 60;
    public int Level = 1;
    public readonly List<(int Row, int Level)> Bag = new();
    public readonly List<(RewardType Kind, long Value, List<int>? Ids)> Rewards = new();
    public readonly List<Action> Confirms = new();
    public readonly List<string> Ads = new();
    public readonly List<string> Tips = new();
    public Func<EquipmentQualityType, bool> AutoSplits = _ => false;
    public SplitEarning SplitPays = new(0, 0, new());
    int m_serial = 1000;

    public ShopWorld(int seed = 7, string? folder = null, DateTime? utcNow = null)
    {
        GameRandom.Seed(seed);
        ShopNeighbours.HighestHeroLevel = () => Level;
        ShopNeighbours.BagHasEmptyCell = () => Bag.Count < BagCells;
        ShopNeighbours.AddEquipmentToBag = (row, level) =>
        {
            // A full bag takes nothing and answers null. Otherwise the piece is recorded and given
            // a fresh serial, the first being 1001.
            if (Bag.Count >= BagCells) return null;
            Bag.Add((row, level));
            return ++m_serial;
        };
        ShopNeighbours.ShowReward = (kind, value, ids, _) => Rewards.Add((kind, value, ids));
        ShopNeighbours.Confirm = (_, _, _, _, confirm) => Confirms.Add(confirm);
        // Reads the field at each call, so a test can replace AutoSplits after the world is built.
        ShopNeighbours.AutoSplits = q => AutoSplits(q);
        ShopNeighbours.SplitEquipment = (_, _) => SplitPays;
        GameTips.ShowTip = Tips.Add;
        Start(folder, utcNow);
    }

    public void Start(string? folder, DateTime? utcNow)
    {
        // Each harness has its own hub, so the advertisement handler is subscribed anew whenever
        // one is started.
        H = new SaveHarness(folder, utcNow: utcNow);
        H.Hub.Subscribe(RequestWatchAdEventArgs.EventId, (_, e) =>
        {
            var ad = (RequestWatchAdEventArgs)e;
            Ads.Add(ad.AdLabel ?? "");
            ad.RewardCallBack?.Invoke(ad.AdLabel ?? "");
        });
    }

    public ShopComponent Shop => MyGameEntry.MyShop!;
    public AuctionHouseComponent House => MyGameEntry.MyAuctionHouse!;
    public DRGameConfig Config => MyGameEntry.MyDataTable!.GetGameConfigDataRow();

    public long Gold { get => H.Data[CurrencyType.Gold]; set => H.Data[CurrencyType.Gold] = value; }
    public long Diamond { get => H.Data[CurrencyType.Diamond]; set => H.Data[CurrencyType.Diamond] = value; }

    public void Raise(Framework.EventMessage e) => H.Hub.Raise(null, e);

    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the entries before the
    /// constructor replaces them.
    /// </summary>
    readonly Action m_restore = Snapshot();

    /// <summary>The neighbour entries as they were, put back when the world goes.</summary>
    static Action Snapshot()
    {
        // ToList reads the values at once; a lazy query would later return the replacements.
        var props = typeof(ShopNeighbours).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(p => p.CanWrite).Select(p => (p, p.GetValue(null))).ToList();
        var tip = GameTips.ShowTip;
        return () =>
        {
            foreach (var (p, v) in props) p.SetValue(null, v);
            GameTips.ShowTip = tip;
        };
    }

    public void Dispose()
    {
        // The harness closes first, so whatever it calls while closing still meets the recorders.
        H.Dispose();
        m_restore();
    }
}
