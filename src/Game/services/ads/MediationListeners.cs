namespace GameCore;

/// <summary>Hears the network's initialisation; it only posts, since the network may answer on its own thread.</summary>
public sealed class InitListener : IMediationInitListener
{
    public void OnSuccess()
    {
        var hub = MyGameEntry.Event;
        hub?.Post(this, RequestLoadAllMediationAdEventArgs.Create(null));
        hub?.Post(this, InitiaMediationSDKSuccessEventArgs.Create(null));
        hub?.Post(this, RequestPrintLogEventArgs.Create(null, 0, "Mediation initialised."));
    }

    public void OnFailed(string message)
    {
        var hub = MyGameEntry.Event;
        hub?.Post(this, InitiaMediationSDKFaileEventArgs.Create(null));
        hub?.Post(this, RequestPrintLogEventArgs.Create(null, 3, $"Mediation failed to initialise: {message}"));
    }
}

/// <summary>Hears the user's location; a user in the EU who has not decided yet is asked for consent.</summary>
public sealed class GetLocationListener(IMediationNetwork network) : IMediationLocationListener
{
    public void OnLocation(int location)
    {
        MyGameEntry.Event?.Post(this, RequestPrintLogEventArgs.Create(null, 0, $"Mediation user location {location}."));
        if (location == network.EuLocation && network.ConsentLevel == network.UndecidedConsent) network.ShowConsentDialog();
    }
}

/// <summary>The listener object the network wants; the provider reacts to the network's event streams instead.</summary>
public sealed class MediationCallbackListener : IMediationRewardVideoListener;
