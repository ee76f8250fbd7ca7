/*
 * Runs the same object storage contract against a local folder and against an S3 client that talks
 * to a moto_server process on loopback. LoopbackS3 is the class fixture: its constructor starts
 * the server and leaves either a Url or a Reason, and the tests in the class share that one
 * process. Storages yields the two implementations in turn, creating the bucket before the S3 one
 * is handed out. The remaining tests need no server: they cover keys that leave the folder, the
 * time-out of a check, and the printed form of the settings.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Amazon.Runtime;
using Amazon.S3;
using GameCore;
using Outside;

namespace Game.Tests.Save;

/// <summary>A throwaway S3-compatible server on loopback, started by the tests themselves.</summary>
public sealed class LoopbackS3 : IDisposable
{
    Process? m_process;

    public LoopbackS3()
    {
        var exe = FindOnPath("moto_server");
        if (exe is null) { Reason = "moto_server is not installed"; return; }
        // The port is free when probed, but another process may bind it before the server does: the server then
        // exits, and a fresh port is tried. One that answers while the server still runs is the server's.
        for (var attempt = 0; attempt < 5 && Url.Length == 0; attempt++)
        {
            var port = LoopbackListener.FreePort();
            // Kills and releases the server of the attempt before, if there was one; on the first
            // attempt the field is null and nothing happens.
            Dispose();
            m_process = Process.Start(new ProcessStartInfo(exe, $"-H 127.0.0.1 -p {port}")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            })!;
            // Both outputs are redirected, so they have to be read even though nobody wants the
            // text: a full pipe would block the server.
            m_process.OutputDataReceived += (_, _) => { };
            m_process.ErrorDataReceived += (_, _) => { };
            m_process.BeginOutputReadLine();
            m_process.BeginErrorReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(90);
            // A refused connection is tried again after 100 ms. The wait ends on an answer, on the
            // server's exit or after 90 seconds, and only an answer while the server is running
            // sets Url.
            while (DateTime.UtcNow < deadline && !m_process.HasExited)
            {
                try
                {
                    using var c = new TcpClient();
                    c.Connect(IPAddress.Loopback, port);
                    if (!m_process.HasExited) Url = $"http://127.0.0.1:{port}";
                    break;
                }
                catch (SocketException) { Thread.Sleep(100); }
            }
        }
        if (Url.Length == 0) Reason = "moto_server did not start" + (m_process is { HasExited: true } p ? $" (it exited with {p.ExitCode})" : "");
    }

    /// <summary>
    /// Empty until the server has answered, which is what keeps the attempts going and what sets
    /// Reason after the last one.
    /// </summary>
    public string Url { get; private set; } = "";
    public string? Reason { get; }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (m_process is { HasExited: false }) m_process.Kill(entireProcessTree: true);
        m_process?.Dispose();
    }
}

public sealed class ObjectStorageTests(LoopbackS3 server) : IClassFixture<LoopbackS3>, IDisposable
{
    readonly string m_dir = Directory.CreateTempSubdirectory("qm-oss").FullName;

    public void Dispose() => Directory.Delete(m_dir, true);

    /// <summary>
    /// A lazy sequence: the folder storage is used to the end before the server is asked for.
    /// Without a server the assertion then fails the test with the Reason as its message.
    /// </summary>
    IEnumerable<IObjectStorage> Storages()
    {
        yield return new FolderObjectStorage(Path.Combine(m_dir, "cloud"));
        Assert.True(server.Reason is null, server.Reason);
        var settings = new S3StorageSettings("qm-saves", server.Url, "us-east-1", "test-id", "test-secret");
        using (var admin = new AmazonS3Client(new BasicAWSCredentials("test-id", "test-secret"),
                   new AmazonS3Config { ServiceURL = server.Url, ForcePathStyle = true, AuthenticationRegion = "us-east-1" }))
            admin.PutBucketAsync("qm-saves").GetAwaiter().GetResult();
        yield return new S3ObjectStorage(settings);
    }

    [Fact]
    public async Task Upload_check_and_restore_round_trip()
    {
        var archive = Path.Combine(m_dir, "MainArchiveCopy.dat");
        var bytes = ArchiveFormat.ToBytes(new Dictionary<string, string> { ["MyData"] = "{\"Level\":12}" });
        File.WriteAllBytes(archive, bytes);
        foreach (var storage in Storages())
        {
            const string key = "Archive/Other/QuellmarchMainArchive_ab_cd.dat";
            Assert.False(storage.Exists(key, TimeSpan.FromSeconds(60)));
            long done = 0;
            // The callback keeps the last count it was given, which has to have reached the full
            // length by the time the upload returns.
            Assert.True(await storage.UploadAsync(key, archive, (d, _) => done = d));
            Assert.Equal(bytes.Length, done);
            Assert.True(storage.Exists(key, TimeSpan.FromSeconds(60)));
            var back = await storage.DownloadAsync(key);
            Assert.Equal(bytes, back);
            Assert.True(ArchiveFormat.TryRead(back, out var entries));
            Assert.Equal("{\"Level\":12}", entries["MyData"]);
            Assert.NotNull(storage.GetDownloadAddress(key, TimeSpan.FromMinutes(10)));
            await storage.DeleteAsync(key);
            // A key that is not there downloads as null and not as an exception.
            Assert.Null(await storage.DownloadAsync(key));
            (storage as IDisposable)?.Dispose();
        }
    }

    [Fact]
    public void The_folder_refuses_keys_that_leave_it()
    {
        var storage = new FolderObjectStorage(Path.Combine(m_dir, "cloud"));
        // The first key would resolve to a file beside the cloud folder and is refused. The second
        // only starts with a slash: it is taken as a key that does not exist, so the answer is
        // false.
        Assert.Throws<ArgumentException>(() => storage.Exists("../outside.dat", TimeSpan.FromSeconds(1)));
        Assert.False(storage.Exists("/Archive/x.dat", TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public void An_unreachable_bucket_fails_within_the_time_out()
    {
        // Nothing is expected to listen on this port, so the check can only end in an exception,
        // and its type is left open.
        var storage = new S3ObjectStorage(new S3StorageSettings("b", "http://127.0.0.1:9", "us-east-1", "id", "secret"));
        var watch = Stopwatch.StartNew();
        Assert.ThrowsAny<Exception>(() => storage.Exists("k", TimeSpan.FromSeconds(2)));
        // Far beyond the time-out, so a busy machine cannot fail it, and far short of the client's own default.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), $"the check took {watch.Elapsed.TotalSeconds:F1} s");
    }

    [Fact]
    public void Settings_never_print_their_keys() =>
        Assert.DoesNotContain("s3cr3t", new S3StorageSettings("b", null, "r", "id", "s3cr3t").ToString());
}
