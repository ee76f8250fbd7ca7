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
    /// <summary>Null while a document leaves the list out; the mail box then keeps its confirmations and shows no mails.</summary>
    public List<MailItemData> AllMailItemSet = null!;
}

public sealed class MailItemData
{
    public int Number;
    public Dictionary<string, string> TitleDict = new();
    public Dictionary<string, string> ContentDict = new();
    public string Date = "";
}
