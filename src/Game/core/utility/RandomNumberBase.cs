/*
 * Sorts float arrays and lists in either direction, and turns a list of probabilities into a
 * RandomValue that draws an index. Both drawing methods go through Build, which validates the list
 * and sorts it in place, so a returned index refers to the ascending order and not to the order
 * the caller passed in.
 */
using Engine;

namespace GameCore;

/// <summary>Sorting helpers and draws from lists of probabilities that add up to exactly 1.</summary>
public static class RandomNumberBase
{
    public static Dictionary<string, RandomValue> RandomDict { get; } = new();

    /// <summary>Sorts in place with bubble passes and returns the array.</summary>
    public static float[] SeqencFromSmallToBig(float[] values) => Bubble(values, CompareFromSmallToBig);

    public static float[] SeqencFromBigToSmall(float[] values) => Bubble(values, CompareFromBigToSmall);

    static float[] Bubble(float[] values, Comparison<float> order)
    {
        // After pass i the last i + 1 places are final, so the inner loop gets shorter; equal
        // neighbours are not swapped.
        for (var i = 0; i < values.Length - 1; i++)
            for (var j = 0; j < values.Length - 1 - i; j++)
                if (order(values[j], values[j + 1]) > 0) (values[j], values[j + 1]) = (values[j + 1], values[j]);
        return values;
    }

    public static void SortListFromSmallToBig(List<float>? values) => SortList(values, CompareFromSmallToBig);

    public static void SortListFromBigToSmart(List<float>? values) => SortList(values, CompareFromBigToSmall);

    static void SortList(List<float>? values, Comparison<float> order)
    {
        if (values is null) { Log.Error("the list values is null !"); return; }
        if (values.Count == 0) { Log.Error("the list values is empty !"); return; }
        values.Sort(order);
    }

    public static int CompareFromSmallToBig(float a, float b) => a == b ? 0 : a < b ? -1 : 1;

    public static int CompareFromBigToSmall(float a, float b) => a == b ? 0 : a > b ? -1 : 1;

    /// <summary>An index into the list sorted from small to big (counted as <see cref="RandomValue.GetSectionRandomIndex"/>).</summary>
    public static int? GetRandomFromList(List<float>? probabilities) => Build(probabilities)?.GetSectionRandomIndex();

    public static int? RegisterRandomValueCalculator(string name, List<float>? probabilities)
    {
        var value = Build(probabilities);
        if (value is null) return null;
        // A name already taken keeps its earlier calculator, while the draw returned below comes
        // from the one just built.
        RandomDict.TryAdd(name, value);
        return value.GetSectionRandomIndex();
    }

    /// <summary>
    /// Gives null for a missing or empty list, an entry of zero or less, or a sum other than 1. For
    /// example 0.5, 0.25, 0.25 is reordered to 0.25, 0.25, 0.5 with bounds 0, 0.25, 0.5, 1, so a
    /// draw of 0.6 gives index 3.
    /// </summary>
    static RandomValue? Build(List<float>? probabilities)
    {
        if (probabilities is null || probabilities.Count == 0) return null;
        var sum = 0f;
        foreach (var p in probabilities)
        {
            if (p <= 0f) return null;
            sum += p;
        }
        if (sum != 1f) return null;
        SortListFromSmallToBig(probabilities);
        return new RandomValue(probabilities.ToArray());
    }
}
