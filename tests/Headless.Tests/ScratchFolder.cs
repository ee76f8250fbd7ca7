namespace Headless.Tests;

/// <summary>A data folder of its own for one test, removed afterwards once a background archive write has finished.</summary>
public sealed class ScratchFolder(string prefix) : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose() => Delete(Path);

    /// <summary>
    /// Removes a test's data folder, waiting for a background archive write to finish: on a busy machine that may
    /// take seconds, and a file it writes meanwhile makes the removal fail.
    /// </summary>
    public static void Delete(string folder)
    {
        for (var i = 0; ; i++)
            try
            {
                Directory.Delete(folder, true);
                return;
            }
            catch (IOException) when (i < 600)
            {
                Thread.Sleep(50);
            }
    }
}
