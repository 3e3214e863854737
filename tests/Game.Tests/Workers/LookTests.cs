using Beaconshore.Content.Kits;
using Beaconshore.Content.Scenes;
using Beaconshore.Content.Workers;

namespace Beaconshore.Tests.Workers;

public sealed class LookTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFaceAndATierPickTheirParts()
    {
        var look = Dress("Worker_Hunter", face: 3, StaticValue.m_HuntingBuildID);
        Assert.Equal(["b_01", "head_03", "helm_01", "guangjian"], Shown(look));

        look.SetUpMode(2);
        Assert.Equal("b_02", Shown(look)[0]);
        Assert.Equal(["b_01", "head_03", "helm_01", "helm_03"], Shown(Dress("1_Mode_1", face: 3, -1)));
    }

    [Fact]
    public void AModelGivenANewFaceTakesOffTheOldHair()
    {
        var look = Dress("1_Mode_1", face: 3, -1);

        look.OnStart(1, -1);

        Assert.Equal(["b_01", "head_01", "helm_01"], Shown(look));
    }

    [Theory]
    [InlineData(1, "mogu")]
    [InlineData(2, "2_mogu")]
    public void WorkShowsItsToolAndALoadIsTheChaptersOwn(int chapter, string load)
    {
        var look = Dress("Hero_Lumberjack", face: 5, StaticValue.m_WoodBuildID);
        var control = look.Node.Require<AIAmControl>();
        PlayerDataMgr.Ins.data.ChapterData_Lz.TryAdd(chapter, new ChapterData(chapter));
        PlayerDataMgr.Ins.data.moduleRequest.curChapterID = chapter;

        control.PlayAnimation(AAnimeType._collec_xitu);
        control.PlayAnimation(AAnimeType._cure);
        look.SetHandItemMT(ModeItemType.xituziyuan);
        look.SetHandItemMT(ModeItemType.mogu);

        Assert.True(control.animation[0].IsPlaying("soil_collect"));
        Assert.Equal(["b_01", "head_01", "helm_01", "xituqi", load], Shown(look));
        look.HildAllObj();
        Assert.Equal(3, Shown(look).Length);
    }

    [Fact]
    public void EveryLookThatTheTablesNameHasAClipForEveryKind()
    {
        var names = DBuildingInfo_DataGetter
            .GetArray()
            .Select(row => row.WrokerPreName)
            .Concat(PZBSpecialRole_DataGetter.GetArray().Select(row => row.slNpcMode));
        var kinds = Enum.GetValues<AAnimeType>()
            .Except([AAnimeType._null, AAnimeType._cure, AAnimeType._walk_ks])
            .Reverse();
        foreach (var name in names.Distinct())
        {
            var control = Dress(name, face: 1, -1).Node.Require<AIAmControl>();
            foreach (var kind in kinds)
            {
                control.PlayAnimation(kind);
                Assert.True(control.curAnimation != null, $"{name} cannot show {kind}.");
            }
        }
    }

    [Fact]
    public void FacesOfATradeWearItsMeshesInColoursOfTheirOwn()
    {
        var looks = Enumerable.Range(1, 5).Select(face => Dress("Worker_Woodcutter", face, -1)).ToArray();
        _game.Host.Step(draw: () => { });
        var bodies = looks.Select(Body).ToArray();

        Assert.Equal(5, bodies.Select(body => body.Hue).Distinct().Count());
        Assert.Single(
            bodies.Select(body => string.Join(' ', Pieces(body).Select(mesh => mesh.GetHashCode()))).Distinct()
        );
        Assert.Contains(
            Pieces(bodies[0]),
            mesh => mesh.Geometry.Faces.Any(face => face.Paint.Surface == Surface.Cloth)
        );

        // A pooled look handed to another face takes that face's colours at the next picture, at every tier.
        looks[0].OnStart(3, -1);
        looks[0].SetUpMode(2);
        _game.Host.Step(draw: () => { });
        Assert.Equal(bodies[2].Hue, Body(looks[0]).Hue);
    }

    [Fact]
    public void EveryTradeThatTheTablesNameHasAPortraitOfEachLookAtEachBody()
    {
        var bodies = PZBTechnologyMode_DataGetter.GetArray().Select(tier => tier.body).Append(1);
        var missing =
            from chapter in (int[])[1, 2]
            from kind in DBuildingInfo_DataGetter.GetArray(chapter)
            from look in Enumerable.Range(1, 5)
            from body in bodies.Append(kind.WorkSkin).Where(body => body > 0).Distinct()
            from twin in Enumerable.Range(0, AIMode.Twins)
            let name = BuildWorkerItem.PortraitName(kind.WrokerPreName, look, body, twin)
            where !_game.Catalog.Makes<Sprite>(BuildWorkerItem.PortraitBundle, name)
            select name;
        Assert.Empty(missing.Distinct());
    }

    [Fact]
    public void ASlotShowsTheHeadOfItsOwnWorkerWhicheverSlotItIsIn()
    {
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        Colony.Upgrade(camp, 3);
        Colony.Populate(3);
        var crew = Enumerable.Range(1, 3).Select(_ => Colony.Staff(camp)).ToList();
        foreach (var (index, worker) in crew.Index())
            worker.aIData._AIModeId = index + 1;
        var slots = crew.Select(_ =>
                Beaconshore.Content.Ui.Buildings.StaffWidgets.WorkerSlot(out var slot).Require<DetectionWorkerState>()
            )
            .ToList();

        string[] Heads(IEnumerable<AIFSMControl> workers)
        {
            foreach (var (slot, worker) in slots.Zip(workers))
                slot.SetData(worker, isUnlock: true);
            return
            [
                .. slots.Select(slot =>
                    slot.BuildWorkerItem.m_Faces.Select(face => face.Sprite?.Name).Distinct().Single()!
                ),
            ];
        }

        string[] own =
        [
            .. crew.Select(worker =>
                BuildWorkerItem.PortraitName("Worker_Woodcutter", worker.aIData._AIModeId, 1, worker.LookTwin)
            ),
        ];
        Assert.Equal(own, Heads(crew));
        Assert.Equal(own.Reverse(), Heads(Enumerable.Reverse(crew)));
    }

    /// <summary>
    /// The twins of a face, whom housemates and the people of neighbouring homes who drew it wear, keep its head. The
    /// five of a kin keep a hair colour and skin but not its clothes' colours, nor, bareheaded, its hair style; where a
    /// trade's hat is a cap or a hood, they wear each kind or cut of it. The five kins wear five hair colours and skins,
    /// the first the face's own. One style of hair is drawn, for the first, which the look shows under the others, lies
    /// inside each of them.
    /// </summary>
    [Theory]
    [InlineData("1_Mode_1")]
    [InlineData("Worker_Woodcutter")]
    [InlineData("Worker_Archer")]
    public void TheTwinsOfAFaceWearOtherHairAndClothes(string template)
    {
        for (int face = 1; face <= 5; face++)
        {
            var twins = Enumerable
                .Range(0, AIMode.Twins)
                .Select(twin =>
                {
                    var look = Dress(template, face, -1);
                    look.twin = twin;
                    return look;
                })
                .ToArray();
            _game.Host.Step(draw: () => { });

            Assert.Single(twins.Select(look => string.Join(' ', Shown(look).Where(IsHead))).Distinct());
            var dye = AssetStore.LoadResource<Material>(
                AIMode.MaterialFolder + PZBPlayerMode_DataGetter.GetDataByID(face).hair
            )!;
            Assert.Equal(ToVector(dye.Color), HairColour(twins[0]));
            foreach (var kin in twins.Chunk(AIMode.Twins / AIMode.Kins))
            {
                Assert.Single(kin.Select(look => (HairColour(look), Skin(look))).Distinct());
                Assert.Equal(kin.Length, kin.Select(look => Body(look).Hue).Distinct().Count());
                if (template == "1_Mode_1")
                    Assert.Equal(kin.Length, kin.Select(look => Hair(look).Node.Name).Distinct().Count());
                else
                    Assert.Equal(3, kin.Select(Cap).Distinct().Count());
            }
            var kins = twins.Where((_, twin) => twin % (AIMode.Twins / AIMode.Kins) == 0).ToList();
            Assert.Equal(AIMode.Kins, kins.Select(HairColour).Distinct().Count());
            Assert.Equal(AIMode.Kins, kins.Select(Skin).Distinct().Count());
            Assert.Equal(
                AIMode.Twins,
                twins
                    .Select(look => (HairColour(look), Body(look).Hue, Hair(look).Node.Name, Cap(look)))
                    .Distinct()
                    .Count()
            );
        }

        static bool IsHead(string part) => part.StartsWith("head");
        static IEnumerable<SkinnedMeshRenderer> Parts(AIMode look, string prefix) =>
            look.Node.GetComponentsInChildren<SkinnedMeshRenderer>().Where(part => part.Node.Name.StartsWith(prefix));
        static SkinnedMeshRenderer Hair(AIMode look) => Assert.Single(Parts(look, "helm"));
        // The colour of hair is its paint, dyed by its material.
        static Vector3 HairColour(AIMode look) =>
            Hair(look).Piece(0).Mesh.Geometry.Faces[0].Paint.Rgb * ToVector(Hair(look).SharedMaterial.Color);
        static Mesh Skin(AIMode look) => Assert.Single(Parts(look, "head")).Piece(0).Mesh;
        static Vector3 ToVector(Color color) => new(color.R, color.G, color.B);
    }

    /// <summary>
    /// The twin is not saved: it follows from the home's unique id and the housemates, who come back in the same order.
    /// Counted by the homes raised before its own, it changed at the next game once one of those was demolished.
    /// </summary>
    [Fact]
    public void AWorkerKeepsItsTwinFromOneGameToTheNext()
    {
        var earlier = Colony.Raise(StaticValue.m_HomeBuildID);
        var home = Colony.Raise(StaticValue.m_HomeBuildID);
        var twins = Enumerable
            .Range(0, 3)
            .Select(_ =>
                AIMgr.Ins.CreateAI(
                    new AIData((int)AIBuild_Type.idle, home.g_OnlyID, StaticValue.m_HomeBuildID) { _AIModeId = 4 }
                )!
            )
            .ToDictionary(worker => worker.aIData, worker => worker.LookTwin);
        Assert.Equal(3, twins.Values.Distinct().Count());
        earlier.DestroyBuild();
        _game.Run(1);

        var before = AIMgr.Ins;
        Scene.Load(PassSceneName.OfChapter(1));
        _game.Run(2);
        Assert.NotSame(before, AIMgr.Ins);

        var again = AIMgr.Ins.AllAI.Where(worker => twins.ContainsKey(worker.aIData)).ToList();
        Assert.Equal(3, again.Count);
        Assert.All(again, worker => Assert.Equal(twins[worker.aIData], worker.LookTwin));
        Assert.All(again, worker => Assert.Equal(worker.LookTwin, worker.AIModeControl.twin));
    }

    /// <summary>
    /// Every face and twin of every trade, at both bodies, dresses in what a harbour village wears: reds, earths and
    /// ochres, moss, olive and forest greens, teals and sea blues, and any colour greyed or dark enough to be wool or
    /// leather; its hair is brown, red, blond, grey or black. Turned round the whole wheel, the trades' colours came out
    /// in bandannas of magenta and lime and coats of violet.
    /// </summary>
    [Fact]
    public void EveryFaceOfEveryTradeWearsTheVillagesColours()
    {
        var trades = DBuildingInfo_DataGetter
            .GetArray(1)
            .Concat(DBuildingInfo_DataGetter.GetArray(2))
            .Select(row => row.WrokerPreName)
            .Append("1_Mode_1")
            .Where(name => name != "")
            .Distinct();
        var faults = new List<string>();
        foreach (var trade in trades)
            for (int face = 1; face <= 5; face++)
            {
                var twins = Enumerable
                    .Range(0, AIMode.Twins)
                    .Select(twin =>
                    {
                        var look = Dress(trade, face, -1);
                        look.twin = twin;
                        return look;
                    })
                    .ToList();
                foreach (var body in (int[])[1, 2])
                {
                    twins.ForEach(look => look.SetBodylevel(body));
                    _game.Host.Step(draw: () => { });
                    foreach (var look in twins)
                    foreach (var part in look.Node.GetComponentsInChildren<SkinnedMeshRenderer>())
                    {
                        bool hair = part.Node.Name.StartsWith("helm");
                        if (!hair && !part.Node.Name.StartsWith("b_") && !part.Node.Name.StartsWith("cap_"))
                            continue;
                        var dye = part.SharedMaterial.Color;
                        var colours = Enumerable
                            .Range(0, part.PieceCount)
                            .SelectMany(piece => part.Piece(piece).Mesh.Geometry.Faces)
                            .Select(face => (face.Paint, Rgb: face.Paint.Rgb * new Vector3(dye.R, dye.G, dye.B)))
                            .Select(paint =>
                                paint.Paint.Surface == Surface.Cloth ? Dyeing.Turned(paint.Rgb, part.Hue) : paint.Rgb
                            )
                            .Distinct();
                        foreach (var colour in colours.Where(colour => !(hair ? IsHair(colour) : IsWorn(colour))))
                            faults.Add(
                                $"{trade} face {face} twin {look.twin} body {body} {part.Node.Name}: {Hsv(colour)}"
                            );
                    }
                }
            }
        Assert.True(faults.Count == 0, $"{faults.Count} colours:\n{string.Join("\n", faults.Distinct().Take(30))}");

        static bool IsWorn(Vector3 colour) =>
            Hsv(colour) switch
            {
                (_, < .25f, _) or (_, _, < .25f) => true, // wool, leather, iron
                (>= 340 or <= 5, var s, var v) => s >= .35f && v <= .85f || v <= .65f, // crimson, not rose
                (<= 15, var s, var v) => s >= .35f || v <= .65f, // scarlet, not pink
                (<= 60, _, _) => true, // earths, ochres, mustard
                (< 160, var s, var v) => s <= .75f && v <= .75f, // moss, olive and forest, not lime
                (var h, _, _) => h <= 235, // teals, sea blues, navy
            };
        static bool IsHair(Vector3 colour) =>
            Hsv(colour) is (>= 350 or <= 50, _, _) or (_, < .25f, _) or (_, _, < .35f);
    }

    /// <summary>
    /// Brows and beard are of the colour of the hair, a shade darker where it is fair, in every kin of every face: the
    /// kins dye a face's hair but kept its whiskers, so a grey beard showed under blond hair, a black moustache under
    /// red, and brown brows under blond.
    /// </summary>
    [Fact]
    public void BrowsAndBeardsTakeTheColourOfTheHair()
    {
        for (int face = 0; face < Faces.Heads.Length; face++)
        for (int kin = 0; kin < AIMode.Kins; kin++)
        {
            int look = PZBPlayerMode_DataGetter.GetArray().Single(row => row.headindex == face).ID;
            var dye = Wardrobe.HairDyeOf(look, kin * AIMode.Twins / AIMode.Kins);
            var hair = Faces.HairPaints[Array.IndexOf(Wardrobe.HairDyes, dye)].Rgb;
            var whiskers = Faces.OfKin(face, kin).Whiskers.Rgb;
            var (hairHue, hairGrey, _) = Hsv(hair);
            var (hue, grey, value) = Hsv(whiskers);
            string which = $"face {face + 1} kin {kin}: {dye} {Hsv(hair)} under {Hsv(whiskers)}";
            Assert.True(hairGrey < .2f == grey < .2f, which);
            if (hairGrey >= .2f)
                Assert.True(MathF.Abs(hue - hairHue) < 8, which);
            Assert.InRange(value, Hsv(hair).V * .75f, Hsv(hair).V + .01f);
        }
    }

    private static (float H, float S, float V) Hsv(Vector3 colour)
    {
        colour = Vector3.Clamp(colour, Vector3.Zero, Vector3.One);
        float max = MathF.Max(colour.X, MathF.Max(colour.Y, colour.Z));
        float spread = max - MathF.Min(colour.X, MathF.Min(colour.Y, colour.Z));
        float hue =
            spread == 0 ? 0
            : max == colour.X ? (colour.Y - colour.Z) / spread
            : max == colour.Y ? (colour.Z - colour.X) / spread + 2
            : (colour.X - colour.Y) / spread + 4;
        return ((hue * 60 + 360) % 360, max > 0 ? spread / max : 0, max);
    }

    /// <summary>
    /// The archers of a tower, the hunters of a lodge, all hooded, differed in nothing but colour: their faces take
    /// turns at three cuts of the trade's hood as others do at caps, each of as many triangles as the trade's own.
    /// </summary>
    [Fact]
    public void FacesOfATradeTakeTurnsAtCapsAndHoods()
    {
        Mesh?[] Caps(string template)
        {
            var looks = Enumerable.Range(1, 5).Select(face => Dress(template, face, -1)).ToArray();
            _game.Host.Step(draw: () => { });
            return [.. looks.Select(Cap)];
        }

        foreach (var template in (string[])["Worker_Woodcutter", "Worker_Archer", "Worker_Hunter", "Worker_Fisher"])
        {
            var caps = Caps(template);
            Assert.Equal(3, caps.Distinct().Count(cap => cap is not null));
            Assert.Equal([caps[0], caps[2], caps[4]], [caps[2], caps[4], caps[0]]);
            if (template != "Worker_Woodcutter")
                Assert.Single(caps.Select(cap => cap!.Geometry.Faces.Sum(face => face.Corners.Length - 2)).Distinct());
        }
        Assert.All(Caps("Worker_Farmer"), cap => Assert.Null(cap));

        // A pooled look handed to another face, or raised to the next body, wears that face's cap of that body.
        var woodcutters = Caps("Worker_Woodcutter");
        var look = Dress("Worker_Woodcutter", face: 2, -1);
        look.OnStart(1, -1);
        _game.Host.Step(draw: () => { });
        Assert.Equal(woodcutters[0], Cap(look));
        look.SetBodylevel(2);
        _game.Host.Step(draw: () => { });
        Assert.NotEqual(woodcutters[0], Cap(look));
    }

    private static Mesh? Cap(AIMode look) =>
        look
            .Node.GetComponentsInChildren<SkinnedMeshRenderer>()
            .Where(part => part.Node.Name.StartsWith("cap_"))
            .Select(part => part.Piece(0).Mesh)
            .SingleOrDefault();

    /// <summary>The miner's helmet keeps its lamp's colour, and the farmer's shirt is white.</summary>
    [Theory]
    [InlineData("Worker_Archer", true, true)]
    [InlineData("Worker_Farmer", true, false)]
    [InlineData("Worker_Woodcutter", true, true)]
    [InlineData("Worker_Miner", false, true)]
    public void HatsAndShirtsTurnWithTheWearersLook(string template, bool hat, bool shirt)
    {
        // The hat is the body's, or one of the caps that the faces take turns at.
        var look = Dress(template, face: 1, -1);
        var clothes = look
            .Node.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true)
            .Where(part => part == Body(look) || part.Node.Name.StartsWith("cap_"));
        bool Turns(string bone) =>
            clothes
                .SelectMany(part => Enumerable.Range(0, part.PieceCount).Select(part.Piece))
                .Where(piece => piece.Bone.Name == bone)
                .SelectMany(piece => piece.Mesh.Geometry.Faces)
                .Any(face => face.Paint.Surface == Surface.Cloth);

        Assert.Equal((hat, shirt), (Turns("crown"), Turns("chest")));
    }

    /// <summary>
    /// At the usual zoom a worker stands some forty pixels tall, where a haft of two pixels and a head of a few are lost:
    /// what a trade holds at each work and chore, and the weapon that its post arms it with, must be a good share of its
    /// worker, with a stout haft and a head of its own. A tool's haft of three and a half pixels and a pick's head
    /// of nine and a half read as a thin stroke beside the worker; its tools are a size larger than its weapons.
    /// </summary>
    [Fact]
    public void EveryTradeHoldsAtEachWorkAToolThatReadsAtTheUsualZoom()
    {
        const float WindowHeight = 900;
        float pixels =
            WindowHeight / (2 * GameScenes.FirstZoom * MathF.Tan(float.DegreesToRadians(new Camera().FieldOfView / 2)));
        var kinds = DBuildingInfo_DataGetter.GetArray(1).Concat(DBuildingInfo_DataGetter.GetArray(2)).ToList();
        var trades = kinds
            .Select(row => row.WrokerPreName)
            .Concat(PZBSpecialRole_DataGetter.GetArray().Select(row => row.slNpcMode))
            .Where(name => name != "")
            .Distinct()
            .ToList();
        AAnimeType[] works = [AAnimeType._build, AAnimeType._collec_xitu, AAnimeType._collec_kelmuthyan];
        var pieces = new List<(string Trade, string When, AIMode Look, MeshRenderer Tool)>();
        var least = new Dictionary<string, (float Haft, float Head)> { ["tool"] = (4, 10), ["weapon"] = (3, 8) };
        void Holding(string trade, string when, AIMode look, string holder) =>
            pieces.Add(
                (
                    trade,
                    when,
                    look,
                    Assert.Single(
                        look.Node.GetComponentsInChildren<MeshRenderer>(),
                        part => part.Node.Parent?.Name == holder
                    )
                )
            );
        foreach (var trade in trades)
        {
            foreach (var work in works)
                Holding(trade, $"{work}", Working(Dress(trade, face: 1, -1), work), "tool");
            // A trade that works at plots takes up a tool of its own for each chore.
            var look = Dress(trade, face: 1, -1);
            foreach (var chore in look.Node.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                if (chore.Node.Name.EndsWith(" tool"))
                    pieces.Add((trade, chore.Node.Name, look, chore));
        }
        foreach (var kind in kinds.Where(kind => kind.BuildFunction is 11 or 13 && kind.WrokerPreName != ""))
            Holding(kind.WrokerPreName, $"at {kind.PreName}", Dress(kind.WrokerPreName, face: 1, kind.ID), "weapon");
        var faults = new List<string>();
        foreach (var (trade, when, look, tool) in pieces)
        {
            var body = look
                .Node.GetComponentsInChildren<SkinnedMeshRenderer>()
                .Where(group => group.Node.Name.StartsWith("b_") || group.Node.Name.StartsWith("head"))
                .SelectMany(group => Enumerable.Range(0, group.PieceCount).Select(group.Piece))
                .SelectMany(piece => Corners(piece.Mesh.Geometry.Faces).Select(piece.Bone.LocalToWorld))
                .Select(corner => corner.Y)
                .ToList();
            float scale = tool.Node.WorldScale.X;
            var faces = tool.Mesh!.Geometry.Faces;
            var hafts = faces.Where(IsHaft).ToList();
            if (hafts.Count > 0 && Extents(hafts) is var reach && reach[2] < 3 * reach[1])
                hafts = []; // wickerwork, not a handle
            float haft = hafts.Count == 0 ? float.PositiveInfinity : Extents(hafts)[1] * scale * pixels;
            float head = Extents(faces.Where(face => !IsHaft(face)))[1] * scale * pixels;
            float share = Extents(faces)[2] * scale / (body.Max() - body.Min());
            var (leastHaft, leastHead) = least[tool.Node.Parent?.Name == "weapon" ? "weapon" : "tool"];
            if (hafts.Count > 0 && (share < .6f || haft < leastHaft) || head < leastHead)
                faults.Add($"{trade} {when}: {share:0.00} of the worker, haft {haft:0.0} px, head {head:0.0} px");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        static bool IsHaft(Face face) => face.Paint == Palette.Timber;
        static IEnumerable<Vector3> Corners(IEnumerable<Face> faces) =>
            faces.SelectMany(face => face.Corners).Select(corner => corner.Position);
        static float[] Extents(IEnumerable<Face> faces)
        {
            var corners = Corners(faces).ToList();
            var size = corners.Aggregate(Vector3.Max) - corners.Aggregate(Vector3.Min);
            return [.. new[] { size.X, size.Y, size.Z }.Order()];
        }
    }

    private static SkinnedMeshRenderer Body(AIMode look) =>
        look.Node.GetComponentsInChildren<SkinnedMeshRenderer>().First(part => part.Node.Name.StartsWith("b_"));

    private static IEnumerable<Mesh> Pieces(SkinnedMeshRenderer body) =>
        Enumerable.Range(0, body.PieceCount).Select(i => body.Piece(i).Mesh);

    private static AIMode Dress(string template, int face, int buildId)
    {
        var look = PoolMgr.Ins.Spawn<AIMode>(template, parent: null);
        look.OnStart(face, buildId);
        return look;
    }

    private static AIMode Working(AIMode look, AAnimeType work)
    {
        look.Node.Require<AIAmControl>().PlayAnimation(work);
        return look;
    }

    private static string[] Shown(AIMode look) =>
        [.. look.Node.GetComponentsInChildren<Renderer>().Select(part => part.Node.Name)];
}
