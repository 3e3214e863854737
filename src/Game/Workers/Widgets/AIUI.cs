namespace Beaconshore.Workers;

/// <summary>A widget over a worker. The need bubble and the bar are both this, each with its own parts filled in.</summary>
public sealed class AIUI : Component
{
    public const string ai_icon_ABName = "ai_icon";

    /// <summary>A bar asked to fill in less time than this is set at once.</summary>
    public const float ShortestFill = 1;

    /// <summary>The point that the widget follows.</summary>
    public Node? ui_pos;

    // The bubble.
    public Node Tips_Obj = null!;
    public Node curTips_obj = null!;
    public AIIcon sleep = null!;
    public AIIcon eat = null!;
    public AIIcon anoxia = null!;
    public AIIcon healing = null!;
    public AIIcon injury = null!;
    public Node Hos_Obj = null!;
    public Image m_HosBar = null!;

    // The bar.
    public Image image = null!;
    public Image m_ImagBar = null!;

    /// <summary>The bar's icons: soup, then the meal at home.</summary>
    public Sprite[] sprites = [];

    /// <summary>Shows one need's icon, or none, in place of a treatment bar. A treatment under way still completes.</summary>
    public void SetShow(RestType need, bool show, IconType variant)
    {
        var shown = show ? need : RestType.None;
        Hos_Obj.SetActive(false);
        curTips_obj.SetActive(true);
        ShowIcon(sleep, shown == RestType.sleep, variant);
        ShowIcon(eat, shown == RestType.eat, variant);
        ShowIcon(anoxia, shown == RestType.anoxia, variant);
        ShowIcon(healing, shown == RestType.healing, variant);
        ShowIcon(injury, shown == RestType.injury, variant);
    }

    /// <summary>Fills the bar and hides it at the end. A very short fill is set at once, stays, and never completes.</summary>
    public void Fillamount(RestType need, float fill, float seconds, Action? onComplete)
    {
        CancelFill();
        image.Sprite = sprites[need == RestType.anoxia ? 0 : 1];
        Follow();
        Node.SetActive(true);
        if (seconds < ShortestFill)
        {
            m_ImagBar.FillAmount = fill;
            return;
        }

        m_ImagBar
            .TweenFill(fill, seconds)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                CancelFill();
                onComplete?.Invoke();
            });
    }

    public void CancelFill()
    {
        m_ImagBar.KillTweens();
        m_ImagBar.FillAmount = 0;
        Node.SetActive(false);
    }

    /// <summary>Shows the treatment bar in place of the icons until it is full.</summary>
    public void HosFillamount(float seconds, Action? onComplete)
    {
        ShowTreatment(true);
        m_HosBar
            .TweenFill(1, seconds)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                ShowTreatment(false);
                onComplete?.Invoke();
            });
    }

    /// <summary>Swaps the icons for an empty treatment bar, or back. A fill under way ends without completing.</summary>
    public void ShowTreatment(bool shown)
    {
        m_HosBar.KillTweens();
        m_HosBar.FillAmount = 0;
        Hos_Obj.SetActive(shown);
        curTips_obj.SetActive(!shown);
    }

    protected override void OnEnable() => Follow();

    protected override void OnAfterFrame() => Follow();

    private static void ShowIcon(AIIcon icon, bool shown, IconType variant)
    {
        icon.Node.SetActive(shown);
        if (shown)
            icon.Show(variant);
    }

    private void Follow()
    {
        if (ui_pos.IsAlive())
            Node.Position = ui_pos.Position;
    }
}
