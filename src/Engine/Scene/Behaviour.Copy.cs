namespace Engine;

public abstract partial class Behaviour
{
    /// <summary>A copy with every field of this behaviour and none of its life: not attached, created or started.</summary>
    internal Behaviour CopyShell()
    {
        var c = (Behaviour)MemberwiseClone();
        c.Owner = null!;
        c.m_created = false;
        c.m_started = false;
        c.m_live = false;
        c.m_removed = false;
        c.m_runtime = null;
        c.Routines = new();
        c.Sequence = 0;
        c.UpdateSlot = -1;
        return c;
    }

    internal void RunCopied() => OnCopied();

    /// <summary>The template object while a copy is being made.</summary>
    internal SceneObject? SourceOwner;

    /// <summary>
    /// Called on a template copy after its fields were copied and its references remapped, before it is attached
    /// anywhere. Reset here any cache or working object that the copy must not share with its template.
    /// </summary>
    protected virtual void OnCopied() { }
}
