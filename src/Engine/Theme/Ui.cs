using System.Numerics;

namespace Engine;

/// <summary>
/// Declares interface trees from the theme's pieces. Trees say what goes in what (columns, rows, grids,
/// dialogs); the layout works out the coordinates.
/// <code>
/// Ui.Dialog("Sort", Ui.Column(gap: 16, m_txtHint = Ui.Body(), Ui.Row(gap: 12, m_btnCancel = Ui.Button("Cancel"), m_btnConfirm = Ui.PrimaryButton("Confirm"))));
/// </code>
/// </summary>
public static partial class Ui
{
    internal static SceneObject Make(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.SetParent(parent, keepWorld: false);
        return o;
    }

    static void Adopt(SceneObject parent, Node[] children)
    {
        foreach (var c in children) c.Object.SetParent(parent, keepWorld: false);
    }

    /// <summary>Children stacked top to bottom, each as wide as the column.</summary>
    public static SceneObject Column(float gap = Theme.Gap, params Node[] children)
    {
        var o = Make("Column");
        var g = o.AddBehaviour<VerticalLayoutGroup>();
        g.Spacing = gap;
        g.ChildForceExpandWidth = true;
        Adopt(o, children);
        return o;
    }

    /// <summary>Children side by side, centred vertically; flexible ones share the free width.</summary>
    public static SceneObject Row(float gap = Theme.Gap, params Node[] children)
    {
        var o = Make("Row");
        var g = o.AddBehaviour<HorizontalLayoutGroup>();
        g.Spacing = gap;
        g.ChildAlignment = TextAnchor.MiddleCenter;
        Adopt(o, children);
        return o;
    }

    /// <summary>Cells of one size in rows of <paramref name="columns"/>.</summary>
    public static SceneObject Grid(Vector2 cell, float gap, int columns, params Node[] children)
    {
        var o = Make("Grid");
        var g = o.AddBehaviour<GridLayoutGroup>();
        g.CellSize = cell;
        g.Spacing = new Vector2(gap, gap);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = columns;
        g.ChildAlignment = TextAnchor.UpperCenter;
        Adopt(o, children);
        return o;
    }

    /// <summary>Empty space of a fixed height (or width, in a row).</summary>
    public static SceneObject Space(float size) => Make("Space").Size(size, size);

    /// <summary>A night-blue panel holding its children in a padded column.</summary>
    public static SceneObject Panel(params Node[] children) => Panel(Theme.Gap, children);

    public static SceneObject Panel(float gap, params Node[] children)
    {
        var o = Column(gap, children);
        o.Name = "Panel";
        o.GetBehaviour<VerticalLayoutGroup>()!.Padding = new Padding(20, 20, 18, 20);
        o.AddBehaviour<PanelSkin>();
        return o;
    }

    /// <summary>A dimming sheet over the whole parent that takes every click behind a dialog.</summary>
    public static SceneObject Backdrop(float dim = 0.55f)
    {
        var o = Make("Backdrop");
        o.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(dim) });
        return o.Fill();
    }

    /// <summary>
    /// A centred panel with a title over its content, as tall as what it holds. It catches the pointer over its
    /// whole area, so nothing behind it is clicked through it.
    /// </summary>
    public static SceneObject Dialog(string title, Node content, float width = 600)
    {
        var o = Make("Dialog");
        o.Rect.SizeDelta = new Vector2(width, 200);
        o.AddBehaviour<PanelSkin>();
        var g = o.AddBehaviour<VerticalLayoutGroup>();
        g.Padding = new Padding(32, 32, 26, 32);
        g.Spacing = 20;
        g.ChildForceExpandWidth = true;
        o.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Title(title).Owner.SetParent(o, keepWorld: false);
        content.Object.SetParent(o, keepWorld: false);
        return o;
    }
}
