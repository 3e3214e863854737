/*
 * Builds the burst of icons shown over a robbed building: a world canvas with a box of icons, each
 * flown by the clip tracks that bear its name. Build hands the canvas, the box and the icons to
 * the drop component.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Combat;

/// <summary>The goods that spill from a building while raiders rob it.</summary>
internal sealed class TheftEffect : IContentSet
{
    private const int Pieces = 5;

    private static readonly Clip Spill = Once("spill", .9f, [.. Enumerable.Range(0, Pieces).SelectMany(Flight)]);

    public void Register(AssetCatalog catalog) => catalog.AddTemplate("DropItem", Build);

    private static Node Build()
    {
        var drop = new DropItem_Mont { m_render = new Image[Pieces] };
        var shower = Box(
            0,
            0,
            Repeat(Pieces, i => Icon(out drop.m_render[i], 62).Named($"Piece{i}").Pin(Align.Centre))
        );
        var canvas = new Node("Canvas") { LocalPosition = Up(DropItem_Mont.Lift), LocalScale = new(.01f) };
        drop.pieces = canvas;
        canvas.With(new WorldCanvas()).Add(shower.Playing(Spill).Ref(out drop.dropItem));
        return new Node().With(drop).Add(canvas);
    }

    /// <summary>
    /// The index fans the pieces out to -220, -110, 0, 110 and 220. The rise is a parabola: a
    /// height of 400 peaks at about 72 at share .425 and ends at -60, below the start.
    /// </summary>
    private static Track[] Flight(int index)
    {
        var (piece, reach, height) = ($"Piece{index}", (index - Pieces / 2) * 110f, 300 + 500 * Hash(index, 3));
        return
        [
            new(piece, Channel.Position, share => V(reach * share, height * share * (.85f - share), 0)),
            Grow(piece, (0, .3f), (.2f, 1), (.8f, 1), (1, 0)),
        ];
    }
}
