namespace Framework;

/// <summary>
/// One entry of an object pool, wrapping its target (a scene item). The pool hands it to one user at a time and
/// calls <see cref="OnSpawn"/> and <see cref="OnUnspawn"/>; <see cref="Release"/> destroys the target.
/// </summary>
public abstract class PoolEntry
{
    protected PoolEntry(object target, string name = "")
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
        Name = name;
    }

    public object Target { get; }
    public string Name { get; }

    /// <summary>A locked entry is never released.</summary>
    public bool Locked { get; set; }

    public int Priority { get; set; }
    public double LastUseTime { get; internal set; }
    public bool IsInUse { get; internal set; }

    /// <summary>Handed out: registered as spawned, or taken free.</summary>
    protected internal virtual void OnSpawn() { }

    protected internal virtual void OnUnspawn() { }

    /// <summary>Destroys the target; <paramref name="isShutdown"/> is set when the game quits or restarts.</summary>
    protected internal abstract void Release(bool isShutdown);
}
