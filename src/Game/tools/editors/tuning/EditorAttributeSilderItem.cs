using Engine;

namespace GameCore;

/// <summary>One attribute of a monster in the tuner: its name, a slider for a rate, and an input for any value.</summary>
public sealed class EditorAttributeSilderItem : Behaviour
{
    /// <summary>Rates above 1 occur (attack speed, critical damage), so the slider reaches past them.</summary>
    public const float RateSliderMax = 5f;

    public Text? m_txt;
    public Slider? m_slider;
    public InputField? m_input;
    public ObjectAttributeType Attribute;
    public bool Percent;
    public EditorAttributeItem? Item;
    bool m_bound;

    public void SetData(ObjectAttributeType attribute, float value, bool percent, EditorAttributeItem item)
    {
        if (!m_bound)
        {
            m_bound = true;
            m_input!.OnValueChanged.AddListener(OnInputValueChanged);
            m_slider!.OnValueChanged.AddListener(OnSliderValueChanged);
        }
        (Attribute, Percent, Item) = (attribute, percent, item);
        m_txt!.Value = EditorAttributeUIForm.AttributeLabel(attribute);
        m_slider!.Owner.SetActive(percent);
        if (percent) m_slider.SetValueWithoutNotify(value);
        m_input!.SetTextWithoutNotify(NumberText.Plain(value));
    }

    public void OnInputValueChanged(string text)
    {
        if (!EditorAttributeUIForm.TryFloat(text, out var v)) return;
        if (Percent) m_slider!.SetValueWithoutNotify(v);
        Item?.OnChanged(Attribute, v);
    }

    public void OnSliderValueChanged(float v)
    {
        m_input!.SetTextWithoutNotify(NumberText.Plain(v));
        Item?.OnChanged(Attribute, v);
    }

    public static EditorAttributeSilderItem Layout()
    {
        var row = new EditorAttributeSilderItem();
        // The slider sits in a holder, so a flat attribute's row keeps its input in the same column.
        var holder = new SceneObject("SliderHolder").Wide().Height(EditorUi.FieldHeight);
        var slider = EditorUi.Slider(0, RateSliderMax).Named("Slider").Fill().In(holder);
        row.m_slider = slider;
        var o = EditorUi.Line(14,
            row.m_txt = EditorUi.Caption("").Width(360).With(t => t.Wrap = false),
            holder,
            row.m_input = EditorUi.Input("Value").Width(190));
        o.Name = nameof(EditorAttributeSilderItem);
        o.AddBehaviour(row);
        return row;
    }
}
