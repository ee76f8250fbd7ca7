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
                if (!m_popUpsRead)
                {
                    yield return ReadPopUpsAhead();
                    // The pop-ups' trees were built only to be read and are gone: the pictures they were given are
                    // none of the windows', and looking the windows over for them would make nothing but guesses.
                    looked = Image.SpriteChanges;
                }
            }
            yield return Wait.RealSeconds(ArtAheadEvery);
        }
    }

    bool m_popUpsRead;

    /// <summary>
    /// The pop-ups a run's end opens over the battle window, in the order it opens them, built one a frame only for
    /// their pictures' documents to be read on a worker: read at the first victory and claim, they cost that frame.
    /// Their pixels are still made at the first showing, for the sizes it asks for. A reward is given the glows and
    /// backdrop of its quality only as it opens, so those of every quality are read too: small documents, whose
    /// reading at the first claim made most of that frame's garbage.
    /// </summary>
    static readonly Func<SceneObject>[] s_popUpsAhead = [BattleWinUIForm.Layout, RewardUIForm.Layout, RewardExpUIForm.Layout];

    IEnumerator ReadPopUpsAhead()
    {
        m_popUpsRead = true;
        foreach (var layout in s_popUpsAhead)
        {
            var tree = layout();
            var read = ArtAhead.ReadAhead(tree);
            tree.Destroy();
            while (!read.IsCompleted) yield return Wait.Frame;
        }
        var glows = ArtAhead.ReadAhead(RewardUIForm.QualityArt());
        while (!glows.IsCompleted) yield return Wait.Frame;
    }
}
