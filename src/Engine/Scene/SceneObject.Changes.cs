namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// The renderers' walk (<see cref="RectTransform.Walks"/>) current when anything in this subtree last changed:
    /// a place, a size, what a graphic shows, a group, a mask, a child come or gone. A walk that kept this subtree's
    /// graphics later than that may use them again.
    /// </summary>
    internal long ChangedAt { get; private set; }

    /// <summary>
    /// The same but for this object's own move, turn or scale: what the subtree looks like in its own space last
    /// changed then. A picture kept of the subtree may be shown at the new place.
    /// </summary>
    internal long LookChangedAt { get; private set; }

    /// <summary>What the renderer kept of this subtree's last walk; see <see cref="UiRenderer"/>.</summary>
    internal object? WalkKept { get; set; }

    /// <summary>Marks this object and every ancestor changed; stops at one marked in the same walk already, as its ancestors are.</summary>
    internal void MarkChanged()
    {
        var now = RectTransform.Walks;
        for (var o = this; o is not null && (o.ChangedAt != now || o.LookChangedAt != now); o = o.Parent) o.ChangedAt = o.LookChangedAt = now;
    }

    /// <summary>This object moved within its parent: a change to every ancestor, but to its own look in its own space none.</summary>
    internal void MarkMoved()
    {
        ChangedAt = RectTransform.Walks;
        Parent?.MarkChanged();
    }
}
