/*
 * Picks an equipment row at random for free boxes, currency boxes and merging. The public methods
 * choose the weights and the level limit, then all end in Draw, which picks quality, part and type
 * by weight, builds a row id with a random number and tests the row. A rejected row leads to a new
 * number or to a complete new draw, depending on the test. All attempts share one limit, so a draw
 * ends with false when the tables offer nothing suitable.
 */
using Engine;

namespace GameCore;

// The box draw: quality, part, kind and number by the tables' weights, then the row checks and their re-draws.
public sealed partial class ShopComponent
{
    /// <summary>Tries of one draw before it gives up; tables that keep a passing row reachable never come near it.</summary>
    public const int MaxDrawTries = 100_000;

    /// <summary>
    /// Selects the row tests in Draw. Merge checks only the merge flag and the level, Free skips
    /// the weight roll, and Gold and Diamond run the same tests with different log texts.
    /// </summary>
    enum DrawKind { Free, Gold, Diamond, Merge }

    /// <summary>The key at a position chosen by the map's weights, in the map's order.</summary>
    static bool Pick<T>(Dictionary<T, float>? weights, out T key) where T : notnull
    {
        key = default!;
        // Values and Keys of one dictionary enumerate in the same order, so an index chosen among
        // the weights also fits the keys. The map must not change in between.
        if (weights is null || RandomTool.GetRandomIndexByWeight(weights.Values.ToList()) is not { } i) return false;
        key = weights.Keys.ElementAt(i);
        return true;
    }

    public int GetRandomFreeBox(int index)
    {
        var weights = Tables.GetFreeBoxDataRow(index)?.QualityWeight;
        // After a failed draw id can still hold the last rejected row, so 0 is returned in its
        // place.
        return Draw(DrawKind.Free, weights, null, ShopNeighbours.CurrentMaxGradeLevel, out var id, out _, out _) ? id : 0;
    }

    public bool GetRandomGoldBox(int page, int index, out int id, out BoxQualityType quality, out int level, out EquipmentPartType part) =>
        DrawPage(DrawKind.Gold, Tables.GetGoldBoxDataRow(page)?.QualityWeight, page, out id, out quality, out level, out part);

    public bool GetRandomDiamondBox(int page, int index, out int id, out BoxQualityType quality, out int level, out EquipmentPartType part) =>
        DrawPage(DrawKind.Diamond, Tables.GetDiamondBoxDataRow(page)?.QualityWeight, page, out id, out quality, out level, out part);

    public bool GetMergeRandomEquipment(int currentLevel, EquipmentQualityType quality, out int id) =>
        Draw(DrawKind.Merge, null, quality, currentLevel, out id, out _, out _);

    bool DrawPage(DrawKind kind, Dictionary<EquipmentQualityType, float>? weights, int page, out int id,
        out BoxQualityType quality, out int level, out EquipmentPartType part)
    {
        level = Tables.GetCurrencyBoxPageDataRow(page)?.Level ?? 1;
        var ok = Draw(kind, weights, null, level, out id, out var q, out part);
        // Converts by numeric value, so both quality enums must keep the same numbers for the same
        // qualities.
        quality = (BoxQualityType)q;
        return ok;
    }

    bool Draw(DrawKind kind, Dictionary<EquipmentQualityType, float>? weights, EquipmentQualityType? fixedQuality, int level,
        out int id, out EquipmentQualityType quality, out EquipmentPartType part)
    {
        // Counts re-draws for owned equipment over the whole draw; it is not reset when quality,
        // part and type are picked again.
        var repeats = 0;
        var tries = 0;
        id = 0;
        quality = fixedQuality ?? EquipmentQualityType.Null;
        part = EquipmentPartType.Null;
        while (tries < MaxDrawTries)
        {
            if (fixedQuality is null && !Pick(weights, out quality)) return false;
            if (!Pick(Tables.GetRandomEquipmentPartDataRow(BoxType.GoldBox, quality)?.EquipentPartWeight, out part)) return false;
            if (!Pick(Tables.GetRandomEquipmentTypeDataRow(part)?.EquipmentTypeWeight, out EquipmentType type)) return false;
            var count = Tables.GetEquipmentTypeDataRow(type)?.EquipentCount.GetValueOrDefault(quality) ?? 0;
            // No numbers exist for this type and quality. The try is counted here because the
            // inner loop is not reached; otherwise a table full of zero counts would keep this
            // loop going forever.
            if (count < 1) { tries++; continue; }
            // Number re-draws stay inside; a whole re-draw (or, for the merge, a new part) leaves the inner loop.
            while (tries++ < MaxDrawTries)
            {
                // The id is composed of digits: type 2, quality 3 and number 7 give 10000000 +
                // 200000 + 3000 + 7 = 10203007. A number above 999 would run into the quality
                // digits.
                id = 10000000 + (int)type * 100000 + (int)quality * 1000 + GameRandom.Range(1, count + 1);
                var row = Tables.GetEquipmentDataRow(id);
                if (row is null)
                {
                    Redrawn(kind is DrawKind.Free or DrawKind.Diamond ? "Equipment not found, row id: {0}" : "Equipment row not found: {0}", id);
                    break;
                }
                if (kind == DrawKind.Merge)
                {
                    if (!row.OutFromMerge) { Redrawn("Not drawn from merging: {0}", id); break; }
                    if (row.MiniLevel > level) { Redrawn("Equipment level too high, row id: {0}", id); break; }
                    return true;
                }
                if (!row.OutFromShop)
                {
                    if (kind == DrawKind.Free) { Redrawn("Equipment not found, row id: {0}", id); break; }
                    Redrawn("Not sold in the shop, redrawn: {0}", id);
                    continue;
                }
                // A weight of 1 or more passes without a roll. With 0.25, a roll of 0.2 passes and
                // 0.6 is rejected, and only the number is drawn again, so the chosen quality, part
                // and type stand.
                if (kind != DrawKind.Free && row.WeightValue < 1 && GameRandom.Value > row.WeightValue)
                {
                    Redrawn("Weight roll failed, redrawn: {0}", id);
                    continue;
                }
                if (row.MiniLevel > level) { Redrawn("Equipment level too high, row id: {0}", id); break; }
                var r = GameRandom.Value;
                var rule = Tables.GetEquipQualityDataRow(row.Quality);
                // Ownership is looked up last, only when the roll and the limit allow a re-draw.
                // With CheckRepeat 0.8 and a maximum of 2, rolls of 0.5 and 0.3 reject two owned
                // rows, but a third owned row is accepted.
                if (r > 0 && rule is not null && r <= rule.CheckRepeat && repeats < rule.MaxCheckRepeatCount && ShopNeighbours.OwnsEquipmentRow(id))
                {
                    repeats++;
                    if (kind == DrawKind.Diamond) Log.Debug($"Already owns {id}, redrawn {rule.MaxCheckRepeatCount} times");
                    else Redrawn("Already owns {0}, redrawn", id);
                    continue;
                }
                return true;
            }
        }
        Log.Error($"No equipment row passes the {kind} draw of quality {quality} at level {level}");
        return false;
    }

    /// <summary>Notes in the debug log why a drawn row was drawn again.</summary>
    static void Redrawn(string format, int id) => Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, id));
}
