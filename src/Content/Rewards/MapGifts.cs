/*
 * Builds the map's manager node with its holders for flying things, texts and animals, and the
 * three gifts that lie hidden until they are needed. The meshes are made once in static fields and
 * serve both the gifts on the map and the sprites that Register draws from them. Gift turns a mesh
 * into a tagged, clickable-sized AdvBox that hops with the Beckon clip. Other panels get the
 * sprites through CratePictures and LuckyPicture, which rely on the names used in Register.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Rewards;

/// <summary>The basket, the crate and the lucky box, under the manager that places them.</summary>
internal sealed class MapGifts : IContentSet
{
    private const string Bundle = "MapGifts";

    /// <summary>Floating texts are drawn at this many times the usual size of world widgets, to read from afar.</summary>
    private const float TextScale = 1.8f;

    /// <summary>
    /// The gift rests for .6 of the 2.4 seconds, squashes, leaps to .3 at .72 and lands at .84,
    /// then squashes again at .86. It begins and ends at height 0 and plain size, so the loop
    /// closes without a jump.
    /// </summary>
    private static readonly Clip Beckon = Loop(
        "beckon",
        2.4f,
        Move("gift", (.6f, Up(0)), (.72f, Up(.3f), Ease.OutQuad), (.84f, Up(0), Ease.InQuad)),
        Stretch(
            "gift",
            (.5f, V(1, 1, 1)),
            (.6f, V(1.1f, .85f, 1.1f)),
            (.7f, V(.95f, 1.1f, .95f)),
            (.86f, V(1.07f, .9f, 1.07f)),
            (1, V(1, 1, 1))
        )
    );

    private static readonly Mesh RedCaps = Basket(Red);
    private static readonly Mesh BlueCaps = Basket(Blue);

    private static readonly Mesh Bundled = MeshKit.Baked(kit =>
    {
        kit.Sack(V(-.15f, 0, .1f), .9f);
        kit.Sack(V(.38f, 0, -.2f), .55f, Teal);
    });

    /// <summary>
    /// The two red bands cross on the lid. Their heights differ by .01, so their tops do not lie in
    /// one plane and flicker.
    /// </summary>
    private static readonly Mesh Crate = MeshKit.Baked(kit =>
    {
        kit.Crate(default, .9f);
        kit.Box(Up(.02f), V(.18f, .92f, .96f), Red);
        kit.Box(Up(.02f), V(.96f, .93f, .18f), Red);
        kit.Blob(Up(.98f), V(.2f, .1f, .2f), Red);
        kit.Sack(V(.62f, 0, -.38f), .5f);
    });

    /// <summary>
    /// The smaller crate stands at .8, the height of the one below it.
    /// </summary>
    private static readonly Mesh Cache = MeshKit.Baked(kit =>
    {
        kit.Crate(V(-.35f, 0, .2f), .8f);
        kit.Crate(V(-.3f, .8f, .2f), .5f, yaw: 25);
        kit.Barrel(V(.5f, 0, .25f), .95f, Gold);
        kit.Sack(V(-.6f, 0, -.5f), .55f, Teal);
        kit.Heap(V(.25f, 0, -.45f), .4f, Gold, lumps: 12);
    });

    private static readonly Mesh Chest = MeshKit.Baked(LuckyChest);

    /// <summary>The crate's pictures, by tier.</summary>
    public static Sprite[] CratePictures => [Picture("crate_1"), Picture("crate_2"), Picture("crate_3")];

    public static Sprite LuckyPicture => Picture("lucky_chest");

    public static Node Build()
    {
        // The chapter is read once, while the node is built. A basket already standing keeps its
        // caps if the chapter changes later.
        var isWinter = PlayerDataMgr.Ins.GetCurChapterID() == StaticValue.LastChapter;
        // The gains, the cries and the deaths are read while a lesson's talk or an upright sheet draws the view out, and
        // keep their size there: drawn out 1.31 for the hunting lodge's talk, "蘑菇+14" stood 13 pixels high.
        var texts = Widgets.InWorld(new Node("Texts"), TextScale, readable: true);
        texts.Require<WorldCanvas>().KeepsItsSizeThroughTheLens = true;
        var manager = new MapCWMgr
        {
            parabol_Tran = new Node("Flying"),
            _FlutterText_Tran = texts,
            ai_tips_Tran = Widgets.InWorld(new Node("Tips"), TextScale, readable: true),
            Animal_Hp_Tran = Widgets.InWorld(new Node("Animal bars"), TextScale, readable: true),
            AnimalTran = new Node("Animals"),
            uIPlayLevel = SurvivorTemplates.CampMarker(),
            guolan = Gift(TagType.guolan, isWinter ? BlueCaps : RedCaps),
            AdvBox = Gift(TagType.Adv_Box, Crate),
            LuckyBox = Gift(TagType.LuckyBox, Chest),
        };
        // Setting the manager's fields does not put anything in the scene, so each holder and gift
        // has to be added here as well. A new one needs both steps.
        return new Node(nameof(MapCWMgr))
            .With(manager)
            .Add(
                manager.parabol_Tran,
                manager.AnimalTran,
                manager.ai_tips_Tran,
                manager.Animal_Hp_Tran,
                manager._FlutterText_Tran,
                manager.uIPlayLevel.Node,
                manager.guolan.Node,
                manager.AdvBox.Node,
                manager.LuckyBox.Node
            );
    }

    public void Register(AssetCatalog catalog)
    {
        // Only crate_2 shows the mesh that the crate has on the map; crate_1 and crate_3 have
        // meshes made for their pictures alone. The model node is made inside the lambda, when the
        // source asks for it.
        foreach (
            var (name, mesh) in new[]
            {
                ("crate_1", Bundled),
                ("crate_2", Crate),
                ("crate_3", Cache),
                ("lucky_chest", Chest),
            }
        )
            catalog.AddSprite(Bundle, name, new(256), new ModelSource(() => mesh.ToNode(name)));
    }

    private static Sprite Picture(string name) => Widgets.Art(Bundle, name);

    private static AdvBox Gift(TagType tag, Mesh look)
    {
        // The lasting scale sits on "Size", the parent of "gift", because the clip writes the
        // scale of "gift" itself. The two multiply: a stretch of 1.1 shows as 1.1 times 1.45, or
        // about 1.6.
        var gift = new AdvBox
        {
            AdvBoxSystem = EffectKit.Burst().ToNode("Arrival", Up(.6f), 1.5f),
            Look = new Node("Size") { LocalScale = new(1.45f) }.Add(look.ToNode("gift")),
        };
        // The node's name and tag both come from the enum member's name, so renaming a TagType
        // member changes them. The collider reaches from .3 below the ground to 1.7 above it. The
        // caller gets the AdvBox and must add its node to a parent.
        new Node(tag.ToString()) { Tag = tag.ToString(), Layer = (int)LayerType.advItem }
            .With(gift, new BoxCollider { Center = Up(.7f), Size = new(2) })
            .Add(gift.Look, gift.AdvBoxSystem, EffectKit.Sparkle().ToNode("Sparkle", Up(.9f), 1.4f))
            .Playing(Beckon)
            .Hidden();
        return gift;
    }

    private static Mesh Basket(Paint caps) =>
        MeshKit.Baked(kit =>
        {
            // Each ring is .11 high and starts where the last one ends. It also starts slightly
            // narrower than the last one's top, .38 against .39 for the second, which leaves a
            // small step between the rings.
            for (var row = 0; row < 4; row++)
                kit.Prism(
                    Up(row * .11f),
                    10,
                    .34f + row * .04f,
                    .39f + row * .04f,
                    .11f,
                    Straw * (row % 2 == 0 ? .8f : 1)
                );
            kit.Prism(Up(.42f), 10, .54f, .54f, .06f, Timber);
            // Six beams join seven points of a half arch, from x .5 at height .45, over 1.07 in
            // the middle, to x -.5.
            for (var i = 0; i < 6; i++)
                kit.Beam(Handle(i), Handle(i + 1), .04f, Timber);
            // Five mushrooms stand 72 degrees apart, and the sixth, larger at .56, fills the
            // middle. Numbers 1 and 4 are plaster, the rest take the given caps.
            for (var i = 0; i < 6; i++)
                kit.Mushroom(
                    Around(i * 72, i < 5 ? .3f : 0, .36f),
                    i < 5 ? kit.Range(.32f, .42f) : .56f,
                    i % 3 == 1 ? Plaster : caps
                );

            static Vector3 Handle(int joint) =>
                V(.5f * float.CosPi(joint / 6f), .45f + .62f * float.SinPi(joint / 6f), 0);
        });

    private static void LuckyChest(MeshKit kit)
    {
        float[] straps = [-.42f, .42f];
        kit.Box(default, V(1.1f, .52f, .72f), Red, .03f);
        kit.Box(Up(.46f), V(1.17f, .09f, .79f), Gold, .015f);
        kit.Box(default, V(1.17f, .08f, .79f), Gold, .015f);
        kit.Box(V(0, .24f, -.38f), V(.2f, .26f, .07f), Gold, .02f);
        foreach (var x in straps)
            kit.Box(V(x, 0, 0), V(.12f, .5f, .77f), Gold);
        for (var i = 0; i < 26; i++)
        {
            var (x, z) = (kit.Jitter(.42f), kit.Jitter(.22f));
            // The tilt holds for one coin only and ends with the using statement. Coins pile up
            // towards the middle: at x 0 they lie up to .78 high, at .42 to either side no higher
            // than .57.
            using (
                kit.At(
                    V(x, .57f + (.42f - MathF.Abs(x)) * kit.Range(.1f, .5f), z),
                    pitch: kit.Jitter(30) - 12,
                    roll: kit.Jitter(30)
                )
            )
                kit.Prism(default, 8, .11f, .11f, .04f, kit.Vary(0xFFD558, .1f));
        }

        // The lid's frame stays in force to the end of the method, so whatever is added below this
        // line tilts with the lid; parts of the body belong above it. The hinge is the chest's
        // back top edge, and the lid parts are shifted by -.36 to reach forward from there.
        using var open = kit.At(V(0, .55f, .36f), pitch: 75);
        kit.Box(V(0, 0, -.36f), V(1.17f, .07f, .79f), Gold, .015f);
        kit.Box(V(0, -.01f, -.36f), V(.98f, .02f, .6f), Red * .6f);
        kit.Taper(V(0, .07f, -.36f), new(1.1f, .72f), new(1.1f, .36f), .22f, Red);
        foreach (var x in straps)
            kit.Taper(V(x, .07f, -.36f), new(.12f, .77f), new(.12f, .39f), .25f, Gold);
    }
}
