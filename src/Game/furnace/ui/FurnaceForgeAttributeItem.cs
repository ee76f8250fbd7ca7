/*
 * Create builds one row of key, current value, arrow and next value and returns the behaviour
 * attached to it, whose three texts SetData then fills and ResetData blanks.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>An attribute line with its value now and after the next step.</summary>
public sealed class FurnaceForgeAttributeItem : Behaviour
{
    Text m_key = null!, m_value = null!, m_next = null!;

    public void SetData(string key, string value, string nextStar)
    {
        m_key.Value = key;
        m_value.Value = value;
        m_next.Value = nextStar;
    }

    /// <summary>
    /// Only the three texts are emptied; the arrow is not held in a field, so it stays visible
    /// while the row is active.
    /// </summary>
    public void ResetData() => m_key.Value = m_value.Value = m_next.Value = "";

    public static FurnaceForgeAttributeItem Create(int index)
    {
        var item = new FurnaceForgeAttributeItem
        {
            m_key = Ui.Label("", 22, Theme.TextMuted, outline: false).Width(220),
            m_value = Ui.Label("", 22, Theme.TextLight, TextAnchor.MiddleRight).Width(120),
            m_next = Ui.Label("", 22, Theme.Experience, TextAnchor.MiddleLeft).Width(140),
        };
        var arrow = Ui.Label("\u25B6", 20, Theme.TextGold, TextAnchor.MiddleCenter, outline: false).Width(40);
        var row = Ui.Row(8, item.m_key, item.m_value, arrow, item.m_next).Named($"Attribute{index}").Height(32);
        // The labels are assigned before the behaviour joins the row, so SetData can be called as
        // soon as Create returns; index only names the row.
        row.AddBehaviour(item);
        return item;
    }
}
