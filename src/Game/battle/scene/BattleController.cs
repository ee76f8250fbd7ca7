using Engine;

namespace GameCore;

/// <summary>The run of one battle scene: its states, nodes, fights and endings.</summary>
public partial class BattleController : Behaviour
{
    public int BattleSceneIndex { get; set; }
}
