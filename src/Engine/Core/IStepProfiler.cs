namespace Engine;

/// <summary>
/// Hears where a frame's step time goes, in stopwatch ticks: each behaviour notice (what ran is the behaviour),
/// each routine resumed (the routine's current body, with the behaviour that owns it), and the frame's other
/// parts by name.
/// </summary>
public interface IStepProfiler
{
    void Ran(object what, Behaviour? owner, long ticks);
}
