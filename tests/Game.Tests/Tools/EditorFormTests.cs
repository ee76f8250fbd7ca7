/*
 * Runs the editor forms inside a headless game and works them as a user would, by tapping, typing
 * and scrolling controls found by name. Open starts the game on this test's own EditorContent
 * folder and waits for the form; the tests then check the saved table files, the clipboard or the
 * live scene objects. ContentCheck results taken before an edit serve as the baseline for the
 * check after it. The game is disposed before the temp folder, since tests hold it in a using and
 * the folder goes in Dispose.
 */
using Engine;
using GameCore;
using Headless;

namespace Game.Tests.Tools;

public sealed class EditorFormTests : IDisposable
{
    readonly EditorContent m_content = new();

    /// <summary>
    /// ProjectRoot is static and outlives the test, so it is set back to the project's own root
    /// before the temp folder it could point into is deleted.
    /// </summary>
    public void Dispose()
    {
        TableFileWriter.ProjectRoot = ContentRoot.Find();
        m_content.Dispose();
    }

    /// <summary>
    /// Steps the game at most 900 times until the form is available, then half a second more, and
    /// asserts that the form is still there. The caller owns the returned game and must dispose it.
    /// </summary>
    HeadlessGame Open(UIFormId id)
    {
        var (w, h) = EditorSession.CommonWindow(id);
        var game = new HeadlessGame(rt => EditorSession.Create(rt, id, m_content.Root),
            new HeadlessOptions { Width = w, Height = h, Development = true });
        // The real game starts up to its login screen first; the form opens over it.
        for (var i = 0; i < 30 * 30 && MyGameEntry.UI?.GetUIForm(id) is not { Available: true }; i++) game.Step();
        game.StepSeconds(0.5);
        Assert.True(MyGameEntry.UI?.GetUIForm(id) is { Available: true }, $"{id} did not open");
        return game;
    }

    /// <summary>
    /// Ctrl+A selects the old text after the tap has put the focus in the field, so the typed text
    /// replaces it instead of joining it.
    /// </summary>
    static void Retype(HeadlessGame game, string field, string text)
    {
        game.Tap(field);
        game.Press(Key.A, KeyModifiers.Control);
        game.Type(text);
    }

    /// <summary>Scrolls a list down until the named control is on screen.</summary>
    static void ScrollTo(HeadlessGame game, string list, string name, float lines = 1)
    {
        // PointOf throws while the control cannot be pointed at, and each throw scrolls one step
        // further. A negative lines value scrolls back up. After 60 tries it returns without a
        // sign, and the caller's next step has to find the control.
        for (var i = 0; i < 60; i++)
        {
            try { game.PointOf(name); return; }
            catch (HeadlessRunException) { game.Scroll(list, -lines); }
        }
    }

    /// <summary>
    /// Leaves out blank lines and lines starting with '#', so comparisons built on it see data rows
    /// only, in file order.
    /// </summary>
    static string[] DataLines(string text) =>
        [.. Framework.TableText.Lines(text).Where(l => l.Length > 0 && l[0] != '#')];

    [Fact]
    public void The_equipment_editor_saves_one_typed_change_and_keeps_every_other_cell()
    {
        var before = File.ReadAllText(m_content.Table("Equipment"));
        // The content may already have problems of its own; comparing with this list at the end
        // shows only that the edit added or removed none.
        var problems = ContentCheck.Run(m_content.Root);
        using (var game = Open(UIFormId.EditorEquipmentUIForm))
        {
            game.Tap("Editor.Part.Ring");
            var form = EditorEquipmentUIForm.Instance!;
            // The keys of AllItem are line indexes in the table file, counted from zero with
            // comments included, which is why the same number picks the changed line in the
            // comparison below.
            var line = form.AllItem.Keys.First();
            Assert.All(form.AllDataRow.Values, r => Assert.Equal("Ring", r.Part));
            Retype(game, $"Row {line}/Name", "Bright Band");
            game.Tap($"Row {line}/Apply");
            game.Tap($"Row {line}/Icon");
            // The name of the picker button's object is both the control to tap and the text
            // expected in the icon cell. Index 1 takes the second button on offer.
            var icon = form.AllSelectButtonSet[1].Owner.Name;
            game.Tap(icon);
            game.Tap("CloseIcons");
            // The icon is chosen after the first Apply, so the row is applied again before the
            // save.
            game.Tap($"Row {line}/Apply");
            game.Tap("Editor.Save");

            var after = File.ReadAllText(m_content.Table("Equipment"));
            var (a, b) = (Framework.TableText.Lines(before).ToArray(), Framework.TableText.Lines(after).ToArray());
            Assert.Equal(a.Length, b.Length);
            for (var n = 0; n < a.Length; n++)
            {
                // Lines other than the edited one must match whole, comments included. In the
                // edited line only cell 5 (name) and cell 10 (icon) may differ.
                if (n != line) { Assert.Equal(a[n], b[n]); continue; }
                var (x, y) = (a[n].Split('\t'), b[n].Split('\t'));
                for (var c = 0; c < x.Length; c++)
                    Assert.Equal(c switch { 5 => "Bright Band", 10 => icon, _ => x[c] }, y[c]);
            }
        }
        Assert.Equal(problems, ContentCheck.Run(m_content.Root));
    }

    /// <summary>
    /// Only data rows are compared here, so a change in comments or blank lines would not fail the
    /// test. The two editors run one after the other, each in a game of its own on the same folder.
    /// </summary>
    [Fact]
    public void Saving_without_a_change_keeps_both_tables()
    {
        var equipment = File.ReadAllText(m_content.Table("Equipment"));
        var world = File.ReadAllText(m_content.Table("WorldMap"));
        using (var game = Open(UIFormId.EditorEquipmentUIForm))
        {
            game.Tap("Editor.AllParts");
            game.Tap("Editor.Save");
        }
        using (var game = Open(UIFormId.EditorWorldMapNodeInfoUIForm))
            game.Tap("Editor.Save");
        Assert.Equal(DataLines(equipment), DataLines(File.ReadAllText(m_content.Table("Equipment"))));
        Assert.Equal(DataLines(world), DataLines(File.ReadAllText(m_content.Table("WorldMap"))));
    }

    [Fact]
    public void The_world_map_editor_saves_a_typed_weight_and_a_new_node()
    {
        var problems = ContentCheck.Run(m_content.Root);
        using (var game = Open(UIFormId.EditorWorldMapNodeInfoUIForm))
        {
            game.Tap("Map 2");
            Retype(game, "Node 0 Event 1/WeightLine/Weight", "12.5");
            // Typing 12.5 leaves the model at the 50 it held; the whole number 12 typed next is
            // what reaches the file.
            Assert.Equal(50f, EditorWorldMapNodeInfoUIForm.Instance!.TextData!.Nodes(WorldMapType.Forest)[0].RandomData[1].ProbabilityWeight);
            Retype(game, "Node 0 Event 1/WeightLine/Weight", "12");
            // Removing node 1 and then adding after node 0 puts a fresh node at index 1, so the
            // event chosen below lands in a node that holds just one event.
            ScrollTo(game, "Nodes", "Node 1/Body/Side/Buttons/RemoveNode");
            game.Tap("Node 1/Body/Side/Buttons/RemoveNode");
            ScrollTo(game, "Nodes", "Node 0/Body/Side/Buttons/AddNode");
            game.Tap("Node 0/Body/Side/Buttons/AddNode");
            ScrollTo(game, "Nodes", "Node 1 Event 0/Buttons/Select");
            game.Tap("Node 1 Event 0/Buttons/Select");
            game.Tap("Choice 2");
            game.Tap("Editor.Save");
        }
        var rows = ReadWorld(File.ReadAllText(m_content.Table("WorldMap")));
        // "Map 2" is the Forest map, which is the second data row and so index 1.
        var forest = rows[1];
        Assert.Equal(12f, forest.MapRandomEventDict[0].RandomData[1].ProbabilityWeight);
        var added = Assert.Single(forest.MapRandomEventDict[1].RandomData);
        // "Choice 2" counts from zero, so it must have stored the id of the third row of the
        // Monster table.
        Assert.Equal(MyMonster(2).MonsterId, added.EventValue);
        Assert.Equal(forest.MapRandomEventDict.Count, forest.MapLength);
        Assert.Equal(problems, ContentCheck.Run(m_content.Root));
    }

    /// <summary>
    /// Reads the monster straight from the table file, not from the running game, so the expected
    /// id does not depend on the editor. The position counts data rows from zero.
    /// </summary>
    DRMonster MyMonster(int position)
    {
        var rows = new List<DRMonster>();
        foreach (var line in DataLines(File.ReadAllText(m_content.Table("Monster"))))
        {
            var r = new DRMonster();
            r.ParseDataRow(line, null);
            rows.Add(r);
        }
        return rows[position];
    }

    static List<DRWorldMap> ReadWorld(string text) => [.. DataLines(text).Select(l =>
    {
        var r = new DRWorldMap();
        r.ParseDataRow(l, null);
        return r;
    })];

    [Fact]
    public void An_event_shows_the_figure_or_the_picture_of_what_was_chosen()
    {
        using var game = Open(UIFormId.EditorWorldMapNodeInfoUIForm);
        var monsters = MyGameEntry.MyDataTable!.AllMonsterSet;
        // Looks the preview up again on each call, so it reads what the event shows after the
        // latest choice.
        WorldMapEventPreview Preview() => game.Find("Node 0 Event 0").GetBehaviour<WorldMapNodeInfo>()!.m_preview!;
        var pictures = new[] { "MapBox", "MapCampsite", "MapSpringWater", "MapPitfall" };
        for (var k = 0; k < pictures.Length; k++)
        {
            game.Tap("Node 0 Event 0/Buttons/Select");
            // The choices list the monsters first and the four map pictures after them: with 40
            // monsters, "Choice 40" would be the box and "Choice 43" the pitfall.
            ScrollTo(game, "Choices", "Choice " + (monsters.Count + k), lines: 5);
            game.Tap("Choice " + (monsters.Count + k));
            var p = Preview();
            // Joining the names of the active pictures proves that exactly one shows: two at once
            // would give "MapBox,MapCampsite" and match neither.
            Assert.Equal(pictures[k], string.Join(",", pictures.Where(n => p.Owner.Find("m_go" + n)!.ActiveSelf)));
            Assert.False(p.m_skg.Owner.ActiveSelf);
        }
        var fighter = monsters.FindIndex(m => m.MapEvent == MapRandomEventType.Monster);
        game.Tap("Node 0 Event 0/Buttons/Select");
        // The list was last scrolled down to the pictures, so the negative step goes back up
        // towards the monsters.
        ScrollTo(game, "Choices", "Choice " + fighter, lines: -5);
        var choice = game.Find("Choice " + fighter).GetBehaviour<WorldMapNodeSelectItem>()!.m_preview!;
        // The same figure is held to 0.9 in the choice list and to 0.5 in the node's event.
        AssertWhole(choice, 0.9f);
        game.Tap("Choice " + fighter);
        var shown = Preview();
        Assert.True(shown.m_skg.Owner.ActiveSelf);
        AssertWhole(shown, 0.5f);
        Assert.Equal("Stand_1", shown.m_skg.CurrentAnimationName);
        Assert.DoesNotContain(pictures, n => shown.Owner.Find("m_go" + n)!.ActiveSelf);
    }

    /// <summary>The figure stands at its kind's scale, or smaller where only that keeps it whole in its area.</summary>
    static void AssertWhole(WorldMapEventPreview preview, float kindScale)
    {
        var scale = preview.m_skg.Rect.LocalScale.X;
        // Skeleton height times its local scale times the editor's scale gives the height in the
        // units of the preview's area.
        var tall = preview.m_skg.SkeletonData!.Bounds.Height * scale * EditorUi.Scale;
        Assert.InRange(scale, 0.01f, kindScale);
        Assert.True(tall <= preview.Rect.Size.Y, $"a figure {tall:0} units tall in an area of {preview.Rect.Size.Y:0}");
        // A scale below the kind's own is accepted only if the figure fills over 80% of the area:
        // in an area 200 high, a shrunk figure must be more than 160 and at most 200 tall.
        Assert.True(scale == kindScale || tall > preview.Rect.Size.Y * 0.8f, "shrunk though it fitted");
    }

    [Fact]
    public void The_last_event_and_the_last_node_cannot_be_removed()
    {
        using var game = Open(UIFormId.EditorWorldMapNodeInfoUIForm);
        var form = EditorWorldMapNodeInfoUIForm.Instance!;
        // The loops below read counts from the live model, so they end only because each tap
        // really removes something.
        var nodes = form.TextData!.Nodes(WorldMapType.Snow);
        while (nodes[0].RandomData.Count > 1) game.Tap("Node 0 Event 0/Buttons/RemoveEvent");
        // One more tap with a single event left must change nothing; the same is tried on the last
        // node further down.
        game.Tap("Node 0 Event 0/Buttons/RemoveEvent");
        Assert.Single(nodes[0].RandomData);
        while (form.TextData.Nodes(WorldMapType.Snow).Count > 1) game.Tap("Node 0/Body/Side/Buttons/RemoveNode");
        game.Tap("Node 0/Body/Side/Buttons/RemoveNode");
        Assert.Single(form.TextData.Nodes(WorldMapType.Snow));
        Assert.Empty(WorldMapTableText.Unreadable(form.TextData.Compose()));
    }

    [Fact]
    public void The_tuner_scores_typed_values_and_copies_every_monster()
    {
        using var game = Open(UIFormId.EditorAttributeUIForm);
        // Descendants yields parents before children, so this is the topmost active object whose
        // name starts with "Monster ".
        var first = game.Runtime.Roots.SelectMany(Descendants).First(o => o.Name.StartsWith("Monster ", StringComparison.Ordinal) && o.ActiveInHierarchy);
        var item = first.GetBehaviour<EditorAttributeItem>()!;
        Retype(game, first.Name + "/Body/Details/Attributes/AttackSpeed/Value", "2");
        // One typed value must reach three places: the row's attribute data, the slider beside the
        // field and the attack score text.
        Assert.Equal(2f, item.m_DR!.AttributeData[ObjectAttributeType.AttackSpeed]);
        Assert.Equal(2f, item.m_row!.Owner.Parent!.Children.First(c => c.Name == "AttackSpeed").GetBehaviour<EditorAttributeSilderItem>()!.m_slider!.Value);
        Assert.EndsWith(MonsterTuning.ScoreText(MonsterTuning.AttackScore(item.AttributeData)), item.m_txtAttack!.Value);
        game.Tap("Editor.Copy");
        var lines = game.Platform.GetClipboard().Split('\n');
        // The clipboard holds one line per monster row, so the counts must agree.
        Assert.Equal(DataLines(File.ReadAllText(m_content.Table("Monster"))).Length, lines.Length);
        Assert.Contains("AttackSpeed,2", string.Join('\n', lines));
    }

    /// <summary>
    /// Yields the object itself first, then its subtree depth first, inactive objects included;
    /// callers filter those out.
    /// </summary>
    static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(Descendants).Prepend(o);

    [Fact]
    public void The_skill_viewer_draws_and_copies_the_costs_of_a_hero_skill()
    {
        using var game = Open(UIFormId.EditorSkillConumeMapUIForm);
        game.Tap("Hero 1");
        game.Tap("Skill 1");
        var clip = game.Platform.GetClipboard();
        // Costs are joined by '_', one per level, so ten parts mean ten levels, and the tenth
        // drawn line must be active as well.
        Assert.Equal(10, clip.Split('_').Length);
        Assert.True(game.Find("Line 10").ActiveInHierarchy);
    }

    /// <summary>The forms' sheet is about twice as wide as their window, so every text is sized for the sheet.</summary>
    [Theory]
    [InlineData(UIFormId.EditorEquipmentUIForm)]
    [InlineData(UIFormId.EditorWorldMapNodeInfoUIForm)]
    [InlineData(UIFormId.EditorAttributeUIForm)]
    [InlineData(UIFormId.EditorSkillConumeMapUIForm)]
    public void Every_text_of_an_editor_reads_at_fourteen_pixels_or_more_in_its_window(UIFormId id)
    {
        using var game = Open(id);
        var root = UiRoot.Current!;
        Assert.Equal(EditorSession.EditorReference, root.ReferenceSize);
        var form = MyGameEntry.UI!.GetUIForm(id)!.Owner;
        var texts = Descendants(form).Where(o => o.ActiveInHierarchy).Select(o => o.GetBehaviour<Text>())
            .OfType<Text>().Where(t => t.Value.Length > 0).ToList();
        Assert.NotEmpty(texts);
        var smallest = texts.MinBy(t => t.FontSize)!;
        // Font size times the root's scale is the height in window pixels: at a scale of 0.5 a
        // text needs size 28 to reach 14. Testing the smallest text covers the rest and names the
        // worst one on failure.
        Assert.True(smallest.FontSize * root.Scale >= 14f, $"'{smallest.Value}' is {smallest.FontSize * root.Scale:0.0} pixels high");
    }

    /// <summary>
    /// No options are passed here, so the run is not marked as a development run, and creating the
    /// session must throw.
    /// </summary>
    [Fact]
    public void Editors_open_only_in_a_development_run() =>
        Assert.Throws<InvalidOperationException>(() =>
            new HeadlessGame(rt => EditorSession.Create(rt, UIFormId.EditorEquipmentUIForm, m_content.Root)));
}
