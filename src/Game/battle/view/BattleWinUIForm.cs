/*
 * Builds the victory pop-up and plays its timed entrance. Layout creates the pieces and stores
 * those that move in the form's fields; OnOpen takes the result data and ResetData folds the
 * pieces into their starting pose; OnResume starts ExcuteAnimation, which unfolds them step by
 * step. The starting values in ResetData must equal what each step yields at zero, or a piece
 * jumps when its step begins. Without BattleWinUIFormData neither the reset nor the animation
 * runs.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The pop-up of a won world-map run: background, title and the winner's icon fade in, the wings open, the ribbon
/// drops, the flags rise and the earned stars fly into place; then the gems won and the close button show.
/// </summary>
public sealed class BattleWinUIForm : GuiForm
{
    public Button? m_btnClose, m_btnShare;
    public Curve m_acv = new(new CurveKey(0, 0, 0, 0), new CurveKey(1, 1, 2, 0));
    public CanvasGroup? m_cgpBackGround, m_cgpTitle, m_cgpWinIcon;
    public SceneObject? m_tfLeftWing0, m_tfRightWing0, m_tfLeftWing1, m_tfRightWing1, m_tfLeftFlag, m_tfRightFlag, m_tfBottom;
    /// <summary>
    /// Stars and their markers are matched by index, so the three lists are filled together in
    /// Layout.
    /// </summary>
    public readonly List<CanvasGroup> StarCgp = new();
    /// <summary>
    /// The names run against the motion: a star appears at its StarEndPositions marker and flies to
    /// its StarStartPositions marker.
    /// </summary>
    public readonly List<SceneObject> StarStartPositions = new(), StarEndPositions = new();

    /// <summary>One widget per gem kind: its root and its count.</summary>
    public readonly List<(GemType Gem, SceneObject Root, Text Count)> AllGemSet = new();

    BattleWinUIFormData? m_data;

    /// <summary>
    /// Decides whether the share button is shown at all; false while there is no game manager.
    /// </summary>
    static bool IsKestrovane => MyGameEntry.MyGameManager?.Issuer == IssuerType.Kestrovane;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnClose?.OnClick.AddListener(() =>
        {
            // Set before Close so that the form fades out on leaving, although OnOpen had set the
            // time to zero.
            FadeTime = 0.3f;
            Close();
            SoundExtension.PlayUISoundSafe(UISoundId.CloseButton);
        });
        m_btnShare?.Owner.SetActive(IsKestrovane);
        m_btnShare?.OnClick.AddListener(OnClickedShareButton);
    }

    /// <summary>
    /// Only raises the request; the sharing itself is left to whoever listens for the event.
    /// </summary>
    public void OnClickedShareButton() => MyGameEntry.Event?.Raise(this, RequestShareGameEventArgs.Create(null));

    public override void OnOpen(object? userData)
    {
        // The close button leaves 0.3 here, so a form opened again needs the zero put back before
        // the base class opens it.
        FadeTime = 0;
        base.OnOpen(userData);
        m_data = userData as BattleWinUIFormData;
        if (m_data is null) return;
        // The pictures are made on a worker in the two seconds before the background fades in, not in its first
        // frame; taken at rest, before the wings fold, each gets the pixels it is shown at longest.
        if (UiRoot.Of(Owner) is { } root) ArtAhead.Prepare(Owner, root.Scale);
        ResetData();
    }

    public override void OnResume()
    {
        base.OnResume();
        // The routine reads m_data without a check, so it is started only when OnOpen was given
        // usable data.
        if (m_data is not null) StartRoutine(ExcuteAnimation());
    }

    /// <summary>
    /// Hides or folds every animated piece. The form can be opened more than once, so this also
    /// undoes the end of the last run: stars return to full size at their first markers, and the
    /// gems and buttons are hidden again.
    /// </summary>
    public void ResetData()
    {
        foreach (var g in new[] { m_cgpBackGround, m_cgpTitle, m_cgpWinIcon }) if (g is not null) g.Alpha = 0;
        m_btnClose?.Owner.SetActive(false);
        Turn(m_tfLeftWing0, 90);
        Turn(m_tfRightWing0, -90);
        foreach (var w in new[] { m_tfLeftWing0, m_tfRightWing0, m_tfLeftWing1, m_tfRightWing1 }) Scale(w, 0.5f);
        if (m_tfBottom is not null) m_tfBottom.Rect.AnchoredPosition = new Vector2(0, -35);
        Turn(m_tfLeftFlag, -180);
        Turn(m_tfRightFlag, 180);
        for (var i = 0; i < StarCgp.Count; i++)
        {
            var star = StarCgp[i];
            if (i < StarEndPositions.Count) star.Rect.AnchoredPosition = StarEndPositions[i].Rect.AnchoredPosition;
            star.Rect.LocalScale = Vector2.One;
            star.Owner.SetActive(true);
            // Every star starts with its empty picture on; the routine later turns it off for the
            // stars earned.
            Off(star)?.SetActive(true);
            star.Alpha = 0;
        }
        m_btnShare?.Owner.SetActive(false);
        foreach (var gem in AllGemSet) gem.Root.SetActive(false);
    }

    /// <summary>
    /// Finds the empty-star picture by the name Layout gives it, so renaming that child there would
    /// leave every star looking earned.
    /// </summary>
    static SceneObject? Off(CanvasGroup star) => star.Owner.Children.FirstOrDefault(c => c.Name == "Off");
    static void Turn(SceneObject? o, float degrees) { if (o is not null) o.Rect.LocalRotation = degrees; }
    static void Scale(SceneObject? o, float s) { if (o is not null) o.Rect.LocalScale = new Vector2(s, s); }

    /// <summary>A timed step of the sequence, its value taken from the form's curve.</summary>
    IEnumerator Step(float duration, Action<float> set) => Timed.Over(duration, t => set(Math.Clamp(m_acv.Evaluate(t), 0, 1)));

    /// <summary>
    /// The steps run one after another, as each yield waits for its step to finish. With two
    /// seconds of waiting at the front they add up to about 6.8 seconds before the close button
    /// appears.
    /// </summary>
    IEnumerator ExcuteAnimation()
    {
        var data = m_data!;
        yield return Wait.Seconds(1f);
        SoundExtension.PlayUISoundSafe(UISoundId.BattleWin);
        yield return Wait.Seconds(1f);
        yield return Step(1f, c => { if (m_cgpBackGround is not null) m_cgpBackGround.Alpha = c; });
        yield return Step(0.5f, c => { if (m_cgpTitle is not null) m_cgpTitle.Alpha = c; });
        yield return Step(0.5f, c => { if (m_cgpWinIcon is not null) m_cgpWinIcon.Alpha = c; });
        // The front wings turn and grow together. At c = 0.5 the left one stands at 45 degrees and
        // a scale of 0.75; at 1 it lies at 0 degrees and full size.
        yield return Step(0.5f, c =>
        {
            Turn(m_tfLeftWing0, 90 * (1 - c));
            Turn(m_tfRightWing0, -90 * (1 - c));
            Scale(m_tfLeftWing0, 0.5f + 0.5f * c);
            Scale(m_tfRightWing0, 0.5f + 0.5f * c);
        });
        yield return Step(0.5f, c =>
        {
            Scale(m_tfLeftWing1, 0.5f + 0.5f * c);
            Scale(m_tfRightWing1, 0.5f + 0.5f * c);
        });
        // The ribbon slides from -35 to -135 within its holder.
        yield return Step(0.3f, c => { if (m_tfBottom is not null) m_tfBottom.Rect.AnchoredPosition = new Vector2(0, -35 - 100 * c); });
        yield return Step(0.5f, c =>
        {
            Turn(m_tfLeftFlag, -180 * (1 - c));
            Turn(m_tfRightFlag, 180 * (1 - c));
        });
        // Settled while the stars are still transparent, so the change is not seen. With Star = 2,
        // stars 0 and 1 lose their empty picture and star 2 keeps it.
        for (var i = 0; i < StarCgp.Count; i++) Off(StarCgp[i])?.SetActive(i >= data.Star);
        yield return Step(0.5f, c => { foreach (var s in StarCgp) s.Alpha = c; });
        yield return Step(0.5f, c =>
        {
            // Stops at the shortest of the three lists, so a star without both markers stays where
            // it is.
            for (var i = 0; i < StarCgp.Count && i < StarStartPositions.Count && i < StarEndPositions.Count; i++)
            {
                // With Layout's markers, star 0 goes from (-130, 20) to (-104, -190) and shrinks
                // to half size; halfway it is at (-117, -85) with a scale of 0.75.
                var (from, to) = (StarEndPositions[i].Rect.AnchoredPosition, StarStartPositions[i].Rect.AnchoredPosition);
                StarCgp[i].Rect.AnchoredPosition = from + (to - from) * c;
                StarCgp[i].Rect.LocalScale = Vector2.One * (1 - 0.5f * c);
            }
        });
        if (data.GemDict is { Count: > 0 } gems)
            foreach (var (gem, root, count) in AllGemSet)
                if (gems.GetValueOrDefault(gem) is > 0 and var n)
                {
                    root.SetActive(true);
                    count.Value = $"x{n}";
                }
        // The buttons come last, so the entrance has played out before the player can press
        // Collect.
        m_btnClose?.Owner.SetActive(true);
        m_btnShare?.Owner.SetActive(IsKestrovane);
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new BattleWinUIForm(), dim: 0.85f);
        var form = f.Form;
        var stage = new SceneObject("Stage", f.MainPanel).Place(TextAnchor.MiddleCenter, new Vector2(640, 900), new Vector2(0, 60));
        Sprite? Icon(string atlas, string name) => MyGameEntry.MyAssets?.GetIcon(atlas, name);
        // Places a named picture that lets taps through. The tint is applied only when there is a
        // sprite to colour.
        SceneObject Pic(string name, Sprite? s, Vector2 size, Vector2 at, SceneObject parent, Color? tint = null)
        {
            var i = Ui.Picture(s).With(p => { p.RaycastTarget = false; if (tint is { } t && s is not null) p.Color = t; });
            i.Owner.Name = name;
            return i.Place(TextAnchor.MiddleCenter, size, at).In(parent).Owner;
        }
        var bg = new SceneObject("BackGround", stage).Fill();
        form.m_cgpBackGround = bg.AddBehaviour<CanvasGroup>();
        Pic("Rays", Icon("Reward", "LightPoint_5"), new Vector2(760, 760), new Vector2(0, 120), bg);
        Pic("Light", Icon("Reward", "RewardBackGround_5"), new Vector2(460, 460), new Vector2(0, 120), bg);
        // The tiny holder is the wing's shoulder. The feathers are set off by half their width, so
        // their inner edge lies on the holder and turning it swings the wing from there: a size of
        // 220 puts the picture's middle at 110.
        SceneObject Wing(string name, float x, float y, float size, bool flip)
        {
            var w = new SceneObject(name, stage).Place(TextAnchor.MiddleCenter, new Vector2(10, 10), new Vector2(x, y));
            var pic = Pic("Feathers", Icon("Battle", "Wing"), new Vector2(size, size * 0.58f), new Vector2(flip ? size / 2 : -size / 2, 0), w);
            // Mirrored on the picture and not on the holder, because the animation overwrites the
            // holder's scale.
            if (flip) pic.Rect.LocalScale = new Vector2(-1, 1);
            return w;
        }
        form.m_tfLeftWing1 = Wing("LeftWing1", -105, 60, 245, false);
        form.m_tfRightWing1 = Wing("RightWing1", 105, 60, 245, true);
        form.m_tfLeftWing0 = Wing("LeftWing0", -95, 140, 220, false);
        form.m_tfRightWing0 = Wing("RightWing0", 95, 140, 220, true);
        form.m_tfLeftFlag = new SceneObject("LeftFlag", stage).Place(TextAnchor.MiddleCenter, new Vector2(10, 10), new Vector2(-190, -60));
        // The picture is 180 high and raised by 90, so its foot rests on the holder and the flag
        // swings up about that point.
        Pic("Flag", Icon("Battle", "Flag"), new Vector2(90, 180), new Vector2(0, 90), form.m_tfLeftFlag);
        form.m_tfRightFlag = new SceneObject("RightFlag", stage).Place(TextAnchor.MiddleCenter, new Vector2(10, 10), new Vector2(190, -60));
        Pic("Flag", Icon("Battle", "Flag"), new Vector2(90, 180), new Vector2(0, 90), form.m_tfRightFlag).Rect.LocalScale = new Vector2(-1, 1);
        var icon = new SceneObject("WinIcon", stage).Place(TextAnchor.MiddleCenter, new Vector2(220, 220), new Vector2(0, 120));
        form.m_cgpWinIcon = icon.AddBehaviour<CanvasGroup>();
        Pic("Crest", Icon("MainTab", "Battle"), new Vector2(200, 200), Vector2.Zero, icon);
        var title = new SceneObject("Title", stage).Place(TextAnchor.MiddleCenter, new Vector2(480, 96), new Vector2(0, 300));
        // Without the sprite the image is made clear, so no plain block shows behind the word.
        title.AddBehaviour(new Image { Sprite = Icon("UI", "Title"), Type = ImageType.Sliced, RaycastTarget = false, Color = Icon("UI", "Title") is null ? Color.Clear : Color.White });
        Ui.Label("Victory", 48, Theme.TextLight, TextAnchor.MiddleCenter).Fill(8).In(title);
        form.m_cgpTitle = title.AddBehaviour<CanvasGroup>();
        // The ribbon's animated position counts from this holder, so moving the whole ribbon needs
        // no change to the numbers in the animation.
        var ribbonHolder = new SceneObject("BottomHolder", stage).Place(TextAnchor.MiddleCenter, new Vector2(10, 10), new Vector2(0, -40));
        form.m_tfBottom = new SceneObject("Bottom", ribbonHolder).Place(TextAnchor.MiddleCenter, new Vector2(460, 70));
        form.m_tfBottom.AddBehaviour(new Image { Sprite = Icon("UI", "Title"), Type = ImageType.Sliced, RaycastTarget = false, Color = Icon("UI", "Title") is null ? Color.Clear : new Color(0.85f, 0.4f, 0.4f) });
        for (var i = 0; i < 3; i++)
        {
            // Gives -130, 0 and 130. The middle star sits higher than its neighbours at both
            // markers, by 30 at the first and 20 at the second.
            var x = (i - 1) * 130f;
            var end = new SceneObject($"StarEnd{i}", stage).Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(x, 20 + (i == 1 ? 30 : 0)));
            var start = new SceneObject($"StarStart{i}", stage).Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(x * 0.8f, -190 + (i == 1 ? 20 : 0)));
            form.StarEndPositions.Add(end);
            form.StarStartPositions.Add(start);
            var star = new SceneObject($"Star{i}", stage).Place(TextAnchor.MiddleCenter, new Vector2(150, 150), end.Rect.AnchoredPosition);
            Pic("On", Icon("Res", "StarIcon"), new Vector2(150, 150), Vector2.Zero, star);
            // Added after "On" so that it covers the full star while active; hiding it is what
            // shows a star as earned.
            Pic("Off", Icon("Res", "StarIconEmpty"), new Vector2(150, 150), Vector2.Zero, star);
            form.StarCgp.Add(star.AddBehaviour<CanvasGroup>());
        }
        var gems = Ui.Grid(new Vector2(140, 56), 8, 4);
        gems.Place(TextAnchor.MiddleCenter, new Vector2(600, 130), new Vector2(0, -330)).In(stage);
        // Only kinds with a value above zero get a cell. Each cell is made once here, and the
        // animation shows those that were won.
        foreach (var gem in Enum.GetValues<GemType>().Where(g => (int)g > 0))
        {
            var cell = new SceneObject(gem.ToString(), gems);
            // A gem names itself when tapped, as the rewards of sign-in and the grades do.
            RewardNames.Attach(Pic("Icon", Icon("Gem", gem.ToString()), new Vector2(48, 48), new Vector2(-40, 0), cell).GetBehaviour<Image>()!, gem.ToString());
            var count = Ui.Label("", Theme.BodySize, Theme.TextLight).Place(TextAnchor.MiddleLeft, new Vector2(80, 40), new Vector2(60, 0)).In(cell);
            form.AllGemSet.Add((gem, cell, count));
        }
        form.m_btnClose = Ui.PrimaryButton("Collect").AsBack();
        form.m_btnClose.Owner.Name = "BattleWinClose";
        form.m_btnShare = Ui.Button("Share");
        form.m_btnShare.Owner.Name = "BattleWinShare";
        // The row centres what it shows: the pair, or the collect button alone where sharing is hidden.
        Ui.Row(16, form.m_btnClose.Size(240, 72), form.m_btnShare.Size(200, 64)).Named("BattleWinButtons")
            .Place(TextAnchor.MiddleCenter, new Vector2(640, 72), new Vector2(0, -470)).In(stage);
        return f.Root;
    }
}
