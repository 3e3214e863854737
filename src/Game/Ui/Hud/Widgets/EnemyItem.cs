namespace Beaconshore.Ui.Hud;

/// <summary>One kind of raider and their number, on the raid panel.</summary>
public sealed class EnemyItem : Component
{
    private const string IconBundle = "MonsterIcon";

    public Image icon = null!;
    public Text count = null!;

    private int id;

    /// <summary>An id of 0 hides the row.</summary>
    public void OnInit(int monsterId, int number)
    {
        Node.Show(monsterId > 0);
        if (monsterId > 0 && monsterId != id)
            icon.Sprite = AssetMgr.Ins.LoadTexture(IconBundle, Monsters_DataGetter.GetDataByID(monsterId).Icon);
        id = monsterId;
        count.Value = $"{number}";
    }
}
