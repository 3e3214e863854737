namespace Beaconshore.Rewards;

// The basket and the crate, which used-up nodes leave behind and the save keeps, and the lucky box.
public sealed partial class MapCWMgr
{
    /// <summary>The countdown of how long the basket stays.</summary>
    public const string BasketShowKey = "guolanShowCD";

    /// <summary>The countdown until the next basket may come.</summary>
    public const string BasketPauseKey = "guolanCd";

    private const string BasketPlaceKey = "guolan";
    private const int CrateTiers = 3;

    /// <summary>With more food than this, a crate holds none.</summary>
    private const int HungryStock = 10;

    /// <summary>In the frost, boxes keep within this distance of the free cell that is nearest to the fire.</summary>
    private const float FrostReach = 3;

    /// <summary>The pick-ups run. The HUD sets this shortly after it shows.</summary>
    public static bool isInti;

    public static Vector3 _LightHouseBuild_pos;

    // A scene without a map has none of the three.
    public AdvBox? guolan;
    public AdvBox? AdvBox;
    public AdvBox? LuckyBox;

    private readonly List<MapGrid> grlds_pos = [];
    private float cdLuckyBox;

    public PZB_LuckyBox_PropertyBase LuckyBoxData => PZB_LuckyBox_DataGetter.GetDataByID(AdvControl.OnlyRow);

    public int intervalCD => LuckyBoxData.intervalCD2;

    private static bool BasketHasTime => CDMgr.Ins.Get_AllCD(BasketShowKey) > 0;

    private static bool CrateHasTime => AdvControl.Ins.GetAdvEffCD(AdvControl.OnlyRow, AdvType.other) > 0;

    /// <summary>Places the basket. The caller starts its two countdowns.</summary>
    public void SetGuoLan(Vector3 position)
    {
        GMData.Data().mapPos[BasketPlaceKey] = new AataPOS(position.X, position.Z);
        guolan?.PlaceAt(position);
    }

    /// <summary>Takes the basket: about a minute's worth of mushrooms, which fly to the boat.</summary>
    public void AddGuoLan()
    {
        if (guolan is not { IsShown: true })
            return;
        var constants = Const_DataGetter.Data;
        CDMgr.Ins.Set_CDReplace(BasketShowKey, 0);
        CDMgr.Ins.Set_CDReplace(BasketPauseKey, constants.guolanCD);
        guolan.Node.Hide();

        var grown = constants.guolanNum * GlobalFunction.GetPropTotalCreat(StaticValue.MushroomPropID);
        var boat = BuildingMgr.Ins.m_BoatBuild.OrNull()?.Node ?? guolan.Node;
        AllAddParaBol(StaticValue.MushroomPropID, Math.Max(constants.guolanMinNum, (int)grown), guolan.Node, boat);
    }

    /// <summary>Places the saved crate, or a newly filled one when the saved id is <see cref="AdvBoxData.NoBox"/>.</summary>
    public void SetAdvBox(Vector3 position)
    {
        var crate = GMData.Data().advBoxData;
        if (crate.id != AdvBoxData.NoBox || Fill(crate, position))
            AdvBox?.PlaceAt(position);
    }

    /// <summary>Opens the crate's dialog, unless it is on its way out.</summary>
    public void AddAdvBox()
    {
        if (AdvBox is { IsShown: true })
            UIMgr.Ins.ShowUI<UIAdvPanel>(new UIAdvPanelData(AdvControl.OnlyRow, AdvType.other));
    }

    public void SetLuckyBox()
    {
        if (LuckyBox is { IsShown: false } && GetBOXCreatePos(inTheOpen: true) is { } cell)
            LuckyBox.PlaceAt(cell.m_GridPointPos);
    }

    public void AddLuckyBoxBox() => UIMgr.Ins.ShowUI<UIAdvBoxPanel>();

    /// <summary>
    /// A random free cell at the edge of the cleared ground, if there is one; with <paramref name="inTheOpen"/>, one
    /// where the lucky chest stands in the open part of the view, if any is: picked from the whole edge, the chest stood
    /// half under the column of the display's buttons at the side of an upright window, and in a wide one half the
    /// chests of a new colony and nearly all of a grown one's lay beyond its sides or foot, or under the buttons at its
    /// left.
    /// </summary>
    /// <summary>
    /// About where a chest's bubble stands over it, in metres from the chest's foot, as the camera sees it at the first
    /// zoom: from the point that its tail follows up to its top, and as wide as its face.
    /// </summary>
    private static readonly Vector3[] Bubble =
    [
        .. from x in (float[])[-BubbleHalfWidth, BubbleHalfWidth]
        from y in (float[])[AdvBox.ButtonHeight, AdvBox.ButtonHeight + BubbleHeight]
        from z in (float[])[-BubbleHalfWidth, BubbleHalfWidth]
        select new Vector3(x, y, z),
    ];

    private const float BubbleHalfWidth = 1.3f,
        BubbleHeight = 3;

    /// <summary>The room that the display's columns grow into, found anew for each chest.</summary>
    private static readonly List<Area> Growing = [];

    public MapGrid? GetBOXCreatePos(bool inTheOpen = false)
    {
        grlds_pos.Clear();
        foreach (var edge in WMMgr.Ins.GetNullGrld())
            if (GridMapMgr.Ins.g_GridMapData.GetGrid(edge._index_x, edge._index_z, out var cell) && !cell.g_isOccupy)
                grlds_pos.Add(cell);
        if (grlds_pos.Count == 0)
            return null;

        if (PlayerDataMgr.Ins.GetCurChapterID() == StaticValue.LastChapter)
        {
            var box_pos_dec = grlds_pos.Min(DistanceToFire);
            grlds_pos.RemoveAll(cell => DistanceToFire(cell) > box_pos_dec + FrostReach);
        }
        if (inTheOpen && LuckyBox is { } chest)
        {
            // The chest's model, with its ring on the ground, as it would stand at each cell.
            var shape = (
                from piece in ModelPiece.Of(chest.Node)
                from face in piece.Mesh.Geometry.Faces
                from corner in face.Corners
                select Vector3.Transform(corner.Position, piece.Place) - chest.Node.Position
            ).ToList();
            var seen = grlds_pos.FindAll(cell =>
                GlobalFunction.StandsInTheOpen(shape.Select(corner => cell.m_GridPointPos + corner))
            );
            // And, where there is such a cell, its bubble over it too, off the display's buttons and out of the room
            // that the display's columns grow into, which a gift's bubble keeps out of: from a chest there, the bubble
            // stood some 150 pixels off on the beach, under the Explore button or beside the boosts' times.
            Growing.Clear();
            ClearSpot.WhereTheColumnsGrow(Growing);
            var withTheBubble = seen.FindAll(cell =>
                Bubble.Select(corner => cell.m_GridPointPos + corner).ToList() is var bubble
                && GlobalFunction.StandsInTheOpen(bubble)
                && (Camera.Main is not { } camera || !Growing.Any(camera.ScreenBounds(bubble).Overlaps))
            );
            if (withTheBubble.Count > 0)
                return Rng.Game.Pick(withTheBubble);
            if (seen.Count > 0)
                return Rng.Game.Pick(seen);
        }
        return Rng.Game.Pick(grlds_pos);
    }

    protected override void OnStart()
    {
        var chapter = GMData.Data();
        if (BasketHasTime && chapter.mapPos.TryGetValue(BasketPlaceKey, out var basket))
            SetGuoLan(new(basket.x, guolan?.Node.LocalPosition.Y ?? 0, basket.z));
        if (CrateHasTime && chapter.advBoxData is { id: not AdvBoxData.NoBox, POS: var crate })
            SetAdvBox(new(crate.x, AdvBox?.Node.Position.Y ?? 0, crate.z));
    }

    protected override void OnFrame()
    {
        if (!isInti)
            return;
        if (guolan is { IsShown: true })
            Expire(guolan, CDMgr.Ins.Get_AllCD(BasketShowKey));
        if (AdvBox is { IsShown: true })
            Expire(AdvBox, AdvControl.Ins.GetAdvEffCD(AdvControl.OnlyRow, AdvType.other));
        WaitForLuckyBox();
    }

    /// <summary>A gift goes when its time is up, and blinks in its last seconds.</summary>
    private static void Expire(AdvBox gift, float secondsLeft)
    {
        if (secondsLeft > 0)
            gift.Remaining(secondsLeft);
        else
            gift.Expire();
    }

    private static float DistanceToFire(MapGrid cell) => Vector3.Distance(cell.m_GridPointPos, _LightHouseBuild_pos);

    /// <summary>
    /// An item that a crate may hold. A material kept in buildings comes in one only once a building keeps it: before
    /// the first stone camp a crate of stone showed its figure, and what was claimed was dropped for want of a store.
    /// </summary>
    private static bool FitsInCrate(int itemId) =>
        itemId.GetResTableData().advBoxNum2.Length >= CrateTiers
        && (itemId != StaticValue.RouPropID || GameMgr.ResNum(itemId) <= HungryStock)
        && (!GlobalFunction.PropisFromWareHouse(itemId) || GlobalFunction.GetAllWareHouse(itemId).Count > 0);

    private static bool Fill(AdvBoxData crate, Vector3 position)
    {
        var items = GMData.Data().mRes_Id.FindAll(FitsInCrate);
        if (items.Count == 0)
        {
            MyDebug.mLogError("宝箱出错");
            return false;
        }

        var rules = PZB_SpecialAdv_DataGetter.GetDataByID(AdvControl.OnlyRow);
        AdvControl.Ins.SetAdvEffCD(AdvControl.OnlyRow, AdvType.other, rules.effTime);
        AdvControl.Ins.SetAdvBurialCD(AdvControl.OnlyRow, AdvType.other, rules.intervalCD2 + rules.effTime);
        crate.id = MathToolss.GetWeight(rules.canIdWeight);
        crate.POS = new(position.X, position.Z);
        crate.res_id = Rng.Game.Pick(items);

        var item = crate.res_id.GetResTableData();
        var amount = item.advBoxNum2._GetArrayValue(crate.id - 1) * GlobalFunction.GetADResNum(item.ID);
        crate.res_Num = Math.Max((int)amount, item.advBoxMinNum._GetArrayValue(crate.id - 1));
        return true;
    }

    private void WaitForLuckyBox()
    {
        cdLuckyBox = LuckyBox is { IsShown: false } ? cdLuckyBox + Time.Delta : 0;
        if (cdLuckyBox < intervalCD)
            return;
        if (AdvControl.IsUnlocked(LuckyBoxData.buildIdLv))
            SetLuckyBox();
        else
            cdLuckyBox = 0;
    }
}
