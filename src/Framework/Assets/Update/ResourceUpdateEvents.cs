namespace Framework;

/// <summary>A resource download begins (again, after a failure, with a higher retry count).</summary>
public sealed class ResourceUpdateStartEventArgs : GameEvent<ResourceUpdateStartEventArgs>
{
    public string? Name { get; set; }
    public string? DownloadUri { get; set; }
    public long CurrentLength { get; set; }
    public long ZipLength { get; set; }
    public int RetryCount { get; set; }

    internal static ResourceUpdateStartEventArgs Create(string name, string uri, long zipLength, int retryCount)
    { var e = Take(null); e.Name = name; e.DownloadUri = uri; e.ZipLength = zipLength; e.RetryCount = retryCount; return e; }
}

/// <summary>Bytes of a resource have arrived.</summary>
public sealed class ResourceUpdateChangedEventArgs : GameEvent<ResourceUpdateChangedEventArgs>
{
    public string? Name { get; set; }
    public string? DownloadUri { get; set; }
    public long CurrentLength { get; set; }
    public long ZipLength { get; set; }

    internal static ResourceUpdateChangedEventArgs Create(string name, string uri, long current, long zipLength)
    { var e = Take(null); e.Name = name; e.DownloadUri = uri; e.CurrentLength = current; e.ZipLength = zipLength; return e; }
}

/// <summary>A resource arrived whole, with the length and hash its list names, and is stored.</summary>
public sealed class ResourceUpdateSuccessEventArgs : GameEvent<ResourceUpdateSuccessEventArgs>
{
    public string? Name { get; set; }
    public string? DownloadUri { get; set; }
    public long Length { get; set; }
    public long ZipLength { get; set; }

    internal static ResourceUpdateSuccessEventArgs Create(string name, string uri, long length)
    { var e = Take(null); e.Name = name; e.DownloadUri = uri; e.Length = length; e.ZipLength = length; return e; }
}

/// <summary>A download failed or brought the wrong bytes; below the total the loader tries again by itself.</summary>
public sealed class ResourceUpdateFailureEventArgs : GameEvent<ResourceUpdateFailureEventArgs>
{
    public string? Name { get; set; }
    public string? DownloadUri { get; set; }
    public int RetryCount { get; set; }
    public int TotalRetryCount { get; set; }
    public string? ErrorMessage { get; set; }

    internal static ResourceUpdateFailureEventArgs Create(string name, string uri, int retry, int total, string error)
    { var e = Take(null); e.Name = name; e.DownloadUri = uri; e.RetryCount = retry; e.TotalRetryCount = total; e.ErrorMessage = error; return e; }
}
