using Engine;

namespace Headless;

public sealed partial class HeadlessGame
{
    /// <summary>Presses and releases a key, one frame apart.</summary>
    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Runtime.Input.Enqueue(new KeyPressed(key, modifiers, Repeat: false));
        Step();
        Runtime.Input.Enqueue(new KeyReleased(key, modifiers));
        Step();
    }

    /// <summary>Delivers committed text, as the keyboard or an input method would.</summary>
    public void Type(string text)
    {
        Runtime.Input.Enqueue(new TextEntered(text));
        Step();
    }

    /// <summary>Delivers text still being composed by an input method, then nothing is committed.</summary>
    public void Compose(string text, int caret)
    {
        Runtime.Input.Enqueue(new TextComposing(text, caret));
        Step();
    }
}
