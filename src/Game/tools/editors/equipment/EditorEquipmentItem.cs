/*
 * Holds one row of the equipment list and the two records behind it: the listed record shared with
 * the form, and a working copy. SetData fills the inputs from a fresh copy, and the icon button
 * hands the form a callback that changes only that copy. Apply gathers the inputs into the copy
 * and then into the listed record, which the form's Save writes to the table; Reset runs SetData
 * again on the listed record. Layout builds the row that the form clones, so SetData must run on a
 * clone before its buttons respond.
 */
using Engine;

namespace GameCore;

/// <summary>One row of the equipment editor: its icon, an input per editable cell, and its own reset and apply.</summary>
public sealed class EditorEquipmentItem : Behaviour
{
    public Image? m_imgIcon;
    public InputField? m_iptId, m_iptName, m_iptQuality, m_iptSuit, m_iptPart, m_iptMainType, m_iptMinLevel,
        m_iptFixedAttribute, m_iptMainAttribute, m_iptDes;
    public Button? m_btnIcon, m_btnReset, m_btnApply;

    /// <summary>The row's working copy; the icon picker writes into it.</summary>
    public EditorEquipmentData MyData { get; set; } = new();

    /// <summary>The listed row record itself, which Save writes.</summary>
    public EditorEquipmentData CachedData { get; set; } = new();

    /// <summary>
    /// Reset calls SetData again on the same row; without this flag each call would add the button
    /// listeners once more.
    /// </summary>
    bool m_bound;

    public void SetData(EditorEquipmentData record)
    {
        Bind();
        CachedData = record;
        // A copy keeps a picked icon out of the listed record until Apply, so Reset can still drop
        // it.
        MyData = record.Copy();
        m_imgIcon!.Sprite = EquipmentIcons.GetIcon(MyData.Icon);
        m_iptId!.SetTextWithoutNotify(MyData.EquipmentId);
        m_iptName!.SetTextWithoutNotify(MyData.Name);
        m_iptQuality!.SetTextWithoutNotify(MyData.Quality);
        m_iptSuit!.SetTextWithoutNotify(MyData.Suit);
        m_iptMinLevel!.SetTextWithoutNotify(MyData.MinLevel);
        m_iptFixedAttribute!.SetTextWithoutNotify(MyData.FixedAttribute);
        m_iptMainAttribute!.SetTextWithoutNotify(MyData.MainAttribute);
        m_iptDes!.SetTextWithoutNotify(MyData.Des);
        // A part or type cell may hold a number: "1" is shown as the name of the member with value
        // 1, and Apply then stores that name in place of the number.
        m_iptPart!.SetTextWithoutNotify(Member<EquipmentPartType>(MyData.Part));
        m_iptMainType!.SetTextWithoutNotify(Member<EquipmentType>(MyData.MainType));
    }

    // A cell that names no member is shown as it stands, so the row can still be corrected.
    string Member<T>(string cell) where T : struct, Enum
    {
        if (EditorCellText.MemberName<T>(cell) is { } name) return name;
        Log.Error($"Equipment {MyData.EquipmentId}: '{cell}' names no {typeof(T).Name}");
        return cell;
    }

    void Bind()
    {
        if (m_bound) return;
        m_bound = true;
        m_btnIcon!.OnClick.AddListener(OnClickedIconButton);
        m_btnReset!.OnClick.AddListener(OnClickedReset);
        m_btnApply!.OnClick.AddListener(OnClickedApplyButton);
    }

    public void OnClickedIconButton()
    {
        // Reads the working copy, not the input, so a newly typed part chooses the icon set only
        // after Apply. A part that names no member opens nothing.
        if (EditorCellText.MemberName<EquipmentPartType>(MyData.Part) is not { } name) return;
        // The callback runs on each icon click, so a later pick replaces an earlier one while the
        // picker stays open.
        EditorEquipmentUIForm.Instance?.OpenSelectIconUIForm(Enum.Parse<EquipmentPartType>(name), sprite =>
        {
            m_imgIcon!.Sprite = sprite;
            MyData.Icon = sprite.Name;
        });
    }

    /// <summary>
    /// Goes back to the last applied values, not to the file, because Apply overwrites the listed
    /// record.
    /// </summary>
    public void OnClickedReset() => SetData(CachedData);

    /// <summary>The inputs' texts and the icon shown go into the working copy and the listed record.</summary>
    public void OnClickedApplyButton()
    {
        // With no sprite shown the icon cell keeps its text. A sprite named "hat_3(Clone)" is
        // stored as "hat_3".
        if (m_imgIcon!.Sprite is { } icon) MyData.Icon = icon.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        MyData.EquipmentId = m_iptId!.Text;
        MyData.Name = m_iptName!.Text;
        MyData.Quality = m_iptQuality!.Text;
        MyData.Suit = m_iptSuit!.Text;
        MyData.Part = m_iptPart!.Text;
        MyData.MainType = m_iptMainType!.Text;
        MyData.MinLevel = m_iptMinLevel!.Text;
        MyData.FixedAttribute = m_iptFixedAttribute!.Text;
        MyData.MainAttribute = m_iptMainAttribute!.Text;
        MyData.Des = m_iptDes!.Text;
        // Fills the existing record instead of replacing it: the form's AllDataRow holds the same
        // object, and Save reads it from there.
        CachedData.Set(MyData);
    }

    /// <summary>Height of a row, and width of its reset and apply buttons.</summary>
    public const float RowHeight = 98, ButtonWidth = 165;

    public static EditorEquipmentItem Layout()
    {
        var item = new EditorEquipmentItem();
        var iconButton = EditorUi.Button("").Size(EditorEquipmentUIForm.IconWidth, RowHeight).Named("Icon");
        item.m_btnIcon = iconButton;
        item.m_imgIcon = new SceneObject("IconImage", iconButton.Owner).Fill(8).AddBehaviour(new Image { PreserveAspect = true });
        var columns = EditorEquipmentUIForm.Columns;
        var row = EditorUi.Line(EditorEquipmentUIForm.CellGap,
            iconButton,
            item.m_iptId = EditorUi.Input("Id").Width(columns[0]),
            item.m_iptName = EditorUi.Input("Name").Width(columns[1]),
            item.m_iptQuality = EditorUi.Input("Quality").Width(columns[2]),
            item.m_iptSuit = EditorUi.Input("Suit").Width(columns[3]),
            item.m_iptPart = EditorUi.Input("Part").Width(columns[4]),
            item.m_iptMainType = EditorUi.Input("MainType").Width(columns[5]),
            item.m_iptMinLevel = EditorUi.Input("MinLevel").Width(columns[6]),
            item.m_iptFixedAttribute = EditorUi.Input("FixedAttribute").Width(columns[7]),
            item.m_iptMainAttribute = EditorUi.Input("MainAttribute").Width(columns[8]),
            item.m_iptDes = EditorUi.Input("Des").Wide(),
            item.m_btnReset = EditorUi.Button("Editor.Reset").Size(ButtonWidth, RowHeight).Named("Reset"),
            item.m_btnApply = EditorUi.Button("Editor.Apply").Size(ButtonWidth, RowHeight).Named("Apply"));
        row.Name = nameof(EditorEquipmentItem);
        row.Height(RowHeight);
        row.AddBehaviour(item);
        return item;
    }
}
