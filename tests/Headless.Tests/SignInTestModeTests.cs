/*
 * Drives the sign-in's test mode by key presses and reads the outcome from its test date, its
 * record and the success events raised. The steps build on one another: the claim made by the
 * raised request is what Shift with Q must then clear.
 */
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The sign-in's test mode in a development run: days are stepped and the record started over by keys.</summary>
public sealed class SignInTestModeTests
{
    [Fact]
    public void Shift_with_space_steps_a_day_and_shift_with_q_starts_over()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { FailOnError = false, Development = true });
        game.StepUntil(() => MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is { Available: true }, 30, "the login screen");
        var signIn = MyGameEntry.MySignIn!;
        var announced = 0;
        MyGameEntry.Event!.Subscribe(SignInSuccessEventArgs.EventId, (_, _) => announced++);

        // Pressed without Shift and before Test is switched on, so nothing may be announced.
        game.Press(Key.Space);
        Assert.Equal(0, announced);

        signIn.Test = true;
        signIn.TestDateTime = 1;
        // Shift goes down on a frame of its own before Space arrives. No release is queued, so it
        // also serves the Q press below.
        game.Runtime.Input.Enqueue(new KeyPressed(Key.LeftShift, KeyModifiers.Shift, Repeat: false));
        game.Step();
        game.Press(Key.Space, KeyModifiers.Shift);
        Assert.Equal(2, signIn.TestDateTime);
        Assert.Equal(1, announced);

        MyGameEntry.Event.Raise(null, RequestSignInEventArgs.Create(null, 1));
        Assert.Equal(1, signIn.MySignIn!.SignInCount);
        game.Press(Key.Q, KeyModifiers.Shift);
        Assert.Equal(0, signIn.MySignIn!.SignInCount);
        Assert.All(signIn.GetAllSignInData(), e => Assert.False(e.Claimed));
    }
}
