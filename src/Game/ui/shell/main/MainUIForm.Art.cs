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
            }
            yield return Wait.RealSeconds(ArtAheadEvery);
        }
    }
}
