/*
 * Checks that the sprites, figures and sounds named by table rows exist in the content. CheckArt
 * first has LoadAtlases fill m_sprites, which HasSprite needs, then walks the tables and passes
 * each name to ExpectSprite, ExpectFigure or ExpectSound. Figures are parsed on first use by
 * Figure and kept in m_figures, since several rows may share one. A fault is reported against the
 * row that names the asset, and the walk goes on. The source check in CheckCode reads m_sprites
 * too, so it also depends on the atlases being loaded.
 */
using System.Text.Json;

namespace GameCore;

public sealed partial class ContentCheck
{
    /// <summary>Sprite names of every atlas that the atlas table lists and that exists, by atlas key.</summary>
    Dictionary<string, HashSet<string>> m_sprites = null!;

    /// <summary>A figure's skins, and its animations with their events (time in seconds, name).</summary>
    sealed record FigureInfo(HashSet<string> Skins, Dictionary<string, List<(float Time, string Name)>> Animations);

    /// <summary>
    /// Figures already tried, by path. A null value records a missing or unreadable file, so it is
    /// not read again.
    /// </summary>
    readonly Dictionary<string, FigureInfo?> m_figures = [];

    /// <summary>
    /// A missing atlas file gets no key in m_sprites, while one with malformed JSON gets a key with
    /// an empty set. Lookups fail in both cases, but the source check words the two differently.
    /// </summary>
    void LoadAtlases()
    {
        m_sprites = [];
        foreach (var a in Rows<DRSpriteAtlas>())
        {
            var text = ReadAsset(a.SpriteAtlasPath);
            if (text is null)
            {
                Fail(a, $"atlas '{a.SpriteAtlasPath}' does not exist");
                continue;
            }
            var names = new HashSet<string>();
            try
            {
                using var doc = JsonDocument.Parse(text);
                // The top level maps names to objects whose property names are the sprites. The
                // sprites of all those objects go into one set.
                foreach (var atlas in doc.RootElement.EnumerateObject())
                    foreach (var sprite in atlas.Value.EnumerateObject()) names.Add(sprite.Name);
            }
            catch (JsonException e)
            {
                Fail(a, $"atlas '{a.SpriteAtlasPath}': {e.Message}");
            }
            m_sprites[AtlasKey(a.SpriteAtlasPath)] = names;
        }
    }

    bool HasSprite(string atlas, string sprite) => m_sprites.TryGetValue(atlas, out var s) && s.Contains(sprite);

    void ExpectSprite<T>(T row, string atlas, string sprite) where T : Framework.TableRowBase =>
        Expect(row, HasSprite(atlas, sprite), $"sprite '{sprite}' is not in atlas '{atlas}'");

    /// <summary>The skins and animations of a figure file, or null when it is missing or unreadable.</summary>
    FigureInfo? Figure(string path)
    {
        if (m_figures.TryGetValue(path, out var known)) return known;
        FigureInfo? figure = null;
        if (ReadAsset(path) is { } text)
            try
            {
                using var doc = JsonDocument.Parse(text);
                // The skin "default" counts as present even when the file lists no skins.
                figure = new FigureInfo(["default"], []);
                if (doc.RootElement.TryGetProperty("skins", out var s)) foreach (var p in s.EnumerateObject()) figure.Skins.Add(p.Name);
                if (doc.RootElement.TryGetProperty("animations", out var an))
                    foreach (var p in an.EnumerateObject())
                    {
                        var events = new List<(float, string)>();
                        // An event is an array of time and name, and shorter arrays are skipped.
                        // An animation without events still gets an entry with an empty list, so
                        // it counts as existing.
                        if (p.Value.ValueKind == JsonValueKind.Object && p.Value.TryGetProperty("events", out var ev))
                            foreach (var e in ev.EnumerateArray())
                                if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() >= 2)
                                    events.Add((e[0].GetSingle(), e[1].GetString() ?? ""));
                        figure.Animations[p.Name] = events;
                    }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                // A wrongly typed element can throw after part of the figure is built. Dropping it
                // all makes callers report an unreadable figure rather than a list of missing
                // skins.
                figure = null;
            }
        m_figures[path] = figure;
        return figure;
    }

    void ExpectFigure<T>(T row, string path, IEnumerable<string> skins, IEnumerable<string> animations) where T : Framework.TableRowBase
    {
        if (Figure(path) is not { } f)
        {
            Fail(row, $"figure '{path}' is missing or unreadable");
            return;
        }
        foreach (var s in skins.Where(s => !f.Skins.Contains(s))) Fail(row, $"figure '{path}' has no skin '{s}'");
        // Empty names mean no animation is asked for and pass, which CheckArt relies on for skill
        // ids that match no row.
        foreach (var a in animations.Where(a => a.Length > 0 && !f.Animations.ContainsKey(a)))
            Fail(row, $"figure '{path}' has no animation '{a}'");
    }

    /// <summary>
    /// An empty address means no sound and passes. Otherwise one existing candidate file under the
    /// content root is enough.
    /// </summary>
    void ExpectSound<T>(T row, string address) where T : Framework.TableRowBase
    {
        if (address.Length == 0) return;
        var candidates = Engine.SoundAssetResolver.Candidates(address);
        Expect(row, candidates.Any(c => File.Exists(Path.Combine(m_root, c))), $"sound '{address}' has no recipe");
    }

    void CheckArt()
    {
        LoadAtlases();
        foreach (var e in Rows<DREquipment>())
        {
            // The text before the first underscore is the atlas key, and the whole name is the
            // sprite: "Abc_3" is looked up as "Abc_3" in atlas "Abc". Names with no underscore, or
            // starting with one, are not checked here.
            var underscore = e.IconName.IndexOf('_');
            if (underscore > 0) ExpectSprite(e, e.IconName[..underscore], e.IconName);
        }
        foreach (var q in Rows<DREquipQuality>())
        {
            foreach (var s in (string[])[q.QualityFrameIcon, q.SuitBackGround, q.NotSuitBackGround]) ExpectSprite(q, "Res", s);
            foreach (var s in (string[])[q.LightLine, q.LightPoint, q.RewardUIFormBackGround]) ExpectSprite(q, "Reward", s);
        }
        foreach (var b in Rows<DRBoxConfig>())
        {
            ExpectSprite(b, "Box", b.CloseName);
            ExpectSprite(b, "Box", b.OpenName);
        }
        foreach (var a in Rows<DRAchievementFirst>()) ExpectSprite(a, "Achievement", a.Icon);
        foreach (var a in Rows<DRAchievementAddUp>()) ExpectSprite(a, "Achievement", a.Icon);
        var pc = m_cache.GetParamConfig();
        // Numbers run from 1 to MaxFacadeID inclusive, and a number lacking either sprite or both
        // gives one report.
        for (var n = 1; n <= pc.MaxFacadeID; n++)
            if (!HasSprite("Reward", $"LightPoint_{n}") || !HasSprite("Reward", $"LightLine_{n}"))
                Fail(pc, $"atlas 'Reward' needs LightPoint_{n} and LightLine_{n}");
        foreach (var s in Rows<DRHeroSkill>())
        {
            ExpectSprite(s, "HeroSkill", s.SkillId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // An empty atlas name asks for nothing; a named atlas must hold a sprite called "0".
            foreach (var atlas in (string[])[s.EffectSpriteAtlasName, s.BuffSpriteAtlasName])
                if (atlas.Length > 0) ExpectSprite(s, atlas, "0");
            ExpectSound(s, s.LauncherSound);
            ExpectSound(s, s.OnHitSound);
        }

        var skills = Rows<DRHeroSkill>();
        foreach (var h in Rows<DRHero>())
        {
            ExpectSprite(h, "Profession", h.Profession.ToString());
            var casts = h.SkillSet.Select(id => skills.FirstOrDefault(s => s.SkillId == id)?.SkillAnimationName ?? "");
            ExpectFigure(h, h.AssetPath, pc.GradeFacadeSet, ["idle", "walking", h.BaseAttackAnimationName, .. casts]);
            ExpectSound(h, h.BaseAttackSoundKey);
        }
        var behaviours = Rows<DRMonsterBehaviour>();
        foreach (var m in m_cache.AllMonsterSet)
        {
            var moves = behaviours.Where(b => b.ApplyMonsterSet.Contains(m.Monster)).Select(b => b.SkillAnimationName);
            // A little demon needs one skin per key of LittleDemonSkinSet, so key 3 asks for "p3",
            // and its own SkinName is not checked.
            string[] skins = m.MapEvent == MapRandomEventType.LittleDemon
                ? [.. pc.LittleDemonSkinSet.Keys.Select(k => $"p{k}")]
                : [m.SkinName];
            ExpectFigure(m, m.AssetPath, skins, [m.IdleAnimationName, m.BaseAttackAnimationName, m.WalkAnimationName, .. m.DeathAnimationName, .. moves]);
            ExpectSound(m, m.BaseAttackSound);
            // Only for rows of the Monster map event. With a SkillAnimationTime of 0.5, a "Hit" at
            // 0.4 passes and one at 0.6 fails. An animation that is absent is skipped, as
            // ExpectFigure has already reported it.
            if (m.MapEvent == MapRandomEventType.Monster && Figure(m.AssetPath) is { } f)
                foreach (var b in behaviours.Where(b => b.ApplyMonsterSet.Contains(m.Monster)))
                    if (f.Animations.TryGetValue(b.SkillAnimationName, out var events))
                        Expect(m, events.Any(e => e.Name == "Hit" && e.Time <= b.SkillAnimationTime),
                            $"animation '{b.SkillAnimationName}' needs the event 'Hit' within {b.SkillAnimationTime} s");
            // Callback names must match events of the same animation, at any time in it. The fault
            // goes to the behaviour row, so it can repeat for each monster that shares the
            // behaviour.
            foreach (var b in behaviours.Where(b => b.ApplyMonsterSet.Contains(m.Monster)))
                foreach (var name in b.SkillInfo.Select(i => i.CallBackFunctionName).Where(n => n.Length > 0))
                    if (Figure(m.AssetPath) is { } g && g.Animations.TryGetValue(b.SkillAnimationName, out var evs))
                        Expect(b, evs.Any(e => e.Name == name), $"'{name}' is no event of animation '{b.SkillAnimationName}'");
        }
        // Outside the monster loop, so each sound is checked once per behaviour, including
        // behaviours that no monster uses.
        foreach (var b in behaviours) ExpectSound(b, b.AttackSoundName);
        CheckMonsterLooks();
        CheckSounds();
    }

    void CheckSounds()
    {
        foreach (var w in Rows<DRWorldMap>()) ExpectSound(w, w.SoundPath);
        foreach (var e in Rows<DREndlessMap>()) ExpectSound(e, e.SoundPath);
        foreach (var d in Rows<DRDarkDoorMap>()) ExpectSound(d, d.SoundPath);
        var gc = m_cache.GetGameConfigDataRow();
        foreach (var s in (string[])[gc.MapTipSound, gc.BossBattleSceneBGM, gc.StartBattleSound]) ExpectSound(gc, s);
        // These three tables hold bare names, so the address is built here. It is never empty, and
        // a blank AssetName therefore fails instead of passing as silence.
        foreach (var m in Rows<DRMusic>()) ExpectSound(m, $"Assets/GameMain/Music/{m.AssetName}.mp3");
        foreach (var s in Rows<DRSound>()) ExpectSound(s, $"Assets/GameMain/Sound/{s.AssetName}.mp3");
        foreach (var s in Rows<DRUISound>()) ExpectSound(s, $"Assets/GameMain/UI/UISounds/{s.AssetName}.mp3");
    }
}
