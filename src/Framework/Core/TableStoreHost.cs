namespace Framework;

/// <summary>Puts the data-table service into the launcher scene and the registry, one per launch.</summary>
public sealed class TableStoreHost : FrameworkService
{
    public TableStore Store { get; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        Store.TextSource ??= path => ServiceRegistry.Get<AssetLoader>()?.ReadText(path);
        ServiceRegistry.Register(Store);
    }

    protected override void OnDestroy()
    {
        ServiceRegistry.Unregister(Store);
        base.OnDestroy();
    }
}
