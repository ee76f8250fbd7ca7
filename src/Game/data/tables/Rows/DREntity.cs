namespace GameCore;

/// <summary>An entity asset by type id.</summary>
public sealed partial class DREntity : AssetRow;
