/*
 * Builds the settings window in code and returns its root object. Layout creates one form, makes
 * the controls, stores them in the form's fields and then stacks them in a column inside a dialog.
 * Switch and OnOff draw the two kinds of on/off control, and Line pairs a caption with a control.
 * The click handlers are not attached here: the other half of the class does that in OnInit, so
 * the fields must be filled before it runs. Several texts start empty and get their words when
 * UpdateUIData first draws the form.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class SettingUIForm
{
    /// <summary>
    /// The null! only quiets the nullable check; Layout gives these fields their objects. A new
    /// control needs a field, an assignment in Layout and, if it can be pressed, an entry in
    /// RegistAllButton.
    /// </summary>
    public Button m_btnClose = null!, m_btnSound = null!, m_btnMusic = null!, m_btnPower = null!;
    public SceneObject m_goSoundIconOn = null!, m_goSoundIconOff = null!, m_goSoundBGOn = null!, m_goSoundBGOff = null!, m_goSoundButtonOn = null!, m_goSoundButtonOff = null!;
    public SceneObject m_goMusicIconOn = null!, m_goMusicIconOff = null!, m_goMusicBGOn = null!, m_goMusicBGOff = null!, m_goMusicButtonOn = null!, m_goMusicButtonOff = null!;
    public SceneObject m_goPowerIconOn = null!, m_goPowerIconOff = null!, m_goLanguageCursor = null!, m_goOnAutoUploadIcon = null!;
    public Text m_txtPowerValue = null!, m_txtVersion = null!, m_txtAutoUpload = null!, m_txtScreenEffect = null!;
    public Button m_btnChina = null!, m_btnChinaTaiWan = null!, m_btnAmerica = null!, m_btnConfirm = null!, m_btnAbout = null!, m_btnVersion = null!;
    public Button m_btnServiceAgreement = null!, m_btnSecretItem = null!, m_btnScreenEffect = null!, m_btnUploadArchive = null!, m_btnAutoUpload = null!;
    public Button m_btnCommunity = null!, m_btnBackLogin = null!, m_btnShakeScreen = null!, m_btnBoxTip = null!, m_btnRefurbish = null!;
    public InputField m_input = null!;
    public SceneObject m_tfRefurbishIcon = null!;

    /// <summary>
    /// Shared by the switches, the frame-rate dots and the automatic-upload mark, so a change here
    /// recolours them together.
    /// </summary>
    static readonly Color OnColour = new(0.36f, 0.74f, 0.32f), OffColour = new(0.42f, 0.42f, 0.5f);

    /// <summary>
    /// Fills the parent with a rounded track. It takes no raycasts, so a press reaches the button
    /// beneath it.
    /// </summary>
    static SceneObject Pill(string name, SceneObject parent, Color colour)
    {
        var o = new SceneObject(name, parent).Fill();
        o.AddBehaviour(new Image { Color = colour, CornerRadius = 22, RaycastTarget = false });
        return o;
    }

    /// <summary>
    /// A sliding switch: a green and a grey track, a knob for each state resting at its holder's origin (right
    /// when on, left when off), and a caption of the state.
    /// </summary>
    static Button Switch(string name, out SceneObject iconOn, out SceneObject iconOff, out SceneObject bgOn, out SceneObject bgOff,
        out SceneObject knobOn, out SceneObject knobOff)
    {
        var o = new SceneObject(name).Size(150, 48);
        // The invisible image is the switch's hit area, since the tracks, knobs and captions drawn
        // over it take no raycasts.
        o.AddBehaviour(new Image { Color = Color.Clear });
        var b = o.AddBehaviour<Button>();
        bgOn = Pill("BGOn", o, OnColour);
        bgOff = Pill("BGOff", o, OffColour);
        // The holder carries the sideways offset, so the knob itself rests at local zero.
        // SlideKnob counts on that: it moves the knob from zero and later puts it back to zero.
        // Returning the holder instead would make the knobs jump to the middle.
        SceneObject Knob(string holderName, float x)
        {
            var holder = new SceneObject(holderName, o);
            holder.Place(TextAnchor.MiddleCenter, new Vector2(1, 1), new Vector2(x, 0));
            var knob = new SceneObject("Knob", holder);
            knob.Place(TextAnchor.MiddleCenter, new Vector2(40, 40));
            knob.AddBehaviour(new Image { Color = Color.White, CornerRadius = 20, RaycastTarget = false });
            return knob;
        }
        // The knobs rest at 25 and -25, which is 50 apart, the same as KnobTravel in the form.
        // Change one and the other must follow, or the slide ends beside the place where the
        // second knob appears.
        knobOn = Knob("KnobOnHolder", 25);
        knobOff = Knob("KnobOffHolder", -25);
        // Returns the text's object so that it can be shown and hidden with its state; the form's
        // "Icon" fields for sound and music therefore hold these captions.
        SceneObject Caption(string key, TextAnchor side)
        {
            var t = Ui.Label(key, 20, Color.White, side);
            t.RaycastTarget = false;
            t.Owner.SetParent(o, keepWorld: false);
            t.Rect.Stretch(16, 0, 16, 0);
            return t.Owner;
        }
        // The caption stands on the side its knob leaves free: left when on, right when off.
        iconOn = Caption("SettingOn", TextAnchor.MiddleLeft);
        iconOff = Caption("SettingOff", TextAnchor.MiddleRight);
        return b;
    }

    /// <summary>
    /// A two-state button whose direct children "On" and "Off" show its state; each face is drawn as the
    /// sliding switch's track, knob and caption in that state, so every on/off line of the form looks alike.
    /// </summary>
    static Button OnOff(string name)
    {
        var o = new SceneObject(name).Size(150, 48);
        o.AddBehaviour(new Image { Color = Color.Clear });
        var b = o.AddBehaviour<Button>();
        // ShowOnOff finds the faces by the names "On" and "Off" among the button's direct
        // children. After a rename or deeper nesting it would find nothing and leave both faces as
        // they are. Both faces start out on top of each other until the first redraw.
        foreach (var (state, colour, key, knobX, side) in new[]
        {
            ("On", OnColour, "SettingOn", 25f, TextAnchor.MiddleLeft), ("Off", OffColour, "SettingOff", -25f, TextAnchor.MiddleRight),
        })
        {
            var face = new SceneObject(state, o).Fill();
            face.AddBehaviour(new Image { Color = colour, CornerRadius = 22, RaycastTarget = false });
            // The offset sits on the knob itself, without a holder, because these faces are
            // swapped at once and no routine slides them.
            var knob = new SceneObject("Knob", face).Place(TextAnchor.MiddleCenter, new Vector2(40, 40), new Vector2(knobX, 0));
            knob.AddBehaviour(new Image { Color = Color.White, CornerRadius = 20, RaycastTarget = false });
            var t = Ui.Label(key, 20, Color.White, side);
            t.RaycastTarget = false;
            t.Owner.SetParent(face, keepWorld: false);
            t.Rect.Stretch(16, 0, 16, 0);
        }
        return b;
    }

    /// <summary>
    /// The caption is flexible and takes the width the control leaves, which lines the controls up
    /// at the row's end.
    /// </summary>
    static SceneObject Line(string key, Node control)
    {
        var label = Ui.Body(key);
        label.RaycastTarget = false;
        return Ui.Row(12, label.Flexible(), control).Height(52);
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new SettingUIForm());
        var form = f.Form;
        // The six out arguments share one type, so the compiler would not notice two of them
        // swapped; keep them in the order of Switch's parameters.
        form.m_btnSound = Switch("SoundButton", out form.m_goSoundIconOn, out form.m_goSoundIconOff, out form.m_goSoundBGOn, out form.m_goSoundBGOff,
            out form.m_goSoundButtonOn, out form.m_goSoundButtonOff);
        form.m_btnMusic = Switch("MusicButton", out form.m_goMusicIconOn, out form.m_goMusicIconOff, out form.m_goMusicBGOn, out form.m_goMusicBGOff,
            out form.m_goMusicButtonOn, out form.m_goMusicButtonOff);

        form.m_btnPower = Ui.Button("").Named("PowerButton");
        form.m_btnPower.Owner.Size(200, 52);
        // An empty button still carries a Text child; the first one found is kept so that
        // UpdateUIData can write the frame rate into it.
        form.m_txtPowerValue = form.m_btnPower.Owner.GetBehavioursInChildren<Text>()[0];
        form.m_txtPowerValue.FontSize = 22;
        form.m_goPowerIconOn = new SceneObject("PowerHigh", form.m_btnPower.Owner);
        form.m_goPowerIconOn.AddBehaviour(new Image { Color = OnColour, CornerRadius = 5, RaycastTarget = false });
        form.m_goPowerIconOn.Place(TextAnchor.MiddleLeft, new Vector2(10, 10), new Vector2(14, 0));
        // Lies on the same spot as the dot before it; UpdateUIData hides both and then shows one.
        form.m_goPowerIconOff = new SceneObject("PowerLow", form.m_btnPower.Owner);
        form.m_goPowerIconOff.AddBehaviour(new Image { Color = OffColour, CornerRadius = 5, RaycastTarget = false });
        form.m_goPowerIconOff.Place(TextAnchor.MiddleLeft, new Vector2(10, 10), new Vector2(14, 0));

        form.m_btnShakeScreen = OnOff("ShakeScreenButton");
        form.m_btnBoxTip = OnOff("BoxTipButton");
        // The weather button names the weather now falling; a tap moves on to the next.
        form.m_btnScreenEffect = Ui.Button("").Named("ScreenEffectButton");
        form.m_btnScreenEffect.Owner.Size(240, 52);
        form.m_txtScreenEffect = form.m_btnScreenEffect.Owner.GetBehavioursInChildren<Text>()[0];

        // The three language buttons and their cursor share one parent; the cursor sits under the buttons.
        var languages = new SceneObject("Languages").Height(60);
        // Created before the buttons, so it is the earlier sibling and is drawn beneath them. At
        // 196 by 62 against their 182 by 52 it shows as a rim of 7 at the sides and 5 above and
        // below.
        form.m_goLanguageCursor = new SceneObject("LanguageCursor", languages);
        form.m_goLanguageCursor.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.9f), CornerRadius = 16, RaycastTarget = false });
        form.m_goLanguageCursor.Place(TextAnchor.MiddleCenter, new Vector2(196, 62));
        Button Language(string name, string key, float x)
        {
            var b = Ui.Button(key).Named(name);
            b.Owner.SetParent(languages, keepWorld: false);
            // The centres are 196 apart and the buttons 182 wide, leaving gaps of 14. Buttons and
            // cursor share the parent and the centre anchor, which lets the form move the cursor
            // by copying a button's local position.
            b.Owner.Place(TextAnchor.MiddleCenter, new Vector2(182, 52), new Vector2(x, 0));
            return b;
        }
        form.m_btnChina = Language("ChinaButton", "LanguageChineseSimplified", -196);
        form.m_btnChinaTaiWan = Language("ChinaTaiWanButton", "LanguageChineseTraditional", 0);
        form.m_btnAmerica = Language("AmericaButton", "LanguageEnglish", 196);

        form.m_btnUploadArchive = Ui.Button("UploadArchive").Named("UploadArchiveButton");
        form.m_btnAutoUpload = Ui.Button("").Named("AutoUploadButton");
        form.m_btnAutoUpload.Owner.Size(60, 52);
        form.m_goOnAutoUploadIcon = new SceneObject("AutoUploadOn", form.m_btnAutoUpload.Owner);
        form.m_goOnAutoUploadIcon.AddBehaviour(new Image { Color = OnColour, CornerRadius = 8, RaycastTarget = false });
        form.m_goOnAutoUploadIcon.Place(TextAnchor.MiddleCenter, new Vector2(28, 28));
        form.m_txtAutoUpload = Ui.Caption();
        form.m_txtAutoUpload.Wrap = true;

        form.m_input = Ui.Input("GiftCodeHint");
        form.m_input.Owner.Named("CodeInput");
        form.m_btnConfirm = Ui.PrimaryButton("Confirm").Named("CodeConfirmButton");
        form.m_btnRefurbish = Ui.Button("").Named("RefurbishButton");
        form.m_btnRefurbish.Owner.Size(60, 60);
        // The picture is an object of its own, centred in the button, so the spin routine can turn
        // it about its middle without turning the button.
        var spin = Ui.Picture(TownArt.Icon("Refresh")).Named("RefurbishIcon");
        spin.RaycastTarget = false;
        spin.Owner.SetParent(form.m_btnRefurbish.Owner, keepWorld: false);
        spin.Owner.Place(TextAnchor.MiddleCenter, new Vector2(34, 34));
        form.m_tfRefurbishIcon = spin.Owner;

        form.m_btnBackLogin = Ui.Button("BackLogin").Named("BackLoginButton");
        form.m_btnServiceAgreement = Ui.Button("ServiceAgreement").Named("ServiceAgreementButton");
        form.m_btnSecretItem = Ui.Button("SecretTitle").Named("SecretItemButton");
        form.m_btnCommunity = Ui.Button("Community").Named("CommunityButton");
        form.m_btnAbout = Ui.Button("About").Named("AboutButton");
        form.m_btnVersion = Ui.Button("").Named("VersionButton");
        form.m_txtVersion = form.m_btnVersion.Owner.GetBehavioursInChildren<Text>()[0];
        form.m_txtVersion.FontSize = 20;
        form.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("Close");

        // The order here is the order on screen. The rows add up to 668 and the eleven gaps of 10
        // to 110, so 778 of the dialog's 1000 is used; count again when adding a row.
        var content = Ui.Column(10,
            Line("SoundEffect", form.m_btnSound),
            Line("Music", form.m_btnMusic),
            Line("FrameRate", form.m_btnPower),
            Line("ShakeScreen", form.m_btnShakeScreen),
            Line("BoxTip", form.m_btnBoxTip),
            Line("ScreenEffect", form.m_btnScreenEffect),
            languages,
            Ui.Row(10, form.m_btnUploadArchive.Width(230), form.m_txtAutoUpload.Flexible(), form.m_btnAutoUpload).Height(56),
            Ui.Row(10, form.m_input.Flexible(), form.m_btnConfirm.Width(130), form.m_btnRefurbish).Height(60),
            Ui.Row(10, form.m_btnBackLogin.Flexible(), form.m_btnCommunity.Flexible(), form.m_btnAbout.Flexible()).Height(60),
            Ui.Row(10, form.m_btnServiceAgreement.Flexible(), form.m_btnSecretItem.Flexible()).Height(60),
            Ui.Row(10, form.m_btnVersion.Flexible(), form.m_btnClose.Width(200)).Height(60));
        Ui.Dialog("Setting", content, 660).Place(TextAnchor.MiddleCenter, new Vector2(660, 1000)).In(f.MainPanel);
        return f.Root;
    }
}
