/*
 * Holds the values handed to an entity when it is shown. The base record carries two ids and a
 * placement; the battle record adds plain public fields that the caller fills after construction
 * and before the show call. The sealed records at the end add no state: their type alone tells
 * kinds of object apart.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public enum CampType { Null = 0, Hero = 1, Enemy = 2 }

/// <summary>The show data of an entity: its id, the entity row naming its asset, and where it is placed.</summary>
public class EntityData
{
    protected int m_Id;
    protected int m_TypeId;
    protected Vector3 m_Position;
    protected Quaternion m_Rotation;

    public EntityData(int entityId, int typeId)
    {
        m_Id = entityId;
        m_TypeId = typeId;
        m_Position = Vector3.Zero;
        m_Rotation = Quaternion.Identity;
    }

    public int Id => m_Id;
    public int TypeId => m_TypeId;
    public Vector3 Position { get => m_Position; set => m_Position = value; }
    public Quaternion Rotation { get => m_Rotation; set => m_Rotation = value; }

    /// <summary>
    /// Replaces the two ids only; position and rotation keep their values.
    /// </summary>
    public void Fill(int entityId, int typeId) => (m_Id, m_TypeId) = (entityId, typeId);

    public virtual void Clear()
    {
        m_Id = m_TypeId = 0;
        m_Position = Vector3.Zero;
        m_Rotation = default;
    }
}

/// <summary>The show data of every object on a battle map.</summary>
public class BattleObjectEntityData(int entityId, int typeId) : EntityData(entityId, typeId)
{
    /// <summary>
    /// Starts as Null, and a hero attacks only targets marked Enemy, so an enemy left unset is not
    /// attackable.
    /// </summary>
    public CampType Camp;
    public MapRandomEventType MapEvent;
    public WorldMapType WorldMap;
    public EndlessMapType EndlessMap;
    public DarkDoorMapType DarkDoorMap;
    public BattleModeType Mode;
    /// <summary>
    /// For a HeroEntityData this is the hero id by which ShowHeroEntity finds the profession.
    /// </summary>
    public int TargetValue;
    public int TargetLevel;
    public SceneObject? Parent;
    public Action<object>? DOnShow;
    public BattleController? Controller;
    public MapInfoPanel? InfoPanel;
    public HeroLayoutPositionType LayoutPosition;
    public float RequestSpawnTime;
}

public sealed class HeroEntityData(int entityId, int typeId) : BattleObjectEntityData(entityId, typeId);
public sealed class DarkHeroEntityData(int entityId, int typeId) : BattleObjectEntityData(entityId, typeId);
public sealed class DemonEntityData(int entityId, int typeId) : BattleObjectEntityData(entityId, typeId);
public sealed class DifferentWorldDemonEntityData(int entityId, int typeId) : BattleObjectEntityData(entityId, typeId);
