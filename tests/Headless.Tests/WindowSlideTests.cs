using System.Numerics;
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The main screen's row of windows sliding from one to another.</summary>
public sealed class WindowSlideTests : IDisposable
{
    readonly ScratchFolder m_scratch = new("qm-window-slide");

    public void Dispose() => m_scratch.Dispose();

    /// <summary>Enters a new game from the login and reads the first guide, up to a main screen whose menu answers.</summary>
    static MainUIForm MainScreen(HeadlessGame game)
    {
        game.EnterFromLogin();
        game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true && MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is null, 20, "the main screen");
        game.ReadFirstGuide();
        game.StepUntil(() => game.Usable("MenuBattle"), 20, "the menu");
        return (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
    }

    /// <summary>
    /// A window moved by part of a pixel has every themed piece and text painted afresh, so each window in sight must
    /// stand a whole number of window pixels from where it rests, on every frame of a slide either way.
    /// </summary>
    [Theory]
    [InlineData(450, 900)]
    [InlineData(720, 1440)]
    public void Every_window_in_sight_moves_by_whole_pixels_while_the_row_slides(int width, int height)
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_scratch.Path, Width = width, Height = height });
        var main = MainScreen(game);
        var root = UiRoot.Of(main.Owner)!;
        float Pixel(int window) => root.ReferenceToWindow(main.ChildForm[window].Owner.Rect.TransformPoint(Vector2.Zero)).X;
        main.SliderUIForm(true, MainUIForm.HeroWindowIndex, playSound: false, atOnce: true);
        game.Step(2);
        var rest = Pixel(MainUIForm.HeroWindowIndex);
        foreach (var (from, to) in new[] { (MainUIForm.HeroWindowIndex, MainUIForm.HeroWindowIndex + 1), (MainUIForm.HeroWindowIndex + 1, MainUIForm.HeroWindowIndex - 1) })
        {
            main.SliderUIForm(true, from, playSound: false, atOnce: true);
            game.Step(2);
            main.SliderUIForm(true, to, playSound: false, atOnce: false);
            var moved = new List<string>();
            for (var frame = 0; frame < 30; frame++)
            {
                game.Step();
                foreach (var (window, group) in main.ChildForm)
                {
                    var fromRest = Pixel(window) - rest;
                    if (group.Alpha > 0f && MathF.Abs(fromRest - MathF.Round(fromRest)) > 0.01f) moved.Add($"window {window} at frame {frame}: {fromRest:0.###}");
                }
            }
            Assert.True(moved.Count == 0, $"{from} -> {to} at {width} x {height}: " + string.Join("; ", moved.Take(6)));
            Assert.Equal(to, main.CurrentWindowIndex);
        }
    }

    /// <summary>Each window, once slid to, rests at the screen's left edge: one placed by a gap of its own shows off to the side.</summary>
    [Fact]
    public void Every_window_rests_at_the_screen_edge_once_slid_to()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_scratch.Path, Width = 450, Height = 900 });
        var main = MainScreen(game);
        var root = UiRoot.Of(main.Owner)!;
        var off = new List<string>();
        foreach (var window in main.ChildForm.Keys.Order())
        {
            main.SliderUIForm(true, window, playSound: false, atOnce: false);
            // The slide is over when only the window slid to is shown.
            game.StepUntil(() => main.ChildForm.All(w => (w.Key == window) == (w.Value.Alpha == 1f)), 20, $"window {window}");
            game.Step(2);
            var at = root.ReferenceToWindow(main.ChildForm[window].Owner.Rect.TransformPoint(Vector2.Zero)).X;
            if (MathF.Abs(at) > 0.01f) off.Add($"window {window} at x {at:0.##}");
        }
        Assert.True(off.Count == 0, string.Join("; ", off));
    }
}
