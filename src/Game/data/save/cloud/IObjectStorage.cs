namespace GameCore;

/// <summary>
/// The cloud copy's bucket: an existence check, an upload with progress, a download and a delete, by object key.
/// Implementations live outside the game; the default is a folder beside the saves.
/// </summary>
public interface IObjectStorage
{
    /// <summary>Blocks for at most <paramref name="timeout"/>; throws when the service cannot answer.</summary>
    bool Exists(string key, TimeSpan timeout);

    /// <summary>Uploads a file; progress reports (bytes done, bytes total). Answers whether the service took it.</summary>
    Task<bool> UploadAsync(string key, string filePath, Action<long, long>? progress, CancellationToken cancel = default);

    /// <summary>The object's bytes, or null when it does not exist.</summary>
    Task<byte[]?> DownloadAsync(string key, CancellationToken cancel = default);

    Task DeleteAsync(string key, CancellationToken cancel = default);

    /// <summary>An address a plain GET can fetch the object from (signed for a private bucket), or null.</summary>
    string? GetDownloadAddress(string key, TimeSpan lifetime);
}
