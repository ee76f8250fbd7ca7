using System.Diagnostics;

namespace Engine;

/// <summary>
/// What the drawing thread spent on pictures made for the first time: kept pixels of themed pieces and texts,
/// kept landscapes, and shaped text runs; in stopwatch ticks, for telling a slow frame's first paints apart.
/// </summary>
public static class PaintTally
{
    [ThreadStatic] static long t_keptTicks, t_layersTicks, t_shapeTicks, t_stillTicks;
    [ThreadStatic] static int t_kept, t_layers, t_shaped, t_still;

    public static (int Count, long Ticks) KeptPixelsMade => (t_kept, t_keptTicks);
    public static (int Count, long Ticks) KeptLayersMade => (t_layers, t_layersTicks);
    public static (int Count, long Ticks) TextsShaped => (t_shaped, t_shapeTicks);
    public static (int Count, long Ticks) StillLayersPainted => (t_still, t_stillTicks);

    internal static void Kept(long since) { t_kept++; t_keptTicks += Stopwatch.GetTimestamp() - since; }
    internal static void Layers(long since) { t_layers++; t_layersTicks += Stopwatch.GetTimestamp() - since; }
    internal static void Shaped(long since) { t_shaped++; t_shapeTicks += Stopwatch.GetTimestamp() - since; }
    internal static void Still(long since) { t_still++; t_stillTicks += Stopwatch.GetTimestamp() - since; }
}
