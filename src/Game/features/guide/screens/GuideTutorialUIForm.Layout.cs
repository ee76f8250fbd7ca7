/*
 * Builds the object tree of the picture tutorial: a panel with a title, one object per entry of
 * Pages, two arrows, a page counter and a close button. Layout creates the form and stores the
 * pages, buttons and counter in its fields. The form's OnInit hooks up the buttons and its OnOpen
 * shows the current page, so the fields must be filled before either runs.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class GuideTutorialUIForm
{
    /// <summary>The pages in reading order: the picture of the atlas and the key of its caption.</summary>
    static readonly (string Picture, string Caption)[] Pages =
    [
        ("Page_2", "GuideTutorialPage_Battle"),
        ("Page_1", "GuideTutorialPage_Equip"),
        ("Page_4", "GuideTutorialPage_World"),
        ("Page_3", "GuideTutorialPage_Furnace"),
        ("Page_5", "GuideTutorialPage_Shop"),
    ];

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new GuideTutorialUIForm());
        var form = f.Form;
        // Gives null when there is no asset component, so the pictures below have to cope without
        // a sprite.
        Sprite? Icon(string atlas, string name) => MyGameEntry.MyAssets?.GetIcon(atlas, name);
        var panel = new SceneObject("Panel", f.MainPanel).Place(TextAnchor.MiddleCenter, new Vector2(680, 860));
        panel.AddBehaviour(new Image { Sprite = Icon("UI", "Panel"), Type = ImageType.Sliced, RaycastTarget = true });
        Ui.Title("GuideTutorialTitle").With(t => t.Alignment = TextAnchor.MiddleCenter)
            .Place(TextAnchor.UpperCenter, new Vector2(560, 60), new Vector2(0, -28)).In(panel);
        var pages = new SceneObject("Pages", panel).Place(TextAnchor.UpperCenter, new Vector2(640, 520), new Vector2(0, -100));
        foreach (var (picture, caption) in Pages)
        {
            // The pages fill the same area and lie on top of each other; ShowPage leaves only the
            // current one active.
            var page = new SceneObject(picture, pages).Fill();
            Ui.Picture(Icon("Tutorial", picture)).With(p => { p.RaycastTarget = false; p.PreserveAspect = true; })
                .Place(TextAnchor.UpperCenter, new Vector2(600, 375)).In(page);
            Ui.Label(caption, Theme.BodySize, Theme.TextLight, TextAnchor.UpperCenter).With(t => t.Wrap = true)
                .Place(TextAnchor.UpperCenter, new Vector2(580, 130), new Vector2(0, -390)).In(page);
            // ShowPage works with the index in this list, so the order of adding is the reading
            // order: Page_2 gets index 0 and counts as "1 / 5".
            form.m_allImages.Add(page);
        }
        Button Arrow(string name, string sprite, TextAnchor at, float x)
        {
            var o = new SceneObject(name, panel).Place(at, new Vector2(80, 90), new Vector2(x, 130));
            // Without its sprite the arrow is drawn transparent, but the button is still created.
            o.AddBehaviour(new Image { Sprite = Icon("UI", sprite), PreserveAspect = true, Color = Icon("UI", sprite) is null ? Color.Clear : Color.White });
            return o.AddBehaviour<Button>();
        }
        form.m_btnLeft = Arrow("GuideTutorialLeft", "ArrowLeft", TextAnchor.LowerLeft, 40);
        form.m_btnRight = Arrow("GuideTutorialRight", "ArrowRight", TextAnchor.LowerRight, -40);
        // Starts empty because ShowPage writes the count at each opening and page turn.
        form.m_txtCount = Ui.Label("", Theme.BodySize, Theme.TextLight, TextAnchor.MiddleCenter)
            .Place(TextAnchor.LowerCenter, new Vector2(200, 50), new Vector2(0, 150)).In(panel);
        form.m_btnClose = Ui.PrimaryButton("CloseForm").AsBack();
        form.m_btnClose.Owner.Name = "GuideTutorialClose";
        form.m_btnClose.Place(TextAnchor.LowerCenter, new Vector2(240, 72), new Vector2(0, 40)).In(panel);
        return f.Root;
    }
}
