/*
 * Shows the coming wave's strength, enemies and prize, read from the current wave and the ship's
 * save. InitDetails has to run once before the window is used, since it supplies the first enemy
 * row and the close buttons. ShowDetailPanel then reveals and fills the window, and HideDetails
 * puts it away.
 */
namespace Beaconshore.Combat;

// The window that tells what the coming wave holds.
public sealed partial class MonsterInbreakPanel
{
    public Node InvesDesPanel_obj = null!;
    public Button desClose_btn = null!;
    public Button Close_btn = null!;
    public Text head_text = null!;
    public Text RightDes_text = null!;
    public Text enemyValue_text = null!;
    public Text boValue_text = null!;
    public Text PanelDownTimeDes_text = null!;
    public Node Award_obj = null!;
    public Text Award_Text = null!;
    public Text AwardCoe_Text = null!;
    public EnemyItem enemyItem = null!;

    private readonly List<EnemyItem> EnemyItemList = [];

    public void ShowDetailPanel()
    {
        InvesDesPanel_obj.Show();
        Node.MoveToLast();
        FillDetails(GlobalFunction.Ins.TimeToString(seaRoverSave.downTime));
    }

    /// <summary>
    /// An ended raid outranks an attack, and an attack outranks waiting. The time is added only
    /// while the raid is still open and either under attack or with a ship.
    /// </summary>
    private static string DetailCaption(string time)
    {
        var isAttack = State == InvadeState_SeaRover.beginInvade;
        var caption =
            HasEnded ? Outcome
            : isAttack ? Texts.Raids.HoldOut
            : WaitCaption;
        var words = LanguageMgr.GetNewTranstion(caption, RaidRules.EnemyWord);
        return !HasEnded && (isAttack || HasShip) ? $"{words}:<color=#E45C33>{time}</color>" : words;
    }

    private void InitDetails()
    {
        LanguageMgr.SetTranstion(AwardCoe_Text, Texts.Award.RaidPrize);
        EnemyItemList.Add(enemyItem);
        Close_btn.OnClick(HideDetails);
        desClose_btn.OnClick(HideDetails);
        InvesDesPanel_obj.Hide();
    }

    /// <summary>
    /// Also undoes the move to the last place among the siblings that ShowDetailPanel made.
    /// </summary>
    private void HideDetails()
    {
        Node.MoveToFirst();
        InvesDesPanel_obj.Hide();
    }

    private void FillDetails(string time)
    {
        var wave = PlayerDataMgr.Ins.GetCurMonsterInvasion();
        enemyValue_text.Value = seaRoverSave.atkCount.GetLongString();
        boValue_text.Value = $"lv.{seaRoverSave.InvadeBoNum}";
        PanelDownTimeDes_text.Value = DetailCaption(time);
        // Landing ids 3, 3, 5 become two rows: 3 with a count of 2, and 5 with a count of 1.
        EnemyItemList.ShowEach(
            RaidRules.LandingOrder(wave).CountBy(id => id),
            (row, kind) => row.OnInit(kind.Key, kind.Value)
        );

        // When the wave has no map fragments the default pair gives id 0, which hides the award.
        var (itemId, fragments) = wave
            .BoundReveuenProp.Pairs()
            .FirstOrDefault(goods => goods.Key == StaticValue.MapFragPropID);
        Award_obj.Show(itemId != 0);
        Award_Text.Value = $"{fragments}";
    }
}
