using Framework;

namespace GameCore;

// What a run asks of every object on its map.
public partial class BattleObjectEntity : EntityHost
{
    public int BattleSceneIndex { get; set; }
    public bool IsDeath { get; set; }
    public MapRandomEventType MapEvent { get; set; }
    public HeroLayoutPositionType LayoutPosition { get; set; }

    public virtual void OnRetreat() { }
    public virtual void OnBackWorldMap() { }
}
