using Framework;

namespace GameCore;

/// <summary>One page of the gold boxes: currency, quality weights and prices.</summary>
public sealed partial class DRGoldBox() : CurrencyBoxRow<int>(Cells.Int);
