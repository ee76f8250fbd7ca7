namespace GameCore;

// Documents read from the game's own files or a configured address; never saved.

public sealed class GiftsData
{
    public List<string> GiftIdSet = new();
}

public sealed class GMListData
{
    public List<string> DeviceIdSet = new();
}

public sealed class NoAdData
{
    public List<string> NoAdSet = new();
}

public sealed class MailBoxData
{
    public List<string> CDKSet = new();
    public List<MailItemData> AllMailItemSet = new();
}

public sealed class MailItemData
{
    public int Number;
    public Dictionary<string, string> TitleDict = new();
    public Dictionary<string, string> ContentDict = new();
    public string Date = "";
}
