/*
 * Shows a title with an open or closed picture and passes clicks to whatever action SetData last
 * stored, which lets a pooled row serve another mail.
 */
using Engine;

namespace GameCore;

/// <summary>One row of the mail list: a title, read or unread, that opens its page.</summary>
public partial class MailTitleItem
{
    public Text m_txtTitle = null!;
    public Button m_btnTitle = null!;
    public SceneObject m_goOn = null!, m_goOff = null!;
    public Action? DOnClicked;

    /// <summary>
    /// Added once, this listener reads DOnClicked at the time of the click. Adding each action to
    /// the button directly would leave the actions of earlier uses attached.
    /// </summary>
    protected override void OnCreate() => m_btnTitle.OnClick.AddListener(() => DOnClicked?.Invoke());

    public void SetData(string title, Action? onClick, bool confirmed)
    {
        m_txtTitle.Value = title;
        DOnClicked = onClick;
        // Exactly one of the two pictures is active, so the title starts at the same place either
        // way.
        m_goOn.SetActive(confirmed);
        m_goOff.SetActive(!confirmed);
    }

    public static SceneObject Layout()
    {
        var item = new MailTitleItem();
        var b = Ui.Button("").Named(nameof(MailTitleItem));
        b.Owner.Height(96);
        item.m_btnTitle = b;
        var row = Ui.Row(16,
            (item.m_goOn = ShopArt.Icon(TownArt.Icon("MailOpen"), 64).Owner.Named("On")),
            (item.m_goOff = ShopArt.Icon(TownArt.Icon("MailClosed"), 64).Owner.Named("Off")),
            (item.m_txtTitle = ShopArt.Line("", 28, Theme.TextLight, TextAnchor.MiddleLeft)).Flexible());
        item.m_txtTitle.BestFit = true;
        item.m_txtTitle.MinSize = 16;
        item.m_txtTitle.MaxSize = 28;
        row.GetBehaviour<HorizontalLayoutGroup>()!.Padding = new Padding(20, 20, 0, 0);
        // The row fills the button itself, so the whole width is the click area.
        row.In(b.Owner).Fill();
        b.Owner.AddBehaviour(item);
        return b.Owner;
    }
}
