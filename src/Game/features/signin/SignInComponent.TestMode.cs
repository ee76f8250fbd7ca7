using Engine;

namespace GameCore;

// Test mode steps through sign-in days by hand: Left Shift with Space moves to the next day, Left Shift with Q
// starts over with a fresh record. It is a development aid; outside a development run it is always off.
public sealed partial class SignInComponent
{
    static bool InDevelopment => Runtime.Current?.Platform.IsDevelopment == true;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!InDevelopment) Test = false;
    }

    protected override void OnUpdate()
    {
        if (!Test || !InDevelopment || Runtime.Current is not { } runtime) return;
        var input = runtime.Input;
        if (!input.IsHeld(Key.LeftShift) || UiRoot.Of(Owner)?.Pointer.Focused is not null) return;
        if (input.WasPressed(Key.Space))
        {
            TestDateTime++;
            Hub.Raise(this, SignInSuccessEventArgs.Create(null));
        }
        if (input.WasPressed(Key.Q))
        {
            ResetRecord();
            Hub.Raise(this, SignInSuccessEventArgs.Create(null));
        }
    }
}
