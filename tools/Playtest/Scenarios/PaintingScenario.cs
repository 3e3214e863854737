/*
 * Lays out one canvas of sample images and texts and takes pictures of it, so the painter's output
 * is judged by eye; nothing here checks it. The static sprites are read from inline SVG through
 * the bake's reader and shared by the samples. Start places the backdrop, the grid of quads, a
 * turned button, a masked ring and the column of texts by fixed coordinates, building each node
 * through At. Play then only resizes, restarts and looks.
 */
using Beaconshore.Bake;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>A test card for the canvas painter: each kind of quad and of text once, to be looked at in pictures.</summary>
public sealed class PaintingScenario : Scenario
{
    private static readonly Color Ink = Color.Hex(0x1B2742);

    /// <summary>
    /// The lighter rectangle ends at y 55 and the darker one at 63, which leaves a dark lip along
    /// the lower edge, so a picture drawn upside down would show.
    /// </summary>
    private static readonly Sprite Frame = Svg(
        """
        <rect x="1" y="1" width="62" height="62" rx="20" fill="#2C7434" stroke="#1B2742" stroke-width="2"/>
        <rect x="3" y="3" width="58" height="52" rx="18" fill="#6CC44C" stroke="#B9F088" stroke-width="1.5"/>
        """
    );

    /// <summary>
    /// Lopsided both ways, with the pole at the left and the cloth high on the right, so a mirrored
    /// or flipped quad can be told from a correct one.
    /// </summary>
    private static readonly Sprite Flag = Svg(
        """<path d="M14 8h6v48h-6z" fill="#B57A46"/><path d="M20 9l34 12-34 14z" fill="#D2503E"/>""",
        outline: 2.6f
    );

    /// <summary>
    /// The stroke of 12 around radius 24 covers radii 18 to 30, which just stays inside the 64-unit
    /// square and leaves an open middle.
    /// </summary>
    private static readonly Sprite Ring = Svg(
        """<circle cx="32" cy="32" r="24" fill="none" stroke="#F5BC42" stroke-width="12"/>"""
    );

    /// <summary>
    /// Four quads go to a row, 165 apart with a size of 150: index 5 lands at x = -83, y = 355. The
    /// twelve fill rows at 520, 355 and 190; a thirteenth would start a row at 25 and run into the
    /// turned button. Five texts reach from y = -170 to -470, and a seventh would overrun the
    /// backdrop's edge at -620.
    /// </summary>
    public override void Start() =>
        new Node("Canvas")
            .With(new Canvas())
            .Add(At(0, 0, new Vector2(700, 1240), new Image { Color = Color.Hex(0x7E89A3) }))
            .Add([
                .. Quads()
                    .Select(
                        (image, index) => At(index % 4 * 165 - 248, 520 - index / 4 * 165, new Vector2(150), image)
                    ),
            ])
            .Add(Turned(), Masked())
            .Add([.. Texts().Select((text, index) => At(0, -170 - index * 75, new Vector2(680, 75), text))])
            .Enter();

    public override void Play(Player player)
    {
        player.Look("as opened");
        player.Resize(405, 720);
        player.Look("narrow");
        // Restarts while the window is still narrow and widens it afterwards, so the last picture
        // shows the restarted canvas after one more change of shape.
        player.Restart();
        player.Resize(1280, 720);
        player.Look("restarted");
    }

    /// <summary>
    /// Order decides the place in the grid. Neighbours are meant to be compared: the flag plain,
    /// grey and half transparent, then the frame whole and partly filled. Tiles of 60 in a quad of
    /// 150 repeat two and a half times, so a cut tile shows too. The last two have no sprite and
    /// show colour alone.
    /// </summary>
    private static Image[] Quads() =>
        [
            new() { Sprite = Flag },
            new() { Sprite = Flag, Grey = true },
            new() { Sprite = Flag, Color = Color.White.WithAlpha(0.5f) },
            new() { Sprite = Ring, Additive = true },
            new() { Sprite = Frame, Corner = 30 },
            new()
            {
                Sprite = Frame,
                Corner = 30,
                Fill = FillMode.FromLeft,
                FillAmount = 0.6f,
            },
            new()
            {
                Sprite = Frame,
                Corner = 30,
                Fill = FillMode.FromBottom,
                FillAmount = 0.2f,
            },
            new()
            {
                Sprite = Flag,
                TileSize = new Vector2(60),
                TextureOffset = new Vector2(0.5f, 0),
            },
            new()
            {
                Sprite = Ring,
                Fill = FillMode.Clockwise,
                FillAmount = 0.7f,
            },
            new()
            {
                Sprite = Ring,
                Fill = FillMode.Anticlockwise,
                FillAmount = 0.3f,
            },
            new()
            {
                Color = Ink,
                Fill = FillMode.Clockwise,
                FillAmount = 0.45f,
            },
            new() { Color = Ink.WithAlpha(0.4f) },
        ];

    /// <summary>
    /// Each text gets a single row 75 high, which the largest size, 56, must fit. The first and
    /// fourth share size, colour and weight, so Latin and Chinese lettering can be compared
    /// directly.
    /// </summary>
    private static Text[] Texts() =>
        [
            new()
            {
                Value = "Cuts logs into planks for better buildings.",
                FontSize = 26,
                Color = Ink,
                Weight = FontWeight.Medium,
            },
            new()
            {
                Value = "Day 12  <color=#F5BC42>2,480</color>  3 → 4  √ 20° ～",
                FontSize = 32,
                OutlineWidth = 3,
                OutlineColor = Ink,
            },
            new()
            {
                Value = "Upgrade 升级",
                FontSize = 56,
                OutlineWidth = 4,
                ShadowDrop = 3,
                OutlineColor = Ink,
            },
            new()
            {
                Value = "灯塔的火焰不能熄灭，请及时添加燃料。",
                FontSize = 26,
                Color = Ink,
                Weight = FontWeight.Medium,
            },
            new()
            {
                Value = "第一章：灰烬海岸",
                FontSize = 40,
                OutlineWidth = 3,
                OutlineColor = Ink,
            },
        ];

    private static Node Turned()
    {
        var button = At(-170, 0, new Vector2(260, 90), new Image { Sprite = Frame, Corner = 30 });
        // Only the button is given an angle; its label has none of its own and so turns only by
        // being its child.
        button.Rect.Angle = 20;
        return button.Add(
            At(
                0,
                0,
                new Vector2(240, 80),
                new Text
                {
                    Value = "Turned",
                    FontSize = 40,
                    OutlineWidth = 3,
                    OutlineColor = Ink,
                }
            )
        );
    }

    /// <summary>
    /// The ring's square of 260 overhangs the 220 by 120 mask by 20 at either side and 70 above and
    /// below, so a mask that fails to clip is plain to see.
    /// </summary>
    private static Node Masked() =>
        At(170, 0, new Vector2(220, 120), new Mask()).Add(At(0, 0, new Vector2(260), new Image { Sprite = Ring }));

    private static Node At(float x, float y, Vector2 size, Component widget)
    {
        var node = new Node(widget.GetType().Name).With(widget);
        node.Rect.Size = size;
        node.Rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    // Recorded here as the bake records the content's art.
    private static Sprite Svg(string shapes, float outline = 0) =>
        SvgSprites.Read(
            "test card",
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" data-outline="{outline}">{shapes}</svg>"""
        );
}
