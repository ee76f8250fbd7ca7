using Engine;

namespace GameCore;

/// <summary>Named axes read from held keys: arrows and their letter keys, −1 .. 1, opposite keys cancelling.</summary>
public static class InputAxis
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    /// <summary>The axis value now; 0 for an unknown name.</summary>
    public static float Get(InputQueue input, string axis) => axis switch
    {
        Horizontal => Side(input, Key.Right, Key.D) - Side(input, Key.Left, Key.A),
        Vertical => Side(input, Key.Up, Key.W) - Side(input, Key.Down, Key.S),
        _ => 0f,
    };

    static float Side(InputQueue input, Key arrow, Key letter) => input.IsHeld(arrow) || input.IsHeld(letter) ? 1f : 0f;
}
