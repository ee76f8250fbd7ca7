using System.Collections;
using Engine;

namespace GameCore;

// The windows' pictures are made ahead, so that sliding to a window the first time, or a lane's map strip coming
// back when its run ends, waits for no rasterisation. Windows fill as the game goes on (drops in the bag, new
// heroes), so they are looked over again now and then for pictures not made yet.
public sealed partial class MainUIForm
{
    /// <summary>Frames the windows are laid out for before their pictures are measured.</summary>
    const int ArtAheadAfterFrames = 2;

    /// <summary>Seconds between looks for pictures given since; a look walks the windows, this many objects a frame.</summary>
    const float ArtAheadEvery = 3f;
    const int ArtAheadObjectsPerFrame = 250;

    void MakeWindowArtAhead() => StartRoutine(ArtAheadOnceLaidOut());

    IEnumerator ArtAheadOnceLaidOut()
    {
        for (var i = 0; i < ArtAheadAfterFrames; i++) yield return Wait.Frame;
        var looked = -1;
        ArtAhead.Walk? walk = null;
        while (true)
        {
            if (looked != Image.SpriteChanges && UiRoot.Of(Owner) is { } root)
            {
                looked = Image.SpriteChanges;
                if (walk is null) walk = new ArtAhead.Walk(Owner, root.Scale);
                else walk.Restart(Owner, root.Scale);
                while (!walk.Step(ArtAheadObjectsPerFrame)) yield return Wait.Frame;
                while (!walk.Handed.IsCompleted) yield return Wait.Frame;
                if (!m_popUpsMade) MakePopUpsAhead();
            }
            yield return Wait.RealSeconds(ArtAheadEvery);
        }
    }

    /// <summary>The pop-ups a run's end opens over the battle window, in the order it opens them.</summary>
    static readonly UIFormId[] s_popUpsAhead = [UIFormId.BattleWinUIForm, UIFormId.RewardUIForm, UIFormId.RewardExpUIForm];

    bool m_popUpsMade;

    /// <summary>
    /// Makes the pop-ups of a run's end once the windows' pictures are made, one a frame: made at the first victory
    /// and claim, each cost the frame it opened on its whole tree. Their pictures are made at their opening, as
    /// they are laid out then (the reward's for its panel at rest).
    /// </summary>
    void MakePopUpsAhead(int next = 0)
    {
        m_popUpsMade = true;
        if (next >= s_popUpsAhead.Length || MyGameEntry.UI is not { } ui) return;
        if (!ui.PrepareUIForm(s_popUpsAhead[next], _ => MakePopUpsAhead(next + 1))) MakePopUpsAhead(next + 1);
    }
}
