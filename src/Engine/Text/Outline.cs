namespace Engine;

/// <summary>A rim round the text on the same object, in its own colour and alpha; optionally a dropped copy below.</summary>
public sealed class Outline : Behaviour
{
    Color m_color = Theme.Ink;
    float m_distance = 2f, m_shadow;

    public Color EffectColor { get => m_color; set { if (m_color != value) { m_color = value; Notify(); } } }

    /// <summary>Rim width in layout units.</summary>
    public float Distance { get => m_distance; set { if (m_distance != value) { m_distance = value; Notify(); } } }

    /// <summary>Downward offset of a second rim that reads as a contact shadow; 0 for none.</summary>
    public float ShadowOffset { get => m_shadow; set { if (m_shadow != value) { m_shadow = value; Notify(); } } }

    void Notify() => Owner?.GetBehaviour<Text>()?.OutlineChanged();

    protected override void OnEnable() => Notify();
    protected override void OnDisable() => Notify();
}
