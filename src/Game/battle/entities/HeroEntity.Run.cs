namespace GameCore;

// What a run asks of a hero.
public partial class HeroEntity
{
    public int HeroId => TargetValue;

    /// <summary>The run has ended: the hero stops fighting and stands.</summary>
    public virtual void OnStopMapProcedure() { }

    public virtual void OnRewardMapCampsiteEvent(int value) { }
    public virtual void OnRewardMapSpringWaterEvent(int value) { }
    public virtual void OnRewardMapPitfallEvent(int value) { }
}
