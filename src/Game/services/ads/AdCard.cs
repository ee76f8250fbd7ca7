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
        // The bar fills over the card's time, so the wait reads as something happening.
        var bar = Ui.Bar(Theme.BrassLight, 0, height: 24);
        var panel = Ui.Panel(16,
            Ui.Title(Word("AdCardTitle", "A word from the guild")).With(t => t.Alignment = TextAnchor.MiddleCenter),
            Ui.Body(Word("AdCardText", "Your reward is on its way.")).With(t => t.Alignment = TextAnchor.MiddleCenter),
            bar.Owner);
        panel.Place(TextAnchor.MiddleCenter, new Vector2(560, 180)).In(root);
        var card = root.AddBehaviour<AdCard>();
        (card.m_bar, card.m_opened) = (bar, Now);
        return card;
    }

    BarSkin? m_bar;
    double m_opened;

    static double Now => Runtime.Current?.Clock.RealTime ?? 0;

    protected override void OnUpdate()
    {
        if (m_bar is not null) m_bar.Value = (float)Math.Clamp((Now - m_opened) / LocalMediationNetwork.CardSeconds, 0, 1);
    }

    static string Word(string key, string fallback) => GameText.Entry(key, fallback);
}
