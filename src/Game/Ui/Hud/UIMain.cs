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

    public List<MainRItem> mainRItems = [];
    public Button AddPop_btn = null!;
    public Button Btn01_btn = null!;
    public Button Chapter_btn = null!;
    public Node ad_Time2_obj = null!;
    public Node ad_Time3_obj = null!;

    public Node GetMapBtn() => Chapter_btn.Node;

    public void CheckMapTips() { }

    public void SetAdLoop(int advId) { }

    public PZBDayNight_PropertyBase? _PZBDay;
}

/// <summary>The counter of one item.</summary>
public sealed class MainRItem : Component
{
    public int id;
    public Image icon = null!;
}
