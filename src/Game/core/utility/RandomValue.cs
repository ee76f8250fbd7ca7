using Engine;

namespace GameCore;

/// <summary>Section bounds for a draw: built from weights (ranges as in the weighted pick) or given directly.</summary>
public sealed class RandomValue
{
    public RandomRangeData<float>[] Data { get; } = [];
    public List<float> ValueList { get; } = new();

    /// <summary>With one weight p the ranges are 0 .. p and p .. 1.</summary>
    public RandomValue(float[] weights)
    {
        var ranges = new List<RandomRangeData<float>>();
        if (weights.Length == 1)
        {
            ranges.Add(new(0f, weights[0]));
            ranges.Add(new(weights[0], 1f));
        }
        else
        {
            var start = 0f;
            foreach (var w in weights)
            {
                ranges.Add(new(start, start + w));
                start += w;
            }
        }
        Data = ranges.ToArray();
        if (Data.Length > 0) ValueList.Add(Data[0].StartValue);
        foreach (var r in Data) ValueList.Add(r.EndValue);
    }

    public RandomValue(List<float> bounds) => ValueList = bounds;

    /// <summary>
    /// A draw in 0 .. the last bound: index 0 when it is at most the first bound, else the first i with
    /// bound i-1 &lt;= r &lt;= bound i. Built from weights, index i stands for the i-th weight counted from 1.
    /// </summary>
    public int? GetSectionRandomIndex()
    {
        if (ValueList.Count == 0) return null;
        var r = GameRandom.Range(0f, ValueList[^1]);
        if (r <= ValueList[0]) return 0;
        for (var i = 1; i < ValueList.Count; i++)
            if (ValueList[i - 1] <= r && r <= ValueList[i]) return i;
        return null;
    }
}
