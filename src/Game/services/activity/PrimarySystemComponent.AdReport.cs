using System.Collections;
using System.Text.Json;
using Engine;
using Framework;

namespace GameCore;

/// <summary>The reply of the publisher's advertisement-click report.</summary>
public sealed class ResponseAdData
{
    public string status { get; set; } = "";
    public string msg { get; set; } = "";
}

// The advertisement-click report to the publisher, for a build whose publisher asks for it; the game itself starts none.
public partial class PrimarySystemComponent
{
    /// <summary>The report endpoint's http(s) host, a setting of the build; empty sends nothing.</summary>
    public static string AdReportHost { get; set; } = "";

    /// <summary>The publisher's product id of the game.</summary>
    public static string ProductId { get; set; } = "";

    public IEnumerator ExcuteSendAdStatusData(string dataType)
    {
        var address = AdReportHost.TrimEnd('/') + "/gameAdClick/receiveAdClick";
        if (!WebAddress.IsHttp(address))
        {
            Log.Warning("No advertisement report host is set; the click is not reported.");
            yield break;
        }
        // The product id header is set first and then replaced by the data type, as the endpoint receives it.
        var request = WebRequest.Get(address)
            .SetRequestHeader("productId", ProductId)
            .SetRequestHeader("productId", dataType)
            .SetRequestHeader("deviceId", MyGameEntry.MyGameData?.FirstDeviceID ?? "")
            .Send();
        yield return request;
        Report(dataType, request);
    }

    static void Report(string dataType, WebRequest request)
    {
        try
        {
            if (request.IsNetworkError || request.IsHttpError || !request.IsDone || request.ResponseCode != 200)
            {
                Log.Error($"The advertisement report failed: network error {request.IsNetworkError}, error status {request.IsHttpError}, done {request.IsDone}, status {request.ResponseCode}, body {request.Text}");
                return;
            }
            var reply = JsonSerializer.Deserialize<ResponseAdData>(request.Text) ?? new ResponseAdData();
            Log.Info($"Advertisement report {dataType}: {reply.status} {reply.msg}");
        }
        catch (JsonException e)
        {
            Log.Error("The advertisement report's reply does not read: " + e.Message);
        }
    }
}
