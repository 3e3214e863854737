namespace Beaconshore.Desktop.World;

/// <summary>The light, climate and fog of one picture, and how they reach the shaders.</summary>
internal sealed class Setting
{
    /// <summary>The sun stands fixed at the left of the usual view, so that fronts are lit and right sides shaded.</summary>
    public static readonly Vector3 TowardsSun = Vector3.Normalize(new(-.56f, .68f, -.56f));

    /// <summary>Without a fog plane, all the world is warm and clear.</summary>
    private const float Everywhere = 10_000;

    /// <summary>Animation time wraps before a float grows too coarse for it.</summary>
    private const double TimeSpan = 7200;

    private static readonly Climate Mild = new();
    private static readonly Vector3 NoonSun = new(.98f, .86f, .66f);
    private static readonly Vector3 EveningMoon = new(.17f, .22f, .3f);
    private static readonly Vector3 Moon = new(.09f, .14f, .28f);
    private static readonly Vector3 EveningSky = new(.055f, .1f, .23f);
    private static readonly Vector3 NightSky = new(.04f, .08f, .21f);
    private static readonly Vector3 NightBounce = new(.04f, .052f, .11f);

    /// <summary>
    /// By day, the share of the fire's light that reaches a face square to it from the side, and the least that any
    /// face takes.
    /// </summary>
    private const float FireWrap = .38f;
    private const float LeastFirelight = .26f;

    private static readonly Vector3 Luminance = new(.2126f, .7152f, .0722f);
    private static readonly Vector3 NightDimming = new(.24f, .3f, .48f);

    /// <summary>
    /// The reach of the fire's warmth at night: the lighthouse's square and the fronts of the first homes. Beyond it
    /// the night is the moon's, and the lamps and windows make pools of their own.
    /// </summary>
    private const float NightPool = 14;

    private Vector3 _sunTint;
    private Vector3 _beaconColor;
    private float _beaconRange;
    private float _clearRadius;
    private float _revealedRadius;

    public Setting() => Reset(0);

    public float Seconds { get; private set; }

    /// <summary>From 0 at noon to 1 at night.</summary>
    public float Night { get; private set; }

    /// <summary>
    /// How deep the night is: nothing until the light has fallen a little, since the blend into the day may stop just
    /// short of noon and the day must keep its colours, then on smoothly to 1 at night. The shaders have it as
    /// <c>deepNight</c>.
    /// </summary>
    public float DeepNight => Content.Kits.Sketch.Smooth(.05f, 1, Night);

    public Climate Climate { get; set; } = Mild;
    public Vector3 Beacon { get; private set; }

    /// <summary>Where the mist parts: round the raiders' ship, and round the castaways' beached boat.</summary>
    public (Vector3 First, Vector3 Second) Clearings { get; private set; }
    public Vector3 RingCentre { get; private set; }
    public float WarmRadius { get; private set; }
    public float FogStrength { get; private set; }

    public void Reset(double seconds)
    {
        Seconds = (float)(seconds % TimeSpan);
        Clearings = (new(Everywhere), new(Everywhere));
        (Night, Climate, _sunTint) = (0, Mild, Vector3.One);
        (Beacon, _beaconColor, _beaconRange) = (Vector3.Up * Everywhere, Vector3.Zero, 1);
        (RingCentre, WarmRadius, _clearRadius, _revealedRadius, FogStrength) = (default, Everywhere, 0, 0, 0);
    }

    public void TakeSun(Light sun)
    {
        const float sayOfItsColour = .5f;
        Night = Numbers.InverseLerp(1, Light.NightIntensity, sun.Intensity);
        _sunTint = Vector3.Lerp(Vector3.One, sun.Color.ToVector().AsVector3(), sayOfItsColour);
    }

    public void TakeBeacon(Light beacon)
    {
        float flicker = 1 + .025f * (MathF.Sin(Seconds * 7) + MathF.Sin(Seconds * 11.3f));
        (Beacon, _beaconRange) = (beacon.Node.Position, beacon.Range);
        _beaconColor = Linear(beacon.Color.ToVector().AsVector3()) * beacon.Intensity * flicker;
    }

    /// <summary>Parts the mist round a place as well; two clearings at most, and a third is left out.</summary>
    public void TakeClearing(Vector3 at) =>
        Clearings =
            Clearings.First.X >= Everywhere ? (at, Clearings.Second)
            : Clearings.Second.X >= Everywhere ? (Clearings.First, at)
            : Clearings;

    public void TakeFog(Vector3 centre, Material fog)
    {
        const float usualReveal = 5;
        RingCentre = centre;
        WarmRadius = fog.GetFloat(MaterialKeys.WarmRadius);
        _clearRadius = fog.GetFloat(MaterialKeys.ClearRadius, WarmRadius);
        _revealedRadius = Math.Max(_clearRadius, fog.GetFloat(MaterialKeys.RevealedRadius, _clearRadius + usualReveal));
        FogStrength = Numbers.Clamp01(fog.GetFloat(MaterialKeys.FogStrength, 1));
    }

    /// <summary>
    /// Whether the fog, the withered turf beyond the warm ring and the moon's greying come to nothing on all the ground
    /// that a view without perspective shows, so that the mild ground's version without them draws the same pixels.
    /// The ground in view lies between the land's level and the deepest shore that is drawn, inside the box that the
    /// window's corners cut at those two heights, and the farthest of the box's eight corners from the ring is the
    /// farthest of that ground; a facet hands on the ring's distance from its own corners, so the warm ring is judged
    /// a facet's reach farther out. The fog's edges are those of <c>fogged</c> in the shaders, where the billows move
    /// the wisps by a metre at most, the haze by four and the far wall by five.
    /// </summary>
    public bool ShowsClearGround(in View view)
    {
        const float facetReach = 2.5f;
        if (Climate.IsSnowy || DeepNight > 0 || !ShowsClearAir(view, out float farthest))
            return false;
        // The withered turf begins where beyond, the ring's distance less its radius, moved by the hills and the grain,
        // passes -.37.
        float thaw = WarmRadius - 1.35f * Math.Min(.55f, WarmRadius * .15f) - .03f - .37f;
        return farthest + facetReach < thaw - .05f;
    }

    /// <summary>
    /// Whether the fog comes to nothing on all the ground that a view without perspective shows (see
    /// <see cref="ShowsClearGround"/>), and so on all the sea, which lies between the land's level and the deepest
    /// shore: the sea's version without the fog then draws the same pixels, by any hour and in any climate.
    /// </summary>
    public bool ShowsClearAir(in View view) => ShowsClearAir(view, out _);

    /// <summary>
    /// Whether the fog comes to nothing wherever in the balls (centre, and radius last) a corner may lie, so that the
    /// model shader's version without it draws the same pixels there. A corner's depth in the fog is its distance from
    /// the ring less half its height, less what a clearing pushes back, and so in a ball at most the distance of its
    /// centre plus its radius, less half its lowest height. None at all is not clear.
    /// </summary>
    public bool ClearAirOver(ReadOnlySpan<Vector4> balls)
    {
        if (balls.IsEmpty)
            return false;
        if (FogStrength == 0)
            return true;
        var centre = new Vector2(RingCentre.X, RingCentre.Z);
        float clear = Clear() - .05f;
        foreach (var ball in balls)
            if (Vector2.Distance(new Vector2(ball.X, ball.Z), centre) + ball.W * 1.5f - ball.Y * .5f >= clear)
                return false;
        return true;
    }

    /// <summary>How far into the fog a place may be before the fog gives it anything, whatever the billows: the least of
    /// where the wisps, the haze and the far wall of <c>fogged</c> begin.</summary>
    private float Clear()
    {
        const float firstSight = 11,
            mapEdge = 54,
            nearestWall = 30;
        float revealed = Math.Max(_revealedRadius, firstSight);
        float wisps = Math.Max(_clearRadius, firstSight - 1);
        float wall = Math.Min(Math.Max(revealed + 12, nearestWall), mapEdge - 12);
        return Math.Min(Math.Min(wisps - 1, revealed - 5), wall - 5);
    }

    private bool ShowsClearAir(in View view, out float farthest)
    {
        const float deepestShore = 2;
        farthest = 0;
        if (!view.IsOrthographic || view.Forward.Y > -.2f)
            return false;
        var centre = new Vector2(RingCentre.X, RingCentre.Z);
        float deepest = 0;
        for (int corner = 0; corner < 8; corner++)
        {
            float height = corner / 4 * -deepestShore;
            var point = view.PointAt(corner % 2 * 2 - 1, corner / 2 % 2 * 2 - 1, height);
            float distance = Vector2.Distance(new(point.X, point.Z), centre);
            (farthest, deepest) = (Math.Max(farthest, distance), Math.Max(deepest, distance - height * .5f));
        }
        return FogStrength == 0 || deepest < Clear() - .05f;
    }

    /// <summary>A colour that is not lit, such as that of smoke or fog, darkened for the hour.</summary>
    public Vector3 Dimmed(Vector3 color, float share = 1) =>
        color * Vector3.Lerp(Vector3.One, NightDimming, Night * share);

    /// <summary>Sets the uniforms of common.glsl that do not depend on the view.</summary>
    public void Apply(ShaderProgram program)
    {
        program.Set("time", Seconds);
        program.Set("night", Night);
        program.Set("deepNight", DeepNight);
        program.Set("snowy", Climate.IsSnowy ? 1 : 0);
        program.Set("towardsSun", TowardsSun);
        program.Set("sunColor", Vector3.Lerp(NoonSun, Vector3.Lerp(EveningMoon, Moon, DeepNight), Night) * _sunTint);
        program.Set(
            "skyColor",
            Vector3.Lerp(Linear(Climate.Sky.Rgb), Vector3.Lerp(EveningSky, NightSky, DeepNight), Night)
        );
        program.Set("bounceColor", Vector3.Lerp(Linear(Climate.Bounce.Rgb), NightBounce, Night));
        program.Set("beacon", Beacon);
        program.Set("beaconColor", BeaconColor);
        program.Set("beaconPaling", BeaconCore - BeaconColor);
        program.Set("fireShape", FireShape);
        // The eyes that the fire has opened see the more of the night sky on what is turned from it, the nearer the fire.
        program.Set("poolSky", NightSky * 2.5f * DeepNight);
        program.Set("beaconReach", BeaconReach);
        program.Set("ringCentre", RingCentre);
        program.Set("clearing", Clearings.First);
        program.Set("otherClearing", Clearings.Second);
        program.Set("warmRadius", WarmRadius);
        program.Set("clearRadius", _clearRadius);
        program.Set("revealedRadius", _revealedRadius);
        program.Set("fogStrength", FogStrength);
    }

    /// <summary>
    /// How far the fire's warmth reaches. By day it spreads over the whole warm ring and a little beyond; at night it
    /// draws in to a pool round the lighthouse, so that the dark beyond it is the moon's, and the lamps and windows
    /// make pools of their own.
    /// </summary>
    internal float BeaconReach
    {
        get
        {
            float byDay = Math.Max(_beaconRange, WarmRadius < Everywhere ? WarmRadius * 1.3f + 2 : 0);
            return float.Lerp(byDay, Math.Min(byDay, NightPool), DeepNight);
        }
    }

    /// <summary>The fire's light towards the rim of its pool, in its flame's colour, brighter at night.</summary>
    internal Vector3 BeaconColor => _beaconColor * float.Lerp(.2f, 1.2f, Night) * (1 + .5f * DeepNight);

    /// <summary>
    /// The fire's light where it is brightest. At night it is much paler there than its flame, as firelight looks to
    /// eyes used to the dark, so that what it falls on keeps its own colour: grass green, walls white and roofs red.
    /// The shaders blend from it to <see cref="BeaconColor"/> towards the pool's rim, which stays golden.
    /// </summary>
    internal Vector3 BeaconCore
    {
        get
        {
            const float paleAtNight = .6f;
            var color = BeaconColor;
            return Vector3.Lerp(color, new Vector3(Vector3.Dot(color, Luminance)), paleAtNight * DeepNight);
        }
    }

    /// <summary>
    /// How the fire's light lies in its pool: by day as it always has; at night falling off as the square of its
    /// warmth, bright on the lighthouse's square and soon gone beyond it, so that no broad dull ring of brown lies
    /// between the pool and the blue night, and wrapping less round what is turned from it.
    /// </summary>
    private Vector3 FireShape => Vector3.Lerp(new(0, FireWrap, LeastFirelight), new(1f, .32f, .18f), DeepNight);

    public void ApplyTerrainColours(ShaderProgram program)
    {
        program.Set("grass", Linear(Climate.Grass.Rgb));
        program.Set("moss", Linear(Climate.Moss.Rgb));
        program.Set("coldGround", Linear(Climate.ColdGround.Rgb));
        program.Set("coldPatches", Linear(Climate.ColdPatches.Rgb));
        program.Set("earth", Linear(Climate.Earth.Rgb));
        program.Set("beach", Linear(Climate.Beach.Rgb));
        program.Set("shallows", Linear(Climate.Shallows.Rgb));
        program.Set("deep", Linear(Climate.Deep.Rgb));
    }

    private static Vector3 Linear(Vector3 color) => color * color;
}
