using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Stands in the hero bars' column for a place of the focused scene that holds no hero, so that the column reads as
/// three places rather than ending in bare background; a tap opens the scene's layout, as the lane's party button does.
/// </summary>
public static class FreePlaceCard
{
    public const string NamePrefix = "FreePlace";

    public static SceneObject Build(SceneObject parent, HeroLayoutPositionType slot, Action onClick)
    {
        var root = new SceneObject(NamePrefix + slot, parent);
        root.Rect.SizeDelta = new Vector2(HeroControllerItem.Width, HeroControllerItem.Height);
        root.Size(HeroControllerItem.Width, HeroControllerItem.Height);
        root.AddBehaviour(new PanelSkin { Style = PanelStyle.Well });
        root.AddBehaviour<Button>().OnClick.AddListener(() => onClick());
        var title = Ui.Label(ModeText.Raw("FreePlace"), 24, Theme.TextMuted, TextAnchor.MiddleLeft);
        title.RaycastTarget = false;
        title.In(root).Place(TextAnchor.UpperLeft, new Vector2(HeroControllerItem.Width - 40, 34), new Vector2(20, -10));
        var hint = Ui.Label(ModeText.Raw("FreePlaceHint"), 20, Theme.TextMuted, TextAnchor.MiddleLeft, outline: false);
        hint.RaycastTarget = false;
        hint.In(root).Place(TextAnchor.LowerLeft, new Vector2(HeroControllerItem.Width - 40, 30), new Vector2(20, 12));
        return root;
    }
}
