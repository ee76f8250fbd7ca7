using Engine;

namespace GameCore;

/// <summary>One lane of the battle window: the scene's views, buttons and its run.</summary>
public partial class BattleMapItem : Behaviour
{
    public BattleController? Battle { get; set; }
}
