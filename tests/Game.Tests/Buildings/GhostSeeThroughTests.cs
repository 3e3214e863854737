using Beaconshore.Playtest;

namespace Beaconshore.Tests.Buildings;

/// <summary>What stands before a ghost while a building is placed or moved.</summary>
public sealed class GhostSeeThroughTests : BuildingFixture
{
    /// <summary>
    /// A ghost dragged behind a tree or a house: what stands before it is seen through where it covers the ghost and
    /// its footprint, and only there, and nothing that stands behind the ghost is; once the ghost is given up, all
    /// comes back whole over a few pictures, not at once.
    /// </summary>
    [Theory]
    [InlineData("a new wood camp behind a tree", false, "tree")]
    [InlineData("a new wood camp behind a cottage", false, "cottage")]
    [InlineData("a cottage moved behind the other", true, "cottage")]
    [InlineData("a cottage moved behind a tree", true, "tree")]
    public void WhatStandsBeforeTheGhostIsSeenThroughWhereItCoversIt(string what, bool moved, string before)
    {
        Screen.Size = new(1600, 900);
        var ahead = Vector3.Normalize(Camera.Main!.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
        var (cottage, other) = (Manager.GetBuilds(Cottage)[0], Manager.GetBuilds(Cottage)[1]);
        var hiding = before == "tree" ? Tree(cottage.Node.Position) : (moved ? other : cottage).Node;
        // Set down so that the line of sight runs through the one in front to the middle of the ghost, and close: the
        // trees of a kind are drawn at different sizes, and a small one further off may not reach over the ghost.
        var at = hiding.Position + ahead * (before == "tree" ? 2.5f : 3.5f);
        var (building, ghost) = (cottage, cottage.Node);
        if (moved)
        {
            cottage.MoveBuild();
            ghost = Manager.m_MoveBuildContral!.Node;
            Manager.m_MoveBuildContral.SetMovePos(at);
        }
        else
        {
            Manager.NormalCreatBuild(WoodCamp);
            (building, ghost) = (Manager.m_CurrOperation!, Manager.m_CurrOperation!.Node);
            building.SetCreatPos(at);
        }
        // The view comes to rest over the ghost, as it does when the ghost is let go.
        GlobalFunction.Ins.SetCameraMove(ghost);
        Drawn(60);

        Assert.True(Covered(hiding) < 0.5f, $"{what}: {Covered(hiding):0.00} over the ghost");
        Assert.True(Whole(hiding) == 1, $"{what}: the one in front is whole but over the ghost");
        Assert.True(Host.Get<Stage>().SeenThrough is not null, what);
        // The farthest corner of the footprint from the camera, along the line of sight on the ground.
        var back =
            building.g_BuildGridSelectControl.m_CurrShowGrid.Max(cell =>
                Vector3.Dot(cell.g_GridPointPos - ghost.Position, ahead)
            ) + 0.71f;
        var behind = SeenThrough()
            .Where(renderer => Nearest(renderer, ahead) - Vector3.Dot(ghost.Position, ahead) > back)
            .Select(renderer => renderer.Node.Name)
            .ToList();
        Assert.True(behind is [], $"{what}: seen through behind the ghost: {string.Join(", ", behind)}");

        Manager.CancelPlacing();
        Drawn(2);
        Assert.True(Covered(hiding) is > 0 and < 1, $"{what}: {Covered(hiding):0.00} as the ghost goes");
        Drawn(60);
        Assert.Equal((0, false), (SeenThrough().Count(), Host.Get<Stage>().SeenThrough is not null));
    }

    /// <summary>
    /// A ghost whose spot is refused is seen through itself, so that the cells that stop it and what stands on them show
    /// under its own house: a new cottage over one of the marker stones of the tower's place, a cottage moved half onto
    /// the other. Carried on to open ground that fits, it is whole again.
    /// </summary>
    [Theory]
    [InlineData("a new cottage over a marker stone", false)]
    [InlineData("a cottage moved half onto the other", true)]
    public void ARefusedGhostIsSeenThroughItself(string what, bool moved)
    {
        Screen.Size = new(1600, 900);
        var cottage = Manager.GetBuilds(Cottage)[0];
        var (refused, fits) = moved
            ? (Manager.GetBuilds(Cottage)[1].Node.Position + new Vector3(2, 0, 0), West)
            : (new Vector3(2.6f, 0, -4.6f), East);
        Node ghost;
        Action<Vector3> carry;
        if (moved)
        {
            cottage.MoveBuild();
            ghost = Manager.m_MoveBuildContral!.Node;
            carry = Manager.m_MoveBuildContral.SetMovePos;
        }
        else
        {
            Manager.NormalCreatBuild(Cottage);
            ghost = Manager.m_CurrOperation!.Node;
            carry = Manager.m_CurrOperation.SetCreatPos;
        }
        var buttons =
            ghost.GetComponent<BuildingBase>()?.g_CreatWorldUI
            ?? (SpotChoiceUI)Manager.m_MoveBuildContral!.g_WBuildControlUI!;
        carry(refused);
        GlobalFunction.Ins.SetCameraMove(ghost);
        Drawn(60);
        Assert.True(buttons.IsRefused, $"{what}: the spot is refused");
        Assert.True(Covered(ghost) <= SeeThroughShare, $"{what}: the ghost shows {Covered(ghost):0.00} of itself");
        Assert.True(Host.Get<Stage>().SeenThrough is not null, what);

        carry(fits);
        GlobalFunction.Ins.SetCameraMove(ghost);
        Drawn(60);
        Assert.False(buttons.IsRefused, $"{what}: open ground fits");
        Assert.True(Covered(ghost) == 1, $"{what}: the ghost on open ground shows {Covered(ghost):0.00} of itself");
    }

    /// <summary>
    /// What stands on a cell that stops the ghost is what the player must see: a marker stone of the tower's place under
    /// a cottage's footprint stays whole, at the front corner of the footprint and at the back, where the ghost's own
    /// house is seen through over it.
    /// </summary>
    [Theory]
    [InlineData("in front", 2.6f, -4.6f)]
    [InlineData("at the back", 5.9f, -7.1f)]
    public void WhatStopsTheGhostStaysWhole(string where, float x, float z)
    {
        Screen.Size = new(1600, 900);
        var stoneCell = new Vector3(4, 0, -6);
        Manager.NormalCreatBuild(Cottage);
        var (building, ghost) = (Manager.m_CurrOperation!, Manager.m_CurrOperation!.Node);
        building.SetCreatPos(new Vector3(x, 0, z));
        GlobalFunction.Ins.SetCameraMove(ghost);
        Drawn(60);
        Assert.Contains(building.g_BuildGridSelectControl.m_CurrShowGrid, cell => cell.g_GridPointPos == stoneCell);
        var stone = Host.Get<Stage>()
            .Components.ToArray()
            .OfType<MeshRenderer>()
            .Single(renderer =>
                renderer.Node.Name == "Scenery" && Vector3.Distance(renderer.Node.Position.WithY(0), stoneCell) < 0.5f
            );
        Assert.True(Covered(ghost) < 1, $"{where}: the refused ghost is seen through");
        Assert.True(stone.CoverOpacity == 1, $"{where}: the stone shows {stone.CoverOpacity:0.00} of itself");
    }

    /// <summary>
    /// The tick and the cross hang under the ghost, and none of them lies over its footprint, where they would hide the
    /// cells they are to confirm and what is seen through over them, nor over a neighbouring building, where they would
    /// read as its own: in either shape of window, for a new building or a moved one, small or large, offered a spot or
    /// dragged just behind a cottage (upright too, where the lighthouse and the neighbours leave no room over or under
    /// the ghost, and the display's slim columns leave room beside it only under the column's end), the nearer of the
    /// buttons stands within a button's width of the ghost.
    /// </summary>
    [Theory]
    [InlineData(WoodCamp, false, 1600, 900, 0f)]
    [InlineData(WoodCamp, false, 720, 1280, 0f)]
    [InlineData(StaticValue.m_HuntingBuildID, false, 1600, 900, 0f)]
    [InlineData(Cottage, true, 720, 1280, 0f)]
    [InlineData(WoodCamp, false, 1600, 900, 4f)]
    [InlineData(StaticValue.m_HuntingBuildID, false, 1600, 900, 6f)]
    [InlineData(WoodCamp, false, 720, 1280, -4f)]
    [InlineData(StaticValue.m_HuntingBuildID, false, 720, 1280, -6f)]
    [InlineData(WoodCamp, false, 900, 1600, -4f)]
    public void TheButtonsHangClearOfTheFootprintAndOfTheNeighbours(
        int kind,
        bool moved,
        int width,
        int height,
        float behindACottage
    )
    {
        Screen.Size = new(width, height);
        var camera = Camera.Main!;
        var ahead = Vector3.Normalize(camera.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
        SpotChoiceUI buttons;
        BuildingBase building;
        Node ghost;
        if (moved)
        {
            building = Manager.GetBuilds(kind)[0];
            building.MoveBuild();
            (buttons, ghost) = (Manager.m_MoveBuildContral!.g_WBuildControlUI!, Manager.m_MoveBuildContral.Node);
        }
        else
        {
            Manager.NormalCreatBuild(kind);
            building = Manager.m_CurrOperation!;
            (buttons, ghost) = (building.g_CreatWorldUI!, building.Node);
        }
        Game.Run(1);
        if (behindACottage != 0)
        {
            // A cottage of its own, on open ground west or east of the lighthouse, whose flame the buttons keep off
            // first.
            var cottage = Manager.CreatFinishedBuild(Cottage, behindACottage > 0 ? West : East);
            building.SetCreatPos(cottage.Node.Position + ahead * MathF.Abs(behindACottage));
            // Dropped there, where the view takes the ghost into the open.
            GlobalFunction.Ins.SetCameraMove(ghost);
        }
        Game.Run(1);

        var footprint = building.g_BuildGridSelectControl.m_CurrShowGrid;
        var (low, high) = (
            footprint.Aggregate(Vector3.PositiveInfinity, (min, cell) => Vector3.Min(min, cell.g_GridPointPos)),
            footprint.Aggregate(Vector3.NegativeInfinity, (max, cell) => Vector3.Max(max, cell.g_GridPointPos))
        );
        var half = footprint[0].m_Size / 2;
        Vector2[] outline =
        [
            .. new[]
            {
                (low.X - half, low.Z - half),
                (high.X + half, low.Z - half),
                (high.X + half, high.Z + half),
                (low.X - half, high.Z + half),
            }.Select(corner => camera.WorldToScreen(new Vector3(corner.Item1, low.Y, corner.Item2)).XY),
        ];
        var neighbours = Manager
            .m_AllBuilds.Where(other => other != building && other.Node.IsActive)
            .Select(other =>
                (
                    other.g_BuildInfoBase.Node.Name,
                    Area: SpotChoiceUI.Seen(Camera.Main!, other.m_TriggerCollider!, other.Node, 0.6f)
                )
            )
            .Where(other => other.Name != "Building_Lighthouse")
            .ToList();
        var row = buttons.Node.Rect.ScreenArea;
        var what = $"{kind} in {width}x{height}, {behindACottage} behind a cottage";
        foreach (var button in new[] { buttons.m_CancleBtn, buttons.m_AffiremBtn })
        {
            var area = button.Node.Rect.ScreenArea;
            var over = Enumerable
                .Range(0, 25)
                .Select(i => area.At(new Vector2(i % 5, i / 5) / 4))
                .Count(point => Within(outline, point));
            Assert.True(over == 0, $"{what}: {over} of 25 points of a button at {area} lie over the footprint");
            var on = neighbours.Where(neighbour => neighbour.Area.Overlaps(area)).Select(neighbour => neighbour.Name);
            Assert.True(!on.Any(), $"{what}: a button at {area} lies on {string.Join(", ", on)}");
        }
        var ghostly = SpotChoiceUI.Seen(Camera.Main!, ghost.GetComponent<BoxCollider>(), ghost);
        var whole = new Area(outline.Aggregate(ghostly.Min, Vector2.Min), outline.Aggregate(ghostly.Max, Vector2.Max));
        // Both buttons, not the tick alone: beside the ghost on its right, under an upright window's slim column of
        // features, the cross stands next to the ghost and the tick a button further off, as it should.
        var (cross, tick) = (buttons.m_CancleBtn.Node.Rect.ScreenArea, buttons.m_AffiremBtn.Node.Rect.ScreenArea);
        var pair = new Area(Vector2.Min(cross.Min, tick.Min), Vector2.Max(cross.Max, tick.Max));
        Assert.True(
            whole.Grown(tick.Width).Overlaps(pair),
            $"{what}: the buttons at {row} stand off the ghost, which shows at {whole}"
        );
    }

    /// <summary>
    /// A ghost set down by each building of the colony, before, beside and behind it, in either shape of window: where
    /// the buttons stand clear, they stand by the ghost, under, over or beside it, their middle within its width or its
    /// height, and no further off it than one and a half times their height. Off at a corner of the ghost, a hunting
    /// lodge's tick and cross once stood 150 pixels from it and a hospital's 200, under the next building's roof.
    /// </summary>
    [Theory]
    [InlineData(StaticValue.m_HuntingBuildID, 1600, 900)]
    [InlineData(StaticValue.m_HuntingBuildID, 540, 960)]
    [InlineData(Cottage, 1600, 900)]
    [InlineData(WoodCamp, 540, 960)]
    public void TheButtonsStandByTheGhostNotOffAtACorner(int kind, int width, int height)
    {
        Screen.Size = new(width, height);
        var camera = Camera.Main!;
        var ahead = Vector3.Normalize(camera.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
        var side = Vector3.Cross(Vector3.UnitY, ahead);
        Manager.NormalCreatBuild(kind);
        var building = Manager.m_CurrOperation!;
        var buttons = building.g_CreatWorldUI!;
        Game.Run(1);
        var standing = Manager.m_AllBuilds.Where(other => other != building && other.Node.IsActive).ToList();
        var (far, clear) = (new List<string>(), 0);
        foreach (var other in standing)
        foreach (var offset in (ReadOnlySpan<Vector3>)[ahead * 4, -ahead * 4, side * 4, -side * 4, (ahead + side) * 3])
        {
            building.SetCreatPos(other.Node.Position + offset);
            GlobalFunction.Ins.SetCameraMove(building.Node);
            Game.Run(1);
            if (!buttons.IsInTheClear)
                continue;
            clear++;
            var footprint = building.g_BuildGridSelectControl.m_CurrShowGrid;
            var half = footprint[0].m_Size / 2;
            var corners = footprint.SelectMany(cell =>
                new[] { (-half, -half), (half, -half), (half, half), (-half, half) }.Select(corner =>
                    camera.WorldToScreen(cell.g_GridPointPos + new Vector3(corner.Item1, 0, corner.Item2)).XY
                )
            );
            var body = SpotChoiceUI.Seen(camera, building.Node.GetComponent<BoxCollider>(), building.Node);
            var whole = new Area(corners.Aggregate(body.Min, Vector2.Min), corners.Aggregate(body.Max, Vector2.Max));
            var pair = new Area(
                Vector2.Min(
                    buttons.m_CancleBtn.Node.Rect.ScreenArea.Min,
                    buttons.m_AffiremBtn.Node.Rect.ScreenArea.Min
                ),
                Vector2.Max(buttons.m_CancleBtn.Node.Rect.ScreenArea.Max, buttons.m_AffiremBtn.Node.Rect.ScreenArea.Max)
            );
            var (centre, gap) = (
                pair.Centre,
                Vector2.Max(Vector2.Zero, Vector2.Max(pair.Min - whole.Max, whole.Min - pair.Max)).Length()
            );
            var aligned =
                centre.X >= whole.Min.X && centre.X <= whole.Max.X
                || centre.Y >= whole.Min.Y && centre.Y <= whole.Max.Y;
            if (!aligned || gap > pair.Height * 1.5f)
                far.Add($"by {other.g_BuildInfoBase.Node.Name} {offset}: the buttons at {pair}, the ghost at {whole}");
        }
        Assert.True(clear > standing.Count, $"the buttons stood clear at only {clear} places");
        Assert.True(far.Count == 0, string.Join("\n", far));
    }

    /// <summary>
    /// A ghost dragged along the right side of an upright window, under and beside the column of the features' buttons,
    /// with the view at rest: wherever its tick and cross stand clear, they stand whole a margin inside the window's
    /// edges, as they once stood flush against its right edge, and clear of the column's buttons.
    /// </summary>
    [Theory]
    [InlineData(StaticValue.m_WoodBuildID, 540, 960)]
    [InlineData(StaticValue.m_HuntingBuildID, 720, 1280)]
    public void TheButtonsKeepAMarginInsideTheWindowByItsRightSide(int kind, int width, int height)
    {
        Screen.Size = new(width, height);
        Game.Run(0.5);
        var camera = Camera.Main!;
        Manager.NormalCreatBuild(kind);
        var buttons = Manager.m_CurrOperation!.g_CreatWorldUI!;
        Game.Run(1);
        var hud = GlobalFunction.g_UIMain!;
        Node[] column = [hud.Store_btn.Node, hud.AddPop_btn.Node, hud.Btn01_btn.Node, hud.Chapter_btn.Node];
        var (margin, clear, flush) = (8 * Canvas.PixelsPerUnit, 0, new List<string>());
        for (var across = 0.84f; across <= 1.001f; across += 0.02f)
        for (var up = 0.3f; up <= 0.701f; up += 0.05f)
        {
            Assert.True(camera.ScreenToGround(new Vector2(width * across, height * up), out var ground));
            Manager.m_CurrOperation.SetCreatPos(ground);
            Game.Run(0.3);
            if (!buttons.IsInTheClear)
                continue;
            clear++;
            foreach (var button in new[] { buttons.m_CancleBtn.Node, buttons.m_AffiremBtn.Node })
            {
                var area = button.Rect.ScreenArea;
                if (new Area(Vector2.Zero, Screen.Size).Grown(-margin).Intersect(area) != area)
                    flush.Add($"at {across:0.00}, {up:0.00} a button at {area}");
                foreach (var feature in column)
                    Assert.True(
                        feature.Rect.ScreenArea.Intersect(area).IsEmpty,
                        $"at {across:0.00}, {up:0.00} a button at {area} on {feature} at {feature.Rect.ScreenArea}"
                    );
            }
        }
        Assert.True(clear > 20, $"the buttons stood clear at only {clear} places");
        Assert.True(flush.Count == 0, string.Join("\n", flush));
    }

    /// <summary>
    /// A ghost dragged down the left of the window, beside the column of warnings under the fire's button, and let go,
    /// with the pointer then resting on its tick: wherever the tick and cross stand clear, the needs' pills and the
    /// losses that then come up in the column lie on neither of them and send them nowhere. A pill once came up under
    /// the cross of a wood camp being moved in an upright window, and the pair jumped over the ghost just before the
    /// click, which landed on the ground.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "zh", false)]
    [InlineData(720, 1280, "zh", true)]
    [InlineData(540, 960, "en", false)]
    [InlineData(1600, 900, "en", true)]
    [InlineData(1600, 900, "zh", false)]
    public void TheButtonsStandWhereNoneOfTheColumnsWarningsComesUp(int width, int height, string language, bool moved)
    {
        Screen.Size = new(width, height);
        if (language == "zh")
            TestGame.Speak(1);
        Game.Run(0.5);
        var (camera, hud, input) = (Camera.Main!, GlobalFunction.g_UIMain!, Host.Get<InputQueue>());
        NeedWarning[] pills = [hud._HungerValue, hud._oxygenValue, hud._HealthValue];
        SpotChoiceUI buttons;
        Action<Vector3> drag;
        Node ghost;
        if (moved)
        {
            var camp = Manager.CreatFinishedBuild(WoodCamp, East);
            camp.MoveBuild();
            var relocation = Manager.m_MoveBuildContral!;
            (buttons, drag, ghost) = (relocation.g_WBuildControlUI!, relocation.SetMovePos, relocation.Node);
        }
        else
        {
            Manager.NormalCreatBuild(WoodCamp);
            var building = Manager.m_CurrOperation!;
            (buttons, drag, ghost) = (building.g_CreatWorldUI!, building.SetCreatPos, building.Node);
        }
        Game.Run(1);
        var (clear, troubles) = (0, new List<string>());
        for (var across = 0.12f; across <= 0.441f; across += 0.08f)
        for (var up = 0.3f; up <= 0.801f; up += 0.1f)
        {
            foreach (var pill in pills)
                pill.Count = 0;
            hud.Death_Btn.Node.Hide();
            input.MoveTo(Vector2.Zero);
            Assert.True(camera.ScreenToGround(new Vector2(width * across, height * up), out var ground));
            drag(ground);
            Game.Run(0.3);
            // Let go there, where the view glides on if the buttons found no place that the player can reach.
            buttons.KeepInTheClear(ghost);
            Game.Run(1.5);
            if (!buttons.IsInTheClear)
                continue;
            clear++;
            var (pair, tick) = (buttons.Node.Rect.ScreenArea, buttons.m_AffiremBtn.Node.Rect.ScreenArea.Centre);
            input.MoveTo(tick);
            Game.Run(0.2);
            foreach (var pill in pills)
                pill.Count = 1;
            hud.Death_Btn.Node.Show();
            Game.Run(0.5);
            var where = $"at {across:0.00}, {up:0.00}";
            if (buttons.Node.Rect.ScreenArea != pair)
                troubles.Add($"{where} the buttons went from {pair} to {buttons.Node.Rect.ScreenArea}");
            foreach (var warning in pills.Select(pill => pill.Node).Append(hud.Death_Btn.Node))
            foreach (var button in new[] { buttons.m_CancleBtn.Node, buttons.m_AffiremBtn.Node })
                if (warning.Rect.ScreenArea.Overlaps(button.Rect.ScreenArea))
                    troubles.Add(
                        $"{where} {warning} at {warning.Rect.ScreenArea} on a button at {button.Rect.ScreenArea}"
                    );
        }
        // Through the long drag the gatherers find no tree left in reach, and log that they carry their loads home or rest.
        Assert.All(Game.TakeErrors(), error => Assert.StartsWith("没有资源=>", error));
        Assert.True(clear > 10, $"the buttons stood clear at only {clear} places");
        Assert.True(troubles.Count == 0, string.Join("\n", troubles));
    }

    /// <summary>
    /// The buttons of a ghost left behind a cottage stand off the cottage; when the cottage goes, as a neighbour's
    /// scaffold comes down at the end of its upgrade, they stay where the player is reaching for them, and only a
    /// move of the ghost sends them back under its footprint.
    /// </summary>
    [Fact]
    public void TheButtonsKeepTheirPlaceWhileTheGhostStaysAndANeighbourChanges()
    {
        Screen.Size = new(1600, 900);
        var (camera, ahead, building, buttons, cottage) = AWoodCampGhostBehindACottage();
        var aside = buttons.Node.Rect.ScreenArea;

        cottage.Node.Hide();
        Game.Run(0.5);
        Assert.Equal(aside, buttons.Node.Rect.ScreenArea);

        building.SetCreatPos(building.Node.Position + ahead);
        Game.Run(0.5);
        var (row, ghost) = (buttons.Node.Rect.ScreenArea, camera.WorldToScreen(building.Node.Position).XY);
        Assert.True(row.Max.Y < ghost.Y, $"the buttons at {row} hang under the ghost at {ghost} again");
    }

    /// <summary>
    /// The buttons of a ghost left behind a cottage stand off it, and a building comes to stand where they are, as a
    /// neighbour's rises from its site. They once went off it at once, to the ghost's other side, under a hand that was
    /// about to click the tick. For a hand that rests by them or is on its way to them they keep their place, drawn and
    /// taken over the building, until the ghost moves; for a hand far off and still they make way as before.
    /// </summary>
    [Theory]
    [InlineData("resting by the tick")]
    [InlineData("on its way to the tick")]
    [InlineData("far off and still")]
    public void TheButtonsHoldTheirPlaceForAHandThatReachesForThem(string hand)
    {
        const float Rise = 1;
        Screen.Size = new(1600, 900);
        var (camera, ahead, building, buttons, cottage) = AWoodCampGhostBehindACottage();
        var (aside, input) = (buttons.Node.Rect.ScreenArea, Host.Get<InputQueue>());
        var tick = buttons.m_AffiremBtn.Node.Rect.ScreenArea.Centre;
        var from = hand == "far off and still" ? Vector2.Zero : tick + new Vector2(0, -300);
        input.MoveTo(hand == "resting by the tick" ? tick : from);
        Game.Run(0.3);
        Assert.True(camera.ScreenToGround(aside.Centre, out var ground));

        var moves = new List<Area>();
        for (var frame = 1; frame <= 40; frame++)
        {
            if (hand == "on its way to the tick")
                input.MoveTo(Vector2.Lerp(from, tick, frame / 40f));
            // A building comes to stand by the ground under the buttons, its roof over them, as the hand sets off.
            if (frame == 6)
            {
                var risen = Colony.RaiseNear(Cottage, ground + ahead * Rise);
                var roof = SpotChoiceUI.Seen(camera, risen.m_TriggerCollider, risen.Node, 0.6f);
                Assert.True(roof.Overlaps(aside), $"the roof at {roof} is off the buttons at {aside}");
            }
            Game.Run(1 / 60.0);
            if (buttons.Node.Rect.ScreenArea != aside)
                moves.Add(buttons.Node.Rect.ScreenArea);
        }

        if (hand == "far off and still")
        {
            Assert.NotEmpty(moves);
            return;
        }
        Assert.Empty(moves);
        Assert.True(
            Canvas.TopmostAt(tick)?.IsUnder(buttons.m_AffiremBtn.Node),
            $"{Canvas.TopmostAt(tick)} at the tick"
        );
        building.SetCreatPos(building.Node.Position - ahead * 2);
        Game.Run(0.5);
        Assert.NotEqual(aside, buttons.Node.Rect.ScreenArea);
    }

    /// <summary>
    /// The buttons of a ghost stand where a raid's banner comes, as "Pirates close in" came over a wood camp's tick and
    /// cross under a hand about to click: they keep their place through the banner's coming, and the banner, which came
    /// after them, makes way for them. They once went off it as it grew in, and again as it grew, under the hand.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "resting by the tick")]
    [InlineData(1600, 900, "far off and still")]
    [InlineData(1280, 720, "resting by the tick")]
    public void TheButtonsKeepTheirPlaceAndARaidsBannerMakesWay(int width, int height, string hand)
    {
        Screen.Size = new(width, height);
        var camera = Camera.Main!;
        var panel = UIMgr.Ins.GetUIByShowingUIDic<MonsterInbreakPanel>() ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        panel.ShowWaitInvadeTips();
        Game.Run(0.6);
        var home = panel.Tips_obj.Rect.ScreenArea;
        panel.Tips_obj.Hide();
        Game.Run(3);
        // A wood camp's ghost whose buttons stand in the middle of the banner's place.
        Manager.NormalCreatBuild(WoodCamp);
        var building = Manager.m_CurrOperation!;
        var buttons = building.g_CreatWorldUI!;
        Game.Run(1);
        for (var round = 0; round < 3; round++)
        {
            var pair = buttons.Node.Rect.ScreenArea;
            Assert.True(camera.ScreenToGround(pair.Centre, out var from));
            Assert.True(camera.ScreenToGround(home.Centre, out var to));
            building.SetCreatPos(building.Node.Position + to - from);
            Game.Run(0.5);
        }
        var aside = buttons.Node.Rect.ScreenArea;
        Assert.True(aside.Overlaps(home), $"the buttons at {aside} off the banner's place at {home}");
        var input = Host.Get<InputQueue>();
        input.MoveTo(hand == "resting by the tick" ? buttons.m_AffiremBtn.Node.Rect.ScreenArea.Centre : Vector2.Zero);
        Game.Run(0.3);
        aside = buttons.Node.Rect.ScreenArea;

        // In the pass of the frame in which the ship sets out, as the raid's own turn shows it.
        new Node("the ship sets out")
            .With(new InItsFrame(panel.ShowWaitInvadeTips))
            .Enter();
        var moves = new List<Area>();
        for (var frame = 0; frame < 60; frame++)
        {
            Game.Run(1 / 60.0);
            if (buttons.Node.Rect.ScreenArea != aside)
                moves.Add(buttons.Node.Rect.ScreenArea);
        }
        Assert.True(moves.Count == 0, $"the buttons at {aside} went to {string.Join(", ", moves.Distinct())}");
        var banner = panel.Tips_obj.Rect.ScreenArea;
        Assert.True(panel.Tips_obj.IsActive && banner.Width > 0);
        foreach (var button in new[] { buttons.m_CancleBtn, buttons.m_AffiremBtn })
            Assert.True(
                banner.Intersect(button.Node.Rect.ScreenArea).IsEmpty,
                $"the banner at {banner} on a button at {button.Node.Rect.ScreenArea}"
            );
        var tick = buttons.m_AffiremBtn.Node.Rect.ScreenArea.Centre;
        Assert.True(
            Canvas.TopmostAt(tick)?.IsUnder(buttons.m_AffiremBtn.Node),
            $"{Canvas.TopmostAt(tick)} at the tick"
        );
    }

    /// <summary>Does something once, in the pass of the frames in which the world's work is done.</summary>
    private sealed class InItsFrame(Action once) : Component
    {
        private Action? _once = once;

        protected override void OnFrame()
        {
            _once?.Invoke();
            _once = null;
        }
    }

    /// <summary>Whether a point lies within a convex outline, whichever way round it runs.</summary>
    private static bool Within(Vector2[] outline, Vector2 point)
    {
        var sides = outline.Select(
            (corner, i) =>
            {
                var next = outline[(i + 1) % outline.Length];
                return MathF.Sign(
                    (next.X - corner.X) * (point.Y - corner.Y) - (next.Y - corner.Y) * (point.X - corner.X)
                );
            }
        );
        return sides.All(side => side >= 0) || sides.All(side => side <= 0);
    }

    /// <summary>The tree of the wood nearest to a point, among those that are standing.</summary>
    private static Node Tree(Vector3 near) =>
        EditorMapMgr
            .Ins.g_EnableRes.Values.Select(resource => resource.m_WildMine)
            .Where(tree => tree.Node.IsActive && tree.Node.Name.Contains("Pine", StringComparison.Ordinal))
            .MinBy(tree => Vector3.Distance(tree.Node.Position, near))!
            .Node;

    /// <summary>How much shows of what is seen through, as a building that stands before the one whose sheet is open.</summary>
    private const float SeeThroughShare = 0.46f;

    /// <summary>Frames that end in a picture, as what is seen through is only looked for in those.</summary>
    private void Drawn(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            Game.Host.Step(() => { });
    }

    private static IEnumerable<MeshRenderer> SeenThrough() =>
        Host.Get<Stage>().Components.ToArray().OfType<MeshRenderer>().Where(renderer => renderer.CoverOpacity < 1);

    /// <summary>How far along a way on the ground the nearest corner of the box that holds a mesh lies.</summary>
    private static float Nearest(MeshRenderer renderer, Vector3 along)
    {
        var (min, max) = renderer.Mesh!.Extent;
        return new PlacedBox(renderer.Node.WorldMatrix, (min + max) / 2, max - min)
            .Corners()
            .Min(corner => Vector3.Dot(corner, along));
    }

    private static float Covered(Node thing) =>
        thing.GetComponentsInChildren<Renderer>().Min(renderer => renderer.CoverOpacity);

    private static float Whole(Node thing) =>
        thing.GetComponentsInChildren<Renderer>().Min(renderer => renderer.Opacity);

    /// <summary>
    /// A wood camp's ghost placed four metres on along the view from a finished cottage west of the lighthouse, with the
    /// view moved to it and at rest: the camera, the way on along the view, the ghost, its buttons and the cottage.
    /// </summary>
    private (
        Camera Camera,
        Vector3 Ahead,
        BuildingBase Ghost,
        WBuildCreatUI Buttons,
        BuildingBase Cottage
    ) AWoodCampGhostBehindACottage()
    {
        var camera = Camera.Main!;
        var ahead = Vector3.Normalize(camera.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
        Manager.NormalCreatBuild(WoodCamp);
        var building = Manager.m_CurrOperation!;
        var buttons = building.g_CreatWorldUI!;
        Game.Run(1);
        var cottage = Manager.CreatFinishedBuild(Cottage, West);
        building.SetCreatPos(cottage.Node.Position + ahead * 4);
        GlobalFunction.Ins.SetCameraMove(building.Node);
        Game.Run(2);
        return (camera, ahead, building, buttons, cottage);
    }
}
