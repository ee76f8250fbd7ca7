using System.Numerics;
using Engine;

namespace GameCore;

// The line that says why auto battle went off when the game, not the auto button, switched it off: the player may
// have been in another window when the tip showed. It stays until the player starts a run or presses auto.
public partial class MapInfoPanel
{
    /// <summary>Why auto battle stopped: power ran out, a go was refused, or the world map sent the lane elsewhere.</summary>
    public const string AutoStoppedPower = "AutoStoppedPower", AutoStoppedRefused = "AutoStoppedRefused", AutoStoppedNewMap = "AutoStoppedNewMap";

    SceneObject? m_goAutoStopped;
    Text? m_txtAutoStopped;

    /// <summary>The text of the line while it shows; empty while hidden.</summary>
    public string AutoStoppedText => m_goAutoStopped is { ActiveSelf: true } ? m_txtAutoStopped?.Value ?? "" : "";

    static void BuildAutoStopNote(MapInfoPanel p, SceneObject root)
    {
        // On the foot of the band, over the reward panel between its party and its claim button; it takes no pointer.
        var note = new SceneObject("AutoStopped", root).Place(TextAnchor.LowerCenter, new Vector2(340, 40), new Vector2(0, BattleMapItem.BottomHeight + 8));
        note.AddBehaviour(new Image { Color = Theme.Ink.WithAlpha(0.75f), CornerRadius = 12, RaycastTarget = false });
        p.m_txtAutoStopped = Label("", Theme.SmallSize, Theme.TextGold, TextAnchor.MiddleCenter).Fill(6).In(note);
        (p.m_txtAutoStopped.Wrap, p.m_txtAutoStopped.BestFit, p.m_txtAutoStopped.MinSize, p.m_txtAutoStopped.MaxSize) = (false, true, 14, Theme.SmallSize);
        p.m_txtAutoStopped.RaycastTarget = false;
        note.SetActive(false);
        p.m_goAutoStopped = note;
    }

    /// <summary>Shows why auto battle stopped, when it was on; the caller switches it off after.</summary>
    public void SayAutoStopped(string key)
    {
        if (m_controller?.AutoBattle != true || m_goAutoStopped is null || m_txtAutoStopped is null) return;
        m_txtAutoStopped.Value = Raw(key);
        m_goAutoStopped.SetActive(true);
    }

    void ClearAutoStopped() => m_goAutoStopped?.SetActive(false);
}
