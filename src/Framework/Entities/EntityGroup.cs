using Engine;

namespace Framework;

/// <summary>
/// A named set of entities under one root. Hidden instances wait here for reuse by the same logic class (one
/// template serves several classes) and are destroyed after <see cref="InstanceExpireTime"/> seconds free.
/// </summary>
public sealed class EntityGroup
{
    internal readonly List<(EntityHost Logic, double FreeSince)> Free = new();
    internal readonly List<EntityHost> Shown = new();

    internal EntityGroup(string name, SceneObject root, float expire)
    {
        Name = name;
        Root = root;
        InstanceExpireTime = expire;
    }

    public string Name { get; }
    public SceneObject Root { get; }
    public float InstanceExpireTime { get; set; }
    public int EntityCount => Shown.Count;

    internal EntityHost? TakeFree(string assetName, Type logicType)
    {
        for (var i = Free.Count - 1; i >= 0; i--)
        {
            var logic = Free[i].Logic;
            if (logic.EntityAssetName != assetName || logic.GetType() != logicType) continue;
            Free.RemoveAt(i);
            if (SceneObject.IsAlive(logic.Owner)) return logic;
        }
        return null;
    }

    internal void ReleaseExpired(double now)
    {
        for (var i = Free.Count - 1; i >= 0; i--)
        {
            if (now - Free[i].FreeSince < InstanceExpireTime) continue;
            var logic = Free[i].Logic;
            Free.RemoveAt(i);
            logic.OnRecycle();
            logic.Owner.Destroy();
        }
    }
}
