namespace Beaconshore.Buildings;

/// <summary>A bar over a building that glides to each new value.</summary>
public abstract class WorkBar : WorldUIBase
{
    internal const float m_FillamountTime = 0.5f;

    public Slider m_ImagBar = null!;
    public Text m_BarDes = null!;

    private Tween? _glide;

    public void OnHide()
    {
        _glide?.Kill();
        m_ImagBar.Value = 0;
    }

    protected internal override void OnClosed() => OnHide();

    protected override void OnAwake() => OnHide();

    protected void GlideTo(float share)
    {
        _glide?.Kill();
        _glide = m_ImagBar.TweenValue(share, m_FillamountTime);
    }
}

/// <summary>The labour done on a site or an upgrade.</summary>
public sealed class WUI_CreatBuildBar : WorkBar
{
    public void SetData(float current, float max)
    {
        var share = max > 0 ? current / max : 0;
        m_BarDes.Value = $"{(int)(share * 100)}%";
        GlideTo(share);
    }
}

/// <summary>The first material that a site still lacks, and how much of it.</summary>
public sealed class WUI_CreatMatBar : WorkBar
{
    public Image m_Icon = null!;

    public void SetData(OrderedDictionary<int, int> delivered, OrderedDictionary<int, int> needed)
    {
        foreach (var (itemId, need) in needed)
        {
            var have = delivered.GetValueOrDefault(itemId);
            if (have >= need)
                continue;

            ShowMat(itemId, have, need);
            return;
        }
    }

    private void ShowMat(int itemId, int have, int need)
    {
        m_Icon.Sprite = AssetMgr.Ins.LoadTexture(StaticValue.PropIconABName, itemId.GetResTableData().Iocn);
        m_BarDes.Value = $"{need - have}";
        GlideTo((float)have / need);
    }
}

/// <summary>The progress of the coal kiln's batch.</summary>
public sealed class WUI_CoalCreat : WorldUIBase
{
    public Image m_ImagBar = null!;

    public void SetData(float current, float total) => m_ImagBar.FillAmount = current / total;

    protected override void OnAwake() => m_ImagBar.FillAmount = 0;
}

/// <summary>The portions that a canteen holds.</summary>
public sealed class WUI_CantenCurrSave : WorldUIBase
{
    public Text m_CurrSaveNum = null!;

    public void SetData(int current, int max) => m_CurrSaveNum.Value = $"{current}/{max}";
}
