namespace Beaconshore.Workers;

/// <summary>The name plate over a card character.</summary>
public sealed class NpcUI : Component
{
    public Node? ui_pos;
    public Image bar = null!;

    /// <summary>Holds the bar, and shows only while it fills.</summary>
    public Node Hos_Obj = null!;
    public Text npcName_text = null!;

    public void SetName(TextRef name) => LanguageMgr.SetTranstion(npcName_text, name);

    public void SetShow(Node anchor) => ui_pos = anchor;

    public void SetBar(float seconds)
    {
        ShowEmptyBar(true);
        bar.TweenFill(1, seconds).OnComplete(() => ShowEmptyBar(false));
    }

    protected override void OnAfterFrame()
    {
        if (ui_pos.IsAlive())
            Node.Position = ui_pos.Position;
    }

    private void ShowEmptyBar(bool shown)
    {
        bar.FillAmount = 0;
        Hos_Obj.SetActive(shown);
    }
}
