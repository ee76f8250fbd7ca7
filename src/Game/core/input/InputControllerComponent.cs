using Engine;

namespace GameCore;

/// <summary>Samples the horizontal input axis once a frame into <see cref="InputDirection"/>, for whoever steers by it.</summary>
public partial class InputControllerComponent
{
    /// <summary>The last sampled axis value, −1 .. 1.</summary>
    public float InputDirection { get; private set; }

    /// <summary>Sampling switched on; while off the direction reads 0.</summary>
    public bool Enable { get; set; }

    /// <summary>While set, the direction keeps its value.</summary>
    public bool IsDrag { get; set; }

    protected override void OnUpdate()
    {
        if (IsDrag) return;
        InputDirection = Enable && Runtime.Current is { } rt ? InputAxis.Get(rt.Input, InputAxis.Horizontal) : 0f;
    }
}
