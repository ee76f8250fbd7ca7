namespace GameCore;

/// <summary>The publisher of the build.</summary>
public enum IssuerType { Null = 0, Kestrovane = 1, Sarvine = 2, Tarvo = 3, Zindle = 4, Other = 5 }

/// <summary>The store channel of the build.</summary>
public enum PlatformType
{
    Null = 0, Tamsel = 1, GooglePlay = 2, KuAn = 3, HYKB = 4, XiaoMi = 5, AppStore = 6, AiSi = 7, DouYin = 8,
    Oppo = 9, Vivo = 10, HuaWei = 11, MMY = 12, Tarvo = 13, YYB = 14, Other = 15,
}
