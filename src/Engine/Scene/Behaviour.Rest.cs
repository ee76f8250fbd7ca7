namespace Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// Whether this behaviour's updates only change how its subtree looks, so that they need not run while nobody
    /// can see it (<see cref="SceneObject.InSight"/>). Such a behaviour rests there and is told
    /// <see cref="OnBackInSight"/> in the frame it can be seen again, before that frame is laid out and drawn.
    /// Asked before each update; an answer that turns false wakes it at its next update.
    /// </summary>
    public virtual bool RestsOutOfSight => false;

    /// <summary>Game seconds of updates left out while resting; below zero when not resting.</summary>
    internal double RestedSeconds = -1;

    /// <summary>
    /// Brings the looks up to date after <paramref name="restedSeconds"/> of game time out of sight (this frame's
    /// own included), in place of this frame's update (or late update, for one that has only that; a late update
    /// left out follows by itself). By default the update, which is all that follow time as a curve need.
    /// </summary>
    protected virtual void OnBackInSight(float restedSeconds)
    {
        if (HasUpdate) OnUpdate();
        else OnLateUpdate();
    }
}
