/*
 * Drives the headless host from outside: pointer input, lookup by name, stepped time, pictures,
 * text entry, seeding, the data folder, web requests and teardown. A test creates a game, usually
 * steps it, acts on it and reads the result back from the label, the clock, the platform or the
 * picture. OneButtonScene serves wherever the host itself is under test, and the real shell game
 * only where its release from memory is checked. Every game is disposed by the method that made
 * it, as GameRandom and MyGameEntry are reached statically and so outlive a single game.
 */
using System.Numerics;
using Engine;
using GameCore;
using SkiaSharp;

namespace Headless.Tests;

/// <summary>The game without a window: stepped time, taps through the real hit test, pictures, failures.</summary>
public sealed class HeadlessGameTests
{
    static string LabelText(HeadlessGame game) => game.Find(OneButtonScene.LabelName).GetBehaviour<Text>()!.Value;

    /// <summary>
    /// The sizes are the 720 x 1440 reference picture, the same shape at half scale and a square,
    /// so a tap lands only if the button's place is mapped through the view's scaling.
    /// </summary>
    [Theory]
    [InlineData(720, 1440)]
    [InlineData(360, 720)]
    [InlineData(1000, 1000)]
    public void A_tap_on_the_button_clicks_it_at_any_window_size(int width, int height)
    {
        using var game = new HeadlessGame(OneButtonScene.Create, new HeadlessOptions { Width = width, Height = height });
        game.Step();
        Assert.Equal("Not pressed yet", LabelText(game));
        game.Tap(OneButtonScene.ButtonName);
        Assert.Equal("Pressed once", LabelText(game));
        game.Tap(OneButtonScene.ButtonName);
        Assert.Equal("Pressed 2 times", LabelText(game));
        // The caption takes no pointer of its own, so tapping it by name is refused rather than passed on.
        var e = Assert.Throws<HeadlessRunException>(() => game.Tap("Text"));
        Assert.Contains("lets the pointer through to 'UIRoot/PressButton'", e.Message);
    }

    [Fact]
    public void A_covered_button_cannot_be_tapped()
    {
        using var game = new HeadlessGame(OneButtonScene.Create);
        var cover = new SceneObject("Cover", game.Runtime.Roots[0]);
        cover.Rect.AnchorMin = Vector2.Zero;
        cover.Rect.AnchorMax = Vector2.One;
        cover.Rect.SizeDelta = Vector2.Zero;
        // Blocker keeps the default RaycastTarget, unlike the scene's backdrop, so it takes the
        // pointer although it is translucent.
        cover.AddBehaviour<Blocker>();
        game.Step();
        var e = Assert.Throws<HeadlessRunException>(() => game.Tap(OneButtonScene.ButtonName));
        Assert.Contains("covered by 'UIRoot/Cover'", e.Message);
        Assert.Equal("Not pressed yet", LabelText(game));

        // No step follows the hiding, so the tap itself has to see the cover gone.
        cover.SetActive(false);
        game.Tap(OneButtonScene.ButtonName);
        Assert.Equal("Pressed once", LabelText(game));
        Assert.Throws<HeadlessRunException>(() => game.Tap("NoSuchButton"));
    }

    [Fact]
    public void Finding_by_name_follows_every_change_of_the_scene_without_a_frame_between()
    {
        using var game = new HeadlessGame(OneButtonScene.Create);
        game.Step();
        var root = game.Runtime.Roots[0];
        var panel = game.Find("MainPanel");
        Assert.Null(game.TryFind("Extra"));

        var first = new SceneObject("Extra", panel);
        var second = new SceneObject("Extra", root);
        // Results come in hierarchy order, not by depth: the first one sits inside the panel,
        // which precedes the second among the root's children. Moving the second to the front
        // therefore reverses the list.
        Assert.Equal([first, second], game.FindAll("Extra"));
        second.SetAsFirstSibling();
        Assert.Equal([second, first], game.FindAll("Extra"));
        Assert.Same(second, game.Find("Extra"));

        // An inactive ancestor hides its whole subtree from lookup, so both the nested Extra and
        // the label vanish until the panel is shown again.
        panel.SetActive(false);
        Assert.Equal([second], game.FindAll("Extra"));
        Assert.Null(game.TryFind(OneButtonScene.LabelName));
        panel.SetActive(true);
        Assert.Same(second, game.Find("Extra"));
        second.Name = "Renamed";
        Assert.Same(first, game.Find("Extra"));
        Assert.Equal([second], game.FindAllStartingWith("Renam"));
        panel.SetActive(false);
        // Renamed while hidden: the new name must stay unfindable now, yet be known once the panel
        // returns.
        first.Name = "Moved";
        Assert.Null(game.TryFind("Moved"));
        panel.SetActive(true);
        Assert.Same(first, game.Find("Moved"));
        // Takes the searched name back before being destroyed, so the empty result below proves
        // that the destruction was noticed; the second object is still called Renamed.
        first.Name = "Extra";
        first.Destroy();
        Assert.Empty(game.FindAll("Extra"));

        // Created without a parent, the object belongs to no scene, and lookup passes over it
        // until it is made a root.
        var other = new SceneObject("Extra");
        Assert.Null(game.TryFind("Extra"));
        other.MakeSceneRoot();
        Assert.Same(other, game.Find("Extra"));
        other.Destroy();
        Assert.Throws<HeadlessRunException>(() => game.Find("Extra"));
    }

    [Fact]
    public void A_press_that_ends_off_the_button_is_no_click()
    {
        using var game = new HeadlessGame(OneButtonScene.Create);
        game.Step();
        // The press starts on the button and the release must fall outside it, so the distance has
        // to stay well above the button's height of 110 units.
        game.Drag(OneButtonScene.ButtonName, new Vector2(0, -400));
        Assert.Equal("Not pressed yet", LabelText(game));
    }

    [Fact]
    public void An_exception_in_a_behaviour_fails_the_run()
    {
        using var game = new HeadlessGame(OneButtonScene.Create);
        new SceneObject("Broken", game.Runtime.Roots[0]).AddBehaviour<Thrower>();
        // The failure surfaces from the step that ran the update, with the behaviour's own
        // exception kept as the inner one.
        var e = Assert.Throws<EngineFailureException>(() => game.Step());
        Assert.IsType<InvalidOperationException>(e.InnerException);
    }

    [Fact]
    public void Time_moves_only_when_stepped_and_a_stop_is_reported_once()
    {
        using var game = new HeadlessGame(OneButtonScene.Create, new HeadlessOptions { StartUtc = new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc) });
        var start = game.Platform.UtcNow;
        var frames = game.Runtime.Clock.FrameCount;
        // Thirty steps make one second, so each frame advances the game by 1/30 s.
        game.Step(30);
        Assert.Equal(frames + 30, game.Runtime.Clock.FrameCount);
        Assert.Equal(1.0, game.Runtime.Clock.Time, 6);
        Assert.Equal(start.AddSeconds(1), game.Platform.UtcNow);

        var notices = new List<string>();
        game.Runtime.PauseChanged += p => notices.Add($"{(p ? "pause" : "resume")} {game.Platform.UtcNow:HH:mm:ss}");
        game.Runtime.FocusChanged += f => notices.Add($"focus {f}");
        game.SetFocus(false);
        game.SleepMachine(TimeSpan.FromHours(2));
        game.Step();
        // Exactly one notice of each kind may arrive, in this order. The pause carries the time
        // before the sleep, one second after midnight, and the resume the time two hours later;
        // the format drops fractions, so the extra 1/30 s step does not show.
        Assert.Equal(["focus False", "pause 00:00:01", "resume 02:00:01"], notices);
        // The time away reaches the device clock, not the game clock.
        Assert.Equal(1 + 1 / 30.0, game.Runtime.Clock.Time, 6);
    }

    [Fact]
    public void A_picture_shows_the_scene_and_the_browser_takes_only_web_addresses()
    {
        using var game = new HeadlessGame(OneButtonScene.Create, new HeadlessOptions { Width = 360, Height = 720 });
        game.Step();
        using var picture = game.Picture();
        Assert.Equal((360, 720), (picture.Width, picture.Height));
        // Sampled 100 units left of the centre to miss the caption, yet inside the button's half
        // width of 160. At half scale with y flipped, (260, 560) becomes pixel (130, 440).
        var button = game.View.WorldToWindow(OneButtonScene.ButtonCenter + new Vector2(-100, 0));
        var gold = picture.GetPixel((int)button.X, (int)button.Y);
        Assert.True(gold.Red > 200 && gold.Blue < 120, $"expected the gold button, saw {gold}");

        Assert.True(game.Platform.OpenUrl("https://example.org/news?id=1"));
        // A refused address returns false and must also stay out of the recorded list checked
        // below.
        Assert.False(game.Platform.OpenUrl("file:///etc/passwd"));
        Assert.Equal(["https://example.org/news?id=1"], game.Platform.OpenedAddresses);
    }

    [Fact]
    public void An_idle_frame_records_nothing_and_allocates_nothing()
    {
        using var game = new HeadlessGame(OneButtonScene.Create);
        var root = ((UiGameView)game.View).Root;
        // Lets the first drawing and one-time allocations finish before the baselines are taken;
        // without these frames their cost would count as idle work.
        game.Step(5);
        var recorded = root.Renderer.RecordCount;
        // Counts allocations of this thread only, so the check covers work done on the thread that
        // calls Step.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(recorded, root.Renderer.RecordCount);
        Assert.False(game.View.Changed);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        int[] Draws(int seed)
        {
            using var game = new HeadlessGame(OneButtonScene.Create, new HeadlessOptions { Seed = seed });
            // ToArray draws the numbers at once, while this game's seed is in force; a lazy
            // sequence would draw after the game is disposed.
            return Enumerable.Range(0, 8).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }

    [Fact]
    public void A_scratch_data_folder_is_private_and_removed()
    {
        string folder;
        using (var game = new HeadlessGame(OneButtonScene.Create))
        {
            folder = game.Platform.DataFolder;
            // Leaves a file behind, so the removal has to cope with a folder that is not empty.
            File.WriteAllText(Path.Combine(folder, "save.json"), "{}");
        }
        // Checked after the using block, since disposing the game is what removes the folder.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_focused_field_starts_text_entry_over_itself_and_gets_the_typed_text()
    {
        using var game = new HeadlessGame(OneButtonScene.Create, new HeadlessOptions { Width = 360, Height = 720 });
        // The field shares the label's object, so the label's rectangle becomes the text entry
        // area.
        var field = game.Find(OneButtonScene.LabelName).AddBehaviour<Field>();
        var root = ((UiGameView)game.View).Root;
        game.Step();
        Assert.False(game.Platform.IsTextInputActive);

        root.Pointer.SetFocus(field);
        // Focus takes effect at once; no step lies between setting it and this check, and the same
        // holds for clearing it below.
        Assert.True(game.Platform.IsTextInputActive);
        // The label is 520 x 60 units at half scale; its centre is 840 units up, 300 pixels down.
        var area = game.Platform.TextInputArea;
        // Around the centre (180, 300) the halved size of 260 x 30 gives a left edge of 180 - 130
        // = 50 and a top of 300 - 15 = 285. Rounding absorbs float error.
        Assert.Equal(new RectF(50, 285, 260, 30), new RectF(MathF.Round(area.X), MathF.Round(area.Y), MathF.Round(area.Width), MathF.Round(area.Height)));

        game.Compose("ni", 2);
        game.Type("你好");
        // The composition is reported apart from the committed text, and the two characters arrive
        // in a single call.
        Assert.Equal(["composing ni", "text 你好"], field.Seen);
        root.Pointer.SetFocus(null);
        Assert.False(game.Platform.IsTextInputActive);
    }

    /// <summary>
    /// Logs keys, text and compositions in order of arrival. Focus changes and the caret are not
    /// logged, so Seen holds nothing but input.
    /// </summary>
    sealed class Field : Behaviour, IFocusHandler
    {
        public List<string> Seen { get; } = new();
        public void OnFocus() { }
        public void OnBlur() { }
        public void OnKey(KeyPressed key) => Seen.Add($"key {key.Key}");
        public void OnText(string text) => Seen.Add($"text {text}");
        public void OnComposing(string text, int caret) => Seen.Add($"composing {text}");
    }

    sealed class Blocker : Graphic
    {
        public override void Draw(DrawContext ctx) => ctx.Canvas.DrawColor(new SKColor(0, 0, 0, 128));
    }

    sealed class Thrower : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void A_game_ended_before_the_next_starts_in_the_process_is_let_go()
    {
        // The games share one folder, and the using declaration keeps it until the test ends,
        // after the last of them is disposed.
        using var scratch = new ScratchFolder("qm-one-after-another");
        var first = StartAndEnd(scratch.Path);
        // Two further games replace whatever static state still points at an earlier one, so a
        // reference that survives them is a real leak.
        for (var i = 0; i < 2; i++) StartAndEnd(scratch.Path);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees objects that were kept alive until their finalizers had run.
        GC.Collect();
        Assert.False(first.IsAlive, "the first game's runtime is still reachable");
    }

    /// <summary>
    /// Inlined into the test, the game local could stay reachable from the test's own frame and
    /// make the check fail; a separate frame ends with the call.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference StartAndEnd(string folder)
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = folder });
        // Waits for the login form to be available, so the game has really started and filled its
        // static state before it is ended.
        game.StepUntil(() => MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is { Available: true }, 60, "the login screen");
        // Only a weak reference leaves the method, and the game is disposed on the way out.
        return new WeakReference(game.Runtime);
    }

    /// <summary>A network that answers each request late, from the thread pool, as on a loaded machine.</summary>
    sealed class LateNetwork : IWebTransport
    {
        public bool IsReachable => true;

        public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancel)
        {
            // The delay is real time, not game time, and the continuation does not return to the
            // caller's context, so the response is completed away from the game's thread.
            await Task.Delay(200, cancel).ConfigureAwait(false);
            return new WebResponse(200, new Dictionary<string, string>(), "late"u8.ToArray());
        }
    }

    [Fact]
    public void A_late_answer_from_another_thread_lands_on_the_frame_after_the_request_however_late_it_comes()
    {
        using var game = new HeadlessGame(OneButtonScene.Create);
        game.Runtime.Web.Transport = new LateNetwork();
        game.Step();
        var request = WebRequest.Get("http://localhost/late").Send();
        // A single step has to wait out the 200 ms of real time; were it to return early, IsDone
        // would still be false.
        game.Step();
        Assert.True(request.IsDone, "the answer did not land on the next frame");
        Assert.Equal("late", request.Text);
    }
}
