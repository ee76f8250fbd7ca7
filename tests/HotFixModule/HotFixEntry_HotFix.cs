using Framework;
using GameCore;

namespace HotFix_Project;

/// <summary>The module's entry: answers the start-up hand-offs and passes advertisement requests on.</summary>
public sealed class HotFixEntry_HotFix
{
    readonly List<(int Id, EventHandler<EventMessage> Handler)> m_handlers = new();

    public bool Focus { get; private set; } = true;

    void Start()
    {
        var hub = MyGameEntry.Event!;
        On(hub, RequestInitGameDataEventArgs.EventId, (_, _) => hub.Post(this, new ReadyInitGameDataEventArgs(null)));
        On(hub, ReadyInitGameDataFinishedEventArgs.EventId, (_, _) => hub.Post(this, ReadyStartInitGameDataEventArgs.Create(null)));
        On(hub, InitGameDataFinishedEventArgs.EventId, (_, _) => hub.Post(this, new RequestStartGameEventArgs(null)));
        On(hub, RequestWatchAdEventArgs.EventId, (_, e) =>
        {
            // No advertisement service runs in the tests: the module grants at once, as a switched-off service would.
            if (e is not RequestWatchAdEventArgs a) return;
            a.ShowCallBack?.Invoke(a.AdLabel ?? "");
            a.RewardCallBack?.Invoke(a.AdLabel ?? "");
            a.CloseCallBack?.Invoke(a.AdLabel ?? "");
        });
    }

    void On(EventHub hub, int id, EventHandler<EventMessage> handler)
    {
        hub.Subscribe(id, handler);
        m_handlers.Add((id, handler));
    }

    void OnApplicationFocus(bool focus) => Focus = focus;

    void ShutDown()
    {
        if (MyGameEntry.Event is { } hub)
            foreach (var (id, h) in m_handlers) hub.Unsubscribe(id, h);
        m_handlers.Clear();
    }
}

public static class TestHotFix
{
    public static int Calls { get; private set; }

    public static void TestDebug() => Calls++;
}

/// <summary>Logic behind button bridges: one object counts the clicks of every button of its type.</summary>
public sealed class CountingButton
{
    public int Clicks;

    void OnClickedButton(object target) => Clicks++;
}

/// <summary>Logic behind value and pointer bridges: writes down what reached it.</summary>
public sealed class ValueProbe
{
    public readonly List<string> Seen = new();

    void OnToggleValueChanged(bool value, object target) => Seen.Add("toggle " + value);

    void OnSliderValueChanged(float value, object target) => Seen.Add("slider " + value);

    void OnPointerClick(object target, object pointer) => Seen.Add("click");
}
