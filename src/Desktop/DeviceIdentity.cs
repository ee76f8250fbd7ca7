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
            }
        }
        catch (IOException) { }
        var id = Guid.NewGuid().ToString("N");
        File.WriteAllText(path, id);
        return id;
    }
}
