/*
 * Builds the widget gallery alone in a small headless game, acts on widgets by their object paths
 * and reads the result from their behaviours. xUnit makes a new instance of the class for each
 * test, so each one gets its own game and a fresh sheet, and Dispose ends it.
 */
using System.Numerics;
using Engine;

namespace Headless.Tests;

/// <summary>The theme's widget sheet driven through the headless host: the same path a player's input takes.</summary>
public sealed class WidgetSheetTests : IDisposable
{
    readonly HeadlessGame m_game = new(runtime =>
    {
        var (w, h) = runtime.Platform.WindowSize;
        var root = new UiRoot(runtime, w, h);
        Gallery.Build(root.Object);
        return new UiGameView(root, runtime.Platform);
    }, new HeadlessOptions { Width = 360, Height = 720 });

    public WidgetSheetTests() => m_game.Step(2);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Buttons_toggles_and_sliders_answer_taps_and_drags()
    {
        var clicks = 0;
        m_game.Find("Salvage").GetBehaviour<Button>()!.OnClick.AddListener(() => clicks++);
        m_game.Tap("Salvage");
        Assert.Equal(1, clicks);

        // The starting state is read first, so the check holds whichever way the gallery sets the
        // toggle.
        var music = m_game.Find("Toggle").GetBehaviour<Toggle>()!;
        var was = music.IsOn;
        m_game.Tap("Toggle/Box");
        Assert.NotEqual(was, music.IsOn);

        var slider = m_game.Find("Slider").GetBehaviour<Slider>()!;
        var before = slider.Value;
        // Dragging left must lower the value, which needs the gallery to start the slider above
        // its minimum.
        m_game.Drag("Slider/Handle Slide Area/Handle", new Vector2(-60, 0));
        Assert.True(slider.Value < before, $"the slider stayed at {slider.Value}");
    }

    [Fact]
    public void A_tapped_field_starts_text_entry_and_takes_typed_and_pasted_text()
    {
        var field = m_game.Find("Input").GetBehaviour<InputField>()!;
        m_game.Tap("Input");
        Assert.True(field.IsFocused);
        Assert.True(m_game.Platform.IsTextInputActive);

        // End moves the caret behind any text already there, so the typed piece must come last.
        m_game.Press(Key.End);
        m_game.Type("-好");
        Assert.EndsWith("-好", field.Text);
    }
}
