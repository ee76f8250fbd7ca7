using Engine;

namespace GameCore;

/// <summary>One lane of the battle window: the scene's views, buttons and its run.</summary>
public partial class BattleMapItem : Behaviour
{
    public BattleController? Battle { get; set; }

    /// <summary>The enter and exit walks of the boss map are under way.</summary>
    public bool IsBossMapTransition { get; private set; }

    /// <summary>Ends a boss-map walk in or out at once, as a retreat does.</summary>
    public virtual void AbortBossMapTransitions() => IsBossMapTransition = false;

    /// <summary>Hides the boss view at the start of a run.</summary>
    public virtual void HideBossMap() { }
}
