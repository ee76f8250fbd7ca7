using System.Numerics;

namespace Engine;

public static partial class Ui
{
    /// <summary>The bottom bar of window tabs; exactly one is on at a time.</summary>
    public static SceneObject TabBar(params Toggle[] tabs)
    {
        var o = Make("TabBar").Height(104);
        o.AddBehaviour(new PanelSkin { Style = PanelStyle.Header, Radius = 0 });
        var rim = Make("Rim", o);
        rim.Dock(Edge.Top, 3);
        rim.AddBehaviour<LayoutElement>().IgnoreLayout = true;
        rim.AddBehaviour(new Image { Color = Theme.Brass, RaycastTarget = false });
        var row = o.AddBehaviour<HorizontalLayoutGroup>();
        row.Padding = new Padding(6, 6, 10, 6);
        row.Spacing = 4;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        var group = o.AddBehaviour<ToggleGroup>();
        foreach (var t in tabs)
        {
            t.Owner.SetParent(o, keepWorld: false);
            t.Group = group;
        }
        if (tabs.Length > 0 && group.ActiveToggle is null) tabs[0].SetIsOnWithoutNotify(true);
        return o;
    }

    /// <summary>Width a tab keeps beside its name: the card's inset, its brass rim and the name's outline, both sides.</summary>
    public const float LabelRoom = 16;

    /// <summary>One tab: an icon over a short label.</summary>
    public static Toggle Tab(Sprite? icon, string label)
    {
        var o = Make(label);
        o.AddBehaviour<TabSkin>();
        if (icon is not null)
        {
            var i = Picture(icon);
            i.Owner.SetParent(o, keepWorld: false);
            i.RaycastTarget = false;
            i.Place(TextAnchor.UpperCenter, new Vector2(52, 52), new Vector2(0, -4));
        }
        var text = Fill(o, label, Theme.SmallSize, Theme.TextLight, TextAnchor.LowerCenter);
        text.Rect.Stretch(0, 4, 0, 0);
        // The bar shares out its width by the names, so a long one keeps its size inside the raised card's rim.
        o.AddBehaviour(new LabelSize { Label = text, PadX = LabelRoom, MinHeight = 0 });
        var t = o.AddBehaviour<Toggle>();
        t.OnValueChanged.AddListener(_ => o.GetBehaviour<TabSkin>()!.SetDirty());
        return t;
    }
}
