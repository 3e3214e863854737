using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>Tools for a figure's hand, oversized so that they read from afar. The grip is the origin.</summary>
public static class Toolbox
{
    public static readonly Mesh Axe = Held(kit =>
    {
        kit.Haft(.5f);
        kit.Blade(.06f, Iron, (-.06f, .36f), (.08f, .35f), (.08f, .47f), (-.06f, .46f));
        kit.Blade(.03f, Steel, (.07f, .36f), (.19f, .29f), (.215f, .41f), (.19f, .53f), (.07f, .46f));
    });

    public static readonly Mesh Pick = Held(kit =>
    {
        kit.Haft(.5f);
        kit.Box(Up(.41f), V(.09f, .1f, .1f), Iron);
        // Dark iron with bright points, so that the head reads against snow and sand as against grass and earth.
        foreach (int side in (int[])[-1, 1])
        {
            kit.Blade(.055f, Iron, (0, .4f), (side * .27f, .32f), (side * .16f, .46f), (0, .5f));
            kit.Blade(.065f, Steel, (side * .14f, .35f), (side * .285f, .312f), (side * .185f, .44f));
        }
    });

    public static readonly Mesh Hammer = Held(kit =>
    {
        kit.Haft(.44f);
        kit.Beam(V(0, .39f, -.14f), V(0, .39f, .14f), .1f, Slate, 6, Steel);
    });

    public static readonly Mesh Shovel = Held(kit =>
    {
        kit.Haft(.42f, below: .14f);
        kit.Slab(default, .025f, Steel, (-.095f, .38f), (.095f, .38f), (.09f, .54f), (0, .63f), (-.09f, .54f));
    });

    public static readonly Mesh Hoe = Held(kit =>
    {
        kit.Haft(.56f, below: .14f);
        kit.Box(V(0, .52f, .07f), V(.14f, .025f, .18f), Steel);
    });

    public static readonly Mesh Saw = Held(kit =>
    {
        kit.Blade(.045f, Red, (-.06f, -.05f), (.07f, -.05f), (.08f, .08f), (-.06f, .08f));
        kit.Blade(.014f, Steel, (-.05f, .08f), (.09f, .08f), (.06f, .48f), (-.01f, .48f));
        for (float y = .09f; y < .45f; y += .055f)
            kit.Blade(.012f, Steel, (.05f, y), (.125f - y * .08f, y + .02f), (.05f, y + .055f));
    });

    public static readonly Mesh Ladle = Held(kit =>
    {
        kit.Haft(.32f, paint: Plank);
        kit.Blob(Up(.37f), V(.09f, .09f, .06f), Plank, 0, sides: 6);
    });

    public static readonly Mesh Cleaver = Held(kit =>
    {
        kit.Haft(.1f);
        kit.Blade(.02f, Steel, (-.025f, .08f), (.11f, .08f), (.12f, .3f), (-.025f, .3f));
    });

    public static readonly Mesh Wrench = Held(kit =>
    {
        kit.Haft(.28f, paint: Steel);
        foreach (int side in (int[])[-1, 1])
            kit.Blade(
                .04f,
                Steel,
                (0, .24f),
                (side * .085f, .29f),
                (side * .08f, .39f),
                (side * .04f, .41f),
                (0, .28f)
            );
    });

    public static readonly Mesh WateringCan = Held(kit =>
    {
        kit.Prism(V(0, -.15f, .1f), 8, .1f, .085f, .18f, Teal);
        kit.Beam(V(0, -.1f, .16f), V(0, .02f, .33f), .022f, Teal * 1.15f);
        kit.Beam(V(0, .015f, .32f), V(0, .035f, .35f), .048f, Gold, 6);
    });

    public static readonly Mesh FishingRod = Held(kit =>
    {
        kit.Haft(.12f);
        kit.Prism(default, 4, .02f, .009f, .9f, Plank);
        kit.Beam(V(-.04f, .14f, .03f), V(.04f, .14f, .03f), .04f, Red, 6);
        kit.Beam(Up(.89f), V(0, .62f, .5f), .005f, Frost, 3);
        kit.Blob(V(0, .62f, .5f), new(.035f), Red, 0, sides: 5);
    });

    public static readonly Mesh Paper = Held(kit =>
    {
        kit.Box(V(-.07f, -.03f, .03f), V(.21f, .26f, .018f), Timber);
        kit.Box(V(-.07f, -.01f, .03f), V(.17f, .21f, .026f), Plaster);
    });

    public static readonly Mesh Quill = Held(kit =>
        kit.Blade(.016f, Frost, (0, -.08f), (.045f, .12f), (0, .27f), (-.03f, .12f))
    );

    public static readonly Mesh Book = Held(kit =>
    {
        kit.Box(V(0, -.06f, .05f), V(.19f, .24f, .07f), Violet);
        kit.Box(V(.012f, -.05f, .05f), V(.18f, .235f, .044f), Plaster);
    });

    public static readonly Mesh Lantern = Held(kit =>
    {
        kit.Lathe(V(0, 0, .03f), 6, Iron, (.08f, -.08f), (.015f, -.02f), (.015f, .03f));
        kit.Prism(V(0, -.19f, .03f), 6, .055f, .066f, .11f, Glass.As(Surface.Glow));
        kit.Prism(V(0, -.21f, .03f), 6, .07f, .07f, .025f, Iron);
    });

    /// <summary>
    /// What a figure holds or carries, made by a recipe: like the figure's own pieces it comes with a coarse version of
    /// fewer sides, drawn where the figure is small on screen, and a coarsest one that casts its shadow there.
    /// </summary>
    public static Mesh Held(Action<MeshKit> recipe) => MeshKit.Part(recipe, coarse: true);

    /// <summary>A handle through the fist.</summary>
    public static void Haft(this MeshKit kit, float length, float below = .08f, Paint? paint = null) =>
        kit.Prism(Up(-below), 5, .04f, .036f, length + below, paint ?? Timber);

    /// <summary>A flat piece with its edge forward. The outline is convex: distance ahead of the handle, and height.</summary>
    public static void Blade(this MeshKit kit, float thickness, Paint paint, params (float Ahead, float Y)[] outline)
    {
        using (kit.At(default, yaw: -90))
            kit.Slab(default, thickness, paint, outline);
    }
}
