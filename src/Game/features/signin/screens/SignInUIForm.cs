/*
 * Shows the seven sign-in days and sends claim requests; the record itself belongs to
 * SignInComponent. Layout builds the controls, which must exist before OnInit attaches the click
 * handlers. A click checks that today is open and the bag has room, then raises a request event;
 * the component pays and answers with a success event, on which the open form redraws through
 * UpdateUIData. The advertisement button takes the same path, but only after a confirmation and
 * the advertisement.
 */
using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>The sign-in window's seven days and its two claim buttons, plain and after an advertisement.</summary>
public sealed partial class SignInUIForm : GuiForm
{
    /// <summary>
    /// In window order: UpdateUIData gives cell i the entry at position i.
    /// </summary>
    public List<SignInItem> AllSignInSet = new();
    public Button m_btnClose = null!, m_btnSignIn = null!, m_btnSignInAd = null!;
    public Text m_txtSignInAd = null!;

    /// <summary>The free bag cells the last claim asked for: its equipment rewards times its reward power.</summary>
    public int m_needBagSpace;

    /// <summary>Free cells of the bag.</summary>
    public static Func<int> FreeBagCells { get; set; } = static () => MyGameEntry.MyBag?.GetEmptyGridCount() ?? 0;

    readonly HubSubscriptions m_events = new();

    static SignInComponent SignIn => MyGameEntry.MySignIn!;
    /// <summary>
    /// When true, both buttons show and the advertisement button claims at AdPower. Otherwise the
    /// entry's WatchAdMultiClaim picks one button, and either pays once.
    /// </summary>
    static bool PaysMultiplied => ServiceEdition.Issuer() is IssuerType.Kestrovane or IssuerType.Tarvo;
    /// <summary>
    /// Never below 1: a missing table counts as 1, and a configured 0 is raised to 1.
    /// </summary>
    static int AdPower => Math.Max(1, MyGameEntry.MyDataTable?.GetParamConfig().SignInAdRewardPower ?? 1);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnClose.OnClick.AddListener(() =>
        {
            Close();
            PlayUISound(UISoundId.CloseButton);
        });
        m_btnSignIn.OnClick.AddListener(OnClickedSignInButton);
        m_btnSignInAd.OnClick.AddListener(OnClickedSignInAdButton);
    }

    /// <summary>
    /// The subscription lasts from opening to closing. Handlers need not redraw after a claim,
    /// because the success event does it.
    /// </summary>
    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_events.On(SignInSuccessEventArgs.EventId, (_, _) => UpdateUIData());
        UpdateUIData();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        m_events.Clear();
        base.OnClose(isShutdown, userData);
    }

    public void UpdateUIData()
    {
        // Must come before the entries are read: when each one carries an older day, this call
        // refills them for the next window, and the form would otherwise show the finished one.
        SignIn.InitSignData();
        var set = SignIn.GetAllSignInData();
        // The record may hold fewer entries than there are cells; the cells left over get null and
        // show no reward.
        for (var i = 0; i < AllSignInSet.Count; i++) AllSignInSet[i].SetData(i < set.Count ? set[i] : null);
        var today = SignIn.GetTodaySignInData();
        if (PaysMultiplied)
        {
            m_btnSignIn.Owner.SetActive(true);
            m_btnSignInAd.Owner.SetActive(true);
            m_txtSignInAd.Value = string.Format(CultureInfo.InvariantCulture, "{0} x{1}", ShopNeighbours.Text("SignIn"), AdPower);
        }
        else
        {
            // With no entry for today both patterns fail, so both buttons are hidden.
            m_btnSignIn.Owner.SetActive(today is { WatchAdMultiClaim: false });
            m_btnSignInAd.Owner.SetActive(today is { WatchAdMultiClaim: true });
            m_txtSignInAd.Value = ShopNeighbours.Text("SignIn");
        }
        // One claim a day covers both buttons: after either has paid, both stay locked until
        // another day opens. They are also locked while the day is unknown.
        var open = SignIn.CanClaimToday;
        m_btnSignIn.Interactable = open;
        m_btnSignInAd.Interactable = open;
    }

    /// <summary>A claim needs a free cell for every piece of equipment it pays; short of that it is refused and today stays open.</summary>
    bool HasBagSpace(int power)
    {
        // One equipment reward at power 2 needs 2 cells; a day without equipment needs 0 and
        // passes even with a full bag.
        m_needBagSpace = SignInComponent.NeededBagCells(SignIn.GetTodaySignInData(), power);
        var free = FreeBagCells();
        if (m_needBagSpace <= free) return true;
        GameTips.TipKey("Bag Lack Of Space");
        PlayUISound(UISoundId.Disable);
        return false;
    }

    /// <summary>
    /// The component's Claim does not look at the bag, so the room has to be checked before the
    /// request goes out.
    /// </summary>
    void OnClickedSignInButton()
    {
        if (!SignIn.CanClaimToday || !HasBagSpace(1)) return;
        MyGameEntry.Event!.Raise(this, RequestSignInEventArgs.Create(null, 1));
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedSignInAdButton()
    {
        // Fixed before the advertisement and captured by the callback, so the power checked here
        // is also the one checked again and paid.
        var power = PaysMultiplied ? AdPower : 1;
        if (!SignIn.CanClaimToday || !HasBagSpace(power)) return;
        // Divided by 60 for the minutes named in the prompt: 90 gives 1.5.
        var minutes = ExtendTool.GetKeepFloat((MyGameEntry.MyEarningBuff?.AdRewardEarningBuffTime ?? 0) / 60f, 1);
        ShopNeighbours.Confirm(ShopNeighbours.Text("SignInAdTip"), string.Format(CultureInfo.InvariantCulture, ShopNeighbours.Text("SignInAdDesc"), minutes), 0f, true,
            () => ShopNeighbours.WatchAd("SignInReward", _ =>
            {
                // The bag may have filled while the advertisement played.
                if (!SignIn.CanClaimToday || !HasBagSpace(power)) return;
                MyGameEntry.Event!.Raise(this, RequestSignInEventArgs.Create(null, power));
            }));
        PlayUISound(UISoundId.ButtonClick);
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new SignInUIForm());
        var form = f.Form;
        // Each cell's index equals its place in the list, the pairing UpdateUIData depends on.
        for (var i = 0; i < SignInComponent.WindowSize; i++) form.AllSignInSet.Add(SignInItem.Create(i));
        // One gold button, as the other claim windows have it: the plain claim is blue, the doubled one gold.
        form.m_btnSignIn = Ui.Button("SignIn").Named("SignInButton");
        form.m_btnSignInAd = Ui.PrimaryButton("").Named("SignInAdButton");
        form.m_txtSignInAd = TownArt.Caption(form.m_btnSignInAd);
        var ad = ShopArt.Icon(ShopArt.Currency("Advertisement"), 40).Owner.Named("AdIcon");
        ad.In(form.m_btnSignInAd.Owner).Place(TextAnchor.MiddleLeft, new System.Numerics.Vector2(40, 40), new System.Numerics.Vector2(12, 0));
        form.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("SignInClose");
        // Seven cells, four to a row, take two rows: 2 × 214 + 12 = 440, which fits the height of
        // 442. The cell size repeats the one set in SignInItem.Create, so change them together.
        var grid = Ui.Grid(new System.Numerics.Vector2(140, 214), 12, 4, [.. form.AllSignInSet.Select(static s => (Node)s.Owner)]).Height(442);
        var dialog = Ui.Dialog("SignInTitle", Ui.Column(20,
            grid,
            Ui.Row(16, form.m_btnSignIn.Owner.Flexible(), form.m_btnSignInAd.Owner.Flexible()).Height(80),
            Ui.Row(0, Ui.Space(1).Flexible(), form.m_btnClose.Owner.Width(220), Ui.Space(1).Flexible())), 680);
        dialog.Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(680, 820)).In(f.MainPanel);
        return f.Root;
    }
}
