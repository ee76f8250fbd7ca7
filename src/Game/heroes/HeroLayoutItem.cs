namespace GameCore;

/// <summary>The draggable hero card of the formation form.</summary>
public partial class HeroLayoutItem
{
}
