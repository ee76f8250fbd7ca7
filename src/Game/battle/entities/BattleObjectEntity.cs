namespace GameCore;

/// <summary>The base of every object on a battle map; battle events carry live references to it.</summary>
public partial class BattleObjectEntity
{
}
