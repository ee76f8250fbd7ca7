/*
 * Reads a hero's five attribute-point factors from five consecutive cells.
 */
using Framework;

namespace GameCore;

public sealed partial class DRHero
{
    /// <summary>
    /// Initializer entries run from top to bottom, so their order is the column order.
    /// </summary>
    static Dictionary<HeroAttributePointType, float> ReadPointRates(RowReader r) => new()
    {
        [HeroAttributePointType.Strength] = r.Float(),
        [HeroAttributePointType.Health] = r.Float(),
        [HeroAttributePointType.Wisdom] = r.Float(),
        [HeroAttributePointType.Agility] = r.Float(),
        [HeroAttributePointType.Spirit] = r.Float(),
    };
}
