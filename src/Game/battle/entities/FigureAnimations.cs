using Engine;

namespace GameCore;

/// <summary>Whether a figure has an animation: asked before every animation a battle figure plays, so a look-up by name.</summary>
public static class FigureAnimations
{
    public static bool HasAnimation(this SkeletonGraphic skg, string name) => skg.SkeletonData?.FindAnimation(name) is not null;
}
