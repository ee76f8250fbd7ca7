using Engine;
using Framework;

namespace GameCore;

/// <summary>On a trigger area: whatever leaves it is hidden through the entity service, or destroyed when it is no entity.</summary>
public sealed class HideByBoundary : Behaviour
{
    /// <summary>The trigger system's exit notice for <paramref name="other"/>.</summary>
    public void OnTriggerExit(SceneObject other)
    {
        var entity = other.GetBehaviourInParent<EntityHost>();
        if (entity is not null && MyGameEntry.Entity is { } stage && stage.HasEntity(entity.Id))
        {
            stage.HideEntity(entity);
            return;
        }
        Log.Warning($"Unknown Sceneitem '{other.Name}', you must use entity only.");
        other.Destroy();
    }
}
