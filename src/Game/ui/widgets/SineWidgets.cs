/*
 * Small looping animations, each writing a visual property of its target on update. All but the
 * spinner map the 0..1 wave of SineDrive onto a range of their own; they keep no phase, so widgets
 * of equal speed move in step. The spinner adds to its target's current angle instead. Without a
 * target an update changes nothing.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>Bobs a target between two local positions.</summary>
public sealed class PositionFade : Behaviour
{
    public SceneObject? m_tfTarget;
    public Vector2 m_startPs, m_endPs;
    /// <summary>
    /// Radians per second in the sine, so a full there-and-back at 2 takes about 3.14 seconds.
    /// </summary>
    public float m_speed = 2f;

    public override bool RestsOutOfSight => true;

    protected override void OnUpdate()
    {
        if (m_tfTarget is null) return;
        m_tfTarget.Rect.AnchoredPosition = Vector2.Lerp(m_startPs, m_endPs, SineDrive.At(m_speed));
    }
}

/// <summary>Swings a target between two angles (degrees).</summary>
public sealed class SetFireAnimation : Behaviour
{
    public SceneObject? m_tf;
    public float m_rotate0, m_rotate1;
    public float m_speed = 5f;

    public override bool RestsOutOfSight => true;

    protected override void OnUpdate()
    {
        if (m_tf is null) return;
        // Sets the angle outright, so any other rotation given to the target is overwritten. From
        // -10 to 10, a wave of 0.75 gives 5.
        m_tf.Rect.LocalRotation = m_rotate0 + (m_rotate1 - m_rotate0) * SineDrive.At(m_speed);
    }
}

/// <summary>The stun mark: pulses between 40 % and full size and opacity together.</summary>
public sealed partial class ExanimationItem : Behaviour
{
    public CanvasGroup? m_cvp;

    public override bool RestsOutOfSight => true;

    protected override void OnUpdate()
    {
        if (m_cvp is null) return;
        // The wave's 0..1 becomes 0.4..1, and one value drives both opacity and scale.
        var a = 0.4f + 0.6f * SineDrive.At(4f);
        m_cvp.Alpha = a;
        var s = Math.Clamp(a, 0f, 1f);
        m_cvp.Rect.LocalScale = new Vector2(s, s);
    }
}

/// <summary>A pulsing alpha.</summary>
public sealed class Fade : Behaviour
{
    public CanvasGroup? m_cg;
    public float m_speed = 4f, m_minValue = 0.4f, m_maxValue = 1f;
    /// <summary>
    /// Hides the inherited member: clearing it stops the pulse only, and the alpha stays where it
    /// was until ResetData or another writer changes it.
    /// </summary>
    public new bool Enabled = true;

    public float Alpha { get => m_cg?.Alpha ?? 1f; set { if (m_cg is not null) m_cg.Alpha = value; } }

    public void ResetData() => Alpha = 1f;

    public override bool RestsOutOfSight => true;

    protected override void OnUpdate()
    {
        if (Enabled) Alpha = m_minValue + (m_maxValue - m_minValue) * SineDrive.At(m_speed);
    }
}

/// <summary>A pulsing colour.</summary>
public sealed class ColorFade : Behaviour
{
    public Color StartColor = Color.White, EndColor = new(0.5f, 0.5f, 0.5f);
    public Image? m_imgColor;
    public float m_speed = 4f;
    public new bool Enabled = true;

    /// <summary>
    /// Without an image, reading answers StartColor and writing does nothing.
    /// </summary>
    public Color CurrentColor { get => m_imgColor?.Color ?? StartColor; set { if (m_imgColor is not null) m_imgColor.Color = value; } }

    public void ResetData() => CurrentColor = StartColor;

    public override bool RestsOutOfSight => true;

    protected override void OnUpdate()
    {
        // The blend covers the alpha channel as well as red, green and blue.
        if (Enabled) CurrentColor = SineDrive.Lerp(StartColor, EndColor, SineDrive.At(m_speed));
    }
}

/// <summary>A spinner: degrees per second per unit of direction, times the power.</summary>
public sealed class Rotate : Behaviour
{
    public SceneObject? Target;
    public float RotateDirection = 1f;
    public float RotateSpeed = 10f;
    public float SpeedPower = 1f;

    public override bool RestsOutOfSight => true;

    protected override void OnUpdate()
    {
        if (Target is null) return;
        // Scaled by frame time, so the defaults turn 10 degrees a second at any frame rate; a
        // negative direction turns the other way.
        Target.Rect.LocalRotation += RotateDirection * Time.Delta * RotateSpeed * SpeedPower;
    }
}
