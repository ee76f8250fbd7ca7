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
                    // The pop-ups are none of the windows': the pictures they were given are not the windows', and
                    // looking the windows over for them would make nothing but guesses.
                    looked = Image.SpriteChanges;
                }
            }
            yield return Wait.RealSeconds(ArtAheadEvery);
        }
    }

    bool m_popUpsRead;

    /// <summary>
    /// The pop-ups a run's end opens over the battle window, with how many of each it opens at once (the first
    /// victory finishes an achievement too, whose toast rises over them). They are built
    /// closed while entering the game, where their trees' objects cost no battle frame, as the first victory and
    /// claim would build them, one a frame; then their pictures' documents are read on a worker. Their
    /// pixels are still made at the first showing, for the sizes it asks for. A reward is given the glows and
    /// backdrop of its quality only as it opens, so those of every quality are read too: small documents, whose
    /// reading at the first claim made most of that frame's garbage. The battle's frame-by-frame effects and the map events' figures are read after them.
    /// </summary>
    static readonly (UIFormId Form, int Count)[] s_popUpsAhead = [(UIFormId.BattleWinUIForm, 1), (UIFormId.RewardUIForm, 3), (UIFormId.RewardExpUIForm, 1), (UIFormId.AchievementTipUIForm, 1)];

    IEnumerator ReadPopUpsAhead()
    {
        m_popUpsRead = true;
        if (MyGameEntry.UI is not { } ui) yield break;
        foreach (var (id, count) in s_popUpsAhead)
            // One a frame, so that entering the game has no frame that builds several.
            for (var kept = 1; kept <= count; kept++)
            {
                IReadOnlyList<Framework.FormHost>? built = null;
                ui.BuildAhead(id, kept, forms => built = forms);
                while (built is null) yield return Wait.Frame;
                // The instances of one form show the same pictures.
                if (kept > 1 || built.Count == 0) continue;
                var read = ArtAhead.ReadAhead(built[0].Owner);
                while (!read.IsCompleted) yield return Wait.Frame;
            }
        var glows = ArtAhead.ReadAhead(RewardUIForm.QualityArt());
        while (!glows.IsCompleted) yield return Wait.Frame;
        // The battle's frame-by-frame effects (a stun's circling stars, an assassination's slash, a hit's flash) show
        // a new picture every tenth of a second, and each one read as it first showed made 50-100 kB of garbage in
        // its frame: their documents are read here, some fifty small ones.
        if (MyGameEntry.MyAssets is { } assets)
        {
            var frames = ArtAhead.ReadAhead(assets.SpritesOfAtlases("Effect_").ToHashSet());
            while (!frames.IsCompleted) yield return Wait.Frame;
        }
        // Every map shows boxes, campsites, springs and pits, and each opens in a pose its rest pose does not show:
        // their figures are read here, one a frame, and their pictures' documents on a worker, rather than in the
        // fight frames that first show them (a box's lid made some 250 kB of garbage there).
        foreach (var kind in MapEventEntity.FigureKinds)
        {
            yield return Wait.Frame;
            if (MapEventEntity.FigureOf(kind) is not { } figure) continue;
            var parts = Workers.Run(() => SkeletonRenderer.ReadArtAhead(figure, MapEventEntity.FigureSkin));
            while (!parts.IsCompleted) yield return Wait.Frame;
        }
    }
}
