namespace Beaconshore.Cards;

/// <summary>What the map needs to mark a level that is near.</summary>
public sealed record RiskEnemyInfo(Vector3 enemyPos, bool isCurLevel, bool isBoss);

/// <summary>One level on the expedition's map, and the path from it to the next.</summary>
public sealed class ItemsLevel : Component
{
    private const int LevelsInSight = 5;
    private const float PathThickness = 2;

    public int Leve_id = 1;

    /// <summary>Its picture is the beaten look, which the lock and the arrow cover.</summary>
    public Button levelEnt_Btn = null!;
    public Node lock_obj = null!;
    public Node arrowTips_obj = null!;

    /// <summary>The pointer over the current level.</summary>
    public Node jtou = null!;
    public Text level_Text = null!;
    public Text capacity_text = null!;
    public Node capacity_OBJ = null!;
    public Image lineImagePre = null!;

    /// <summary>The colour of a path already travelled.</summary>
    public Color green;

    private PZB_PlayLevel_PropertyBase pzb = null!;
    private Image risk_green = null!;
    private Image risk_yellow = null!;
    private Image risk_gray = null!;
    private Node? _endPoint;
    private Tween? _pulse;

    private bool IsBoss => pzb.bossornot == 1;

    /// <summary>Draws the path to the next level's node.</summary>
    public void SetStartPoint(Node next)
    {
        _endPoint = next;
        DrawLine();
    }

    public void Click() => levelEnt_Btn.Clicked.Raise();

    public void SetCapabilityShow(float teamPower) =>
        capacity_text.Color = teamPower >= pzb.capability ? Color.Green : Color.Red;

    /// <summary>The look of a level ahead. Answers null for one that is out of sight.</summary>
    public RiskEnemyInfo? SetNotUnlocked(int currentLevel)
    {
        var isInSight = Leve_id <= currentLevel + LevelsInSight;
        ShowState(risk_gray, "risk_boss_level1", showsPower: isInSight);
        return isInSight ? new(Node.Position, isCurLevel: false, IsBoss) : null;
    }

    public RiskEnemyInfo SetCurLevel()
    {
        ShowState(risk_yellow, "risk_boss_level2", showsPower: true);
        _pulse = jtou.TweenScale(.9f, .5f)
            .From(new Vector3(1.1f))
            .Eased(Ease.Linear)
            .Looped(kind: LoopKind.ThereAndBack);
        return new(Node.Position, isCurLevel: true, IsBoss);
    }

    public void SetIsPass() => ShowState(risk_green, "risk_boss_level3", showsPower: false);

    protected override void OnCreate()
    {
        pzb = PZB_PlayLevel_DataGetter.GetDataByID(Leve_id);
        risk_green = levelEnt_Btn.Node.Require<Image>();
        risk_yellow = arrowTips_obj.Require<Image>();
        risk_gray = lock_obj.Require<Image>();
    }

    protected override void OnStart()
    {
        capacity_text.Value = pzb.capability.GetLongString();
        level_Text.Value = $"lv.{Leve_id}";
        levelEnt_Btn.Clicked.Add(() => UIMgr.Ins.GetUIByAllUIDic<PlayNewLevel>()?.ENT_Btn.Clicked.Raise());
    }

    private void ShowState(Image look, string bossSprite, bool showsPower)
    {
        _pulse?.Kill();
        levelEnt_Btn.Enabled = look == risk_yellow;
        arrowTips_obj.Show(look == risk_yellow);
        lock_obj.Show(look == risk_gray);
        capacity_OBJ.Show(showsPower);
        lineImagePre.Color = look == risk_green ? green : Color.White;
        if (IsBoss)
            look.Sprite = AssetMgr.Ins.LoadTexture("level_boss_texture", bossSprite);
    }

    private void DrawLine()
    {
        if (_endPoint is null)
            return;
        var (from, to) = (Node.Position, _endPoint.Position);
        lineImagePre.Show().Rect.Size = new(Vector3.Distance(from, to) / Canvas.WorldUnit, PathThickness);
        lineImagePre.Node.Position = (from + to) / 2;
        lineImagePre.Rect.PointAt(from);
    }
}
