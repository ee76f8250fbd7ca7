using System.Globalization;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The developer form for the Equipment table: lists the rows of one or all parts, edits their cells and icons,
/// and writes the whole table file back. It only rewrites cells of existing lines.
/// </summary>
public sealed partial class EditorEquipmentUIForm : EditorForm
{
    /// <summary>Widths of the input columns: id, name, quality, suit, part, main type, level, fixed and main attributes.</summary>
    public static readonly float[] Columns = [260, 440, 140, 110, 320, 220, 120, 380, 480];

    static readonly string[] s_allParts =
    [
        "MainWeapon", "AssistantWeapon", "Hat", "NeckLace", "Ring", "Hand", "Armour", "Shoes",
    ];

    public static EditorEquipmentUIForm? Instance { get; private set; }

    /// <summary>The Equipment table text the form reads once, at set-up; the table file when none was given.</summary>
    public TextAsset? m_taEditorEquipment;
    public SceneObject? m_tfParent;
    public Button? m_btnClose, m_btnReset, m_btnApply, m_btnSave;
    public EditorEquipmentItem? m_item;
    public SceneObject? m_goSelectIconUIForm, m_tfSelectUIFormParent;
    public Button? m_btnCloseSelectUIFormButton;
    public Button? m_iconButton;
    public Button[] m_btnsPart = [];
    public Button? m_btnAllPartEquipment;
    public Text? m_txtCount, m_txtStatus;

    public EquipmentTableText? TextData { get; private set; }
    public SortedDictionary<int, EditorEquipmentData> AllDataRow { get; } = [];
    public SortedDictionary<int, EditorEquipmentItem> AllItem { get; } = [];
    public List<Button> AllSelectButtonSet { get; } = [];

    /// <summary>The table file this form reads at set-up and writes on Save.</summary>
    public static string TablePath => TableFileWriter.TablePath("Equipment");

    protected override void SetUp()
    {
        Instance = this;
        m_btnClose!.OnClick.AddListener(Close);
        m_btnApply!.OnClick.AddListener(OnClickedApplyAll);
        m_btnReset!.OnClick.AddListener(OnClickedResetAll);
        m_btnSave!.OnClick.AddListener(OnClickedSave);
        m_btnCloseSelectUIFormButton!.OnClick.AddListener(OnClickedCloseSelectIconUIForm);
        m_btnAllPartEquipment!.OnClick.AddListener(() => ShowEquipmentInfo(s_allParts));
        m_item!.Owner.SetActive(false);
        m_iconButton!.Owner.SetActive(false);
        m_goSelectIconUIForm!.SetActive(false);
        try
        {
            m_taEditorEquipment ??= new TextAsset(TablePath, File.ReadAllBytes(TablePath));
            TextData = EquipmentTableText.Parse(m_taEditorEquipment.Text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Equipment table '{TablePath}' could not be read: {e.Message}");
            TextData = EquipmentTableText.Parse("");
        }
        for (var i = 0; i < m_btnsPart.Length; i++)
        {
            var part = ((EquipmentPartType)(i + 1)).ToString();
            m_btnsPart[i].OnClick.AddListener(() => ShowEquipmentInfo([part]));
        }
        ShowEquipmentInfo([nameof(EquipmentPartType.MainWeapon)]);
    }

    protected override void Opened() =>
        MyGameEntry.Event?.Raise(this, new ShowOrHidePreloadResourcesUIFormEventArgs(this, false));

    /// <summary>Rebuilds the list from the text model; applied but unsaved edits of the old list are dropped.</summary>
    public void ShowEquipmentInfo(IReadOnlyCollection<string> parts)
    {
        foreach (var item in AllItem.Values) item.Owner.Destroy();
        AllItem.Clear();
        AllDataRow.Clear();
        foreach (var (line, row) in TextData!.List(parts))
        {
            AllDataRow[line] = row;
            var item = m_item!.Owner.Clone(m_tfParent).GetBehaviour<EditorEquipmentItem>()!;
            item.Owner.Name = "Row " + line.ToString(CultureInfo.InvariantCulture);
            item.Owner.SetActive(true);
            item.SetData(row);
            AllItem[line] = item;
        }
        m_txtCount!.Value = AllItem.Count.ToString(CultureInfo.InvariantCulture);
        m_txtStatus!.Value = "";
        // The button of what is listed stays pressed in.
        for (var i = 0; i < m_btnsPart.Length; i++)
            m_btnsPart[i].Interactable = !(parts.Count == 1 && parts.Contains(((EquipmentPartType)(i + 1)).ToString()));
        m_btnAllPartEquipment!.Interactable = parts.Count != s_allParts.Length;
    }

    public void OpenSelectIconUIForm(EquipmentPartType part, Action<Sprite> onChosen)
    {
        m_goSelectIconUIForm!.SetActive(true);
        ClearIcons();
        foreach (var sprite in EquipmentIcons.GetIcons(part))
        {
            var button = m_iconButton!.Owner.Clone(m_tfSelectUIFormParent).GetBehaviour<Button>()!;
            button.Owner.Name = sprite.Name;
            button.Owner.SetActive(true);
            button.Owner.Find("IconImage")!.GetBehaviour<Image>()!.Sprite = sprite;
            button.OnClick.AddListener(() => onChosen(sprite));
            AllSelectButtonSet.Add(button);
        }
    }

    void ClearIcons()
    {
        foreach (var b in AllSelectButtonSet) b.Owner.Destroy();
        AllSelectButtonSet.Clear();
    }

    public void OnClickedCloseSelectIconUIForm()
    {
        m_goSelectIconUIForm!.SetActive(false);
        ClearIcons();
    }

    /// <summary>Every listed row shows its record again; unapplied input changes are dropped.</summary>
    public void OnClickedResetAll()
    {
        foreach (var item in AllItem.Values) item.OnClickedReset();
    }

    public void OnClickedApplyAll()
    {
        foreach (var item in AllItem.Values) item.OnClickedApplyButton();
    }

    /// <summary>Writes every listed record into its line and the whole table over the file.</summary>
    public void OnClickedSave()
    {
        foreach (var (line, row) in AllDataRow) TextData!.WriteBack(line, row);
        var saved = TextData!.Save(TablePath);
        m_txtStatus!.Value = T(saved ? "Editor.Saved" : "Editor.NotSaved");
    }
}
