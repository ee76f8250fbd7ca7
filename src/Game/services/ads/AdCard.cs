using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The card the local provider shows while an advertisement "plays": it covers the screen and takes every press.</summary>
public sealed class AdCard : Behaviour
{
    public const int SortOrder = 30000;

    public static AdCard? Open()
    {
        if (UiRoot.Current?.Object is not { } parent) return null;
        var root = new SceneObject("AdCard", parent).Fill();
        var canvas = root.AddBehaviour<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortOrder;
        Ui.Backdrop(0.85f).In(root);
        var panel = Ui.Panel(16,
            Ui.Title(Word("AdCardTitle", "A word from the guild")).With(t => t.Alignment = TextAnchor.MiddleCenter),
            Ui.Body(Word("AdCardText", "Your reward is on its way.")).With(t => t.Alignment = TextAnchor.MiddleCenter));
        panel.Place(TextAnchor.MiddleCenter, new Vector2(560, 220)).In(root);
        return root.AddBehaviour<AdCard>();
    }

    static string Word(string key, string fallback) => MyGameEntry.Localization is { } l && l.HasRawString(key) ? l.GetRawString(key) : fallback;
}
