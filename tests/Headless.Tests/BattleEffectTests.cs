using System.Numerics;
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The enemies' effect items on the real pools of a booted game.</summary>
public sealed class BattleEffectTests : IDisposable
{
    readonly ScratchFolder m_scratch = new("qm-battle-effects");

    string Folder => m_scratch.Path;

    public void Dispose() => m_scratch.Dispose();

    /// <summary>The real game up to its login screen: the preload has brought every atlas and item template.</summary>
    HeadlessGame Boot()
    {
        var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = Folder });
        for (var i = 0; i < 3000 && MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is not { Available: true }; i++) game.Step();
        return game;
    }

    static T Take<T>(SceneObject parent) where T : Behaviour
    {
        var item = MyGameEntry.MyItemObjectPool!.Create<T>()!;
        item.Owner.SetParent(parent, keepWorld: false);
        return item;
    }

    [Fact]
    public void Shields_show_one_picture_and_bombs_and_stars_play_their_frames()
    {
        using var game = Boot();
        var stage = new SceneObject("Stage", UiRoot.Current!.Object).Fill();

        var shield = Take<ShieldItem>(stage);
        Assert.True(shield.ShieldSet.Count >= 3);
        shield.ShowShield(2, Color.FromHex("#ff4f5e"));
        Assert.Equal([2], shield.ShieldSet.Select((s, i) => (s, i)).Where(p => p.s.Owner.ActiveSelf).Select(p => p.i));
        Assert.All(shield.SkeletonSet, g => Assert.Equal(Color.FromHex("#ff4f5e"), g.Color));
        shield.HideAll();
        Assert.DoesNotContain(shield.ShieldSet, s => s.Owner.ActiveSelf);

        // A blast returns itself after its frames, and one hidden with its scene comes back too.
        var bomb = Take<SkeletonBombItem>(stage);
        bomb.ShowBomb(true);
        game.StepSeconds(0.1 * bomb.m_sprites.Count + 0.2);
        Assert.Same(bomb, Take<SkeletonBombItem>(stage));
        bomb.ShowBomb(true);
        game.Step(2);
        stage.SetActive(false);
        game.Step();
        stage.SetActive(true);
        Assert.Same(bomb, Take<SkeletonBombItem>(stage));

        // The stars run through their frames and back, each end twice.
        var stars = GiddinessItem.Build(stage, Vector2.Zero);
        var seen = new List<int>();
        for (var i = 0; i < 2 * stars.m_sprites.Count + 1; i++)
        {
            seen.Add(stars.m_sprites.IndexOf(stars.m_img!.Sprite!));
            game.StepSeconds(0.1);
        }
        var n = stars.m_sprites.Count;
        Assert.Equal([.. Enumerable.Range(0, n), .. Enumerable.Range(0, n).Reverse(), 0], seen);
    }

    [Fact]
    public void A_scene_reset_takes_back_that_scene_s_playing_hit_effects_only()
    {
        using var game = Boot();
        var stage = new SceneObject("Stage", UiRoot.Current!.Object).Fill();
        var frames = Enumerable.Repeat(ItemArt.Get("Res", "StarIcon")!, 10).ToList();
        CommonSpriteItem Play(int scene, bool loop, bool returnsItself)
        {
            var item = Take<CommonSpriteItem>(stage);
            item.PlaySpriteAnimation(scene, true, frames, 1f, loop, null, returnsItself, false);
            return item;
        }
        var hit = Play(0, false, true);
        var otherScene = Play(1, false, true);
        var heldLoop = Play(0, true, false);
        game.Step();

        MyGameEntry.Event!.Raise(null, RequestRemoveBattleSceneEffectItemEventArgs.Create(null, 0));
        game.Step();

        Assert.False(hit.IsPlaying);
        Assert.False(hit.Owner.ActiveSelf);
        Assert.True(otherScene.IsPlaying);
        Assert.True(heldLoop.IsPlaying);
        Assert.Same(hit, Take<CommonSpriteItem>(stage));
    }

    [Fact]
    public void Hit_numbers_fly_inside_the_map_however_near_its_edges_they_start()
    {
        using var game = Boot();
        var map = new SceneObject("Map", UiRoot.Current!.Object).Place(TextAnchor.MiddleCenter, new Vector2(MapItem.Width, MapItem.Height));
        // The lane's strip hides the top of the map.
        const float Cover = 50;
        var whole = map.Rect.LocalRect;
        var bounds = whole with { Height = whole.Height - Cover };
        var targets = new[] { new Vector2(bounds.XMax - 10, bounds.Y + 60), new Vector2(bounds.X + 10, bounds.Y + 60), new Vector2(0, bounds.YMax - 5) };
        foreach (var at in targets)
            for (var shot = 0; shot < 6; shot++)
            {
                BattleEffects.ShowHit(map, at, isHit: shot != 0, isCrit: shot % 2 == 0, isImmunity: false, 1234567, CampType.Enemy, Cover);
                var number = map.GetBehavioursInChildren<DamageValueEffectItem>().Last();
                var text = number.m_txtDamageValue!;
                for (var frame = 0; frame < 40 && number.Owner.Parent == map; frame++)
                {
                    var centre = map.Rect.InverseTransformPoint(text.Rect.Position);
                    var half = new Vector2(text.PreferredWidth, text.PreferredHeight) / 2;
                    Assert.True(centre.X - half.X >= bounds.X - 0.5f && centre.X + half.X <= bounds.XMax + 0.5f
                        && centre.Y - half.Y >= bounds.Y - 0.5f && centre.Y + half.Y <= bounds.YMax + 0.5f,
                        $"the number of a hit at {at} stands at {centre} in frame {frame}, outside the map");
                    game.Step();
                }
            }
    }

    [Theory]
    // Frames between the numbers on one target (0: in the same frame), where the target stands, which are misses
    // and which are regained HP (h) or MP (m), and how far apart the party's three ranks stand that the numbers
    // take in turn (0: all on one target); the numbers are as long as a late party's. Regained HP or MP reads
    // whole for its flight: no hit takes its place.
    [InlineData(new[] { 0, 0, 0 }, 0f, "", "")]
    [InlineData(new[] { 0, 3, 2, 4 }, 0f, "1", "")]
    [InlineData(new[] { 2, 2, 2 }, 300f, "0", "")]
    [InlineData(new[] { 0, 1, 6, 1 }, -300f, "2", "")]
    // A party struck by three at once: more numbers than the lane has columns for.
    [InlineData(new[] { 0, 2, 0, 3, 1, 0, 2, 1 }, -200f, "36", "")]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, 0f, "4", "")]
    [InlineData(new[] { 1, 2, 1, 2, 1, 2, 1, 2, 1, 2 }, 280f, "27", "")]
    // A heal and its mana beside hits, and a heal at the lane's edge between hits and a miss.
    [InlineData(new[] { 0, 0, 2, 1 }, 0f, "", ".hm.")]
    [InlineData(new[] { 0, 1, 0, 3, 0 }, 300f, "3", "h.h.m")]
    [InlineData(new[] { 2, 0, 0, 0, 1, 1 }, -300f, "", "..h.mh")]
    // A party healed at once while struck, three times in a frame and then every frame.
    [InlineData(new[] { 0, 0, 0, 1, 0, 1, 0, 1, 0, 1, 0, 1 }, -60f, "", "hhh", 110f)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0 }, -60f, "5", "hhh", 110f)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 0f, "", "hmh.h.m..")]
    public void Hit_numbers_close_together_never_cover_one_another(int[] gaps, float x, string misses, string recovered, float spread = 0)
    {
        using var game = Boot();
        var map = new SceneObject("Map", UiRoot.Current!.Object).Place(TextAnchor.MiddleCenter, new Vector2(MapItem.Width, MapItem.Height));
        const float Cover = 50;
        var shown = new List<DamageValueEffectItem>();
        var regained = new List<(DamageValueEffectItem Number, string Text, double At)>();
        void Check(string when)
        {
            foreach (var (number, text, at) in regained)
                if (game.Runtime.Clock.Time - at < 0.9)
                    Assert.True(number.Owner.Parent == map && number.m_txtDamageValue!.Value == text, $"{when}: {text} gave way");
            // A number that gave way to a newer one is back in its pool and may stand for a later hit.
            var live = shown.Distinct().Where(n => n.Owner.Parent == map && n.m_cgp!.Alpha > 0.05f).ToList();
            for (var i = 0; i < live.Count; i++)
                for (var j = i + 1; j < live.Count; j++)
                {
                    RectF Box(DamageValueEffectItem n)
                    {
                        var t = n.m_txtDamageValue!;
                        var c = map.Rect.InverseTransformPoint(t.Rect.Position);
                        return new RectF(c.X - t.PreferredWidth / 2, c.Y - t.PreferredHeight / 2, t.PreferredWidth, t.PreferredHeight);
                    }
                    var (a, b) = (Box(live[i]), Box(live[j]));
                    Assert.False(a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax, $"{when}: the numbers {live[i].m_txtDamageValue!.Value} at {a} and {live[j].m_txtDamageValue!.Value} at {b} ({live[i].Sideways}, {live[j].Sideways}) cover one another");
                }
        }
        for (var k = 0; k < gaps.Length; k++)
        {
            for (var f = 0; f < gaps[k]; f++)
            {
                game.Step();
                Check($"frame {f} before hit {k}");
            }
            var kind = k < recovered.Length ? recovered[k] : '.';
            var at = new Vector2(x + spread * (k % 3 - 1), -120);
            var miss = misses.Contains((char)('0' + k % 10));
            if (kind != '.') BattleEffects.ShowRecover(map, at, (kind == 'h' ? "HP+" : "MP+") + 1234 * (k + 1), kind == 'h', Cover);
            else BattleEffects.ShowHit(map, at, isHit: !miss, isCrit: k % 2 == 1, isImmunity: false, 1234 * (k + 1), CampType.Enemy, Cover);
            shown.Add(map.GetBehavioursInChildren<DamageValueEffectItem>().Last());
            if (kind != '.') regained.Add((shown[^1], shown[^1].m_txtDamageValue!.Value, game.Runtime.Clock.Time));
        }
        for (var f = 0; f < 90 && shown.Any(n => n.Owner.Parent == map); f++)
        {
            game.Step();
            Check($"frame {f} after the hits");
        }
    }

    [Theory]
    // Where the three amounts rise from, and what each is: a map event's amount (a), regained HP (h) or MP (m).
    // A box, a campsite and a spring close together at a node, and a party healed three times while struck.
    [InlineData(new[] { 110f, 202f, 282f }, "ahm")]
    [InlineData(new[] { -170f, -60f, 50f }, "hhh")]
    [InlineData(new[] { -150f, -60f, 30f }, "hmh")]
    [InlineData(new[] { -60f, -60f, -60f }, "hhm")]
    public void Amounts_and_regained_hp_rise_over_whom_they_tell_of_however_crowded_the_lane(float[] places, string kinds)
    {
        using var game = Boot();
        var map = new SceneObject("Map", UiRoot.Current!.Object).Place(TextAnchor.MiddleCenter, new Vector2(MapItem.Width, MapItem.Height));
        const float Cover = 50;
        // Hit numbers of the fight still in flight across the lane, then more of them as the amounts rise.
        void Hits(float shift)
        {
            foreach (var x in new[] { -130f, -70f, 20f, 340f })
                BattleEffects.ShowHit(map, new Vector2(x + shift, -100), true, x < 0, false, 12345, CampType.Enemy, Cover);
        }
        Hits(0);
        game.Step();
        var amounts = new List<(DamageValueEffectItem Number, string Text)>();
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2(places[i], -184);
            var text = kinds[i] == 'a' ? "120" : (kinds[i] == 'h' ? "+" : "MP+") + (2500 + i);
            if (kinds[i] == 'a') BattleEffects.ShowAmount(map, at, text, Cover);
            else BattleEffects.ShowRecover(map, at, text, kinds[i] == 'h', Cover);
            amounts.Add((map.GetBehavioursInChildren<DamageValueEffectItem>().Last(n => n.m_txtDamageValue!.Value == text), text));
            Hits(15 * i);
        }
        // Each is followed from when it shows for as long as its flight lasts; one whose column is full may wait.
        var seen = new double?[3];
        bool Flying(int i) => seen[i] is not { } at || game.Runtime.Clock.Time - at < 0.9;
        bool Shows(int i) => Flying(i) && amounts[i].Number.m_cgp!.Alpha > 0.05f;
        for (var frame = 0; frame < 75; frame++)
        {
            var boxes = amounts.Select((n, i) =>
            {
                Assert.True(!Flying(i) || n.Number.Owner.Parent == map && n.Number.m_txtDamageValue!.Value == n.Text, $"frame {frame}: {n.Text} gave way");
                var t = n.Number.m_txtDamageValue!;
                var c = map.Rect.InverseTransformPoint(t.Rect.Position);
                return new RectF(c.X - t.PreferredWidth / 2, c.Y - t.PreferredHeight / 2, t.PreferredWidth, t.PreferredHeight);
            }).ToList();
            for (var i = 0; i < 3; i++)
            {
                if (!Shows(i)) continue;
                seen[i] ??= game.Runtime.Clock.Time;
                Assert.True(boxes[i].X <= places[i] && places[i] <= boxes[i].XMax, $"frame {frame}: {amounts[i].Text} at {boxes[i]} left {places[i]}");
                for (var j = i + 1; j < 3; j++)
                    Assert.False(Shows(j) && boxes[i].X < boxes[j].XMax && boxes[j].X < boxes[i].XMax && boxes[i].Y < boxes[j].YMax && boxes[j].Y < boxes[i].YMax,
                        $"frame {frame}: {amounts[i].Text} and {amounts[j].Text} cover one another");
            }
            game.Step();
        }
        Assert.All(seen, s => Assert.NotNull(s));
    }

    [Fact]
    public void Damage_dealt_outside_a_hit_roll_shows_its_number_in_the_lane_and_immune_damage_its_own_colour()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = Folder });
        game.EnterFromLogin();
        game.ReadFirstGuide();
        var run = MyGameEntry.MyBattle!.AllBattleMapItem[0].Battle!;
        game.StepUntil(() => run.Status == BattleStatusType.Battling, 40, "the first fight");
        var layer = MyGameEntry.MyBattle.AllBattleMapItem[0].NumberLayer!;
        DamageValueEffectItem Newest() => layer.GetBehavioursInChildren<DamageValueEffectItem>().Last(n => n.Owner.ActiveInHierarchy);

        // A pitfall hurts a hero without any roll; an immune blow on a monster is drawn in the immune colour.
        var hero = run.HeroDict.Values.First(h => !h.IsDeath);
        hero.CurrentHp = 1_000_000;
        hero.OnRewardMapPitfallEvent(7);
        Assert.Equal("7", Newest().m_txtDamageValue!.Value);
        var enemy = run.MapEventObjectSet.First(e => !e.IsDeath);
        enemy.CurrentHp = 1_000_000;
        enemy.ApplyDamage(13, false, true, true);
        var number = Newest();
        Assert.Equal("13", number.m_txtDamageValue!.Value);
        Assert.Equal(number.ImmunityDamageColor, number.m_txtDamageValue.Color);
        enemy.OnMiss();
        Assert.Equal("Miss", Newest().m_txtDamageValue!.Value);
        // Regained HP and MP, from a skill or from a campsite or spring, fly on the same layer in the colours of their bars.
        foreach (var (hp, colour) in new[] { (true, Theme.Health), (false, Theme.Mana) })
        {
            BattleEffectHooks.ShowRecover(hero, 108, hp);
            Assert.True(Newest().m_txtDamageValue is { Value: "+108" } text && text.Color == colour, $"the {(hp ? "HP" : "MP")} number");
            BattleEffectHooks.ShowRecoverText(hero, "HP+64", hp);
            Assert.True(Newest().m_txtDamageValue is { Value: "HP+64" } worded && worded.Color == colour, $"the worded {(hp ? "HP" : "MP")} number");
        }
        // A map event's own amount flies there too, in gold, so the amounts of one node's events keep clear of one another.
        BattleEffectHooks.ShowAmountText(hero, "HP-40");
        Assert.True(Newest() is { m_txtDamageValue: { Value: "HP-40" } hurt, Lasting: true, m_imgIcon.Owner.ActiveSelf: false } && hurt.Color == Theme.TextGold, "a pitfall's amount, without a coin");
        // A box's gold stands beside the gold coin, left of the text; a hit number taking that item next shows no coin.
        BattleEffectHooks.ShowGoldText(hero, "120");
        var box = Newest();
        Assert.True(box.m_txtDamageValue is { Value: "120" } gold && gold.Color == Theme.TextGold && box.Lasting, "a box's gold");
        Assert.True(box.m_imgIcon is { Sprite: not null, Owner.ActiveInHierarchy: true, Color.A: > 0.99f } coin
            && coin.Rect.Position.X < box.m_txtDamageValue!.Rect.Position.X - box.m_txtDamageValue.PreferredWidth / 2, "the coin beside the gold");
        box.ResetData();
        box.SetDamageValue(5, false, false, CampType.Enemy);
        Assert.False(box.m_imgIcon!.Owner.ActiveSelf, "a hit number shows no coin");
    }
}
