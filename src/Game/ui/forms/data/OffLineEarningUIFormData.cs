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

    public long Gold { get => GoldRandom ^ GoldOffset; set => (GoldRandom, GoldOffset) = Mask(value); }
    public long Diamond { get => DiamondRandom ^ DiamondOffset; set => (DiamondRandom, DiamondOffset) = Mask(value); }
    public long Exp { get => ExpRandom ^ ExpOffset; set => (ExpRandom, ExpOffset) = Mask(value); }

    static (long, long) Mask(long value)
    {
        var mask = Masked.Mask64(0, Masked.FullRange);
        return (mask, value ^ mask);
    }
}
