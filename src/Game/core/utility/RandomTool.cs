using Engine;

namespace GameCore;

/// <summary>Picks an index from weights or from ascending bounds with the engine's random numbers.</summary>
public static class RandomTool
{
    /// <summary>
    /// Ranges 0 .. w0, w0 .. w0 + w1, ...; a draw in 0 .. total (both ends) picks the first range holding it, so a
    /// value on a shared boundary goes to the earlier range. None for a missing or empty list.
    /// </summary>
    public static int? GetRandomIndexByWeight(IReadOnlyList<float>? weights)
    {
        if (weights is null || weights.Count == 0) return null;
        var total = 0f;
        for (var i = 0; i < weights.Count; i++) total += weights[i];
        return FirstHolding(weights, GameRandom.Range(0f, total), cumulative: false);
    }

    /// <summary>Ranges 0 .. b0, b0 .. b1, ...; a draw in 0 .. the last bound picks the first range holding it.</summary>
    public static int? GetRandomIndexByInterval(IReadOnlyList<float>? bounds)
    {
        if (bounds is null || bounds.Count == 0) return null;
        return FirstHolding(bounds, GameRandom.Range(0f, bounds[^1]), cumulative: true);
    }

    static int? FirstHolding(IReadOnlyList<float> values, float r, bool cumulative)
    {
        var start = 0f;
        for (var i = 0; i < values.Count; i++)
        {
            var end = cumulative ? values[i] : start + values[i];
            if (start <= r && r <= end) return i;
            start = end;
        }
        return null;
    }
}

/// <summary>A range of values of one type.</summary>
public struct RandomRangeData<T>
{
    public T StartValue;
    public T EndValue;

    public RandomRangeData(T start, T end)
    {
        StartValue = start;
        EndValue = end;
    }
}
