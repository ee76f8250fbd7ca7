namespace GameCore;

/// <summary>The off-line earnings to claim. The three amounts are kept masked: each set draws a new mask.</summary>
public sealed class OffLineEarningUIFormData
{
    public int OffLineTime;
    public long GoldRandom, GoldOffset, DiamondRandom, DiamondOffset, ExpRandom, ExpOffset;
    public Dictionary<GemType, int>? GemData;
    public int Key, GoldKey;
    public bool EnableAdMultiClaim;
    /// <summary>Seconds until the form claims by itself; 0 or less never.</summary>
    public float DelayAuToClaime = 8f;
    public float DelayShowClose = 3f;

    public long Gold { get => GoldRandom ^ GoldOffset; set => Masked.Store(value, out GoldRandom, out GoldOffset, 0, Masked.FullRange); }
    public long Diamond { get => DiamondRandom ^ DiamondOffset; set => Masked.Store(value, out DiamondRandom, out DiamondOffset, 0, Masked.FullRange); }
    public long Exp { get => ExpRandom ^ ExpOffset; set => Masked.Store(value, out ExpRandom, out ExpOffset, 0, Masked.FullRange); }
}
