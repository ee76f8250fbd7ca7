using System.Globalization;

namespace GameCore;

/// <summary>
/// How an inlay socket reads, on the item card and on the inlay panel's selectors: the slot word, its number from 1
/// and a colon, then the stone's attribute with its points or the empty word, all without spaces ("Slot2:Wisdom+15").
/// </summary>
public static class InlayText
{
    public static string Head(int index) => GameText.Entry("Slot") + string.Format(CultureInfo.InvariantCulture, "{0}:", index + 1);

    public static string Stone(HeroAttributePointType attribute, int point) =>
        GameText.Entry(attribute.ToString()) + string.Format(CultureInfo.InvariantCulture, "+{0}", point);

    /// <summary>What socket <paramref name="index"/> holds now.</summary>
    public static string Socket(int index, InlayData? inlay) =>
        Head(index) + (inlay is { Attribute: not HeroAttributePointType.Null } s ? Stone(s.Attribute, s.Point) : GameText.Entry("Empty"));

    /// <summary>The stone a socket would get; the replace word in brackets when the socket holds one already.</summary>
    public static string Preview(int index, HeroAttributePointType attribute, int point, bool replaces) =>
        Head(index) + Stone(attribute, point) + (replaces ? "(" + GameText.Entry("Replace") + ")" : "");
}
