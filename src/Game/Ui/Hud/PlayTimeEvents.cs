namespace Beaconshore.Ui.Hud;

/// <summary>Reports the milestones of play time, each during its own minute and at most once in a run.</summary>
public static class PlayTimeEvents
{
    private static int lastSent;

    public static void SendDue(float secondsPlayed)
    {
        var minute = (int)secondsPlayed / 60;
        if (minute is 30 or 40 or 50 or 60 && minute != lastSent)
            SDK_AD_Mgr.SetEvent($"OnlineGameTime_{lastSent = minute}");
    }
}
