using Engine;

namespace GameCore;

/// <summary>
/// A request to a time source, which counts when it answers without a network or HTTP error and with a "DATE"
/// header: a server that answers with an error may be one whose clock is as broken as the rest of it.
/// </summary>
public static class TimeSourceRequest
{
    public const float TimeoutSeconds = 5f;

    public static WebRequest Start(string url)
    {
        var request = WebRequest.Get(url);
        request.TimeoutSeconds = TimeoutSeconds;
        return request.Send();
    }

    public static bool TryGetDate(WebRequest request, out DateTime utc)
    {
        utc = default;
        return request.IsDone && !request.IsNetworkError && !request.IsHttpError && request.ResponseCode >= 200
            && HttpDate.TryParse(request.GetResponseHeader("DATE"), out utc);
    }
}
