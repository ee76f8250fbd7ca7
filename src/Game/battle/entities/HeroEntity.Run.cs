namespace GameCore;

// What a run asks of a hero.
public partial class HeroEntity
{
    public int HeroId { get; set; }

    /// <summary>The run has ended: the hero stops fighting and stands.</summary>
    public virtual void OnStopMapProcedure() { }
}
