namespace Beaconshore.Workers;

/// <summary>A worker's need bubble and bar. Each is taken from the pool when first shown.</summary>
public sealed class AITipsControl : Component
{
    public const string BubbleTemplate = "ai_ui_tips";
    public const string BarTemplate = "ai_ui_bar";

    /// <summary>The point above the worker's head.</summary>
    public Node ui_pos = null!;

    /// <summary>The worker's look. The bubble is hidden with it.</summary>
    public Node aiMode = null!;

    public AIUI? ai_ui_tips { get; private set; }
    public AIUI? ai_ui_bar { get; private set; }

    private AIUI Bubble => ai_ui_tips ??= SpawnBubble();

    /// <summary>Shows the icon of a need in the bubble, or no icon.</summary>
    public void _NeetTips(RestType need, bool show, int variant) =>
        (show ? Bubble : ai_ui_tips)?.SetShow(need, show, (IconType)variant);

    public void TipsShow(bool shown) => ai_ui_tips?.Tips_Obj.SetActive(shown);

    /// <summary>Runs the bar of a meal at home (sleep) or of soup (anoxia). Other needs have none.</summary>
    /// <param name="offset">Where the bar shows; over the worker by default.</param>
    public void SetBarShow(RestType need, float fill, float seconds, Action? onComplete = null, Node? offset = null)
    {
        if (need is not (RestType.sleep or RestType.anoxia))
            return;
        ai_ui_bar ??= Spawn(BarTemplate);
        ai_ui_bar.ui_pos = offset ?? ui_pos;
        ai_ui_bar.Fillamount(need, fill, seconds, onComplete);
    }

    /// <summary>Hides the bar without completing it.</summary>
    public void CancelBar() => ai_ui_bar?.CancelFill();

    /// <summary>Runs a doctor's treatment bar.</summary>
    public void HosShow(float seconds, Action onComplete) => Bubble.HosFillamount(seconds, onComplete);

    /// <summary>Hides the treatment bar without completing it.</summary>
    public void CancelTreatment() => ai_ui_tips?.ShowTreatment(false);

    public void NeedOnDestroy()
    {
        CancelBar();
        CancelTreatment();
        PoolMgr.Ins.Despawn(ai_ui_bar?.Node);
        PoolMgr.Ins.Despawn(ai_ui_tips?.Node);
        ai_ui_bar = ai_ui_tips = null;
    }

    protected override void OnFrame() => ai_ui_tips?.Node.SetActive(aiMode.ActiveSelf);

    private AIUI SpawnBubble()
    {
        var bubble = Spawn(BubbleTemplate);
        bubble.Tips_Obj.SetActive(true);
        bubble.ShowTreatment(false);
        bubble.SetShow(RestType.None, show: false, default);
        return bubble;
    }

    private AIUI Spawn(string template)
    {
        var widget = PoolMgr.Ins.Spawn<AIUI>(template, MapCWMgr.Ins.ai_tips_Tran, ui_pos.Position);
        widget.Node.LocalRotation = Quaternion.Identity;
        widget.Node.LocalScale = Vector3.One;
        widget.ui_pos = ui_pos;
        return widget;
    }
}
