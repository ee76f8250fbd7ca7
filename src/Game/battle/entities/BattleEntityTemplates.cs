using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The eight entity groups and the battle templates: every battle object has a body and an effect holder; fighters
/// add their bars and cursor. Figures are put under the body by the logic that knows its skeleton.
/// </summary>
public static class BattleEntityTemplates
{
    public static readonly string[] Groups =
        ["Hero", "Monster", "Boss", "MapEvent", "LittleDemon", "DifferentWorldDemon", "DarkHero", "SkeletonBomb"];

    public static void Register()
    {
        if (MyGameEntry.Entity is { } stage)
            foreach (var g in Groups)
                if (!stage.HasEntityGroup(g)) stage.AddEntityGroup(g);
        if (ServiceRegistry.Get<AssetLoader>() is not { } loader || MyGameEntry.MyDataTable?.GetAllDataTable<DREntity>() is not { } rows) return;
        foreach (var row in rows)
        {
            var path = AssetUtility.GetEntityAsset(row.AssetName);
            var fighter = row.Id is not (40000 or 50000 or 60000 or 70000);
            var hero = row.Id == 10000;
            loader.RegisterAsset(path, () => new SceneTemplate(row.AssetName, () => Build(row.AssetName, fighter, hero)));
        }
    }

    static SceneObject Build(string name, bool fighter, bool hero)
    {
        var root = new SceneObject(name);
        // Drawn before the figure: a glow stands behind the body it lights.
        _ = new SceneObject("GlowParent", root);
        _ = new SceneObject("BodyParent", root);
        _ = new SceneObject("EffectParent", root);
        if (!fighter) return MapEventEntity.AddRewardContent(root, name == "MapBox");
        _ = new SceneObject("Cursor", root);
        _ = new SceneObject("ProgressValue", new SceneObject("Hp", root));
        if (!hero) return root;
        _ = new SceneObject("Shadow", root);
        _ = new SceneObject("ProgressValue", new SceneObject("Mp", root));
        return root;
    }
}
