using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>
/// The monster attribute tuner: the tuned monsters with their attributes, live attack and defence scores, and a
/// copy of every monster's attribute cell to the clipboard. Edits go into the cached rows' own maps.
/// </summary>
public sealed partial class EditorAttributeUIForm : EditorForm
{
    /// <summary>Rows hidden by the hide button.</summary>
    public const int HiddenRows = 7;

    public SceneObject? m_rtfParent, m_rectfButtonParent;
    public EditorAttributeItem? m_item;
    public Button? m_attributeButton;
    public Button? m_btnAll, m_btnReset, m_btnSave, m_btnHide, m_btnClose;
    public Text? m_txtStatus;
    public Dictionary<int, Dictionary<ObjectAttributeType, float>> AllAttributeData { get; } = [];
    public List<EditorAttributeItem> AllItem { get; } = [];

    static IReadOnlyList<DRMonster> Monsters => MyGameEntry.MyDataTable?.AllMonsterSet ?? [];

    protected override void SetUp()
    {
        m_item!.Owner.SetActive(false);
        m_attributeButton!.Owner.SetActive(false);
        ResetDict();
        foreach (var a in Enum.GetValues<ObjectAttributeType>())
        {
            if (a == ObjectAttributeType.Null) continue;
            var b = m_attributeButton.Owner.Clone(m_rectfButtonParent).GetBehaviour<Button>()!;
            b.Owner.Name = a.ToString();
            b.Owner.SetActive(true);
            b.Owner.Find("Text")!.GetBehaviour<Text>()!.Value = AttributeLabel(a);
            b.OnClick.AddListener(() => { foreach (var i in AllItem) i.ShowAttribute(a); });
        }
        m_btnHide!.OnClick.AddListener(() => { foreach (var i in AllItem) i.Hide(HiddenRows); });
        m_btnAll!.OnClick.AddListener(OnClickedAllButton);
        m_btnReset!.OnClick.AddListener(OnClickedResetButton);
        m_btnSave!.OnClick.AddListener(OnClickedSaveButton);
        m_btnClose!.OnClick.AddListener(Close);
    }

    protected override void Opened() => ShowAllMonster();

    public void ResetDict()
    {
        AllAttributeData.Clear();
        foreach (var m in Monsters) AllAttributeData[m.MonsterId] = m.AttributeData;
    }

    public void ShowAllMonster()
    {
        foreach (var i in AllItem) i.Owner.Destroy();
        AllItem.Clear();
        foreach (var m in Monsters)
        {
            if (m.MonsterId <= MonsterTuning.FirstTunedId) continue;
            var item = m_item!.Owner.Clone(m_rtfParent).GetBehaviour<EditorAttributeItem>()!;
            item.Owner.Name = "Monster " + m.MonsterId.ToString(CultureInfo.InvariantCulture);
            item.Owner.SetActive(true);
            item.SetData(m, AllAttributeData[m.MonsterId]);
            AllItem.Add(item);
        }
    }

    public void OnClickedAllButton()
    {
        foreach (var i in AllItem) i.ShowAll();
    }

    /// <summary>Lists the monsters again from the cached rows, whose maps hold the edits: it does not undo them.</summary>
    public void OnClickedResetButton()
    {
        ResetDict();
        ShowAllMonster();
    }

    /// <summary>Every monster's attribute cell, one line each, onto the clipboard.</summary>
    public void OnClickedSaveButton()
    {
        Runtime.Current?.Platform.SetClipboard(MonsterTuning.ClipboardText(Monsters, AllAttributeData));
        m_txtStatus!.Value = T("Editor.Copied");
    }

    public static string AttributeLabel(ObjectAttributeType a) => AttributeLabel(a.ToString());

    /// <summary>The dictionary's text for a name, or the name itself.</summary>
    public static string AttributeLabel(string key) => GameText.Entry(key);

    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
