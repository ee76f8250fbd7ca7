/*
 * Checks that the asset tables hold the fixed ids the game expects, that window forms have the
 * required flags, and that atlas paths are well formed. AtlasKey turns such a path into the short
 * key under which sprites are looked up.
 */
namespace GameCore;

public sealed partial class ContentCheck
{
    static readonly string[] SingleInstanceWindows =
    [
        "StoreHouseUIForm", "TownUIForm", "MyHeroUIForm", "BattleUIForm", "WorldMapUIForm", "ShopUIForm", "FurnaceUIForm",
    ];

    void CheckAssets()
    {
        var entities = Rows<DREntity>();
        // Eleven ids are required, 10000 to 110000 in steps of 10000.
        for (var id = 10000; id <= 110000; id += 10000)
            if (!entities.Any(e => e.Id == id)) Fail("Entity", $"entity {id} is missing");
        var forms = Rows<DRUIForm>();
        foreach (var f in forms)
        {
            Expect(f, !f.PauseCoveredUIForm, "PauseCoveredUIForm must be False: a paused form stops its routines");
            if (SingleInstanceWindows.Contains(f.AssetName)) Expect(f, !f.AllowMultiInstance, "a main window is single-instance");
        }
        var reward = forms.FirstOrDefault(f => f.Id == 1000);
        if (reward is null || !reward.AllowMultiInstance) Fail("UIForm", "form 1000 must exist and allow several instances");
        foreach (var id in (int[])[1, 2, 3])
            if (!Rows<DRMusic>().Any(m => m.Id == id)) Fail("Music", $"music {id} is missing");
        if (!Rows<DRSound>().Any(s => s.Id == 10000)) Fail("Sound", "sound 10000 is missing");
        var keys = new HashSet<string>();
        foreach (var a in Rows<DRSpriteAtlas>())
        {
            const string prefix = "Assets/GameMain/UI/SpriteAtlas/";
            Expect(a, a.SpriteAtlasPath.StartsWith(prefix, StringComparison.Ordinal), $"atlas paths start with '{prefix}'");
            // Add returns false for a key already seen, so the later of two clashing rows is
            // reported.
            Expect(a, keys.Add(AtlasKey(a.SpriteAtlasPath)), "atlas keys must be distinct");
        }
    }

    /// <summary>
    /// Cuts the prefix by length, so the path must start with it. What remains up to the first dot
    /// is the key: "Box.x.json" after the prefix gives "Box".
    /// </summary>
    static string AtlasKey(string path)
    {
        var rest = path["Assets/GameMain/UI/SpriteAtlas/".Length..];
        var dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    /// <summary>
    /// Filters by prefix before calling AtlasKey, whose cut depends on it. The set is rebuilt on
    /// every read.
    /// </summary>
    HashSet<string> AtlasKeys => [.. Rows<DRSpriteAtlas>()
        .Where(a => a.SpriteAtlasPath.StartsWith("Assets/GameMain/UI/SpriteAtlas/", StringComparison.Ordinal))
        .Select(a => AtlasKey(a.SpriteAtlasPath))];
}
