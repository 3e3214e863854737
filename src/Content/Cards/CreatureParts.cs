using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Cards;

/// <summary>What the expedition's foes are made of. They look along -Z, at the player.</summary>
internal static class CreatureParts
{
    public static readonly Paint Tooth = 0xFFF6E2;
    public static readonly Paint Maw = 0x4A1F3A;

    /// <summary>Runs a recipe for the left side and for the right, with -1 and 1.</summary>
    public static void Paired(Action<float> side)
    {
        side(-1);
        side(1);
    }

    extension(MeshKit kit)
    {
        public void Ball(Vector3 centre, Vector3 radii, Paint paint) =>
            kit.Blob(centre, radii, paint, rough: .03f, sides: 12);

        public void Ball(Vector3 centre, float radius, Paint paint) => kit.Ball(centre, new Vector3(radius), paint);

        /// <summary>A limb, horn or tentacle: a curve from root to tip that is drawn towards a third point, and tapers.</summary>
        public void Limb(Vector3 root, Vector3 bend, Vector3 tip, float thick, float thin, Paint paint)
        {
            const int Joints = 8;
            Vector3[] RingAt(int joint)
            {
                var share = (float)joint / Joints;
                var (early, late) = (Vector3.Lerp(root, bend, share), Vector3.Lerp(bend, tip, share));
                var along =
                    Quaternion.LookRotation(late - early, up: V(.01f, .02f, 1)) * Quaternion.FromEuler(90, 0, 0);
                return Ring(
                    8,
                    (_, degrees) =>
                        Vector3.Lerp(early, late, share) + along * Around(degrees, float.Lerp(thick, thin, share))
                );
            }
            kit.Loft(paint, paint, [.. Enumerable.Range(0, Joints + 1).Select(RingAt)]);
        }

        public void Spike(Vector3 root, Vector3 tip, float radius, Paint paint) =>
            kit.Limb(root, (root + tip) / 2, tip, radius, .005f, paint);

        /// <summary>Two eyes under brows that slope into a scowl.</summary>
        /// <param name="right">The centre of the eye at +X.</param>
        public void Scowl(Vector3 right, float radius, Paint eye, Paint brow) =>
            Paired(side =>
            {
                var centre = right * V(side, 1, 1);
                kit.Ball(centre, radius, eye);
                kit.Ball(centre + V(-side * .1f, -.05f, -.78f) * radius, V(.42f, .55f, .3f) * radius, Ink);
                kit.Ball(centre + V(-.22f, .2f, -1.04f) * radius, radius * .14f, White);
                kit.Beam(
                    centre + V(-side * 1.05f, .42f, -.8f) * radius,
                    centre + V(side * 1.05f, 1.1f, -.45f) * radius,
                    radius * .33f,
                    brow,
                    sides: 6
                );
            });

        /// <summary>An open mouth with a row of teeth, which stand up from the jaw or, with a negative length, hang down.</summary>
        public void Jaws(Vector3 centre, Vector2 size, int teeth, float toothLength)
        {
            kit.Ball(centre, V(size.X, size.Y, size.X * .35f), Maw);
            for (var i = 0; i < teeth; i++)
            {
                var across = (2f * i / (teeth - 1) - 1) * .66f;
                var root =
                    centre
                    + V(
                        across * size.X,
                        -MathF.Sign(toothLength) * size.Y * .6f,
                        -size.X * .35f * MathF.Sqrt(1 - across * across)
                    );
                kit.Spike(root, root + Up(toothLength), MathF.Abs(toothLength) * .42f, Tooth);
            }
        }

        /// <summary>Strews spots over the upper front of a ball.</summary>
        public void Spots(Vector3 centre, Vector3 radii, int count, float size, Paint paint)
        {
            for (var i = 0; i < count; i++)
            {
                var direction = Quaternion.FromEuler(-kit.Range(18, 68), 70 + 220f * i / count, 0) * Vector3.Forward;
                kit.Ball(centre + direction * radii * .95f, size * kit.Range(.7f, 1.25f), paint);
            }
        }
    }
}
