namespace GameCore;

/// <summary>What a sprite animation shows; carried by <see cref="SpriteAnimationEventArgs"/>.</summary>
public partial class SpriteAnimationData
{
}
