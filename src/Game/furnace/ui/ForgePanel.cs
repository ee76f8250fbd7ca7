/*
 * Shows the piece in the forge slot, with its stars, price and attribute preview, and plays the
 * star animation after a forge. The panel only sends a request; FurnaceComponent does the forging
 * and answers with a success event carrying the new star count. That event starts a routine which
 * ends by calling UpdateResUIData. While m_corStar is running, currency changes do not redraw the
 * panel.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Adds a star to a piece below its star limit: the piece, its stars, the price of the next star and each
/// attribute now and after it; a successful forge makes the new star swell and settle.
/// </summary>
public sealed partial class ForgePanel : FurnacePanel
{
    /// <summary>Star lists hold the largest star limit of any quality.</summary>
    public const int StarCount = 5;
    /// <summary>Rows for every main and random attribute a piece can carry.</summary>
    public const int RowCount = 6;

    /// <summary>
    /// Both lists and StarCanvasSet are filled by Layout in step; index 0 is the first star.
    /// </summary>
    public readonly List<Image> StarBackGroundSet = new(), StarSet = new();
    public readonly List<Canvas> StarCanvasSet = new();
    public readonly List<FurnaceForgeAttributeItem> FFAISet = new();
    public FurnaceGemConsumeItem m_gemConsumeItem = null!;
    /// <summary>
    /// The running star animation, or null; the routine clears it itself when it ends.
    /// </summary>
    TimedRoutine? m_corStar;

    public override FurnaceType Furnace => FurnaceType.Forge;
    protected override int DeblockLevel => Config.ForgeDeblockLevel;
    protected override EventMessage MakeRequest() => RequestForgeResEventArgs.Create(null);

    public bool IsAnimating => m_corStar is { IsRunning: true };

    protected override void Subscribe() =>
        m_events.On(ForgeResSuccessEventArgs.EventId, (_, e) => { if (e is ForgeResSuccessEventArgs a) OnForgeResSuccessEvent(a); });

    public override void Off()
    {
        base.Off();
        // Stopped here so that the animation does not go on for a panel that has been switched
        // off.
        if (m_corStar is not null) StopRoutine(m_corStar);
        m_corStar = null;
    }

    protected override void OnInitPanel()
    {
        for (var i = 0; i < StarCanvasSet.Count; i++)
        {
            StarCanvasSet[i].OverrideSorting = true;
            // Puts the stars above the panel, later ones above earlier ones: a panel order of 10
            // gives 11 to 15.
            StarCanvasSet[i].SortingOrder = (m_sortOrder ?? 0) + 1 + i;
        }
    }

    protected override void OnCurrencyChangedEvent()
    {
        // A redraw would set the stars back to normal size in mid-animation. Nothing is lost,
        // since the routine finishes with a full update.
        if (!IsAnimating) UpdateResUIData();
    }

    void OnForgeResSuccessEvent(ForgeResSuccessEventArgs e) => StartAnimtion(true, e.Star);

    public void StartAnimtion(bool value, int star)
    {
        // A running animation is stopped first, so two routines never scale the stars together.
        // With value false this is all that happens.
        if (m_corStar is not null) StopRoutine(m_corStar);
        m_corStar = null;
        if (value && IsActiveAndEnabled) m_corStar = StartRoutine(ExcuteAnimation(star));
    }

    IEnumerator ExcuteAnimation(int star)
    {
        // Shows the new count at normal size, clearing what a stopped animation may have left.
        for (var i = 0; i < StarSet.Count; i++)
        {
            StarSet[i].Rect.LocalScale = Vector2.One;
            StarSet[i].Owner.SetActive(i < star);
        }
        // Uses the second shared curve when there is one, otherwise a straight line from 0 to 1.
        var curve = MyGameEntry.MyGameData?.CurveSet is { Count: > 1 } set ? set[1] : Curve.Linear(0, 0, 1, 1);
        // Star 3 sits at index 2. A count outside the list gives no target, and the routine then
        // only waits out its time.
        var target = star - 1 >= 0 && star - 1 < StarSet.Count ? StarSet[star - 1] : null;
        var clock = Runtime.Current?.Clock;
        double Now() => clock?.Time ?? 0;
        // First pass grows, second shrinks: 0.1 seconds each with a 0.1 second hold between them.
        foreach (var grow in new[] { true, false })
        {
            var start = Now();
            while (true)
            {
                var p = (float)((Now() - start) / 0.1);
                if (p >= 1) break;
                // Shrinking reads the same curve backwards. The clamp keeps the scale below
                // between 1 and 4; k of 0.5 gives 2.5.
                var k = Math.Clamp(curve.Evaluate(grow ? p : 1 - p), 0f, 1f);
                if (target is not null) target.Rect.LocalScale = Vector2.One * (1 + 3 * k);
                yield return null;
            }
            if (grow) yield return Wait.Seconds(0.1f);
        }
        // The loop breaks before drawing its last step, so the exact size is set here.
        if (target is not null) target.Rect.LocalScale = Vector2.One;
        m_corStar = null;
        UpdateResUIData();
    }

    public override void ResetResUIData()
    {
        base.ResetResUIData();
        foreach (var r in FFAISet)
        {
            r.ResetData();
            r.Owner.SetActive(false);
        }
        m_gemConsumeItem.ResetData();
        // An empty slot shows no stars and no star backgrounds.
        foreach (var s in StarSet.Concat(StarBackGroundSet)) s.Owner.SetActive(false);
    }

    public override void UpdateResUIData()
    {
        // Everything is blanked first, so an empty slot or a piece with fewer attributes shows no
        // leftovers.
        ResetResUIData();
        if (ShowSlotRecord() is not { } e) return;
        ShowItemTexts(e);
        for (var i = 0; i < StarSet.Count; i++)
        {
            // Backgrounds show the limit and stars the present count: a limit of 4 with 2 stars
            // lights two of four places.
            StarBackGroundSet[i].Owner.SetActive(i < e.MaxStar);
            StarSet[i].Rect.LocalScale = Vector2.One;
            StarSet[i].Owner.SetActive(i < e.Star);
        }
        // At the limit there is no next star, so the price and preview rows stay blank.
        if (e.Star >= e.MaxStar || Forge is not { } forge) return;
        forge.GetForgeCost(GetCurrentLevel() ?? e.Level, GetCurrentQuality() ?? EquipmentQualityType.Null, e.Star + 1, out var price, out var stones);
        m_gemConsumeItem.SetData(GemType.ForgeGem, stones);
        ShowPrice(price);
        var ratio = Config.ForgeStarAttributeUpRatio;
        // One counter runs through both loops, so random attributes follow directly after the main
        // ones.
        var row = 0;
        foreach (var (t, v) in e.MainAttribute)
            Row(row++, t, v.ToString("0", CultureInfo.InvariantCulture), v * ratio);
        foreach (var (t, v) in e.RandomAttribute)
            Row(row++, t, Whole(v), v * ratio);
    }

    void Row(int index, ObjectAttributeType type, string value, float next)
    {
        // Attributes beyond the rows built by Layout are left out.
        if (index >= FFAISet.Count) return;
        FFAISet[index].Owner.SetActive(true);
        FFAISet[index].SetData(Raw(type.ToString()), value, Whole(next));
    }

    /// <summary>
    /// Refuse is reached only when the piece is at its limit. Both drop checks below pass this test
    /// on for the dragged piece.
    /// </summary>
    static bool StarsLeft(EquipmentData e) => e.Star < e.MaxStar || Refuse("Maximum forging grade");

    public override bool CheckDropToSlotCondition(ResGridItem? dragRes, ResSlotItem? dropSlot) => DropsIntoEmptySlot(dragRes, dropSlot, StarsLeft);

    public override bool CheckDropToResCondition(ResGridItem? dragRes, ResSlotItem? dropSlot) => DropsOntoPiece(dragRes, dropSlot, StarsLeft);

    protected override ResContainerType SourceFlags => AllFurnaceSlots;
    protected override ResContainerType DestinationFlags => FirstThreeSlots;
}
