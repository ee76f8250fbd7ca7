using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The mail box: one downloaded document of announcement mails and CD keys, replaced whole at every refresh, and
/// the numbers of the mails the player has confirmed (saved under "ConfirmMailMessage"). The same component runs
/// the typed commands and the gift-code redemption.
/// </summary>
public sealed partial class MailBoxComponent
{
    public const string ConfirmMailKey = "ConfirmMailMessage";

    public MailBoxData? MyMail { get; private set; }
    public List<int> ConfirmMailMessage { get; private set; } = new();

    TimedRoutine? m_corDownload;
    readonly HubSubscriptions m_events = new();

    static EventHub Hub => MyGameEntry.Event!;
    static GameManagerComponent? Manager => MyGameEntry.MyGameManager;

    protected override void OnStart()
    {
        m_events.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => LoadData());
        m_events.On<InitGameDataFinishedEventArgs>(InitGameDataFinishedEventArgs.EventId, _ => StartDownLoadMailBox(true));
        m_events.On<SaveGameDataEventArgs>(SaveGameDataEventArgs.EventId, _ => SaveData());
        m_events.On<RequestRefurbishMailBoxEventArgs>(RequestRefurbishMailBoxEventArgs.EventId, _ => StartDownLoadMailBox(true));
        m_events.On<IsEnterGameEventArgs>(IsEnterGameEventArgs.EventId, _ => StartRoutine(UpdateMailBox()));
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_events.Clear();
    }

    /// <summary>The address of the document, built anew on every read.</summary>
    public string MailBoxURL => RemoteDocuments.Address(RemoteDocuments.ConfiguredMailBoxUrl, MyGameEntry.MyDataTable?.GetParamConfig().MailBoxURL,
        Manager?.CurrentPlatForm ?? "PC", (Manager?.Issuer ?? IssuerType.Other).ToString(), (Manager?.Platform ?? PlatformType.Other).ToString());

    public bool IsRefurbishingMailBox => m_corDownload is not null;

    public List<string> GetCDKeySet() => MyMail?.CDKSet is { } set ? set : new();
    public List<MailItemData> GetMailItemSet() => MyMail?.AllMailItemSet is { } set ? set : new();

    public bool IsConfirmedMail(int number) => ConfirmMailMessage.Contains(number);

    public void ConfirmMail(int number)
    {
        if (!ConfirmMailMessage.Contains(number)) ConfirmMailMessage.Add(number);
    }

    public bool HasNotConfirmMail() => MyMail?.AllMailItemSet is { } mails && mails.Any(m => m is not null && !IsConfirmedMail(m.Number));

    public bool IsClaimedCDKey(string? text) => Manager?.ClaimedGift(text) ?? false;

    /// <summary>
    /// A mail's text in the shown language; a mail without it shows the English text, else any text it has, else
    /// nothing, so one incomplete mail never breaks the list.
    /// </summary>
    public static string LocalText(Dictionary<string, string>? texts, Language language)
    {
        if (texts is null || texts.Count == 0) return "";
        if (texts.TryGetValue(language.ToString(), out var t) && t is not null) return t;
        if (texts.TryGetValue(nameof(Language.English), out var en) && en is not null) return en;
        return texts.Values.FirstOrDefault(static v => v is not null) ?? "";
    }

    void LoadData() => ConfirmMailMessage = SaveRecords.Read<List<int>>(ConfirmMailKey) ?? new();

    public void SaveData() => MyGameEntry.Setting?.SetObject(ConfirmMailKey, ConfirmMailMessage);

    /// <summary>Stops a running download; with <paramref name="start"/> begins a new one.</summary>
    public void StartDownLoadMailBox(bool start)
    {
        StopRoutine(m_corDownload);
        m_corDownload = null;
        if (start) m_corDownload = StartRoutine(DownLoadMailBox());
    }

    IEnumerator DownLoadMailBox()
    {
        Hub.Raise(this, StartRefurbishMailBoxEventArgs.Create(null));
        var url = MailBoxURL;
        string? text = null;
        yield return RemoteDocuments.Fetch(url, t => text = t);
        try
        {
            if (text is not null && RemoteDocuments.Read<MailBoxData>(text) is { } doc)
            {
                // A document that lists no mails at all is taken, but says nothing of which confirmations still stand.
                var listed = doc.AllMailItemSet is not null;
                MyMail = Checked(doc);
                if (!listed) throw new FormatException("The mail box document holds no mail list.");
            }
            else if (text is not null) throw new FormatException("The mail box document does not read.");
            Prune();
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            Log.Error("Reading downloaded mail failed: " + e.Message + "\n" + url + "\n" + e.StackTrace);
        }
        m_corDownload = null;
        Hub.Raise(this, EndRefurbishMailBoxEventArgs.Create(null));
    }

    /// <summary>Drops null entries, so every reader may take each list and mail as it stands.</summary>
    static MailBoxData Checked(MailBoxData doc)
    {
        doc.CDKSet = doc.CDKSet?.Where(static k => k is not null).ToList() ?? new();
        doc.AllMailItemSet = doc.AllMailItemSet?.Where(static m => m is not null).ToList() ?? new();
        foreach (var m in doc.AllMailItemSet)
        {
            m.TitleDict ??= new();
            m.ContentDict ??= new();
            m.Date ??= "";
        }
        return doc;
    }

    /// <summary>Removes the confirmations of mails that the document no longer holds.</summary>
    void Prune()
    {
        if (MyMail is not { } mail) throw new InvalidOperationException("No mail box document at hand.");
        var numbers = mail.AllMailItemSet.Select(static m => m.Number).ToHashSet();
        for (var i = 0; i < ConfirmMailMessage.Count;)
        {
            if (numbers.Contains(ConfirmMailMessage[i])) { i++; continue; }
            Log.Info($"Removed mail number: {ConfirmMailMessage[i]}");
            ConfirmMailMessage.RemoveAt(i);
        }
    }

    IEnumerator UpdateMailBox()
    {
        while (true)
        {
            var interval = MyGameEntry.MyDataTable?.GetParamConfig().UpdateMailBoxCDTime ?? 600f;
            yield return Wait.Seconds(Math.Max(1f, interval));
            if (!IsRefurbishingMailBox) StartDownLoadMailBox(true);
        }
    }
}
