namespace GameCore;

/// <summary>A hero on a battle scene.</summary>
public partial class HeroEntity : BattleObjectEntity
{
}
