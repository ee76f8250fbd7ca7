using SkiaSharp;

namespace Engine;

/// <summary>One figure's own pose: bones, slots and skin, over shared <see cref="SkeletonData"/>.</summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = data.Bones.Select(static b => new Bone(b)).ToArray();
        foreach (var b in Bones) b.Parent = b.Data.Parent is { } p ? Bones[p.Index] : null;
        Slots = data.Slots.Select(s => new Slot(s, Bones[s.Bone.Index])).ToArray();
        DrawOrder = (Slot[])Slots.Clone();
        m_scratch = new Slot[Slots.Length];
        SetToSetupPose();
    }

    public SkeletonData Data { get; }
    public Bone[] Bones { get; }
    public Slot[] Slots { get; }

    /// <summary>Slots in the order they are drawn now, back to front; animations may change it.</summary>
    public Slot[] DrawOrder { get; }

    readonly Slot[] m_scratch;

    /// <summary>The skin in use; attachments it lacks come from the default skin. None shows the default skin only.</summary>
    public SkinData? Skin { get; private set; }

    /// <summary>Mirrors the whole figure about its origin.</summary>
    public bool FlipX { get; set; }

    /// <summary>Takes the skin and mirroring of another pose of the same figure.</summary>
    internal void LookAs(Skeleton other)
    {
        Skin = other.Skin;
        FlipX = other.FlipX;
    }

    /// <summary>Sets the skin by name; empty or none means the default skin. An unknown name is an error.</summary>
    public void SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name)) { Skin = null; return; }
        Skin = Data.FindSkin(name) ?? throw new SkeletonException($"Skeleton {Data.Name} has no skin \"{name}\"");
    }

    public void SetToSetupPose()
    {
        foreach (var b in Bones) b.SetToSetupPose();
        foreach (var s in Slots) s.SetToSetupPose();
        ResetDrawOrder();
    }

    internal void ResetDrawOrder() => Array.Copy(Slots, DrawOrder, Slots.Length);

    /// <summary>Draws the given slots last, in the given order, and the rest in their setup order.</summary>
    internal void BringToFront(int[] front)
    {
        int n = 0;
        foreach (var s in Slots)
            if (Array.IndexOf(front, s.Data.Index) < 0) m_scratch[n++] = s;
        foreach (int i in front) m_scratch[n++] = Slots[i];
        Array.Copy(m_scratch, DrawOrder, DrawOrder.Length);
    }

    public Attachment? GetAttachment(Slot slot)
    {
        if (slot.AttachmentName is not { } name) return null;
        return Skin?.Get(slot.Data.Index, name) ?? Data.DefaultSkin.Get(slot.Data.Index, name);
    }

    /// <summary>Computes every bone's figure-space matrix from the local values.</summary>
    public void UpdateWorldTransforms()
    {
        var root = FlipX ? SKMatrix.CreateScale(-1f, 1f) : SKMatrix.Identity;
        foreach (var b in Bones) b.UpdateWorld(b.Parent?.World ?? root);
    }

    /// <summary>Frees the colour filters drawing kept on the slots; the skeleton stays usable.</summary>
    internal void ReleaseFilters()
    {
        foreach (var s in Slots) { s.Filter?.Dispose(); s.Filter = null; }
    }

    public Bone? FindBone(string name) => Array.Find(Bones, b => b.Data.Name == name);

    public Slot? FindSlot(string name) => Array.Find(Slots, s => s.Data.Name == name);
}
