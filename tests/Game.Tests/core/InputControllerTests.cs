/*
 * Drives an InputControllerComponent inside a headless game by queueing key events and stepping
 * frames, then reads the horizontal direction it sampled. Enable and IsDrag decide whether a step
 * takes a new sample, so each change needs a step before its assertion.
 */
using Engine;
using GameCore;
using Headless;

namespace Game.Tests.Core;

public sealed class InputControllerTests
{
    /// <summary>
    /// The factory callback hands the component out through the captured local. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    static (HeadlessGame, InputControllerComponent) Start()
    {
        InputControllerComponent? input = null;
        var game = new HeadlessGame(rt =>
        {
            var root = new UiRoot(rt, 720, 1440);
            var o = new SceneObject("Input");
            o.SetParent(root.Object, false);
            input = o.AddBehaviour<InputControllerComponent>();
            return new UiGameView(root, rt.Platform);
        });
        game.Step(1);
        return (game, input!);
    }

    [Fact]
    public void Samples_the_axis_only_when_enabled_and_freezes_while_dragging()
    {
        var (game, input) = Start();
        using var _ = game;
        game.Runtime.Input.Enqueue(new KeyPressed(Key.Right, KeyModifiers.None, false));
        game.Step(1);
        Assert.Equal(0f, input.InputDirection);
        input.Enable = true;
        // No new key event is needed: Right is still held from before the component was enabled.
        game.Step(1);
        Assert.Equal(1f, input.InputDirection);
        input.IsDrag = true;
        game.Runtime.Input.Enqueue(new KeyReleased(Key.Right, KeyModifiers.None));
        game.Runtime.Input.Enqueue(new KeyPressed(Key.A, KeyModifiers.None, false));
        game.Step(1);
        Assert.Equal(1f, input.InputDirection);
        // With the drag over, the next step reads the keys held now, so A gives -1 at last.
        input.IsDrag = false;
        game.Step(1);
        Assert.Equal(-1f, input.InputDirection);
        // A is still down, so the two opposite keys cancel out to 0.
        game.Runtime.Input.Enqueue(new KeyPressed(Key.D, KeyModifiers.None, false));
        game.Step(1);
        Assert.Equal(0f, input.InputDirection);
        input.Enable = false;
        game.Step(1);
        Assert.Equal(0f, input.InputDirection);
    }
}
