namespace GameCore;

/// <summary>
/// The hooks of a pooled item that has any: spawn after it is switched on (before, with
/// <see cref="SpawnBeforeActive"/>), unspawn before it is switched off, release before it is destroyed.
/// </summary>
public interface IPooledItem
{
    void OnSpawn();
    void OnUnspawn();
    void Release(bool isShutdown) { }

    bool SpawnBeforeActive => false;
}
