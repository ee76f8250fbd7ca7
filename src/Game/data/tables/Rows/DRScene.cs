using Framework;

namespace GameCore;

/// <summary>A scene asset and the music row it plays.</summary>
public sealed partial class DRScene : AssetRow
{
    public int BackgroundMusicId { get; set; }

    protected override void ReadColumns(RowReader r) => BackgroundMusicId = r.Int();
}
