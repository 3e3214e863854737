/*
 * Adds the hat of a Hairdo to a mesh kit that may already hold the hair. Hat sends a hood off on
 * its own, since it has its own frame, and builds the others in a shared frame at the hatband,
 * tipped back. Dome, Band, DomeBand and Brimmed are the common pieces that several hats combine.
 * The Sketch flags thin out details in versions for small or shadow-only drawing, so a recipe must
 * give a sound shape with them on or off.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>Hats, with their origin in the middle of the hatband. They are pushed back so that brims leave the face free.</summary>
internal static class HatParts
{
    /// <summary>
    /// Rings that are lofted together need equal point counts, so they share this number.
    /// </summary>
    private const int Sides = 10;
    /// <summary>
    /// The hatband's radius. It is wider than the .214 at which HairParts ends covered hair, so the
    /// open top of that hair stays inside the hat.
    /// </summary>
    private const float Fit = .232f;

    /// <summary>How far a peaked hood's point rises behind the head, along the hood's own upright.</summary>
    private const float PeakLift = -.38f;

    extension(MeshKit kit)
    {
        public void Hat(Hairdo look)
        {
            var (cloth, trim) = (look.HatColor, look.HatTrim);
            // The enum is written as Kits.Hat because this class has a method called Hat.
            if (look.Hat == Kits.Hat.Hood)
            {
                kit.Hood(cloth, trim, look.Cut);
                return;
            }
            // Stays in force to the end of the method, so the pieces below are placed from the
            // hatband. The tilt lifts a brim of .34 by about .05 in front and lowers it as much
            // behind. Hat.None fits no case and adds nothing.
            using var pushedBack = kit.At(V(0, .24f, -.005f), pitch: -9);
            // csharpier-ignore
            switch (look.Hat)
            {
                case Kits.Hat.Beanie: kit.Beanie(cloth, trim); break;
                case Kits.Hat.FlatCap: kit.PeakedCap(cloth, cloth * .75f, cloth * .75f); break;
                case Kits.Hat.Captain: kit.CaptainsCap(cloth, trim); break;
                // The hat colour is only the band here and on the kettle hat; the body is straw or
                // metal.
                case Kits.Hat.Straw: kit.Brimmed(Straw, cloth, .34f); break;
                case Kits.Hat.FurCap: kit.FurCap(cloth, trim); break;
                case Kits.Hat.Bandana: kit.Bandana(cloth, trim); break;
                case Kits.Hat.Tricorn: kit.Tricorn(cloth, trim); break;
                case Kits.Hat.Feathered: kit.Feathered(cloth, trim); break;
                case Kits.Hat.Chef: kit.Toque(trim); break;
                case Kits.Hat.Pointed: kit.Pointed(cloth, trim); break;
                // Painted in the hat colour, not in the record's metal.
                case Kits.Hat.Miner: kit.MinersHelmet(cloth); break;
                case Kits.Hat.Goggles: kit.Goggles(); break;
                case Kits.Hat.Kettle: kit.Brimmed(look.Metal, cloth, .29f); break;
                case Kits.Hat.Horned: kit.Horned(look.Metal, trim); break;
                case Kits.Hat.Plumed: kit.Plumed(look.Metal, cloth); break;
                case Kits.Hat.Crown: kit.Crown(cloth); break;
            }
        }

        // The last ring has no radius and closes the top, at .177 for the default height. The ring
        // at .05 is fixed, so the height must stay above about .061 (.05 / .82), or the profile
        // would turn back down.
        private void Dome(Paint paint, float height = .17f) =>
            kit.Tube(Sides, paint, (Fit, 0), (Fit - .004f, .05f), (.165f, height * .82f), (0, height * 1.04f));

        // Starts .004 below the hatband, so its top is at the height less .004.
        private void Band(Paint paint, float height = .05f, float radius = Fit + .01f) =>
            kit.Prism(Up(-.004f), Sides, radius, radius - .003f, height, paint);

        /// <summary>
        /// A band round a dome, at most 1.4 cm proud of it and within its height: it casts nothing of its own, so the
        /// coarsest version, which only casts a shadow, leaves it out (see <see cref="Sketch.CastsAlone"/>). The rim of its
        /// top is what shows of it from above, so the coarse version keeps its ends.
        /// </summary>
        private void DomeBand(Paint paint, float height = .05f, float radius = Fit + .01f)
        {
            // PeakedCap and Goggles call Band directly: with no dome behind it, their band casts a
            // shadow of its own.
            if (!Sketch.CastsAlone)
                kit.Band(paint, height, radius);
        }

        private void Beanie(Paint cloth, Paint trim)
        {
            kit.Dome(cloth, .19f);
            // A radius of .246 is the full .014 beyond Fit that DomeBand allows for.
            kit.DomeBand(trim, .062f, .246f);
            kit.Blob(Up(.22f), new(.055f), trim, 0, sides: 5);
        }

        private void PeakedCap(Paint top, Paint band, Paint peak)
        {
            // The band reaches .046 and the top starts at .04, so the two overlap and show no gap.
            kit.Band(band, .05f, Fit);
            kit.Lathe(Up(.04f), Sides, top, (Fit, 0), (.262f, .045f), (.2f, .105f), (.06f, .125f));
            using (kit.At(V(0, .02f, .17f), pitch: 4))
                kit.Prism(default, 8, .15f, .14f, .02f, peak);
        }

        private void CaptainsCap(Paint cloth, Paint trim)
        {
            kit.PeakedCap(trim, cloth, Coal);
            kit.Blob(V(0, .075f, .245f), V(.04f, .04f, .018f), Gold, 0, sides: 5);
        }

        private void Brimmed(Paint paint, Paint band, float brim)
        {
            kit.Dome(paint);
            // The brim thickens inward and meets the dome at .03; the band, up to .066, hides that
            // seam.
            kit.Lathe(default, Sides, paint * .94f, (brim, -.005f), (brim, .008f), (Fit, .03f));
            kit.DomeBand(band, .07f);
        }

        private void FurCap(Paint cloth, Paint fur)
        {
            kit.Dome(cloth);
            kit.Lathe(default, Sides, fur, (Fit, -.005f), (.268f, .03f), (.258f, .085f), (.21f, .1f));
            // The ear flaps hang from .045 above the hatband to .185 below it.
            foreach (float x in (float[])[-.222f, .222f])
                kit.Blob(V(x, -.07f, -.02f), V(.045f, .115f, .095f), fur * .94f, 0, sides: 6);
        }

        private void Bandana(Paint cloth, Paint spots)
        {
            kit.Dome(cloth, .16f);
            kit.DomeBand(spots, .022f, Fit + .004f);
            // The knot's centre is about .239 from the axis, so it sits half sunk in the cloth.
            // The tails start beside it, and their rolls turn one outward and the other mostly
            // down.
            kit.Blob(V(.2f, .01f, -.13f), new(.045f), cloth * .85f, 0, sides: 5);
            // Small on screen, a tail is a pixel or two across, and three sides are enough.
            foreach (float roll in (float[])[-110, -155])
                using (kit.At(V(.21f, .01f, -.14f), yaw: 25, roll: roll))
                    kit.Lathe(default, Sketch.Small ? 3 : 4, cloth, (.015f, 0), (.042f, .08f), (0, .17f));
        }

        private void Tricorn(Paint cloth, Paint trim)
        {
            // Must be a multiple of four: the brim repeats every four points, so twelve give three
            // corners.
            const int Corners = 12;
            // Points 0, 4 and 8 reach out to .37 and stay low at .06. Halfway between them the
            // brim is at .26 and turned up to .16.
            Vector3[] Brim(float inset, float lift) =>
                Ring(
                    Corners,
                    (i, angle) =>
                        Around(
                            angle - 15,
                            (i % 4 == 0 ? .37f : .26f) - inset,
                            (
                                i % 4 == 0 ? .06f
                                : i % 4 == 2 ? .16f
                                : .13f
                            ) + lift
                        )
                );
            // Uses the same count and the same shift of 15 degrees as the brim, so that the points
            // line up when lofted.
            var band = Ring(Corners, (_, angle) => Around(angle - 15, Fit));

            kit.Dome(cloth, .19f);
            // Runs from the band out to the brim, back in, and down to the band again, which
            // closes the surface. The inner ring, with a radius of .186 at height .05, lies inside
            // the dome (.228 there), so its edge is hidden.
            kit.Loft(cloth, cloth, band, Brim(0, 0), band.Select(point => point * .8f + Up(.05f)).ToArray(), band);
            // The second list is the brim moved on by one, with its first point put last. Without
            // that point Zip would stop after eleven beams and leave a gap in the edging.
            foreach (var (from, to) in Brim(0, 0).Zip([.. Brim(0, 0)[1..], Brim(0, 0)[0]]))
                kit.Beam(from, to, .016f, trim, sides: 3);
        }

        private void Feathered(Paint cloth, Paint feather)
        {
            // The top ring is moved back by .1, so the hat leans backward.
            kit.Loft(
                cloth,
                cloth,
                Ring(Sides, (_, a) => Around(a, Fit) * V(1, 1, 1.08f)),
                Ring(Sides, (_, a) => Around(a, .19f, .12f)),
                Ring(Sides, (_, a) => Around(a, .03f, .23f) - V(0, 0, .1f))
            );
            // The brim is stretched lengthwise by 1.2: it reaches .306 in front and behind but
            // .255 at the sides.
            kit.Loft(
                cloth * .8f,
                cloth * .8f,
                Ring(Sides, (_, a) => Around(a, Fit)),
                Ring(Sides, (_, a) => Around(a, .255f, .06f) * V(1, 1, 1.2f))
            );
            using (kit.At(V(.2f, .05f, 0), pitch: -35, roll: -20))
                kit.Lathe(default, 4, feather, (.01f, 0), (.052f, .17f), (0, .32f));
        }

        private void Toque(Paint cloth)
        {
            kit.Prism(default, Sides, Fit, .2f, .13f, cloth * .95f);
            // The puffs are wider (.14) than their distance from the axis (.12), so they meet in
            // the middle, and they start at .08, below the top of the band at .13.
            for (int i = 0; i < 5; i++)
                kit.Blob(Around(i * 72, .12f, .19f), V(.14f, .11f, .14f), kit.Vary(cloth, .03f), 0, sides: 6);
        }

        private void Pointed(Paint cloth, Paint trim)
        {
            // Moves a ring back, and half as far to -X, so the tip droops askew: it ends at X
            // -.095, Z -.19.
            Vector3[] Level(float radius, float y, float back) =>
                Ring(Sides, (_, a) => Around(a, radius, y) - V(back / 2, 0, back));

            kit.Brimmed(cloth, trim, .33f);
            // The cone starts at .1, just outside the dome (about .193 there), and encloses the
            // rest of it.
            kit.Loft(
                cloth,
                cloth,
                Level(.2f, .1f, 0),
                Level(.115f, .25f, .01f),
                Level(.06f, .36f, .06f),
                Level(0, .41f, .19f)
            );
        }

        private void MinersHelmet(Paint paint)
        {
            kit.Brimmed(paint, Bark, .265f);
            kit.Beam(V(0, .095f, .18f), V(0, .1f, .265f), .058f, Iron, 7);
            // The lens starts .005 inside the housing and stands .007 out of it. The cast is
            // needed because As belongs to Paint, not to a number.
            kit.Beam(V(0, .1f, .26f), V(0, .1f, .272f), .044f, ((Paint)0xFFF2B0).As(Surface.Glow), 7);
        }

        private void Goggles()
        {
            // Narrower than a hatband, but still outside the uncovered hair at .214.
            kit.Band(Bark, .045f, .226f);
            foreach (float angle in (float[])[-19, 19])
            {
                kit.Beam(Around(angle, .18f, .035f), Around(angle, .25f, .06f), .062f, Copper, 7);
                kit.Beam(Around(angle, .24f, .056f), Around(angle, .256f, .062f), .045f, Ice, 7);
            }
        }

        private void Horned(Paint metal, Paint horn)
        {
            kit.Dome(metal, .18f);
            kit.DomeBand(metal * .65f);
            foreach (int side in (int[])[-1, 1])
            {
                // The root leans outward and ends near X .31, Y .12. The tip starts a little
                // before that, inside the root, so the bend has no gap.
                using (kit.At(V(side * .18f, .07f, 0), roll: -side * 68))
                    kit.Prism(default, 6, .06f, .048f, .14f, horn);
                using (kit.At(V(side * .295f, .105f, 0), roll: -side * 12))
                    kit.Prism(default, 6, .052f, 0, .18f, horn);
            }
        }

        private void Plumed(Paint metal, Paint plume)
        {
            kit.Dome(metal, .19f);
            kit.DomeBand(Gold, .04f);
            // The neck guard is set back by .06: it reaches Z -.285 behind but only .165 in front.
            kit.Lathe(V(0, -.16f, -.06f), Sides, metal * .9f, (.225f, 0), (.205f, .16f));
            // The yaw turns the outline's +X to the rear, so the plume rises in front and trails
            // down behind.
            using (kit.At(Up(.12f), yaw: 90))
                kit.Slab(
                    default,
                    .06f,
                    plume,
                    (-.12f, .02f),
                    (-.15f, .13f),
                    (-.03f, .21f),
                    (.14f, .18f),
                    (.28f, .04f),
                    (.3f, -.1f)
                );
        }

        private void Crown(Paint jewel)
        {
            kit.Prism(Up(.04f), Sides, .205f, .215f, .07f, Gold);
            // The points start at .1, which is .01 below the top of the band, so they stand in it.
            for (int i = 0; i < 6; i++)
                kit.Prism(Around(i * 60, .18f, .1f), 4, .055f, 0, .11f, Gold);
            kit.Blob(V(0, .08f, .208f), new(.028f), jewel, 0, sides: 4);
        }

        /// <summary>
        /// A shell round the head, built from the back forward to a rim that frames the face. Every cut has the same
        /// rings: a peaked hood draws its back out and up into a point, and a deep one stands wider with a broader rim.
        /// </summary>
        private void Hood(Paint cloth, Paint trim, HoodCut cut = HoodCut.Plain)
        {
            float wide = cut == HoodCut.Deep ? 1.08f : 1;
            // Heights are depths here, as +Y points forward after the quarter turn below. Local +Z
            // then points down, so a negative lift raises a ring: PeakLift puts the point .38 up.
            Vector3[] Level(float radius, float y, float lift = 0) =>
                HeadParts.Round((_, a) => Around(a, radius * wide, y) * V(1.04f, 1, 1) + V(0, 0, lift), Sides);

            using var facingForward = kit.At(V(0, .175f, 0), pitch: 90);
            Vector3[][] shell =
                cut == HoodCut.Peaked
                    ? [Level(.015f, -.3f, PeakLift), Level(.17f, -.21f), Level(.245f, -.06f), Level(.24f, .07f)]
                    : [Level(.02f, -.33f), Level(.17f, -.21f), Level(.245f, -.06f), Level(.24f, .07f)];
            // Scales how far the rim stands out from the shell: its widest ring has a radius of
            // .265 normally, and .28 times 1.08, about .302, when deep.
            float rim = cut == HoodCut.Deep ? 1.5f : 1;
            // Goes outward, forward and then back inside, so the rim has thickness. It starts at
            // .05, behind the shell's front edge at .07, and overlaps it.
            Vector3[][] roll =
            [
                Level(.235f, .05f),
                Level(.235f + .03f * rim, .05f + .04f * rim),
                Level(.225f, .05f + .095f * rim),
                Level(.185f, .11f),
                Level(.18f, .08f),
            ];
            // The shell's front lies within the head and behind the rim: small on screen, it goes.
            if (Sketch.Small)
            {
                // Tube leaves both ends open, so the back is closed by hand. The ring is reversed
                // because this end faces backward.
                kit.Tube(cloth, shell);
                kit.Polygon(cloth, [.. Enumerable.Reverse(shell[0])]);
            }
            else
                kit.Loft(cloth, cloth, shell);
            kit.Loft(trim, cloth * .5f, roll);
        }
    }
}
