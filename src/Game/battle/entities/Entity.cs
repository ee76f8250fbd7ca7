using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The base of the game's entity logic: it keeps the show data and names and places its object.</summary>
public abstract class Entity : EntityHost
{
    protected EntityData? m_EntityData;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_EntityData = userData as EntityData;
        if (m_EntityData is null)
        {
            Log.Error("Entity data is invalid.");
            return;
        }
        Owner.Name = $"[Entity {Id}]";
        Owner.Rect.LocalPosition = new Vector2(m_EntityData.Position.X, m_EntityData.Position.Y);
        Owner.Rect.LocalScale = Vector2.One;
    }
}
