namespace Engine;

/// <summary>Hears where a drawn frame's time goes, in stopwatch ticks: the tree walk and each graphic's painting.</summary>
public interface IDrawProfiler
{
    void Walked(long ticks);
    void Drew(Graphic graphic, long ticks);
}
