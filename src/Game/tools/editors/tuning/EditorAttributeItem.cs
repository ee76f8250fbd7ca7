using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>One tuned monster: its attributes in rows, a view of one attribute alone, and its two scores.</summary>
public sealed class EditorAttributeItem : Behaviour
{
    public Text? m_txtName, m_txt, m_txtAttack, m_txtDef;
    public Slider? m_slider;
    public InputField? m_input;
    public SceneObject? m_rtfParent, m_goSingle;
    public EditorAttributeSilderItem? m_row;
    public List<EditorAttributeSilderItem> SliderSet = [];
    public Dictionary<ObjectAttributeType, float> AttributeData = [];
    public DRMonster? m_DR;
    public ObjectAttributeType Attribute;
    bool m_bound;

    public void SetData(DRMonster row, Dictionary<ObjectAttributeType, float> map)
    {
        Bind();
        (m_DR, AttributeData) = (row, map);
        var loc = MyGameEntry.Localization;
        var name = loc is not null && loc.HasRawString(row.MonsterName) ? loc.GetString(row.MonsterName) : row.MonsterName;
        m_txtName!.Value = $"{name}  {row.MonsterId.ToString(CultureInfo.InvariantCulture)}";
        foreach (var r in SliderSet) r.Owner.Destroy();
        SliderSet.Clear();
        foreach (var (a, v) in map)
        {
            var r = m_row!.Owner.Clone(m_rtfParent).GetBehaviour<EditorAttributeSilderItem>()!;
            r.Owner.Name = a.ToString();
            r.Owner.SetActive(true);
            r.SetData(a, v, MonsterTuning.IsRate(a), this);
            SliderSet.Add(r);
        }
        ShowAll();
    }

    void Bind()
    {
        if (m_bound) return;
        m_bound = true;
        m_row!.Owner.SetActive(false);
        m_input!.OnValueChanged.AddListener(OnInputValueChanged);
        m_slider!.OnValueChanged.AddListener(OnSliderValueChanged);
    }

    /// <summary>Writes one value into the monster's own map and scores again.</summary>
    public void OnChanged(ObjectAttributeType attribute, float value)
    {
        AttributeData[attribute] = value;
        UpdateStrengthen();
    }

    public void UpdateStrengthen()
    {
        m_txtAttack!.Value = EditorAttributeUIForm.AttributeLabel("Attack") + "：" + MonsterTuning.ScoreText(MonsterTuning.AttackScore(AttributeData));
        m_txtDef!.Value = EditorAttributeUIForm.AttributeLabel("Def") + "：" + MonsterTuning.ScoreText(MonsterTuning.DefenceScore(AttributeData));
    }

    /// <summary>Hides the rows and shows attribute <paramref name="a"/> alone, when the monster has it.</summary>
    public void ShowAttribute(ObjectAttributeType a)
    {
        foreach (var r in SliderSet) r.Owner.SetActive(false);
        m_goSingle!.SetActive(false);
        if (AttributeData.TryGetValue(a, out var v))
        {
            Attribute = a;
            m_goSingle.SetActive(true);
            m_txt!.Value = EditorAttributeUIForm.AttributeLabel(a);
            m_slider!.Owner.SetActive(MonsterTuning.IsRate(a));
            if (MonsterTuning.IsRate(a)) m_slider.SetValueWithoutNotify(v);
            m_input!.SetTextWithoutNotify(NumberText.Plain(v));
        }
        UpdateStrengthen();
    }

    public void ShowAll()
    {
        foreach (var r in SliderSet) r.Owner.SetActive(true);
        m_goSingle!.SetActive(false);
        UpdateStrengthen();
    }

    /// <summary>Hides the first <paramref name="count"/> attribute rows.</summary>
    public void Hide(int count)
    {
        for (var i = 0; i < Math.Min(count, SliderSet.Count); i++) SliderSet[i].Owner.SetActive(false);
    }

    /// <summary>An emptied or unreadable input sets the attribute to 0.</summary>
    public void OnInputValueChanged(string text)
    {
        var ok = EditorAttributeUIForm.TryFloat(text, out var v);
        if (ok && MonsterTuning.IsRate(Attribute)) m_slider!.SetValueWithoutNotify(v);
        OnChanged(Attribute, ok ? v : 0f);
    }

    public void OnSliderValueChanged(float v)
    {
        m_input!.SetTextWithoutNotify(NumberText.Plain(v));
        OnChanged(Attribute, v);
    }

    public static EditorAttributeItem Layout()
    {
        var item = new EditorAttributeItem();
        var grid = Ui.Grid(new System.Numerics.Vector2(580, 52), 10, 3).Named("Attributes");
        grid.GetBehaviour<GridLayoutGroup>()!.ChildAlignment = TextAnchor.UpperLeft;
        item.m_rtfParent = grid;
        item.m_row = EditorAttributeSilderItem.Layout();
        item.m_row.Owner.SetParent(grid, keepWorld: false);
        var slider = Ui.Slider(0).Width(400).Named("SingleSlider");
        slider.MaxValue = EditorAttributeSilderItem.RateSliderMax;
        item.m_goSingle = EditorUi.Line(10,
            item.m_txt = Ui.Body("").Width(220),
            item.m_slider = slider,
            item.m_input = EditorUi.Input("SingleValue").Width(160)).Height(56).Named("Single");
        var o = Ui.Panel(8,
            EditorUi.Line(20,
                item.m_txtName = Ui.Body("").Flexible(),
                item.m_txtAttack = Ui.Body("").Width(300).With(t => t.Wrap = false),
                item.m_txtDef = Ui.Body("").Width(300).With(t => t.Wrap = false)).Height(40),
            item.m_goSingle,
            grid);
        o.GetBehaviour<VerticalLayoutGroup>()!.ChildForceExpandHeight = false;
        o.Name = nameof(EditorAttributeItem);
        o.AddBehaviour(item);
        return item;
    }
}
