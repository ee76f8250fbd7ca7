/*
 * Builds the login screen's object tree in code and hands its parts to the form through fields.
 * Layout works from back to front: sky, landscape strips and heroes, then the panel with its
 * controls and swords, then two masks that cover everything. Weapon, BuildTransferPanel and
 * BuildStoreAccount each make one group and fill the matching fields. No clicks are hooked here;
 * OnInit does that from the fields, OnOpen sets the starting state, and the animations move or
 * fade what was made here. Pictures passed through Own are listed so that OnClose can let their
 * pixels go.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The login screen's layout: the title, a scrolling landscape with the heroes, start and the small lines.</summary>
public sealed partial class LoginUIForm
{
    /// <summary>Each landscape picture repeats every 1440 units and is 640 high; its ground lies 120 above its bottom.</summary>
    const float StripLength = 1440, StripHeight = 640, BandBottom = 300;

    /// <summary>
    /// The layer is also the sprite's name in the atlas. The far strip has a quarter of the near
    /// one's rate, which gives the landscape depth. The order matters: strips made later lie in
    /// front.
    /// </summary>
    static readonly (string Layer, float Rate)[] Strips = [("far", 0.25f), ("mid", 0.55f), ("near", 1f)];

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new LoginUIForm(), dim: 0);
        var form = f.Form;
        var root = f.Root;
        var assets = MyGameEntry.MyAssets;
        // The search for the content folder is the fallback for when no resource component is
        // there.
        var content = MyGameEntry.Resource?.ContentRoot ?? ContentRoot.Find();
        var scenes = Path.Combine(content, "Assets", "GameMain", "Art", "Scenes", "Login");

        // Behind the panel: the sky picture, then the landscape strips, each two pictures wide so it wraps unseen.
        var backdrop = new SceneObject("Background", root).Fill();
        // FormLayout.Make has already put the panel under the root, so without this step the sky
        // would cover it.
        backdrop.SetAsFirstSibling();
        backdrop.AddBehaviour(new Image { Color = Theme.Backdrop });
        // Uses the start screens' sky if there is one and otherwise loads the file. If both are
        // missing, the plain backdrop colour stays.
        if ((ShellGame.StartBackground ?? Sprite.Load(Path.Combine(scenes, "Background.svg"))) is { } sky) Ui.Picture(form.Own(sky)).Fill().In(backdrop);
        var band = new SceneObject("Landscape", backdrop);
        // Anchors and pivot sit at the middle of the bottom edge, so the band keeps its height
        // above the screen's bottom: it spans 300 to 940, with the ground at 420.
        band.Rect.AnchorMin = new Vector2(0.5f, 0);
        band.Rect.AnchorMax = new Vector2(0.5f, 0);
        band.Rect.Pivot = new Vector2(0.5f, 0);
        band.Rect.SizeDelta = new Vector2(720, StripHeight);
        band.Rect.AnchoredPosition = new Vector2(0, BandBottom);
        var atlas = assets?.GetAtlas("Landscape_Snow");
        foreach (var (layer, rate) in Strips)
        {
            var strip = new SceneObject("Strip_" + layer, band);
            strip.Rect.AnchorMin = strip.Rect.AnchorMax = strip.Rect.Pivot = new Vector2(0, 0);
            strip.Rect.SizeDelta = new Vector2(StripLength * 2, StripHeight);
            // Starts 360 left of the band, so the strip covers -360 to 2520 of a band that is 720
            // wide. Shifted left by one whole picture it covers -1800 to 1080, which still leaves
            // 360 to spare on the right.
            strip.Rect.AnchoredPosition = new Vector2(-360, 0);
            LoopMap.AddCopies(strip, form.Own(atlas?.GetSprite(layer)), new Vector2(StripLength, StripHeight));
            var map = strip.AddBehaviour(new LoopMap { Length = StripLength, m_moveSpeedRate = rate });
            map.m_tfMap = strip;
            // OnUpdate moves the maps in this list, so a strip left out of it would stand still.
            form.AllLoopMap.Add(map);
        }
        var heroes = new SceneObject("Heroes", band);
        heroes.Rect.AnchorMin = heroes.Rect.AnchorMax = new Vector2(0.5f, 0);
        heroes.Rect.Pivot = new Vector2(0.5f, 0);
        heroes.Rect.SizeDelta = new Vector2(600, 240);
        heroes.Rect.AnchoredPosition = new Vector2(0, 70);
        var row = heroes.AddBehaviour<HorizontalLayoutGroup>();
        row.Spacing = 30;
        row.ChildAlignment = TextAnchor.LowerCenter;
        // ShowHero puts up to three walking heroes under this object, and the layout group sets
        // them side by side. OnClose detaches whatever is still here.
        form.m_tfParent = heroes;

        var panel = f.MainPanel;
        // A missing logo file leaves the space empty and the screen still works.
        if (Sprite.Load(Path.Combine(scenes, "Logo.svg")) is { } logo)
            Ui.Picture(form.Own(logo)).With(i => { i.PreserveAspect = true; i.RaycastTarget = false; }).Place(TextAnchor.UpperCenter, new Vector2(620, 300), new Vector2(0, -110)).In(panel);

        var ui = new SceneObject("LoginPanel", panel).Fill();
        // One alpha fades everything under LoginPanel, in from FadeInPanel and out from
        // StartAnimation. The swords and the tip hang on the outer panel instead, as they must
        // stay visible once this group is gone.
        form.m_cgp = ui.AddBehaviour<CanvasGroup>();
        form.m_btnStart = Ui.PrimaryButton("LoginStart").Named("StartButton");
        form.m_btnStart.Owner.Place(TextAnchor.LowerCenter, new Vector2(380, 110), new Vector2(0, 150)).In(ui);
        form.m_txtVersion = Ui.Caption().Place(TextAnchor.LowerLeft, new Vector2(340, 36), new Vector2(20, 20)).In(ui);
        form.m_txtResetDailyDataTip = Ui.Caption().With(t => t.Alignment = TextAnchor.MiddleRight)
            .Place(TextAnchor.LowerRight, new Vector2(340, 36), new Vector2(-20, 20)).In(ui);
        form.m_btnAnnouncement = Ui.Button("Announcement").Named("AnnouncementButton");
        form.m_btnAnnouncement.Owner.Place(TextAnchor.UpperRight, new Vector2(220, 64), new Vector2(-20, -30)).In(ui);
        form.m_btnDownloadArchives = Ui.Button("DownLoadArchives").Named("DownloadButton");
        form.m_btnDownloadArchives.Owner.Place(TextAnchor.UpperLeft, new Vector2(260, 64), new Vector2(20, -30)).In(ui);
        // OnUpdate shows the button once a remote archive is known to exist.
        form.m_btnDownloadArchives.Owner.SetActive(false);
        BuildTransferPanel(form, ui);
        BuildStoreAccount(form, ui);

        // The sword is drawn on the slant, point to the upper left; the left one is its mirror, so the two cross.
        var weapon = assets?.GetIcon("main", "main_Sword_6_4");
        form.m_rtfLeftWeapon = Weapon(form, panel, weapon, "LeftWeapon", LeftRest, mirrored: true);
        form.m_rtfRightWeapon = Weapon(form, panel, weapon, "RightWeapon", RightRest, mirrored: false);
        // OnOpen hides this tip and StartAnimation shows it when the swords meet. Its text, size
        // and place must match StartGameTip below, or the words would jump as the mask fades in.
        form.m_txtTip = Ui.Label("LoginEnterTip", Theme.TitleSize, Theme.TextGold, TextAnchor.MiddleCenter)
            .Place(TextAnchor.MiddleCenter, new Vector2(640, 60), new Vector2(0, -220)).In(panel);

        // Made after the panel so that it covers it. OnOpen switches it off with alpha 0, and
        // StartAnimation switches it on and fades it in.
        var start = new SceneObject("StartGameMask", root).Fill();
        start.AddBehaviour(new Image { Color = Theme.Backdrop, RaycastTarget = false });
        form.m_cgpStartGame = start.AddBehaviour<CanvasGroup>();
        form.m_cgpStartGame.BlocksRaycasts = false;
        // The tip stays where it stood while the main screen is built behind the mask, which takes a few seconds
        // on a first start: the screen does not go blank.
        Ui.Label("LoginEnterTip", Theme.TitleSize, Theme.TextGold, TextAnchor.MiddleCenter).Named("StartGameTip")
            .Place(TextAnchor.MiddleCenter, new Vector2(640, 60), new Vector2(0, -220)).In(start);

        // Added last, so it also lies over the start mask. ShowDownLoadMask switches it on while
        // the download count is above zero.
        var mask = Ui.Backdrop(0.7f).Named("DownLoadMask");
        mask.In(root);
        form.m_rtfDownLoadProgress = new SceneObject("Progress", mask).Place(TextAnchor.MiddleCenter, new Vector2(60, 60), new Vector2(0, 60));
        form.m_rtfDownLoadProgress.AddBehaviour(new Image { Color = Theme.BrassLight, CornerRadius = 8 });
        form.m_txtDownLoad = Ui.Body().With(t => t.Alignment = TextAnchor.MiddleCenter).Place(TextAnchor.MiddleCenter, new Vector2(600, 50), new Vector2(0, -20)).In(mask);
        mask.SetActive(false);
        form.m_goDownLoadMask = mask;
        return root;
    }

    /// <summary>
    /// Makes a holder that the animation moves, with the picture as its child. The mirroring scales
    /// the child alone, so the holder's position and canvas are untouched by it.
    /// </summary>
    static SceneObject Weapon(LoginUIForm form, SceneObject parent, Sprite? sprite, string name, Vector2 rest, bool mirrored)
    {
        var o = new SceneObject(name, parent).Place(TextAnchor.MiddleCenter, new Vector2(320, 320));
        o.Rect.AnchoredPosition = rest;
        var pic = Ui.Picture(sprite).With(i => { i.RaycastTarget = false; i.PreserveAspect = true; }).Fill().In(o);
        if (mirrored) pic.Rect.LocalScale = new Vector2(-1, 1);
        var canvas = o.AddBehaviour<Canvas>();
        // StartAnimation turns on separate sorting for the canvases in this list, and
        // OnDepthChanged turns it off again.
        form.m_weaponCvs.Add(canvas);
        return o;
    }

    /// <summary>Built for a typed device id, but its button is hidden: nothing on the desktop reads the typed id.</summary>
    static void BuildTransferPanel(LoginUIForm form, SceneObject ui)
    {
        form.m_btnTransferArchives = Ui.Button("TransferArchives").Named("TransferButton");
        form.m_btnTransferArchives.Owner.Place(TextAnchor.UpperLeft, new Vector2(260, 64), new Vector2(20, -110)).In(ui);
        form.m_btnTransferArchives.Owner.SetActive(false);
        form.m_input = Ui.Input("TransferArchivesHint");
        var panel = Ui.Dialog("TransferArchives", Ui.Column(16,
            form.m_input,
            Ui.Row(16,
                (form.m_btnCloseTransferArchives = Ui.Button("Cancel").AsBack().Size(220, 80)).Owner,
                (form.m_btnConfirmTransferArchives = Ui.PrimaryButton("Confirm").Size(220, 80)).Owner)));
        panel.Place(TextAnchor.MiddleCenter, new Vector2(600, 320)).In(ui);
        // Hidden until the transfer button's handler shows it; both that handler and the cancel
        // button's do nothing while a download runs.
        panel.SetActive(false);
        form.m_goTransferArchivesPanel = panel;
    }

    /// <summary>The store account's line and the play-time entry; both stay empty on a device without them.</summary>
    static void BuildStoreAccount(LoginUIForm form, SceneObject ui)
    {
        var account = new SceneObject("StoreLoginPanel", ui).Place(TextAnchor.LowerCenter, new Vector2(600, 70), new Vector2(0, 60));
        // OnInit remembers the sprite set here as the one to go back to whenever the login status
        // is refreshed.
        form.m_imgUserHead = Ui.Picture(null).Place(TextAnchor.MiddleLeft, new Vector2(56, 56)).In(account);
        form.m_txtUserName = Ui.Body().Place(TextAnchor.MiddleLeft, new Vector2(300, 50), new Vector2(70, 0)).In(account);
        form.m_btnTamselLogin = Ui.Button("StoreLogin").Named("StoreLoginButton");
        form.m_btnTamselLogin.Owner.Place(TextAnchor.MiddleRight, new Vector2(200, 60)).In(account);
        // Shares its place with the login button. UpdateLoginStatus shows login for false, log out
        // for true and neither for null, so the two do not overlap.
        form.m_btnTamselLogOut = Ui.Button("StoreLogOut").Named("StoreLogOutButton");
        form.m_btnTamselLogOut.Owner.Place(TextAnchor.MiddleRight, new Vector2(200, 60)).In(account);
        form.m_goTamselLoginPanel = account;
        // The button fills this panel and is shown while AntiAddictioned returns false.
        var play = new SceneObject("AntiAddictionPanel", ui).Place(TextAnchor.LowerCenter, new Vector2(300, 64), new Vector2(0, 280));
        form.m_btnAntiAddiction = Ui.Button("AntiAddictionStart").Named("AntiAddictionButton");
        form.m_btnAntiAddiction.Owner.Fill().In(play);
        form.m_goAntiAddictionPanel = play;
    }
}
