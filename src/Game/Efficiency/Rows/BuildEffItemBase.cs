/*
 * Draws one efficiency line into the widgets of BuildEffRefense and keeps it current. SetData
 * binds a building and a line, subscribes to events and draws at once; later events and purchases
 * come through UpDataItem, which animates the bar and icon. OnInit must have run before the button
 * works, and SetData before anything is drawn, since Line is null until then. OnHide ends the
 * subscriptions. Subclasses supply the bonus text and choose which parts of the reward to fill.
 */
namespace Beaconshore.Efficiency;

/// <summary>A row that shows one efficiency line and sells its next level.</summary>
public abstract partial class BuildEffItemBase : Component
{
    private const float m_FillamountTime = 0.5f;

    /// <summary>
    /// The icon last drawn, kept when the row gets another line; empty until the first draw.
    /// </summary>
    private string m_CurrShowIcon = "";
    private BuildingBase? m_BuildingBase;
    private Tween? m_Tweener;

    /// <summary>What a row writes into the reward block. The rest stays as its template has it.</summary>
    protected enum RewardParts
    {
        None,
        Text,
        IconAndText,
    }

    public BuildEffRefense g_BuildEffRefense => field ??= Node.Require<BuildEffRefense>();

    protected BuildEfficiency Line { get; private set; } = null!;
    protected virtual RewardParts Fills => RewardParts.None;
    protected virtual bool LoadsBonusIcon => false;

    private BuildEffRefense View => g_BuildEffRefense;

    public void OnInit()
    {
        View.m_UpLvBtn.AddListener(UpLvEff);
        LanguageMgr.SetTranstion(View.m_UpLvStr, Texts.General.Upgrade);
    }

    public virtual void SetData(BuildingBase building, BuildEfficiency line)
    {
        // Must come before the fields change: Listen unsubscribes from whatever building
        // m_BuildingBase holds, so the old one would otherwise keep calling this row.
        OnHide();
        (m_BuildingBase, Line) = (building, line);
        OnShow();
    }

    public void OnShow()
    {
        Listen(true);
        ShowItem(quick: true);
        if (LoadsBonusIcon)
            Load(View.m_ShowPropertyIcon, Line.g_EffPropertyIconFolder, Line.g_EffPropertyIconName);
    }

    public void OnHide() => Listen(false);

    public void UpDataItem() => ShowItem(quick: false);

    public void ShowItem(bool quick)
    {
        ShowIcon(quick);
        LanguageMgr.SetTranstion(
            View.m_EffName,
            () => View.m_EffName.Value = LanguageMgr.GetNewTranstion(Line.g_EffName)
        );
        View.m_EffLv.Value = $"Lv.{Line.g_EfficientLv}";
        // Hidden first, because only one branch of ShowStage brings it back.
        View.m_TargetPropertyParent.Hide();
        ShowStage(quick);
        // Progress to the present cap, for rows that have this bar: level 5 of 20 fills 0.25. The
        // cast prevents integer division.
        View.m_EffLvBigBar?.FillAmount = (float)Line.g_EfficientLv / Line.g_EffMaxLv;
        ShowUpLvBtn();
        ShowCurrAdd();
    }

    public void SetFillamount(float value, bool quick)
    {
        // A tween still running would go on writing the bar over the new value.
        m_Tweener?.Kill();
        m_Tweener = quick ? null : View.m_EffLvBar.TweenFill(value, m_FillamountTime);
        if (quick)
            View.m_EffLvBar.FillAmount = value;
    }

    public void ShowTarger()
    {
        View.m_TargetPropertyParent.Show();
        if (Fills == RewardParts.IconAndText)
            Load(View.m_TargetPropertyIcon, Line.g_EffTargetPropertyIconFolder, Line.g_EffTargetPropertyIcon);
        if (Fills != RewardParts.None)
            View.m_TargetPropertyDes.Value = Line.g_EffTargetPropertyDes ?? "";
    }

    public abstract void ShowCurrAdd();

    protected override void OnDestroy() => OnHide();

    private static void Load(Image image, string? bundle, string? name)
    {
        // A line without a folder or name leaves the sprite as it is.
        if (bundle is not null && name is not null)
            image.Sprite = AssetMgr.Ins.LoadTexture(bundle, name);
    }

    private void Listen(bool on)
    {
        // Before the first SetData there is nothing to subscribe to, so OnHide and OnDestroy can
        // run on an unused row.
        if (m_BuildingBase is not { } building)
            return;
        Listening.Set(ref GameEventSystem.m_OnResMatChanage, ShowUpLvBtn, on);
        Listening.Set(ref building.m_OnUpLvComplete, UpDataItem, on);
        Listening.Set(ref building.m_OnDestory, OnHide, on);
    }

    private void ShowIcon(bool quick)
    {
        if (m_CurrShowIcon != Line.g_EffIcon)
        {
            // The change effect plays only when a drawn icon gives way to another during an
            // animated update, not on first display.
            if (!quick && m_CurrShowIcon != "")
                View.m_IconChanageEff.PlayEff();
            m_CurrShowIcon = Line.g_EffIcon;
            Load(View.m_EffIcon, Line.g_EffFolder, m_CurrShowIcon);
        }
        else if (quick)
            View.m_IconChanageEff.CloseEff();
    }

    private void ShowStage(bool quick)
    {
        // A line at its cap shows a full bar. The zero length is caught here too, as StageProgress
        // divides by it.
        if (Line.g_EfficientLv == Line.g_EffMaxLv || Line.g_EffLvLenght == 0)
            SetFillamount(1, quick);
        else if (Line.g_EfficientLv < 1)
            SetFillamount(0, quick);
        else
        {
            SetFillamount(StageProgress(), quick);
            if (Line.g_IsHaveTargetAdd)
                ShowTarger();
        }
    }

    /// <summary>
    /// Gives the filled share of the current stage. ShowStage has already dealt with the cap and
    /// with levels below 1. A level that ends a stage short of the cap counts as 0, so the bar
    /// starts empty for the next stage.
    /// </summary>
    private float StageProgress()
    {
        var (level, length) = (Line.g_EfficientLv, Line.g_EffLvLenght);
        var (gained, isAtEnd) = (level - Line.g_StageStartLv, level == Line.g_StageEndLv);

        // Lines start at level 1, so the first stage has one step fewer to buy.
        if (Line.g_TargetMainCommonData.LevelStage == 1)
            return isAtEnd ? 0 : (gained - 1f) / (length - 1);
        // In the stage that ends at the cap the share comes from the remainder: level 25 with
        // length 10 gives 5 / 10.
        if (Line.g_EffMaxLv == Line.g_StageEndLv)
            return (float)(level % length) / length;
        // With start 10 and length 10, level 14 gives 0.4 and level 20 gives 0.
        return isAtEnd ? 0 : (float)gained / length;
    }
}

/// <summary>A row for one class of line.</summary>
public abstract class BuildEffItemBase<TLine> : BuildEffItemBase
    where TLine : BuildEfficiency
{
    /// <summary>A line of another class is an error, and leaves the row as it was.</summary>
    public sealed override void SetData(BuildingBase building, BuildEfficiency line) =>
        base.SetData(building, (TLine)line);

    /// <summary>
    /// The cast holds because SetData, sealed above, has already refused lines of another class.
    /// </summary>
    public sealed override void ShowCurrAdd() => g_BuildEffRefense.m_ShowPropertyCurrNum.Value = BonusText((TLine)Line);

    protected abstract string BonusText(TLine line);

    /// <summary>Halves go to the even neighbour.</summary>
    protected static string Rounded(float value, int decimals = 1) => ((float)Math.Round(value, decimals)).ToText();

    protected static string Abbreviated(float value) => Math.Round(value, 1).GetLongString();
}
