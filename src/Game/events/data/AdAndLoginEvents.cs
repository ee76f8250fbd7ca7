/*
 * Declares the two outcomes of a screenshot upload as separate classes, so handlers subscribe to
 * each one.
 */
using Framework;

namespace GameCore;

public sealed class UploadScreenShotFailEventArgs : GameEvent<UploadScreenShotFailEventArgs>
{
    public static UploadScreenShotFailEventArgs Create(object? userData) => Take(userData);
}

public sealed class UploadScreenShotSuccessEventArgs : GameEvent<UploadScreenShotSuccessEventArgs>
{
    /// <summary>
    /// May be null even on success, as Create does not check it.
    /// </summary>
    public string? FileURL { get; set; }

    public static UploadScreenShotSuccessEventArgs Create(object? userData, string? fileURL)
    { var e = Take(userData); e.FileURL = fileURL; return e; }
}
