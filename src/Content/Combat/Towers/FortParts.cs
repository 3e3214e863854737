/*
 * Draws the stonework, timber and props that fortifications share, and wires a BuildingModel to
 * its DefenseTower. The drawing methods add geometry to the MeshKit they are called on and return
 * nothing. Larger pieces lean on smaller ones: a palisade repeats Stake, and both kinds of
 * battlements repeat Merlon. Where a method opens a frame with a using on At or On, the positions
 * after it are local to that frame until the scope ends.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>The pieces that towers and barracks share, and the markers that each of them needs.</summary>
internal static class FortParts
{
    public static readonly Paint DressedStone = Masonry.Mix(Plaster, .35f);

    /// <summary>Gives a tower or barracks its scan, its range ring, its door and a home for its shots.</summary>
    public static Node Fortified(this BuildingModel model, DefenseTower tower, Vector3 door)
    {
        // The tower's field and the node must hold this same collider, so it is made here and
        // attached in the return below.
        tower.checkMonsterCollider = new MonsterCheckCollider();
        tower.Radius = Models.RangeRing("Range", Color.Hex(0x8FD4FF)).Hidden();
        tower.doorPos = BuildingModel.Place("Door", door);
        tower.ArrowParent = new Node("Shots");
        // MachineTower reads tower.m_BuildModels straight after this call, so the levels must be
        // in place when it returns.
        return model.Build(tower).With(tower.checkMonsterCollider).Add(tower.Radius, tower.doorPos, tower.ArrowParent);
    }

    extension(MeshKit kit)
    {
        /// <summary>A row of sharpened stakes, lashed to a rail.</summary>
        public void Palisade(Vector3 from, Vector3 to, float height)
        {
            // Counts the gaps, not the stakes. The loop runs to the count itself, so 10 gaps give
            // 11 stakes, one at each end. The count also divides, so it must be at least 1.
            int stakes = WallParts.Pieces(from.DistanceTo(to), .2f);
            for (int i = 0; i <= stakes; i++)
                kit.Stake(Vector3.Lerp(from, to, (float)i / stakes), height + kit.Jitter(.07f));
            // Uses the plain height without the jitter, which keeps the rail straight behind
            // uneven stakes.
            kit.Beam(from + Up(height * .45f), to + Up(height * .45f), .125f, Bark);
        }

        // The shaft stops .18 below the height and a .22 tip starts there, so a stake of height 1
        // ends at 1.04. A height of .18 or less leaves no shaft.
        public void Stake(Vector3 at, float height, float radius = .105f)
        {
            kit.Prism(at, 6, radius, radius, height - .18f, kit.Vary(Timber, .12f));
            kit.Prism(at + Up(height - .18f), 6, radius, .01f, .22f, kit.Vary(Plank));
        }

        /// <summary>A paved top with merlons round a rectangle.</summary>
        public void Battlements(Vector3 at, float width, float depth, float height = .3f)
        {
            kit.Box(at - Up(.16f), V(width, .16f, depth), DressedStone * .85f);
            kit.Deck(at - Up(.06f), width - .3f, depth - .3f);
            var top = new Room(at, V(width - .2f, height, depth - .2f));
            foreach (var side in Enum.GetValues<Side>())
            {
                // Puts X along this side with zero at its middle, until the next turn of the loop.
                using var _ = kit.On(top, side);
                float length = top.Length(side);
                int gaps = WallParts.Pieces(length, .6f);
                kit.Box(default, V(length, height * .35f, .2f), DressedStone * .92f);
                // Stops before the far corner, because each side fills only its first one;
                // otherwise corners would get two merlons. With length 2.4 and 4 gaps, X is -1.2,
                // -.6, 0 and .6. The corner merlon is square, .33 by .33, to close both walls.
                for (int i = 0; i < gaps; i++)
                    kit.Merlon(V(length * i / gaps - length / 2, 0, 0), V(.33f, height, i == 0 ? .33f : .25f));
            }
        }

        /// <summary>A round top on corbels, with merlons.</summary>
        public void RoundBattlements(Vector3 at, float radius, float height = .3f)
        {
            const int Merlons = 10;
            kit.Lathe(at, 20, DressedStone * .9f, (radius - .3f, -.42f), (radius, -.16f), (radius, -.02f));
            float inner = radius - .12f;
            int boards = WallParts.Pieces(inner * 2, .25f);
            for (int i = 0; i < boards; i++)
            {
                float z = WallParts.Spaced(i, boards, inner * 2);
                // Each board is a chord of the inner circle, so its length shrinks towards the
                // edge: with inner .88 it is 1.76 at z 0 and about 1.16 at z .66. A z beyond inner
                // would give NaN. The .02 taken off the width leaves a gap between boards.
                var board = V(2 * MathF.Sqrt(inner * inner - z * z), .03f, inner * 2 / boards - .02f);
                kit.Box(at + V(0, -.02f, z), board, kit.Vary(Plank * .88f, .1f));
            }
            for (int i = 0; i < Merlons * 2; i++)
            {
                // Twenty places, 18 degrees apart from 9 to 351, alternate tall and low. A width
                // of .32 of the radius slightly exceeds the arc between them, so the ring has no
                // gaps.
                using var _ = kit.At(at, (i + .5f) * 180 / Merlons);
                kit.Merlon(V(0, -.03f, radius - .08f), V(radius * .32f, height * (i % 2 == 0 ? 1.1f : .45f), .22f));
            }
        }

        public void Merlon(Vector3 at, Vector3 size)
        {
            const float bevel = .025f;
            kit.Block(at, size, kit.Vary(DressedStone, .09f), bevel);
            // Keeps the snow on the flat top inside the bevels, so both sides of a merlon must
            // exceed .05.
            var snow = new Vector2(size.X - 2 * bevel, size.Z - 2 * bevel);
            kit.Taper(at + Up(size.Y), snow, snow * .6f, .06f, Palette.Snow);
        }

        /// <summary>A round shield, hung on a wall that faces -Z.</summary>
        public void HungShield(Vector3 at, Paint face, float radius = .2f, int sides = 10)
        {
            kit.Beam(at, at + V(0, 0, -.05f), radius, Steel * .9f, sides);
            // Smaller but .015 further out than the steel, which leaves the steel showing as a rim
            // and keeps the two fronts from coinciding.
            kit.Beam(at, at + V(0, 0, -.065f), radius * .8f, face, sides);
            kit.Blob(at + V(0, 0, -.06f), new(radius * .3f), Gold, rough: 0, sides: 6);
        }

        /// <summary>A narrow lit opening in a stone wall that faces -Z.</summary>
        public void Loophole(float x, float y)
        {
            kit.Box(V(x, y - .05f, -.05f), V(.24f, .52f, .12f), DressedStone);
            kit.Box(V(x, y + .02f, -.07f), V(.1f, .36f, .11f), Glass);
        }

        /// <summary>Spears that lean on a rail along X.</summary>
        public void SpearRack(Vector3 at, float yaw = 0)
        {
            using var _ = kit.At(at, yaw);
            kit.Rack(default, .7f, .6f);
            for (int i = -1; i <= 1; i++)
            {
                // The foot stands .18 behind the rail and the tilt carries the top forward by .9 ×
                // sin 12°, about .19, so the spear ends just above the rail's line.
                using var leaning = kit.At(V(i * .2f, 0, -.18f), pitch: 12);
                kit.Beam(default, Up(.9f), .022f, Plank);
                kit.Lathe(Up(.88f), 4, Steel, (.02f, 0), (.06f, .06f), (0, .22f));
            }
        }

        /// <summary>A barrel that bristles with arrows or bolts.</summary>
        public void ArrowBarrel(Vector3 at, Paint feathers, float length = .85f)
        {
            kit.Barrel(at, .42f, Coal);
            for (int angle = 0; angle < 360; angle += 72)
            {
                using var _ = kit.At(at + Around(angle, .04f), angle, pitch: 9);
                // Starts at .3, so length must be greater. The feathers run from .18 below the
                // shaft's end to .02 past it.
                kit.Beam(Up(.3f), Up(length), .016f, Plank);
                kit.Slab(
                    Up(length - .18f),
                    .02f,
                    feathers,
                    (0, 0),
                    (-.055f, .1f),
                    (-.055f, .2f),
                    (.055f, .2f),
                    (.055f, .1f)
                );
            }
        }
    }
}
