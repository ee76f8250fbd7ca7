namespace Engine;

/// <summary>Hears where a drawn frame's time goes, in stopwatch ticks: the tree walk and each graphic's painting.</summary>
public interface IDrawProfiler
{
    void Walked(long ticks);

    /// <summary>Of a walk's ticks, those of the search for covers, and the objects it walked (not those listed from a kept walk).</summary>
    void WalkedParts(long coverTicks, int objects) { }
    void Drew(Graphic graphic, long ticks);
}
