/*
 * Builds the opening story screen and plays it as one long coroutine. Build assembles the panels,
 * picture, text box and button and hands their references to the controller; ExcuteStory is then
 * run by a caller and steps through fading in, typing, waiting, fading out and sliding apart.
 * Input reaches the running coroutine through two flags, Hurry and Continue: the handlers set
 * them, the coroutine polls them and clears each one just before it starts to matter. The
 * background fade runs as a second routine beside the typing.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The opening story: a picture fades in, the text types itself to a keyboard's sound, the background comes up,
/// a button lets the player go on, then everything fades and two panels slide apart to uncover the game.
/// </summary>
public sealed class BackgroundStoryController : Behaviour
{
    public const string KeyBoardSound = "Assets/GameMain/Sound/Story/KeyBoard.mp3";
    /// <summary>
    /// At 0.05 seconds a letter, a tale of 200 letters types for about ten seconds.
    /// </summary>
    public const float LetterSeconds = 0.05f, SlideDistance = 800f;
    public const string WaitingLogLine = "The story waits for the player";

    public CanvasGroup? m_cgpLucifer, m_cgpTxt, m_cgpBG;
    public SceneObject? m_rtfTop, m_rtfBottom;
    public Text? m_txt;
    public Button? m_btnSkip;
    public bool Continue { get; set; }

    /// <summary>A tap on the screen while the text types: the rest of it shows at once.</summary>
    public bool Hurry { get; set; }

    protected override void OnCreate()
    {
        // Build fills the fields in an object initializer before adding the behaviour, so the
        // button is already known here.
        m_btnSkip?.OnClick.AddListener(OnClickedSkipButton);
        UIEventListener.Get(Owner).DOnPointerClick = (_, _, _) => Hurry = true;
    }

    /// <summary>
    /// Ends the wait loop in ExcuteStory; a press before that loop begins is forgotten, because the
    /// flag is cleared first.
    /// </summary>
    public void OnClickedSkipButton()
    {
        Continue = true;
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    static double Now => Runtime.Current?.Clock.Time ?? 0;

    /// <summary>
    /// Calls apply once a frame with elapsed time over seconds, from 0 until a value of 1 or more
    /// has been applied. The last value can pass 1: a 0.5 second run whose last frame falls at 0.52
    /// gives 1.04. The duration divides, so it must be above zero.
    /// </summary>
    static IEnumerator For(float seconds, Action<float> apply)
    {
        var t0 = Now;
        float p;
        do
        {
            p = (float)((Now - t0) / seconds);
            apply(p);
            yield return null;
        } while (p < 1);
    }

    public IEnumerator ExcuteStory()
    {
        m_btnSkip?.Owner.SetActive(false);
        yield return Wait.Seconds(1f);
        yield return For(0.5f, p =>
        {
            foreach (var g in new[] { m_cgpLucifer, m_cgpTxt }) if (g is not null) g.Alpha = p;
        });
        // Without a localized text the string is empty, so the typing loop is skipped and the
        // story goes on.
        var content = MyGameEntry.Localization?.GetRawString("StoryBackGroundDescription") ?? "";
        // Started, not yielded on, so the background's four-second delay counts while the letters
        // type.
        StartRoutine(ExcuteFadeBG());
        var sound = MyGameEntry.Sound?.PlaySound(KeyBoardSound, "Sound", 0, new PlaySoundParams { Loop = true, VolumeInSoundGroup = 1 });
        // Cleared here so that a tap during the earlier fade does not skip the typing.
        Hurry = false;
        for (var i = 0; i < content.Length && !Hurry; i++)
        {
            if (m_txt is not null) m_txt.Value = content[..(i + 1)];
            yield return Wait.Seconds(LetterSeconds);
        }
        // Needed when a tap broke the loop part way; after a full run it sets the same text again.
        if (m_txt is not null) m_txt.Value = content;
        // The sound loops, so it has to be stopped by the id that starting it returned.
        if (sound is { } id) MyGameEntry.Sound?.StopSound(id);
        // A player who hurried the text wants the button now; otherwise it comes once the text has been read.
        var read = Now + (Hurry ? 0.3 : 2.0);
        while (Now < read) yield return null;
        // Clears any earlier press before the button appears, so that the wait needs a new one.
        Continue = false;
        m_btnSkip?.Owner.SetActive(true);
        Log.Info(WaitingLogLine);
        while (!Continue) yield return null;
        m_btnSkip?.Owner.SetActive(false);
        yield return For(1f, p =>
        {
            foreach (var g in new[] { m_cgpLucifer, m_cgpTxt, m_cgpBG }) if (g is not null) g.Alpha = 1 - p;
        });
        yield return For(2f, p =>
        {
            // Clamped because the last value can pass 1: 1.05 would carry a panel to 840 units
            // instead of 800.
            var q = Math.Clamp(p, 0, 1);
            if (m_rtfTop is not null) m_rtfTop.Rect.AnchoredPosition = new Vector2(0, SlideDistance * q);
            if (m_rtfBottom is not null) m_rtfBottom.Rect.AnchoredPosition = new Vector2(0, -SlideDistance * q);
        });
    }

    IEnumerator ExcuteFadeBG()
    {
        yield return Wait.Seconds(4f);
        yield return For(1f, p => { if (m_cgpBG is not null) m_cgpBG.Alpha = p; });
    }

    /// <summary>The story screen: two dark panels meeting in the middle, the background and picture, the text and the button.</summary>
    public static BackgroundStoryController Build(SceneObject parent)
    {
        var root = new SceneObject("StoryScreen", parent).Fill();
        root.AddBehaviour(new Image { Color = Color.Clear });
        // Makes one sliding half. The holder fills the screen and is what the story moves, so its
        // position starts from zero while the panel inside keeps its own anchors.
        SceneObject Half(string name, TextAnchor at)
        {
            var holder = new SceneObject(name, root).Fill();
            var half = new SceneObject("Panel", holder);
            // The upper panel spans (0, 0.5) to (1, 1) and the lower (0, 0) to (1, 0.5), so they
            // meet at mid-height.
            half.Rect.AnchorMin = at == TextAnchor.UpperCenter ? new Vector2(0, 0.5f) : Vector2.Zero;
            half.Rect.AnchorMax = at == TextAnchor.UpperCenter ? Vector2.One : new Vector2(1, 0.5f);
            half.Rect.SizeDelta = new Vector2(2000, 0);
            half.AddBehaviour(new Image { Color = Theme.Shade(Theme.Backdrop, -0.4f), RaycastTarget = false });
            return holder;
        }
        var top = Half("Top", TextAnchor.UpperCenter);
        var bottom = Half("Bottom", TextAnchor.LowerCenter);
        // Added after the halves so that it draws over them; its contents fade out before the
        // halves part.
        var panel = new SceneObject(GuiForm.MainPanelName, root).Fill();
        var bg = new SceneObject("Background", panel).Fill();
        var content = MyGameEntry.Resource?.ContentRoot ?? ContentRoot.Find();
        var picture = Sprite.Load(Path.Combine(content, "Assets", "GameMain", "Art", "Scenes", "Story", "Story.svg"));
        bg.AddBehaviour(new PanelSkin { Style = PanelStyle.Well, Radius = 0 });
        var bgGroup = bg.AddBehaviour<CanvasGroup>();
        // The picture at its own 3 : 4, in a brass frame, over the few lines of the tale.
        var lucifer = new SceneObject("Picture", panel).Place(TextAnchor.UpperCenter, new Vector2(480, 640), new Vector2(0, -110));
        new SceneObject("Frame", lucifer).Fill(-10).AddBehaviour(new PanelSkin());
        Ui.Picture(picture).With(i => { i.RaycastTarget = false; i.PreserveAspect = true; }).Fill().In(lucifer);
        var luciferGroup = lucifer.AddBehaviour<CanvasGroup>();
        var textBox = new SceneObject("Text", panel).Place(TextAnchor.LowerCenter, new Vector2(660, 250), new Vector2(0, 320));
        textBox.AddBehaviour(new PanelSkin { Style = PanelStyle.Panel });
        var txtGroup = textBox.AddBehaviour<CanvasGroup>();
        var text = Ui.Body().With(t => { t.Wrap = true; t.Alignment = TextAnchor.UpperLeft; t.LineSpacing = 1.2f; }).Fill(28).In(textBox);
        var button = Ui.PrimaryButton("StoryContinue").Named("StoryContinueButton");
        button.Owner.Place(TextAnchor.LowerCenter, new Vector2(320, 96), new Vector2(0, 90)).In(panel);
        // Relies on the button having a child named Text with a Text behaviour; without either,
        // this throws.
        button.Owner.Find("Text")!.GetBehaviour<Text>()!.Value = MyGameEntry.Localization?.GetRawString("StoryContinue") ?? "";
        // The groups start invisible because the story waits a second before its first fade, which
        // climbs from zero.
        bgGroup.Alpha = luciferGroup.Alpha = txtGroup.Alpha = 0;
        button.Owner.SetActive(false);
        return root.AddBehaviour(new BackgroundStoryController
        {
            m_cgpLucifer = luciferGroup,
            m_cgpTxt = txtGroup,
            m_cgpBG = bgGroup,
            m_rtfTop = top,
            m_rtfBottom = bottom,
            m_txt = text,
            m_btnSkip = button,
        });
    }
}
