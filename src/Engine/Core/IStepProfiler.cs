namespace Engine;

/// <summary>
/// Hears where a frame's step time goes, in stopwatch ticks: each behaviour notice (<paramref name="what"/> is the
/// behaviour), each routine resumed (the routine's current body, owned by <paramref name="owner"/>), and the
/// frame's other parts by name.
/// </summary>
public interface IStepProfiler
{
    void Ran(object what, Behaviour? owner, long ticks);
}
