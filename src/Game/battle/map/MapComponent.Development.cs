using Engine;

namespace GameCore;

// The development run's keys for the world maps: Space finishes every map, Shift+Space leaves every one unfinished.
public sealed partial class MapComponent
{
    protected override void OnUpdate()
    {
        if (Runtime.Current is not { Platform.IsDevelopment: true } runtime || !runtime.Input.WasPressed(Key.Space)) return;
        // Space in a text field is typing.
        if (UiRoot.Of(Owner)?.Pointer.Focused is not null) return;
        DeblockAllWorldMap();
        if (runtime.Input.IsHeld(Key.LeftShift)) ResetAllWorldMap();
        Hub.Raise(this, RequestCheckBattleSceneDeblockStatusEventArgs.Create(null));
    }

    /// <summary>Developer operation: every world map loses its best time and progress, so none counts as finished.</summary>
    public void ResetAllWorldMap()
    {
        if (MyMap is null) return;
        foreach (var status in MyMap.MapDict.Values)
        {
            status.BestFinishedTime = null;
            status.CurrentBestProgress = null;
        }
    }
}
