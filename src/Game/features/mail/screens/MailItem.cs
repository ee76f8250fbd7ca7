/*
 * Shows one mail's text and date in the current language and lets the player confirm it. SetData
 * stores the mail and fills the texts, and UpdateButtonStatus reads the confirmed state from the
 * mail box, both then and after a click.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>An opened mail: its text, its date and the button that confirms it.</summary>
public partial class MailItem
{
    public Text m_txtContent = null!, m_txtDate = null!, m_txtConfirm = null!;
    public Button m_btnConfirm = null!;
    /// <summary>
    /// The mail on show; while it is null, clicks and status updates do nothing.
    /// </summary>
    public MailItemData? m_mid;

    static MailBoxComponent Mail => MyGameEntry.MyMailBox!;

    protected override void OnCreate() => m_btnConfirm.OnClick.AddListener(OnClickedConfirmButton);

    /// <summary>
    /// Null only forgets the mail and leaves the texts as they were.
    /// </summary>
    public void SetData(MailItemData? mail)
    {
        m_mid = mail;
        if (mail is null) return;
        m_txtContent.Value = MailBoxComponent.LocalText(mail.ContentDict, MyGameEntry.Localization?.Language ?? Language.English);
        m_txtDate.Value = mail.Date ?? "";
        UpdateButtonStatus();
    }

    public void UpdateButtonStatus()
    {
        if (m_mid is null) return;
        var confirmed = Mail.IsConfirmedMail(m_mid.Number);
        m_txtConfirm.Value = ShopNeighbours.Text(confirmed ? "Confirmed" : "Confirm");
        m_btnConfirm.Interactable = !confirmed;
    }

    void OnClickedConfirmButton()
    {
        if (m_mid is null) return;
        Mail.ConfirmMail(m_mid.Number);
        // The state is read back from the mail box, not assumed, so the button locks only if the
        // confirmation was recorded.
        UpdateButtonStatus();
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    public static SceneObject Layout()
    {
        var item = new MailItem();
        item.m_txtContent = ShopArt.Line("", 28, Theme.TextLight, TextAnchor.UpperLeft);
        item.m_txtContent.Wrap = true;
        item.m_txtDate = ShopArt.Line("", 22, Theme.TextMuted, TextAnchor.MiddleRight);
        item.m_btnConfirm = Ui.PrimaryButton("").Named("ConfirmMail");
        item.m_txtConfirm = TownArt.Caption(item.m_btnConfirm);
        // The flexible spaces on both sides keep the button centred.
        var o = Ui.Panel(18,
            item.m_txtContent.Owner,
            item.m_txtDate.Owner.Height(36),
            Ui.Row(0, Ui.Space(1).Flexible(), item.m_btnConfirm.Owner.Width(240), Ui.Space(1).Flexible()));
        o.Name = nameof(MailItem);
        // Attached once the fields are filled, since OnCreate reads m_btnConfirm.
        o.AddBehaviour(item);
        return o;
    }
}
