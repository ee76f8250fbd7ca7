/*
 * Shows one of three pages, chosen by the Mail field, and rebuilds the whole page whenever that
 * field or the mail data changes. UpdateUIData returns the current rows to the pool, sets the
 * title and buttons, and spawns the rows of the chosen page; the rows' click handlers change Mail
 * and call it again. Refreshing works through events: the button raises a request, and the start
 * and end events drive the spinning icon and the rebuild.
 */
using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The mail box: the list of mail titles (with one row leading to the CD keys when the document offers any), the
/// CD key page, and one opened mail. The refresh button asks for a new download and spins while one runs.
/// </summary>
public sealed partial class MailBoxUIForm : GuiForm
{
    public MailType Mail;
    /// <summary>
    /// Read only on the Message page; going back to the list leaves it set.
    /// </summary>
    public MailItemData? m_mail;
    /// <summary>
    /// These three lists hold the rows now borrowed from the pool. Each spawned row must be in one
    /// of them, or ReturnItems cannot give it back.
    /// </summary>
    public List<MailTitleItem> AllTitles = new();
    public List<CDKItem> AllCDKs = new();
    public List<MailItem> AllMails = new();
    public Text m_txtTitle = null!;
    public SceneObject m_tfParent = null!, m_tfRefurshIcon = null!;
    public Button m_btnBack = null!, m_btnClose = null!, m_btnRefurbish = null!;

    /// <summary>Refresh requests closer together than this are dropped.</summary>
    public const float RefurbishCoolDown = 3f;

    /// <summary>
    /// Clock time of the last refresh request or start; 0 means that no cool-down applies.
    /// </summary>
    double m_refurbishCachedTime;
    TimedRoutine? m_corSpin;
    readonly HubSubscriptions m_events = new();

    static MailBoxComponent Box => MyGameEntry.MyMailBox!;
    static ItemObjectPoolComponent Pool => MyGameEntry.MyItemObjectPool!;
    static double Now => Runtime.Current?.Clock.Time ?? 0;

    /// <summary>
    /// Button listeners are added here and not in OnOpen, where each reopening would add another
    /// copy.
    /// </summary>
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnBack.OnClick.AddListener(() =>
        {
            Mail = MailType.Null;
            UpdateUIData();
            PlayUISound(UISoundId.CloseButton);
        });
        m_btnClose.OnClick.AddListener(() =>
        {
            Close();
            PlayUISound(UISoundId.CloseButton);
        });
        m_btnRefurbish.OnClick.AddListener(OnClickedRefurbishButton);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_events.On(StartRefurbishMailBoxEventArgs.EventId, (_, _) =>
        {
            StartSpin();
            // A download started from elsewhere also begins the cool-down.
            m_refurbishCachedTime = Now;
        });
        m_events.On(EndRefurbishMailBoxEventArgs.EventId, (_, _) =>
        {
            StopSpin();
            UpdateUIData();
        });
        m_refurbishCachedTime = 0;
        Mail = MailType.Null;
        UpdateUIData();
    }

    /// <summary>The base resume, which follows every opening, stops the form's routines; the spin starts after it.</summary>
    public override void OnResume()
    {
        base.OnResume();
        if (Box.IsRefurbishingMailBox) StartSpin();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // Dropped first, so that no refresh event can spawn rows again once they have been
        // returned.
        m_events.Clear();
        StopSpin();
        ReturnItems();
        base.OnClose(isShutdown, userData);
    }

    public bool IsSpinning => m_corSpin is not null;

    void StartSpin()
    {
        // Ends any earlier spin, so two routines never turn the icon together.
        StopSpin();
        m_corSpin = StartRoutine(Spin());
    }

    void StopSpin()
    {
        StopRoutine(m_corSpin);
        m_corSpin = null;
        m_tfRefurshIcon.Rect.LocalRotation = 0f;
    }

    IEnumerator Spin()
    {
        while (true)
        {
            // Two turns a second whatever the frame rate: a frame of 1/60 second turns the icon 12
            // degrees.
            m_tfRefurshIcon.Rect.LocalRotation -= 720f * (Runtime.Current?.Clock.DeltaTime ?? 0f);
            yield return null;
        }
    }

    void OnClickedRefurbishButton()
    {
        // After a request at time 10, clicks up to and including 13 are dropped and one at 13.1
        // passes. A running download blocks the button however long it takes.
        if (Box.IsRefurbishingMailBox || Now - m_refurbishCachedTime <= RefurbishCoolDown && m_refurbishCachedTime > 0) return;
        // Set at the click as well as by the start event, so a second click in between is dropped
        // too.
        m_refurbishCachedTime = Now;
        MyGameEntry.Event!.Raise(this, RequestRefurbishMailBoxEventArgs.Create(null));
        PlayUISound(UISoundId.ButtonClick);
    }

    void ReturnItems()
    {
        // Each row leaves the list's content before it is unspawned, and the lists are cleared
        // afterwards so that no row is returned twice.
        foreach (var i in AllTitles) { Pool.SetItemParent(i.Owner); Pool.Unspawn(i); }
        foreach (var i in AllCDKs) { Pool.SetItemParent(i.Owner); Pool.Unspawn(i); }
        foreach (var i in AllMails) { Pool.SetItemParent(i.Owner); Pool.Unspawn(i); }
        AllTitles.Clear();
        AllCDKs.Clear();
        AllMails.Clear();
    }

    public void UpdateUIData()
    {
        ReturnItems();
        m_btnBack.Owner.SetActive(Mail != MailType.Null);
        m_btnClose.Owner.SetActive(Mail == MailType.Null);
        m_btnRefurbish.Owner.SetActive(Mail == MailType.Null);
        m_txtTitle.Value = Mail == MailType.Message && m_mail is not null
            ? MailBoxComponent.LocalText(m_mail.TitleDict, MyGameEntry.Localization?.Language ?? Language.English)
            : ShopNeighbours.Text(Mail == MailType.CDKey ? "CDKey" : "MailBoxTitle");
        switch (Mail)
        {
            case MailType.Null: ShowTitles(); break;
            case MailType.CDKey: ShowCDKeys(); break;
            case MailType.Message: ShowMail(); break;
        }
    }

    /// <summary>
    /// Gives null when the pool has no item, and callers then skip that row. Position, rotation and
    /// scale are reset because a reused row may carry old values.
    /// </summary>
    T? Spawn<T>(List<T> list) where T : Behaviour
    {
        if (Pool.Create<T>() is not { } item) return null;
        item.Owner.SetParent(m_tfParent, keepWorld: false);
        var r = item.Owner.Rect;
        r.AnchoredPosition = System.Numerics.Vector2.Zero;
        r.LocalRotation = 0f;
        r.LocalScale = System.Numerics.Vector2.One;
        list.Add(item);
        return item;
    }

    void ShowTitles()
    {
        // Without a mail document the list stays empty.
        if (Box.MyMail is null) return;
        // The row leading to the CD keys is passed as confirmed, so it shows the open picture.
        if (Box.GetCDKeySet().Count > 0 && Spawn(AllTitles) is { } keys)
            keys.SetData(ShopNeighbours.Text("CDKey"), () =>
            {
                Mail = MailType.CDKey;
                UpdateUIData();
                PlayUISound(UISoundId.ButtonClick);
            }, true);
        var language = MyGameEntry.Localization?.Language ?? Language.English;
        // The read state is taken while the rows are built; going back from a mail rebuilds them,
        // so a mail just confirmed then shows as read.
        foreach (var mail in Box.GetMailItemSet())
            Spawn(AllTitles)?.SetData(MailBoxComponent.LocalText(mail.TitleDict, language), () =>
            {
                m_mail = mail;
                Mail = MailType.Message;
                UpdateUIData();
                PlayUISound(UISoundId.ButtonClick);
            }, Box.IsConfirmedMail(mail.Number));
    }

    void ShowCDKeys()
    {
        foreach (var key in Box.GetCDKeySet()) Spawn(AllCDKs)?.SetData(key);
    }

    void ShowMail()
    {
        if (m_mail is not null) Spawn(AllMails)?.SetData(m_mail);
    }
}
