/*
 * Shows one monster in the tuner and writes edits into the attribute map that SetData was given.
 * SetData draws the figure, builds one row per map entry and ends in the view of all rows;
 * ShowAttribute switches to a single input, with a slider for rate attributes. Input and slider
 * update each other without notifying, then pass the value to OnChanged, which stores it and
 * recomputes both scores from the whole map. Layout builds the object with a template row, and the
 * first SetData hides that row and adds the listeners.
 */
using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>One tuned monster: its attributes in rows, a view of one attribute alone, and its two scores.</summary>
public sealed class EditorAttributeItem : Behaviour
{
    public SkeletonGraphic? m_skg;
    public Text? m_txtName, m_txt, m_txtAttack, m_txtDef;
    public Slider? m_slider;
    public InputField? m_input;
    public SceneObject? m_rtfParent, m_goSingle;
    public EditorAttributeSilderItem? m_row;
    public List<EditorAttributeSilderItem> SliderSet = [];
    /// <summary>
    /// The caller's own dictionary, not a copy: an edit made here is seen by whoever else holds it.
    /// </summary>
    public Dictionary<ObjectAttributeType, float> AttributeData = [];
    public DRMonster? m_DR;
    /// <summary>
    /// The attribute that the single input and slider write to. ShowAttribute changes it only when
    /// the monster has the attribute asked for.
    /// </summary>
    public ObjectAttributeType Attribute;
    /// <summary>
    /// Keeps repeated SetData calls from adding the input and slider listeners again, which would
    /// store and score each edit several times.
    /// </summary>
    bool m_bound;

    public void SetData(DRMonster row, Dictionary<ObjectAttributeType, float> map)
    {
        Bind();
        (m_DR, AttributeData) = (row, map);
        var name = GameText.Entry(row.MonsterName);
        m_txtName!.Value = $"{name}  {row.MonsterId.ToString(CultureInfo.InvariantCulture)}";
        ShowFigure(row);
        foreach (var r in SliderSet) r.Owner.Destroy();
        SliderSet.Clear();
        // Rows follow the map's enumeration order, and Hide counts from the start of that order.
        foreach (var (a, v) in map)
        {
            var r = m_row!.Owner.Clone(m_rtfParent).GetBehaviour<EditorAttributeSilderItem>()!;
            r.Owner.Name = a.ToString();
            r.Owner.SetActive(true);
            r.SetData(a, v, MonsterTuning.IsRate(a), this);
            SliderSet.Add(r);
        }
        // Leaves the single view, which may still show an attribute of the previous monster, and
        // fills in the scores.
        ShowAll();
    }

    /// <summary>
    /// The monster's figure in its idle loop, fitted to its square: this game's figures differ in size by kind,
    /// so one scale per kind would leave monsters tiny or crop the bosses.
    /// </summary>
    void ShowFigure(DRMonster row)
    {
        var data = MyGameEntry.MyAssets?.GetMonsterSkeletonAsset(row.AssetPath);
        // Without a skeleton asset the figure is hidden and the rest of the item still works; a
        // later monster that has one switches it on again.
        m_skg!.Owner.SetActive(data is not null);
        if (data is null) return;
        // The longer side is fitted to 320 * 0.85 = 272: a figure 400 high gets scale 0.68, one
        // 100 high gets 2.72. The floor of 1 prevents a division by zero for empty bounds.
        var scale = PreviewSide * 0.85f / MathF.Max(1f, MathF.Max(data.Bounds.Width, data.Bounds.Height));
        m_skg.Rect.LocalScale = new System.Numerics.Vector2(scale, scale);
        m_skg.InitialSkinName = "";
        m_skg.SkeletonData = data;
        try
        {
            // Has to follow the new data and precede the skin and animation, which are set on the
            // skeleton built here.
            m_skg.Initialize(overwrite: true);
            if (row.SkinName.Length > 0) m_skg.SetSkin(row.SkinName);
            // Looked up first, so a missing idle animation costs only a warning and the figure
            // stays without one.
            if (data.Animations.Any(a => a.Name == row.IdleAnimationName)) m_skg.SetAnimation(0, row.IdleAnimationName, true);
            else Log.Warning($"Tuner: the figure of monster {row.MonsterId} has no animation '{row.IdleAnimationName}'");
        }
        catch (SkeletonException e)
        {
            // Caught here because SetData calls this halfway through; the attribute rows and
            // scores are still built when a figure fails.
            Log.Error($"Tuner: the figure of monster {row.MonsterId}: {e.Message}");
        }
    }

    void Bind()
    {
        if (m_bound) return;
        m_bound = true;
        // Only the template is hidden; SetData activates each clone it makes.
        m_row!.Owner.SetActive(false);
        m_input!.OnValueChanged.AddListener(OnInputValueChanged);
        m_slider!.OnValueChanged.AddListener(OnSliderValueChanged);
    }

    /// <summary>Writes one value into the monster's own map and scores again.</summary>
    public void OnChanged(ObjectAttributeType attribute, float value)
    {
        // Stored before scoring, since the scores are read from this map. The indexer also adds an
        // attribute that the map lacks.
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
        // The rows go even when the monster lacks the attribute; then only its figure, name and
        // scores remain.
        foreach (var r in SliderSet) r.Owner.SetActive(false);
        m_goSingle!.SetActive(false);
        if (AttributeData.TryGetValue(a, out var v))
        {
            Attribute = a;
            m_goSingle.SetActive(true);
            m_txt!.Value = EditorAttributeUIForm.AttributeLabel(a);
            // Only rates get the slider, whose range is fixed in Layout; other attributes are
            // edited by the input alone.
            m_slider!.Owner.SetActive(MonsterTuning.IsRate(a));
            // Set without notifying, as is the input below, so that merely showing a value does
            // not write it back to the map.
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
        // The smaller count guards the index: 5 asked of 3 rows hides 3, and zero or less hides
        // none. Rows past the count keep their state, so ShowAll is what brings hidden ones back.
        for (var i = 0; i < Math.Min(count, SliderSet.Count); i++) SliderSet[i].Owner.SetActive(false);
    }

    /// <summary>An emptied or unreadable input sets the attribute to 0.</summary>
    public void OnInputValueChanged(string text)
    {
        var ok = EditorAttributeUIForm.TryFloat(text, out var v);
        // Notifying here would run the slider's handler, which would rewrite the text while it is
        // being typed.
        if (ok && MonsterTuning.IsRate(Attribute)) m_slider!.SetValueWithoutNotify(v);
        // The map takes 0 for text such as "abc", so the scores change at once, before a readable
        // number is typed.
        OnChanged(Attribute, ok ? v : 0f);
    }

    public void OnSliderValueChanged(float v)
    {
        // Set silently, or the input's handler would store and score the same change a second
        // time.
        m_input!.SetTextWithoutNotify(NumberText.Plain(v));
        OnChanged(Attribute, v);
    }

    /// <summary>Side of the figure's square, left of the attributes.</summary>
    const float PreviewSide = 320;

    public static EditorAttributeItem Layout()
    {
        var item = new EditorAttributeItem();
        var grid = Ui.Grid(new System.Numerics.Vector2(920, EditorUi.FieldHeight), 14, 3).Named("Attributes");
        grid.GetBehaviour<GridLayoutGroup>()!.ChildAlignment = TextAnchor.UpperLeft;
        item.m_rtfParent = grid;
        // The template sits in the grid that SetData clones into, so it must stay hidden or it
        // would show as an extra row.
        item.m_row = EditorAttributeSilderItem.Layout();
        item.m_row.Owner.SetParent(grid, keepWorld: false);
        var slider = EditorUi.Slider(0, EditorAttributeSilderItem.RateSliderMax).Width(700).Named("SingleSlider");
        item.m_goSingle = EditorUi.Line(18,
            item.m_txt = EditorUi.Body("").Width(420).With(t => t.Wrap = false),
            item.m_slider = slider,
            item.m_input = EditorUi.Input("SingleValue").Width(280)).Height(EditorUi.FieldHeight).Named("Single");
        var preview = new SceneObject("Preview").Size(PreviewSide, PreviewSide);
        preview.AddBehaviour(new Image { Color = Theme.Well, CornerRadius = 20 });
        // Clips the parts of a figure that reach outside the square.
        preview.AddBehaviour<RectMask2D>();
        var figure = new SceneObject("Skeleton", preview).Place(TextAnchor.LowerCenter, new System.Numerics.Vector2(100, 100), new System.Numerics.Vector2(0, 20));
        // With the pivot at the bottom centre, scaling grows the figure upwards from a point 20
        // above the square's lower edge; 20 + 272 = 292 stays within the 320.
        figure.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0);
        item.m_skg = figure.AddBehaviour<SkeletonGraphic>();
        item.m_skg.RaycastTarget = false;
        var details = EditorUi.Stack(14,
            EditorUi.Line(34,
                item.m_txtName = EditorUi.Body("").Wide().With(t => t.Wrap = false),
                item.m_txtAttack = EditorUi.Body("").Width(520).With(t => t.Wrap = false),
                item.m_txtDef = EditorUi.Body("").Width(520).With(t => t.Wrap = false)).Height(70),
            item.m_goSingle,
            grid).Wide().Named("Details");
        var line = EditorUi.Line(30, preview, details).Named("Body");
        line.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperLeft;
        var o = EditorUi.Panel(0, line);
        o.Name = nameof(EditorAttributeItem);
        o.AddBehaviour(item);
        return item;
    }
}
