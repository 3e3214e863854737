/*
 * Paints a technology's entry from its level, its table rows and what the colony can afford.
 * ShowLock must run before ShowDescription, which reads the isUnlock that it sets. IStart runs all
 * four steps, while FollowTheColony leaves out ShowProgress, since stocks and prosperity do not
 * change the level.
 */
namespace Beaconshore.Ui.Hud;

public sealed partial class UpAtt_Item
{
    public Image icon_Img = null!;
    public Node help_obj = null!;

    /// <summary>The icon's colour until the technology is researched.</summary>
    public Color _black;

    /// <summary>Marks a technology that can be researched for the first time.</summary>
    public Node blue = null!;

    public Node Not_unlock_obj = null!;
    public Text Not_name_Text = null!;
    public Node Not_build_Obj = null!;
    /// <summary>
    /// Shared by HasBuilding and IsUnLouk, so it names the one of them that failed.
    /// </summary>
    public Text Not_build_Text = null!;
    public Node not_prosp_Obj = null!;
    public Text not_prosp_Text = null!;

    public Node unlock_obj = null!;
    public Text name_Text = null!;
    public Text des_Text = null!;
    public Text level_Text = null!;
    public Node linbar = null!;
    public Image bar_Img = null!;
    public Node max_obj = null!;

    public Text exp_Text = null!;
    public Node exp_obj = null!;
    public Image nIocn_Img = null!;
    public Text num_Text = null!;
    public Node prosp_Obj = null!;
    public Text prosp_Text = null!;

    private void ShowLock()
    {
        var lacksProsperity = !GlobalFunction.UseHonor(_PZBUPAtt_Data.pop);
        // A researched technology stays unlocked whatever the colony has now. Otherwise the checks
        // run in order and stop at the first failure, so a missing building is named before a
        // missing technology.
        isUnlock = Level > 0 || (!lacksProsperity && HasBuilding() && IsUnLouk());
        unlock_obj.Show(isUnlock);
        Not_unlock_obj.Show(!isUnlock);
        not_prosp_Obj.Show(!isUnlock && lacksProsperity);
        // Only one reason shows at a time. While prosperity is lacking, the building and
        // technology checks have not run, so their text may be out of date and stays hidden.
        Not_build_Obj.Show(!isUnlock && !lacksProsperity);
        LanguageMgr.SetTranstion(not_prosp_Text, Texts.Technology.NeedsProsperity, _PZBUPAtt_Data.pop);
    }

    /// <summary>Whether the building that it needs is high enough. If not, the lock names it.</summary>
    private bool HasBuilding()
    {
        // A list that is null or has fewer than two entries asks for no building. With [4, 2],
        // building 4 must pass the check for level 2.
        if (_PZBUPAtt_Data.BuildLV is not [var buildId, var level, ..] || BuildingMgr.Ins.GetBuildLv(buildId, level))
            return true;
        var name = DBuildingInfo_DataGetter.GetDataByID(buildId).Name;
        LanguageMgr.SetTranstion(Not_build_Text, Texts.Technology.NeedsBuilding, name, level);
        return false;
    }

    /// <summary>Whether the technology that it builds on is high enough. If not, the lock names it.</summary>
    private bool IsUnLouk()
    {
        // Works as in HasBuilding, but a technology without an entry counts as level 0. With [7,
        // 3], technology 7 fails at level 2 and passes at level 3.
        if (
            _PZBUPAtt_Data.tyLV is not [var other, var level, ..]
            || GameMgr.mUpTyData.GetValueOrDefault(other) >= level
        )
            return true;
        var name = PZBUPAtt_DataGetter.GetDataByID(other).Name;
        LanguageMgr.SetTranstion(Not_build_Text, Texts.Technology.NeedsTechnology, name, level);
        return false;
    }

    private void ShowDescription()
    {
        var isResearched = Level > 0;
        LanguageMgr.SetTranstion(name_Text, _PZBUPAtt_Data.Name);
        LanguageMgr.SetTranstion(Not_name_Text, _PZBUPAtt_Data.Name);
        // The row is read at level 0 too, so GetTYLevelData must return one before any research.
        LanguageMgr.SetTranstion(des_Text, isResearched ? _PZBUPAtt_Data.des : _PZBUPAtt_Data.des2, PresentRow.effNum);
        icon_Img.Sprite = IconOf(PresentRow);
        icon_Img.Color = isResearched ? Color.White : _black;
        icon_Img.Grey = !isUnlock;
        icon_btn.Enabled = isResearched;
        help_obj.Show(isResearched);
        blue.Show(isUnlock && !isResearched);
    }

    private void ShowProgress()
    {
        var (levels, reached) = GameMgr.GetTYOrder(id, Level);
        linbar.Show(Level > 0);
        // The first level of a stage leaves the bar empty and the last fills it: with 11 levels
        // and the 4th reached, it stands at 3 / 10. A completed technology is past its rows, so
        // its bar is simply set full.
        bar_Img.FillAmount = IsMaxed ? 1 : MathToolss.Division(reached - 1, levels - 1);
        level_Text.Value = IsMaxed ? "" : $"Lv.{Level}";
        max_obj.Show(IsMaxed);
        up_btn.Show(!IsMaxed);
    }

    /// <summary>A level's row names the prosperity needed to go up from it; the price is the next level's.</summary>
    private void ShowPrice()
    {
        // Before the first research, ShowLock checks the prosperity instead, against the
        // technology's own figure.
        var lacksProsperity = Level > 0 && !GlobalFunction.UseHonor(PresentRow.pop);
        prosp_Obj.Show(lacksProsperity);
        exp_obj.Show(!lacksProsperity);
        prosp_Text.Value = PresentRow.pop.GetLongString();

        // A price is an item id followed by an amount. This is read even for a completed
        // technology, so GetTYLevelData must return a row beyond the last level as well.
        var price = NextRow.EXP;
        nIocn_Img.Sprite = GlobalFunction.Ins.GetSmallPropIcon(price[0]);
        // A price that holds only an id shows an amount of 0.
        num_Text.Value = price.ElementAtOrDefault(1).GetLongString();
        // An id of 0 means free, as in Buy. With isUse false the call only tests the stock; Buy
        // makes the call that pays.
        up_btn.Interactable = !lacksProsperity && (price[0] == 0 || GlobalFunction.UseRes_Id_Num(price, isUse: false));
        LanguageMgr.SetTranstion(
            exp_Text,
            Level == 0 ? Texts.Technology.Research
                : GameMgr.IsTYOrderLv(id, Level) ? Texts.Technology.Advance
                : Texts.Technology.Upgrade
        );
    }
}
