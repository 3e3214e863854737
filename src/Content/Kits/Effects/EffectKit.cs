namespace Beaconshore.Content.Kits;

/// <summary>
/// Ready-made effects, each a few layers of particles sized for something one cell across. Turn one into a node with
/// <see cref="EffectNodes"/>.
/// </summary>
public static class EffectKit
{
    private static readonly Vector3 Gravity = Up(-7);
    private static readonly Color Flame = Color.Hex(0xFFD75E);
    private static readonly Color Cinder = Color.Hex(0xF5480F);

    /// <summary>An endless plume that leans with the wind.</summary>
    public static ParticleEffect[] Smoke(Color? color = null) =>
        [
            new ParticleEffect(ParticleShape.Puff, color ?? Color.Hex(0xEEF2FA, .55f))
            {
                Life = (2.4f, 3.2f),
                Size = (.22f, .32f),
                Growth = 3,
                FadeOut = .8f,
                Tilt = 180,
                Spin = 25,
                Cone = (0, 10),
                Speed = .6f,
                Force = V(.2f, 0, .08f),
                Sway = .08f,
                Prewarmed = true,
            }.Streaming(5),
        ];

    /// <summary>Endless flames with a glow, embers and smoke.</summary>
    public static ParticleEffect[] Fire() =>
        [
            Smoke(Color.Hex(0x4A4658, .45f))[0] with
            {
                StartRadius = .5f,
                Prewarmed = false,
            },
            Glow(Color.Hex(0xFF8A30, .4f), 1.8f),
            Flames(Color.Hex(0xFF9A2E), Cinder, size: .42f, reach: .2f),
            Flames(Color.Hex(0xFFF2A8), Flame, size: .26f, reach: .1f) with
            {
                Life = (.35f, .5f),
            },
            new ParticleEffect(ParticleShape.Spark, Flame)
            {
                EndColor = Cinder,
                Additive = true,
                Life = (.9f, 1.5f),
                Size = (.08f, .14f),
                Area = new(.2f),
                Cone = (0, 25),
                Speed = (.8f, 1.4f),
                Sway = .15f,
            }.Streaming(7),
        ];

    /// <summary>Metal on metal or stone.</summary>
    public static ParticleEffect[] Sparks(Color? color = null) =>
        [
            Flash(color ?? Flame, .7f),
            new(ParticleShape.Streak, color ?? Flame)
            {
                Additive = true,
                Count = 10,
                Life = (.25f, .45f),
                Size = (.05f, .07f),
                Stretch = 4.5f,
                Growth = .4f,
                Facing = ParticleFacing.Flight,
                Cone = (10, 100),
                Speed = (2, 3.6f),
                Drag = 3,
                Force = Gravity / 2,
            },
        ];

    /// <summary>A ring of dust along the ground.</summary>
    public static ParticleEffect[] Dust(Color? color = null) =>
        [
            new(ParticleShape.Puff, color ?? Color.Hex(0xE9DCC3, .7f))
            {
                Count = 14,
                Life = (.55f, .9f),
                Size = (.24f, .36f),
                Growth = 1.9f,
                FadeOut = .7f,
                Tilt = 180,
                Spin = 60,
                StartRadius = .25f,
                Cone = (68, 86),
                Speed = (1.4f, 2.2f),
                Drag = 4,
                Force = Up(.5f),
            },
        ];

    /// <summary>Bits that fly up and fall: wood, stone, leaves, ice.</summary>
    public static ParticleEffect[] Chips(Color color, ParticleShape shape = ParticleShape.Chip)
    {
        var light = new ParticleEffect(shape, color)
        {
            Count = 5,
            Life = (.45f, .65f),
            Size = (.08f, .14f),
            FadeIn = 0,
            FadeOut = .2f,
            Tilt = 180,
            Spin = 600,
            Cone = (12, 55),
            Speed = (1.6f, 2.6f),
            Force = Gravity,
        };
        return [light, light with { Color = color * .72f }];
    }

    /// <summary>Endless twinkling stars.</summary>
    public static ParticleEffect[] Sparkle(Color? color = null) =>
        [
            new ParticleEffect(ParticleShape.Star, color ?? Color.Hex(0xFFF0A8))
            {
                Glows = true,
                Life = (.6f, 1),
                Size = (.26f, .5f),
                FadeIn = .25f,
                FadeOut = .4f,
                Growth = .6f,
                Spin = 50,
                Area = new(.6f),
                Force = Up(.4f),
                Prewarmed = true,
            }.Streaming(8),
        ];

    /// <summary>A flash, rays and stars, for something gained.</summary>
    public static ParticleEffect[] Burst(Color? color = null)
    {
        var tint = color ?? Flame;
        var stars = new ParticleEffect(ParticleShape.Star, Color.Lerp(tint, Color.White, .5f))
        {
            EndColor = tint,
            Glows = true,
            Count = 14,
            Life = (.6f, 1),
            Size = (.3f, .55f),
            Growth = .4f,
            Spin = 200,
            Speed = (2.5f, 5),
            Drag = 4.5f,
            Force = Up(-.6f),
        };
        return
        [
            Flash(tint, 2),
            ShockRing(tint)[0] with
            {
                Facing = ParticleFacing.Camera,
            },
            stars with
            {
                Shape = ParticleShape.Streak,
                Additive = true,
                Facing = ParticleFacing.Flight,
                Spin = 0,
                Size = .09f,
                Stretch = 7,
                Life = .4f,
                StartRadius = .25f,
            },
            stars,
        ];
    }

    /// <summary>A fireball with sparks, smoke and a shock ring.</summary>
    public static ParticleEffect[] Explosion()
    {
        var ball = Dust(Flame)[0] with
        {
            EndColor = Cinder,
            Glows = true,
            StartRadius = .1f,
            Cone = (0, 90),
            Life = (.3f, .5f),
            Size = (.35f, .5f),
            Drag = 5,
        };
        var smoke = ball with
        {
            Color = Color.Hex(0x55506A, .7f),
            EndColor = null,
            Glows = false,
            Delay = .1f,
            Life = (.7f, 1.1f),
            Force = Up(1.2f),
        };
        return
        [
            .. ShockRing(Flame),
            smoke,
            ball,
            ball with
            {
                Color = Color.White,
                EndColor = Flame,
                Count = 6,
                Life = .3f,
                Speed = .8f,
            },
            Flash(Flame, 2.2f),
            Sparks()[1] with
            {
                Speed = (3.5f, 6),
            },
        ];
    }

    /// <summary>A ring that races out along the ground to a diameter of 2.</summary>
    public static ParticleEffect[] ShockRing(Color? color = null) =>
        [
            new(ParticleShape.Ring, color ?? Color.White)
            {
                Count = 1,
                Glows = true,
                Life = .45f,
                Size = .25f,
                Growth = 8,
                FadeOut = .7f,
                Facing = ParticleFacing.Ground,
            },
        ];

    public static ParticleEffect[] Splash()
    {
        var foam = Color.Hex(0xE4F6FF);
        var ripples = ShockRing(foam)[0] with { Glows = false, Count = 2, Duration = .4f, Life = .8f, Growth = 4.5f };
        return
        [
            ripples,
            Chips(foam, ParticleShape.Drop)[0] with
            {
                Count = 12,
                Facing = ParticleFacing.Flight,
                Tilt = 0,
                Spin = 0,
                Cone = (5, 30),
            },
        ];
    }

    /// <summary>An endless shower along the node's up axis: water from a can, or seed from a hand.</summary>
    public static ParticleEffect[] Pour(Color color) =>
        [
            (
                Chips(color, ParticleShape.Puff)[0] with
                {
                    Size = (.04f, .07f),
                    Life = .45f,
                    Cone = (0, 25),
                    Speed = (.9f, 1.5f),
                }
            ).Streaming(40),
        ];

    /// <summary>
    /// Endless letters Z that drift up from a sleeper. They fade out as they rise under the display's clock and
    /// counters, whose glass would show their white between the figures, and as they come against the words of a bar
    /// over a building, as the "0%" of a cottage being upgraded, which they would muddle.
    /// </summary>
    public static ParticleEffect[] SleepMarks() =>
        [
            Rising(ParticleShape.Snore, Color.Hex(0xF2F7FF), perSecond: 1.3f, area: 0)[0] with
            {
                Shade = point =>
                    MathF.Min(MathF.Min(UnderTheDisplay(point), OffTheBarsWords(point)), OffTheFire(point)),
            },
        ];

    /// <summary>
    /// In the height of a bar's words, how far a sleeper's letter keeps from them, and over how much more it fades in
    /// again: a wider fade left the letters of a cottage being upgraded, whose roof stands just under its bar, unseen.
    /// </summary>
    private const float WordsRoom = 0.25f,
        WordsFade = 0.35f;

    /// <summary>The share of a letter that shows at a point of the world: none on or against a bar's words.</summary>
    private static float OffTheBarsWords(Vector3 point)
    {
        var words = WordsOverTheBuildings.OnScreen();
        if (words.Count == 0 || Camera.Main is not { } camera)
            return 1;
        var pixel = camera.WorldToScreen(point).XY;
        var share = 1f;
        foreach (var area in words)
        {
            var off = Vector2.Max(Vector2.Max(area.Min - pixel, pixel - area.Max), Vector2.Zero);
            var height = MathF.Max(area.Height, 1);
            var apart = (MathF.Max(off.X, off.Y) - WordsRoom * height) / (WordsFade * height);
            share = MathF.Min(share, Math.Clamp(apart, 0, 1));
        }
        return share;
    }

    /// <summary>
    /// The share of a letter that shows at a point of the world: none on the lighthouse's flame or the bowl under it, the
    /// colony's mark, over which a cottage behind the tower let its letters rise. They fade out as they come against it,
    /// over as much as they fade before a bar's words.
    /// </summary>
    private static float OffTheFire(Vector3 point)
    {
        if (FireOnScreen.Value is not { } fire || Camera.Main is not { } camera)
            return 1;
        var pixel = camera.WorldToScreen(point).XY;
        var off = Vector2.Max(Vector2.Max(fire.Min - pixel, pixel - fire.Max), Vector2.Zero);
        var fade = FireFade * Canvas.PixelsPerUnit;
        return Math.Clamp(MathF.Max(off.X, off.Y) / fade, 0, 1);
    }

    /// <summary>Canvas units over which a sleeper's letter fades out before the lighthouse's flame.</summary>
    private const float FireFade = 12;

    /// <summary>Where the lighthouse's flame and its bowl burn on screen, found once a frame; none with the fire out.</summary>
    private static readonly OncePerFrame<Area?> FireOnScreen = new(() =>
        BuildingMgr.Existing?.m_LightHouseBuildInfo?.FireOnScreen()
    );

    /// <summary>Canvas units over which a sleeper's letter fades out before the display's band.</summary>
    private const float DisplayFade = 24;

    /// <summary>The share of a letter that shows at a point of the world: none under the display's clock and counters.</summary>
    private static float UnderTheDisplay(Vector3 point)
    {
        if (Camera.Main is not { } camera)
            return 1;
        var unit = Canvas.PixelsPerUnit;
        var band = Screen.Size.Y - Beaconshore.Ui.Buildings.SheetPlace.TopHeight * unit;
        var pixel = camera.WorldToScreen(point).Y;
        return Math.Clamp((band - pixel) / (DisplayFade * unit), 0, 1);
    }

    /// <summary>Endless green crosses.</summary>
    public static ParticleEffect[] Healing() =>
        Rising(ParticleShape.Cross, Color.Hex(0x7BE67E), perSecond: 4, area: .35f);

    /// <summary>Endless snowflakes that whirl round something chilled.</summary>
    public static ParticleEffect[] Chill() =>
        [
            Sparkle(Color.Hex(0xD5F3FF))[0] with
            {
                Shape = ParticleShape.Flake,
                Size = (.2f, .32f),
                Force = Up(-.4f),
                Sway = .15f,
            },
        ];

    /// <summary>An endless, softly throbbing halo.</summary>
    public static ParticleEffect Glow(Color color, float size) =>
        new ParticleEffect(ParticleShape.Spark, color)
        {
            Additive = true,
            Size = (size * .85f, size),
            FadeIn = .5f,
            Prewarmed = true,
        }.Streaming(2);

    public static ParticleEffect Flash(Color color, float size) =>
        new(ParticleShape.Spark, color)
        {
            Additive = true,
            Count = 1,
            Life = .22f,
            Size = size * .6f,
            Growth = 1.7f,
            FadeIn = 0,
            FadeOut = .8f,
        };

    private static ParticleEffect Flames(Color young, Color old, float size, float reach) =>
        new ParticleEffect(ParticleShape.Flame, young)
        {
            EndColor = old,
            Glows = true,
            Life = (.5f, .75f),
            Size = (size * .8f, size * 1.2f),
            Stretch = 1.5f,
            Growth = .45f,
            FadeIn = .15f,
            FadeOut = .35f,
            Tilt = 12,
            Area = V(reach, .03f, reach),
            StartRadius = .15f,
            Cone = (0, 8),
            Speed = .4f,
            Force = Up(2),
            Sway = .05f,
        }.Streaming(18);

    private static ParticleEffect[] Rising(ParticleShape shape, Color color, float perSecond, float area) =>
        [
            new ParticleEffect(shape, color)
            {
                Glows = true,
                Life = 2,
                Size = .12f,
                Growth = 2.4f,
                FadeOut = .35f,
                Tilt = 15,
                Area = V(area, 0, area),
                Cone = 0,
                Speed = .6f,
                Sway = .1f,
                Force = V(.12f, 0, 0),
            }.Streaming(perSecond),
        ];
}
