using Framework;

namespace GameCore;

/// <summary>One page of the diamond boxes: currency, quality weights and prices.</summary>
public sealed partial class DRDiamondBox() : CurrencyBoxRow<long>(Cells.Long);
