using Beaconshore.Content.Kits;

namespace Beaconshore.Playtest.Previews;

/// <summary>Ground, weather, sun and the game's view, for scenes that have no game in them.</summary>
internal static class Outdoors
{
    private const float CameraDistance = 30;

    /// <summary>Beyond any sheet's edge.</summary>
    private const float FarAway = 1000;

    public static Quaternion Facing { get; } = Quaternion.FromEuler(42, -30, 0);

    /// <summary>Land all round the origin.</summary>
    public static Node Meadow() => TerrainKit.Build(1, 1, (_, _) => true, margin: 48);

    /// <summary>
    /// Land all round the origin, as it lies in the chapter's wild: in a snowy chapter the fire's warmth reaches none of
    /// it, so that it is snow, under clear air.
    /// </summary>
    public static Node Wild(int chapter)
    {
        var land = Meadow();
        if (!Climates.Of(chapter).IsSnowy)
            return land;
        var air = Models.FogPlane();
        var fog = air.Require<Renderer>().Material;
        fog.SetFloat(MaterialKeys.WarmRadius, 0);
        fog.SetFloat(MaterialKeys.ClearRadius, FarAway);
        fog.SetFloat(MaterialKeys.RevealedRadius, FarAway);
        fog.SetFloat(MaterialKeys.FogStrength, 0);
        return land.Add(air);
    }

    /// <summary>Puts the terrain into the scene, and answers a camera that looks at the origin.</summary>
    public static Camera Enter(int chapter, Node terrain)
    {
        var eye = new Node("Camera") { LocalRotation = Facing }.With(new Camera());
        new Node("Outdoors")
            .With(new Weather { Climate = Climates.Of(chapter) })
            .Add(terrain, Models.Sun(), eye)
            .Enter();
        return LookAt(Vector3.Zero, halfHeight: 11);
    }

    public static Camera LookAt(Vector3 point, float halfHeight)
    {
        var camera = Camera.Main!;
        camera.Node.Position = point - camera.Node.Forward * CameraDistance;
        camera.OrthographicSize = halfHeight;
        return camera;
    }

    public static void SetNight(bool night) => SetNight(night ? 1f : 0f);

    /// <summary>From 0 at noon to 1 at midnight.</summary>
    public static void SetNight(float depth)
    {
        var sun = Scene.Find("Sun")!.Require<Light>();
        sun.Color = Color.Lerp(Color.Hex(0xFFF4E0), Color.Hex(0x7C9CFF), depth);
        sun.Intensity = float.Lerp(1, Light.NightIntensity, depth);
    }
}
