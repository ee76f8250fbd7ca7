/*
 * Holds the colour and attachment name that timelines change and SkeletonRenderer reads while
 * drawing; SetToSetupPose restores both from the slot's data.
 */
using SkiaSharp;

namespace Engine;

/// <summary>A slot's current colour and attachment name.</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData Data { get; } = data;
    public Bone Bone { get; } = bone;
    public Color Color { get; set; }
    public string? AttachmentName { get; set; }

    /// <summary>
    /// Built by SkeletonRenderer for FilterColor and disposed there when a different colour needs a
    /// filter.
    /// </summary>
    internal SKColorFilter? Filter;
    internal Color FilterColor;

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = Data.Attachment;
    }

    public override string ToString() => Data.Name;
}
