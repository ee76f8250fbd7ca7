namespace GameCore;

/// <summary>The pointer and drag relay widget.</summary>
public partial class UIEventListener
{
}
