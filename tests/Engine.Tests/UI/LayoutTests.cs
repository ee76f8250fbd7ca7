using System.Numerics;

namespace Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    static SceneObject Child(SceneObject parent, string name, float w, float h)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorld: false);
        o.Size(w, h);
        return o;
    }

    /// <summary>Top-left corner of a child in its parent's space measured from the parent's top-left, y down.</summary>
    static Vector2 TopLeft(SceneObject o)
    {
        var parent = o.Parent!.Rect;
        var r = o.Rect.LocalRect;
        var p = o.Rect.LocalPosition;
        var pr = parent.LocalRect;
        return new Vector2(p.X + r.X - pr.X, pr.YMax - (p.Y + r.YMax));
    }

    [Fact]
    public void Vertical_groups_stack_active_children_with_padding_and_spacing_and_fit_their_size()
    {
        var column = f.Box("Column", 0, 0, 200, 10, image: false);
        var g = column.AddBehaviour<VerticalLayoutGroup>();
        g.Padding = new Padding(10, 10, 8, 4);
        g.Spacing = 5;
        column.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var a = Child(column, "A", 50, 40);
        var off = Child(column, "Off", 50, 999);
        off.SetActive(false);
        var b = Child(column, "B", 80, 30);
        f.Frame();
        Assert.Equal(8 + 40 + 5 + 30 + 4, column.Rect.Size.Y);
        Assert.Equal(new Vector2(10, 8), TopLeft(a));
        Assert.Equal(new Vector2(10, 53), TopLeft(b));
        // Controlled width: the column's inner width, since the default is to control child size.
        Assert.Equal(80, b.Rect.Size.X);
        g.ChildForceExpandWidth = true;
        f.Frame();
        Assert.Equal(180, b.Rect.Size.X);
        off.SetActive(true);
        f.Frame();
        Assert.Equal(8 + 40 + 5 + 999 + 5 + 30 + 4, column.Rect.Size.Y);
    }

    [Fact]
    public void A_change_deep_in_nested_groups_lays_out_its_chain_and_a_move_lays_out_nothing()
    {
        var outer = f.Box("Outer", 0, 0, 300, 10, image: false);
        outer.AddBehaviour<VerticalLayoutGroup>().ControlChildHeight = true;
        outer.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var inner = new SceneObject("Inner", outer);
        inner.AddBehaviour<VerticalLayoutGroup>();
        var text = Ui.Body("One line").In(inner);
        var below = Child(outer, "Below", 300, 20);
        var walker = f.Box("Walker", 0, 0, 10, 10);
        f.Frame();
        var oneLine = TopLeft(below).Y;
        var passes = f.Root.Layout.PassCount;

        walker.Rect.AnchoredPosition += new Vector2(40, 0);
        walker.Rect.LocalScale = new Vector2(2, 2);
        f.Frame(3);
        Assert.Equal(passes, f.Root.Layout.PassCount);

        // A text that changes and keeps its size (a colour, a count-down in its box) lays out nothing again.
        text.Value = "<color=#FF0000>One line</color>";
        text.Color = new Color(0.5f, 0.5f, 0.5f);
        f.Frame();
        Assert.Equal(passes, f.Root.Layout.PassCount);

        // More lines in the text push the sibling of its group's parent down.
        text.Value = "One line\nTwo lines\nThree lines";
        f.Frame();
        Assert.True(TopLeft(below).Y > oneLine + 20, $"{TopLeft(below).Y} after {oneLine}");
        var hidden = Child(inner, "Tall", 300, 200);
        f.Frame();
        Assert.Equal(outer.Rect.Size.Y, TopLeft(below).Y + 20);
        hidden.Destroy();
        f.Frame();
        Assert.True(outer.Rect.Size.Y < 200);
    }

    [Fact]
    public void Rows_share_free_space_by_flexibility_and_grids_wrap_by_column_count()
    {
        var row = f.Box("Row", 0, 0, 300, 60, image: false);
        row.AddBehaviour<HorizontalLayoutGroup>().Spacing = 10;
        var fixedChild = Child(row, "Fixed", 50, 60);
        var flex = Child(row, "Flex", 50, 60).Flexible();
        f.Frame();
        Assert.Equal(50, fixedChild.Rect.Size.X);
        Assert.Equal(300 - 50 - 10, flex.Rect.Size.X);
        Assert.Equal(new Vector2(60, 0), TopLeft(flex));

        var grid = f.Box("Grid", 0, 500, 200, 10, image: false);
        var gg = grid.AddBehaviour<GridLayoutGroup>();
        gg.CellSize = new Vector2(40, 40);
        gg.Spacing = new Vector2(10, 10);
        gg.Constraint = GridConstraint.FixedColumnCount;
        gg.ConstraintCount = 2;
        grid.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => Child(grid, $"C{i}", 1, 1)).ToArray();
        f.Frame();
        Assert.Equal(3 * 40 + 2 * 10, grid.Rect.Size.Y);
        Assert.Equal(new Vector2(50, 50), TopLeft(cells[3]));
        Assert.Equal(new Vector2(40, 40), cells[4].Rect.Size);
    }

    [Fact]
    public void Text_reports_its_wrapped_height_and_a_hidden_tree_can_be_laid_out_at_once()
    {
        var panel = Ui.Column(8, Ui.Body("A line long enough to wrap in a narrow column of text."));
        panel.Rect.SizeDelta = new Vector2(600, 10);
        panel.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Not under any root: inactive, and laid out only when asked.
        LayoutSystem.ForceRebuildLayoutImmediate(panel.Rect);
        var wide = panel.Rect.Size.Y;
        panel.Rect.SizeDelta = new Vector2(200, panel.Rect.SizeDelta.Y);
        LayoutSystem.ForceRebuildLayoutImmediate(panel.Rect);
        Assert.True(panel.Rect.Size.Y > wide * 2, $"{panel.Rect.Size.Y} vs {wide}");
        var text = panel.Children[0].GetBehaviour<Text>()!;
        Assert.Equal(200, text.Rect.Size.X);
        Assert.Equal(text.PreferredHeight, text.Rect.Size.Y, 0.01);
    }

    [Fact]
    public void A_declared_dialog_centres_and_sizes_itself_from_its_contents()
    {
        Text hint;
        Button cancel, confirm;
        var dialog = Ui.Dialog("Sort",
            Ui.Column(gap: 16,
                hint = Ui.Body("Sort the bag?"),
                Ui.Row(gap: 12,
                    cancel = Ui.Button("Cancel"),
                    confirm = Ui.PrimaryButton("Confirm"))));
        dialog.SetParent(f.Root.Object, keepWorld: false);
        f.Frame();
        Assert.Equal(new Vector2(360, 720), dialog.Rect.Position);
        Assert.True(dialog.Rect.Size.Y > Theme.ButtonHeight + hint.Rect.Size.Y + 16);
        Assert.Equal(Theme.ButtonHeight, confirm.Rect.Size.Y);
        Assert.True(cancel.Rect.Position.X < confirm.Rect.Position.X);
        var clicks = 0;
        confirm.OnClick.AddListener(() => clicks++);
        var at = confirm.Rect.Position;
        f.Tap(at.X, at.Y);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pieces_are_placed_by_relation_to_their_parent()
    {
        var screen = f.Root.Object;
        var top = Ui.Row(8).In(screen).Dock(Edge.Top, 80, inset: 10);
        var tabs = Ui.Row(8).In(screen).Dock(Edge.Bottom, 120);
        var badge = Ui.Make("Badge").In(screen).Place(TextAnchor.UpperRight, new Vector2(20, 20), new Vector2(-5, -5));
        var body = Ui.Make("Body").In(screen).Fill(16);
        f.Frame();
        Span<Vector2> c = stackalloc Vector2[4];
        top.Rect.GetWorldCorners(c);
        Assert.Equal((new Vector2(10, 1350), new Vector2(710, 1430)), (c[0], c[2]));
        tabs.Rect.GetWorldCorners(c);
        Assert.Equal((Vector2.Zero, new Vector2(720, 120)), (c[0], c[2]));
        Assert.Equal(new Vector2(715, 1435), badge.Rect.Position);
        Assert.Equal(new Vector2(688, 1408), body.Rect.Size);
    }
}
