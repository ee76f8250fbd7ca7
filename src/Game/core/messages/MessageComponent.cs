/*
 * Downloads a message document and turns the texts for the current language into timed events.
 * RequestMessage subscribes and sends the request, OnSuccess parses the answer and calls Schedule,
 * and Schedule orders the texts and starts one Show routine for each. The subscriptions last only
 * until the matching answer or failure arrives.
 */
using System.Collections;
using System.Text;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Fetches the scrolling-message document when asked (nothing in the start-up asks) and raises one event per text
/// after its delay, again at its interval while it loops. Higher ranks start first.
/// </summary>
public partial class MessageComponent
{
    /// <summary>The document's address from the host's settings; else the version-document address.</summary>
    public static string? ConfiguredMessageUrl { get; set; }

    public MessageData? MyMessageData { get; private set; }
    /// <summary>
    /// Highest rank first; this is the order in which the routines are started.
    /// </summary>
    public LinkedList<MessageContent> WaitShowMessage { get; } = new();
    string m_url = "";

    public void InitAllData() => RequestMessage();

    public void RequestMessage()
    {
        var hub = MyGameEntry.Event!;
        hub.Subscribe(WebRequestSuccessEventArgs.EventId, OnSuccess);
        hub.Subscribe(WebRequestFailureEventArgs.EventId, OnFailure);
        // Kept in the field because the handlers recognise their own answer by this address.
        m_url = ConfiguredMessageUrl is { Length: > 0 } u ? u : MyGameEntry.BuiltinData?.CurrentPlatFormURL ?? "";
        MyGameEntry.WebRequest!.AddWebRequest(m_url, null, this);
    }

    /// <summary>
    /// Either outcome removes both handlers, since only one of them will be called for a request.
    /// </summary>
    void Unsubscribe()
    {
        MyGameEntry.Event?.Unsubscribe(WebRequestSuccessEventArgs.EventId, OnSuccess);
        MyGameEntry.Event?.Unsubscribe(WebRequestFailureEventArgs.EventId, OnFailure);
    }

    void OnSuccess(object? sender, EventMessage e)
    {
        // The hub also reports other web requests; those are ignored and the subscription stays.
        if (e is not WebRequestSuccessEventArgs ne || ne.WebRequestUri != m_url) return;
        Unsubscribe();
        MessageData? data = null;
        // Text that cannot be parsed leaves data null, so the earlier MyMessageData is kept.
        try { data = JsonTextHelper.ToObject<MessageData>(Encoding.UTF8.GetString(ne.GetWebResponseBytes())); }
        catch (Exception ex) when (ex is System.Text.Json.JsonException or NotSupportedException) { }
        if (data is null) return;
        MyMessageData = data;
        Schedule(data, MyGameEntry.Localization?.SystemLanguage ?? Language.English);
    }

    void OnFailure(object? sender, EventMessage e)
    {
        if (e is not WebRequestFailureEventArgs ne || ne.WebRequestUri != m_url) return;
        Log.Error(ne.ErrorMessage ?? "");
        Log.Warning("RequestMessage Failure.");
        Unsubscribe();
    }

    public void Schedule(MessageData data, Language language)
    {
        var key = language == Language.ChineseSimplified ? nameof(Language.ChineseSimplified) : language.ToString();
        // Returns before the clear, so a language without texts leaves the present queue
        // untouched.
        if (data.MessageSet?.GetValueOrDefault(key) is not { } list) return;
        WaitShowMessage.Clear();
        // Ranks run upwards but each text goes to the front, which reverses the order: A of rank
        // 1, then B and C of rank 2, end as C, B, A.
        foreach (var rank in list.Select(static m => m.Rank).Distinct().Order())
            foreach (var m in list.Where(m => m.Rank == rank))
                if (!WaitShowMessage.Contains(m)) WaitShowMessage.AddFirst(m);
        foreach (var m in WaitShowMessage) StartRoutine(Show(m));
    }

    /// <summary>
    /// With a first delay of 5 and a loop time of 10, a looping text is raised at 5, 15 and 25
    /// seconds; without looping, only at 5.
    /// </summary>
    IEnumerator Show(MessageContent m)
    {
        yield return Wait.Seconds(m.FirstDalayTime);
        MyGameEntry.Event?.Raise(this, new ShowMessageBarEventArgs(null, m));
        yield return Wait.Seconds(m.LoopTime);
        while (m.LoopShow)
        {
            MyGameEntry.Event?.Raise(this, new ShowMessageBarEventArgs(null, m));
            yield return Wait.Seconds(m.LoopTime);
        }
    }
}
