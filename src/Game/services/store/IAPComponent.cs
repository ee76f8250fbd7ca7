namespace GameCore;

/// <summary>One in-app product as the store lists it.</summary>
[Serializable]
public sealed class ConsumableProductData
{
    public string Name = "";
    public string ID = "";
    public int Count;
    public float USDPrice;
    public float Discount;

    public ConsumableProductData(string name, string id, int count, float usdPrice)
    {
        Name = name;
        ID = id;
        Count = count;
        USDPrice = usdPrice;
    }
}

/// <summary>The lists of in-app products the cash shop shows. Nothing is ever bought: the game sells nothing.</summary>
public sealed partial class IAPComponent
{
    static List<ConsumableProductData> DiamondPacks() =>
    [
        new("钻石", "com.quellmarch.diamond.one", 99999, 0.99f),
        new("钻石", "com.quellmarch.diamond.two", 999999, 6.99f),
        new("钻石", "com.quellmarch.diamond.three", 2999999, 18.99f),
    ];

    static List<ConsumableProductData> BoxPacks() =>
    [
        new("一个逆天宝箱", "com.quellmarch.box.one", 1, 0.99f),
        new("十个逆天宝箱", "com.quellmarch.box.two", 10, 6.99f),
        new("三十个逆天宝箱", "com.quellmarch.box.three", 30, 18.99f),
    ];

    public List<ConsumableProductData> IOSDiamondProductsList { get; set; } = DiamondPacks();
    public List<ConsumableProductData> IOSBoxProductsList { get; set; } = BoxPacks();
    public List<ConsumableProductData> AndroidDiamondProductsList { get; set; } = DiamondPacks();
    public List<ConsumableProductData> AndroidBoxProductsList { get; set; } = BoxPacks();

    /// <summary>The lists the cash shop reads; every edition shows the default packs.</summary>
    public List<ConsumableProductData> CurrentDiamondProductDatas { get; set; } = DiamondPacks();
    public List<ConsumableProductData> CurrentBoxProductDatas { get; set; } = BoxPacks();
    public List<ConsumableProductData> CurrentProductDatas { get; set; } = [];
}
