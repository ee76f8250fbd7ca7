/*
 * Holds one bone's animated local values and combines them with its parent's matrix. Changing a
 * local value or resetting to the setup pose leaves World as it was until UpdateWorld runs, so a
 * parent must be updated before its children.
 */
using SkiaSharp;

namespace Engine;

/// <summary>A bone's current local values and, after <see cref="Skeleton.UpdateWorldTransforms"/>, its figure-space matrix.</summary>
public sealed class Bone(BoneData data)
{
    public BoneData Data { get; } = data;
    public Bone? Parent { get; internal set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }
    public SKMatrix World { get; private set; } = SKMatrix.Identity;

    /// <summary>The bone's origin in figure space (y down).</summary>
    public SKPoint WorldPosition => new(World.TransX, World.TransY);

    public void SetToSetupPose()
    {
        X = Data.X; Y = Data.Y; Rotation = Data.Rotation; ScaleX = Data.ScaleX; ScaleY = Data.ScaleY;
    }

    /// <summary>
    /// Points are scaled, then rotated, then moved: with ScaleX 2, Rotation 90 and X 10, (1, 0)
    /// becomes (10, 2) before the parent's matrix applies.
    /// </summary>
    internal void UpdateWorld(SKMatrix parent)
    {
        var local = SKMatrix.CreateTranslation(X, Y)
            .PreConcat(SKMatrix.CreateRotationDegrees(Rotation))
            .PreConcat(SKMatrix.CreateScale(ScaleX, ScaleY));
        World = parent.PreConcat(local);
    }

    public override string ToString() => Data.Name;
}
