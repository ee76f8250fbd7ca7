/*
 * Reads credentials from environment variables into a settings record and uses them to keep
 * objects in a bucket over the S3 protocol. The storage builds one client in its constructor, its
 * operations share it, and Dispose releases it, so no call may follow disposal. A not-found answer
 * becomes false from Exists and null from a download, while other service errors reach the caller
 * as exceptions.
 */
using Amazon.Runtime;
using Amazon.S3;
using Amazon.S3.Model;
using Amazon.S3.Transfer;
using GameCore;

namespace Outside;

/// <summary>Settings of an S3-compatible bucket. The keys come from the environment and are never logged.</summary>
public sealed record S3StorageSettings(string Bucket, string? ServiceUrl, string Region, string AccessKey, string SecretKey)
{
    public const string AccessKeyVariable = "QUELLMARCH_S3_ACCESS_KEY";
    public const string SecretKeyVariable = "QUELLMARCH_S3_SECRET_KEY";

    /// <summary>Reads the keys from the environment; null when either is missing.</summary>
    public static S3StorageSettings? FromEnvironment(string bucket, string? serviceUrl, string region)
    {
        var id = Environment.GetEnvironmentVariable(AccessKeyVariable) ?? Environment.GetEnvironmentVariable("AWS_ACCESS_KEY_ID");
        var key = Environment.GetEnvironmentVariable(SecretKeyVariable) ?? Environment.GetEnvironmentVariable("AWS_SECRET_ACCESS_KEY");
        return string.IsNullOrEmpty(id) || string.IsNullOrEmpty(key) ? null : new S3StorageSettings(bucket, serviceUrl, region, id, key);
    }

    /// <summary>
    /// The text a record generates would print AccessKey and SecretKey, so this override lists the
    /// other properties only. A secret property added later must stay out of it too.
    /// </summary>
    public override string ToString() => $"S3StorageSettings {{ Bucket = {Bucket}, ServiceUrl = {ServiceUrl}, Region = {Region} }}";
}

/// <summary>Object storage in an S3-compatible bucket.</summary>
public sealed class S3ObjectStorage : IObjectStorage, IDisposable
{
    readonly AmazonS3Client m_client;
    readonly string m_bucket;

    public S3ObjectStorage(S3StorageSettings settings)
    {
        var config = new AmazonS3Config { AuthenticationRegion = settings.Region, Timeout = TimeSpan.FromSeconds(30), MaxErrorRetry = 1 };
        if (!string.IsNullOrEmpty(settings.ServiceUrl))
        {
            config.ServiceURL = settings.ServiceUrl;
            // Path style puts the bucket in the path, as host/bucket/key, so a custom host needs
            // no DNS name for each bucket.
            config.ForcePathStyle = true;
        }
        else config.RegionEndpoint = Amazon.RegionEndpoint.GetBySystemName(settings.Region);
        m_client = new AmazonS3Client(new BasicAWSCredentials(settings.AccessKey, settings.SecretKey), config);
        m_bucket = settings.Bucket;
    }

    public bool Exists(string key, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            // This method is synchronous, so the calling thread blocks. Task.Run starts the
            // request away from the caller's synchronization context, where a continuation could
            // otherwise wait forever for the blocked thread.
            Task.Run(() => m_client.GetObjectMetadataAsync(m_bucket, key, cts.Token), cts.Token).GetAwaiter().GetResult();
            return true;
        }
        catch (AmazonS3Exception e) when (e.StatusCode == System.Net.HttpStatusCode.NotFound)
        {
            return false;
        }
        catch (OperationCanceledException)
        {
            // The timeout is the token's only source of cancellation, so a cancelled call means
            // that time ran out.
            throw new TimeoutException($"The bucket did not answer within {timeout.TotalSeconds:0.#} s.");
        }
    }

    public async Task<bool> UploadAsync(string key, string filePath, Action<long, long>? progress, CancellationToken cancel = default)
    {
        using var transfer = new TransferUtility(m_client);
        var request = new TransferUtilityUploadRequest { BucketName = m_bucket, Key = key, FilePath = filePath };
        if (progress is not null) request.UploadProgressEvent += (_, e) => progress(e.TransferredBytes, e.TotalBytes);
        await transfer.UploadAsync(request, cancel).ConfigureAwait(false);
        return true;
    }

    public async Task<byte[]?> DownloadAsync(string key, CancellationToken cancel = default)
    {
        try
        {
            using var response = await m_client.GetObjectAsync(m_bucket, key, cancel).ConfigureAwait(false);
            using var ms = new MemoryStream();
            await response.ResponseStream.CopyToAsync(ms, cancel).ConfigureAwait(false);
            return ms.ToArray();
        }
        catch (AmazonS3Exception e) when (e.StatusCode == System.Net.HttpStatusCode.NotFound)
        {
            return null;
        }
    }

    public Task DeleteAsync(string key, CancellationToken cancel = default) => m_client.DeleteObjectAsync(m_bucket, key, cancel);

    /// <summary>
    /// The address is signed locally without asking the bucket, so a missing key gets one too. With
    /// a lifetime of one hour, an address made at 10:00 UTC expires at 11:00 UTC.
    /// </summary>
    public string? GetDownloadAddress(string key, TimeSpan lifetime) => m_client.GetPreSignedURL(new GetPreSignedUrlRequest
    {
        BucketName = m_bucket,
        Key = key,
        Verb = HttpVerb.GET,
        Expires = DateTime.UtcNow + lifetime,
    });

    public void Dispose() => m_client.Dispose();
}
