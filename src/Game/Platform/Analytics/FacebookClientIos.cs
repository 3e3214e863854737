/*
 * Sends milestone events to the SocialEventsPlugin module, which is looked up anew at each use.
 * The start step and an early event both run Initialise, which calls Activate at once if the
 * plug-in is ready and otherwise passes it to Init as the callback. Activate alone sets the flag
 * that FacebookSendEvent checks.
 */
namespace Beaconshore.Platform;

/// <summary>The variant over a plug-in. An event sent too early is dropped, and starts the plug-in again.</summary>
public sealed class FacebookClientIos : CSingletonMono<FacebookClientIos>, FacebookEvent
{
    private bool _isInitialised;

    private static IBridgeObject? Plugin => Modules.Find(Modules.SocialEventsPlugin);
    /// <summary>
    /// A missing bridge, a missing plug-in or an answer that is no boolean counts as not ready.
    /// </summary>
    private static bool IsPluginReady => Plugin?.Call("IsInitialized") is true;

    public void FacebookSendEvent(string eventName, string eventKey, string eventValue)
    {
        FacebookClient.Say($"开始发送事件：{eventName},, key:{eventKey},, value:{eventValue}");
        if (!_isInitialised)
        {
            FacebookClient.Say("has no init!!");
            Initialise();
            return;
        }

        try
        {
            Plugin?.Call("LogAppEvent", eventName, null, new Dictionary<string, object> { [eventKey] = eventValue });
        }
        catch (Exception exception)
        {
            FacebookClient.Say($"## FaceBook Analytic SDK ERROR!!!!{exception.Message}");
            // Thrown on after logging, so the failure still reaches the sender of the event.
            throw;
        }
    }

    public void SetAdvertiserIdCollection(bool enabled) => Plugin?.Call("SetAdvertiserIDCollectionEnabled", enabled);

    protected override void OnStart() => Initialise();

    private void Initialise()
    {
        if (FBConfig.LoadComplete() is not { } config)
            return;

        FacebookClient.Say("Init!!");
        if (IsPluginReady)
            Activate();
        else
            Plugin?.Call("Init", config.FaceBookAppId, config.FaceBookClientToken, "en_US", new Action(Activate));
    }

    private void Activate()
    {
        // The callback brings no result, so readiness is asked again; if it is false, the next
        // event runs Initialise once more.
        _isInitialised = IsPluginReady;
        if (_isInitialised)
            Plugin?.Call("ActivateApp");
        FacebookClient.Say(_isInitialised ? "Has Init!!" : "Failed to Initialize the Facebook SDK");
    }
}
