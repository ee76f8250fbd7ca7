using Engine;

namespace Desktop;

/// <summary>A random id made on first start and kept in the data folder: hexadecimal, so no '_' or path character.</summary>
static class DeviceIdentity
{
    const string FileName = "device-id";

    public static string Load(DataFolder data)
    {
        var path = data.File(FileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (text.Length == 32 && text.All(Uri.IsHexDigit)) return text;
                Log.Warning($"The device id in {path} does not read; a new one is made.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"The device id in {path} could not be read: {e.Message}"); }
        var id = Guid.NewGuid().ToString("N");
        // Replaced in one step and flushed, so a start cut short leaves no empty id for the next start to replace.
        try { DataFiles.Write(path, System.Text.Encoding.ASCII.GetBytes(id)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still plays and saves; only the id changes from start to start until the file can be written.
            Log.Warning($"The device id could not be kept in {path} ({e.Message}); this run goes on with a new one.");
        }
        return id;
    }
}
