namespace Engine;

public sealed partial class PointerSystem
{
    /// <summary>The pointer id of clicks made for the keyboard, apart from every real pointer's state.</summary>
    public const int KeyboardPointerId = -1;

    /// <summary>
    /// Clicks <paramref name="target"/> as the left button would without moving: down, up and click, each to the
    /// nearest object from it upwards that takes the notice. False when nothing there takes a click.
    /// </summary>
    public bool Click(SceneObject target)
    {
        var clicked = HandlerOf(target, PointerNotice.Click);
        if (clicked is null) return false;
        var p = new PointerEventData(KeyboardPointerId)
        {
            Button = PointerButton.Left,
            Position = target.Rect.TransformPoint(target.Rect.LocalRect.Center),
            RawPointerPress = target,
            EligibleForClick = true,
        };
        p.PressPosition = p.Position;
        p.IsPressed = true;
        p.PointerPress = Bubble(target, PointerNotice.Down, p) ?? clicked;
        p.IsPressed = false;
        Deliver(p.PointerPress, PointerNotice.Up, p);
        Deliver(clicked, PointerNotice.Click, p);
        p.PointerPress = null;
        return true;
    }
}
