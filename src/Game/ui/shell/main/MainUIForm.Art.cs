using System.Collections;
using Engine;

namespace GameCore;

// The windows' pictures are made ahead, so that sliding to a window the first time, or a lane's map strip coming
// back when its run ends, waits for no rasterisation.
public sealed partial class MainUIForm
{
    /// <summary>Frames the windows are laid out for before their pictures are measured.</summary>
    const int ArtAheadAfterFrames = 2;

    void MakeWindowArtAhead() => StartRoutine(ArtAheadOnceLaidOut());

    IEnumerator ArtAheadOnceLaidOut()
    {
        for (var i = 0; i < ArtAheadAfterFrames; i++) yield return Wait.Frame;
        if (UiRoot.Of(Owner) is { } root) ArtAhead.Prepare(Owner, root.Scale);
    }
}
