using Engine;
using Framework;

namespace GameCore;

/// <summary>On a trigger area: whatever leaves it is hidden through the entity service, or destroyed when it is no entity.</summary>
public sealed class HideByBoundary : Behaviour, ITriggerListener
{
    public void OnTriggerEnter(Collider2D other) { }

    public void OnTriggerExit(Collider2D other)
    {
        var item = other.Owner;
        var entity = item.GetBehaviourInParent<EntityHost>();
        if (entity is not null && MyGameEntry.Entity is { } stage && stage.HasEntity(entity.Id))
        {
            stage.HideEntity(entity);
            return;
        }
        Log.Warning($"Unknown Sceneitem '{item.Name}', you must use entity only.");
        item.Destroy();
    }
}
