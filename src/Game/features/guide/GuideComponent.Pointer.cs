using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

// The hand that shows which control a guide step asks for. While it points, the dialog stands just below it,
// so that neither covers the control nor what lies under the dialog's usual place (the battle window's party).
public partial class GuideComponent
{
    /// <summary>Side of the pointing hand, in interface units.</summary>
    public const float PointerSize = 96f;

    /// <summary>How far the fingertip reaches into the target, as a share of the target's height.</summary>
    const float PointerReach = 0.4f;

    /// <summary>Interface units of the hand's bob, and bobs a second.</summary>
    const float BobHeight = 10f, BobRate = 1.6f;

    SceneObject? m_goPointer;
    RectTransform? m_pointerTarget;
    TimedRoutine? m_corPointer;

    /// <summary>The hand is on screen.</summary>
    public bool IsPointing => m_goPointer is { ActiveSelf: true };

    /// <summary>The hand's rectangle, as the player sees it.</summary>
    public RectTransform? PointerRect => m_goPointer?.Rect;

    void EnsurePointer()
    {
        if (m_goPointer is { IsDestroyed: false } || m_layer is null) return;
        m_goPointer = Ui.Picture(MyGameEntry.MyAssets?.GetIcon("Battle", "GuideHand")).With(p => p.RaycastTarget = false)
            .Place(TextAnchor.MiddleCenter, new Vector2(PointerSize, PointerSize)).In(m_layer).Owner;
        m_goPointer.Name = "GuidePointer";
        m_goPointer.Rect.Pivot = new Vector2(0.5f, 1f);
        m_goPointer.SetActive(false);
    }

    /// <summary>Points the hand at a control and moves the dialog below it, following the control while it shows.</summary>
    void PointAt(RectTransform target)
    {
        EnsureOverlay();
        EnsurePointer();
        m_pointerTarget = target;
        if (m_corPointer is null) m_corPointer = StartRoutine(FollowTarget());
        else FollowTarget(0f);
    }

    /// <summary>Hides the hand and puts the dialog back in its usual place.</summary>
    void StopPointing()
    {
        if (m_corPointer is not null) StopRoutine(m_corPointer);
        (m_corPointer, m_pointerTarget) = (null, null);
        m_goPointer?.SetActive(false);
        PlaceDialog();
    }

    /// <summary>The dialog's usual place: low enough that the bag's buttons stay in sight above it, and above the tab bar.</summary>
    void PlaceDialog() => m_goDialogPanel?.Place(TextAnchor.LowerCenter, new Vector2(680, 250), new Vector2(0, 128));

    static double Now => Runtime.Current?.Clock.Time ?? 0;

    IEnumerator FollowTarget()
    {
        var start = (float)Now;
        while (m_pointerTarget is not null)
        {
            FollowTarget((float)Now - start);
            yield return Wait.Frame;
        }
    }

    void FollowTarget(float seconds)
    {
        if (m_goPointer is not { } hand || m_pointerTarget is not { } target) return;
        var shown = target.Owner.ActiveInHierarchy;
        hand.SetActive(shown);
        if (!shown) return;
        var r = target.LocalRect;
        var bob = BobHeight * (0.5f - 0.5f * MathF.Cos(seconds * BobRate * 2 * MathF.PI));
        var tip = target.TransformPoint(new Vector2(r.Center.X, r.Y + r.Height * PointerReach));
        hand.Rect.Position = tip - new Vector2(0, bob * target.LossyScale.Y);
        if (m_goDialogPanel is not { } dialog || m_rtfGuide1?.Rect is not { } frame) return;
        // Just below the hand, across the middle of the screen.
        var below = frame.InverseTransformPoint(hand.Rect.TransformPoint(new Vector2(0, hand.Rect.LocalRect.Y - BobHeight)));
        dialog.Rect.AnchorMin = dialog.Rect.AnchorMax = dialog.Rect.Pivot = new Vector2(0.5f, 1f);
        dialog.Rect.LocalPosition = new Vector2(frame.LocalRect.Center.X, below.Y - 8);
    }
}
