namespace Beaconshore.Ui.Hud;

/// <summary>The heads-up display.</summary>
public sealed partial class UIMain : UIBase
{
    public readonly ReactiveProperty<int> prosperity = new();

    /// <summary>Adds to technology's share of prosperity, and recounts.</summary>
    public void UpdateAddPop(int added)
    {
        prosperity.Value += added;
        GameEventSystem.OnHonorChanange?.Invoke();
    }

    /// <summary>Flies a gain to the item's counter.</summary>
    public void ShowGetPropAni(int itemId, int amount) { }

    public Button? build_Btn;

    /// <summary>A building has reached a level.</summary>
    public void OnBulidEvent(int buildID, int level) { }

    public void SetAITips() { }

    public void OnMonkeyShow() { }

    public void SetDeath(DeathType deathType, bool isPop, string text) { }
}
