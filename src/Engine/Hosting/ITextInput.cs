namespace Engine;

/// <summary>
/// Text entry from the system's keyboard and input methods. A field that takes focus starts it, so that
/// <see cref="TextEntered"/> and <see cref="TextComposing"/> arrive; the area places the input method's window.
/// </summary>
public interface ITextInput
{
    /// <summary>Starts text entry for a field at <paramref name="windowArea"/> (pixels, top-left origin, y down).</summary>
    void StartTextInput(RectF windowArea);

    void StopTextInput();

    bool IsTextInputActive { get; }
}
