namespace Beaconshore.Buildings;

// How the fire looks: the flame, its light, and the tip that warns of its end.
public sealed partial class LightHouseBuild
{
    /// <summary>Part of the name of the flame's material, in the model of every level.</summary>
    public const string LampMaterialName = "FushetaFlash";

    private const string m_FireTipName = "WUI_FireTip";
    private const float m_MaxIntensity = 1;
    private const float m_MinIntensity = 0;
    private const float m_ChanageSpeed = 1;
    private const float SmallFlame = 0.62f;

    public Light m_PointLight = null!;

    private Renderer? _flame;
    private WUI_FireTip? m_FireTip;
    private float m_TargetIntensity;

    /// <summary>
    /// For each level: what shows highest on its look with the fire out, the rim of its bowl, where the flame stands,
    /// and the flame's height in full.
    /// </summary>
    public (float Crown, float Hearth, float Flame)[] Tops = [];

    /// <summary>For each level: how high the foot of the fire's bowl stands, under its rim, and the bowl's radius.</summary>
    public (float Foot, float Radius)[] Bowls = [];

    /// <summary>How the fire burns, as last shown.</summary>
    private FireStateType _fire;

    public override bool WordsMayRise => Tops is not [];

    /// <summary>
    /// How long the flame takes to flare up or sink to its new height when the fire lights, sinks or dies, and the bars
    /// and bubbles over it to follow it there. On the banded tower they leapt 1.65 m, 46 pixels in a wide window, the
    /// moment the fire lit, under the player's eyes.
    /// </summary>
    public const float FlareSeconds = 0.45f;

    /// <summary>
    /// How high the flame of a dead fire stands, as a share of its full height: unseen, it is where the flame grows
    /// from when the fire is lit again.
    /// </summary>
    private const float EmberFlame = 0.2f;

    /// <summary>The flame's height, as a share of its full height, and the words' rise, as the flare began.</summary>
    private (float Flame, float Rise) _flareFrom;

    /// <summary>Real seconds since the flare began; a flare that is over shows the fire as it is.</summary>
    private float _flareTime = FlareSeconds;

    /// <summary>The look's lamp has just been found, so the fire shows at once as it is, with no flare.</summary>
    private bool _lampIsNew = true;

    /// <summary>How far the flare has gone, easing in and out.</summary>
    private float Flared => Ease.InOutSine.At(_flareTime / FlareSeconds);

    /// <summary>The flame's height as shown, as a share of its full height.</summary>
    private float FlameShown => float.Lerp(_flareFrom.Flame, FlameAtRest(_fire), Flared);

    private static float FlameAtRest(FireStateType fire) =>
        fire switch
        {
            FireStateType.BigFire => 1,
            FireStateType.MinFire => SmallFlame,
            _ => EmberFlame,
        };

    /// <summary>
    /// The bars and bubbles stand as far over what shows highest on the tower as over any building's roof: over the tip
    /// of its flame, burning in full or low, or over its crown with the fire out. Over its tap box, which frames it and
    /// stands under the tips of the stump's and the banded tower's flames, the warning over the dead stump nearly met
    /// its crown with its tail, and the bars lay on the banded tower's flame. While the flame flares up or sinks they
    /// glide with it, as far through the way as the flame is: the tip rises in step with them, so they never stand on
    /// the flame on the way, and never lower than over the crown.
    /// </summary>
    public override float WordsRise => float.Lerp(_flareFrom.Rise, RiseAtRest(_fire), Flared);

    /// <summary>How far the words rise over the bars' point once the flame has reached its height.</summary>
    private float RiseAtRest(FireStateType fire)
    {
        if (Tops is [])
            return 0;
        var (crown, hearth, flame) = Tops[Math.Min(Level, Tops.Length) - 1];
        var top = fire is FireStateType.BigFire or FireStateType.MinFire ? hearth + flame * FlameAtRest(fire) : crown;
        return MathF.Max(top, crown) - Height;
    }

    /// <summary>
    /// Where the flame burns on screen, the box of its body from the bowl to its tip, in full or low; none with the fire
    /// out or the tower out of the camera's sight. The words over the world keep off it: the flame is the colony's mark.
    /// </summary>
    public Area? FlameOnScreen()
    {
        if (
            Tops is []
            || _fire is not (FireStateType.BigFire or FireStateType.MinFire)
            || Camera.Main is not { } camera
        )
            return null;
        var (_, hearth, flame) = Tops[Math.Clamp(Level, 1, Tops.Length) - 1];
        var high = flame * FlameShown;
        var foot = m_BuildingBase.Node.Position + Vector3.Up * hearth;
        var tip = foot + Vector3.Up * high;
        var (bottom, top) = (camera.WorldToScreen(foot), camera.WorldToScreen(tip));
        if (bottom.Z <= 0 || top.Z <= 0)
            return null;
        // The flame's body is about a third of its height across, either side.
        var across = (camera.WorldToScreen(foot + camera.Node.Right * high * FlameHalfWidth).XY - bottom.XY).Length();
        return new Area(
            Vector2.Min(bottom.XY, top.XY) - new Vector2(across, 0),
            Vector2.Max(bottom.XY, top.XY) + new Vector2(across, 0)
        );
    }

    /// <summary>
    /// Where the fire burns on screen, the flame with the bowl under it, from the bowl's foot to the flame's tip; none
    /// with the fire out or the tower out of the camera's sight. The tower's own bars keep off the whole of it: kept off
    /// the flame alone, the work bar came down onto the bowl under it.
    /// </summary>
    public Area? FireOnScreen()
    {
        if (FlameOnScreen() is not { } flame)
            return null;
        if (Bowls is [] || Camera.Main is not { } camera)
            return flame;
        var level = Math.Clamp(Level, 1, Math.Min(Bowls.Length, Tops.Length)) - 1;
        var ((foot, radius), hearth) = (Bowls[level], Tops[level].Hearth);
        var (min, max) = (flame.Min, flame.Max);
        var centre = m_BuildingBase.Node.Position;
        // The bowl's rims at its foot and at its top, round, as the camera sees them.
        for (var step = 0; step < BowlSteps; step++)
        {
            var angle = step * MathF.Tau / BowlSteps;
            var round = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
            foreach (var height in (ReadOnlySpan<float>)[foot, hearth])
            {
                var seen = camera.WorldToScreen(centre + round + Vector3.Up * height);
                if (seen.Z <= 0)
                    continue;
                (min, max) = (Vector2.Min(min, seen.XY), Vector2.Max(max, seen.XY));
            }
        }
        return new Area(min, max);
    }

    private const int BowlSteps = 12;

    /// <summary>Half the width of the flame's body, as a share of its height.</summary>
    private const float FlameHalfWidth = 0.35f;

    /// <summary>Shows the big fire without lighting it.</summary>
    public void OpenFire() => SetBigFire();

    private void FindLamp()
    {
        _flame = g_CurrShowModel
            ?.GetComponentsInChildren<Renderer>(includeInactive: true)
            .Find(renderer => renderer.SharedMaterial.Name.Contains(LampMaterialName));
        _lampIsNew = true;
    }

    /// <summary>Shows the fire as the record has it.</summary>
    private void SetFireForInit()
    {
        if (g_SaveData.m_IsOpenFire)
            SetBigFire();
        else if (IsAboveMinimum)
            SetMiniFire();
        else
            SetHideFire();
    }

    private void SetBigFire()
    {
        MyDebug.mLog("ZV---大火");
        WorldUIMgr.Close(ref m_FireTip);
        SetMaterialStatus(FireStateType.BigFire);
    }

    private void SetMiniFire()
    {
        MyDebug.mLog("ZV---小火");
        m_BuildingBase.ShowOverhead(ref m_FireTip, m_FireTipName).SetData(WUI_FireTip.ShowType.AboutFireDie);
        SetMaterialStatus(FireStateType.MinFire);
    }

    private void SetHideFire()
    {
        MyDebug.mLog("ZV---火灭了");
        m_BuildingBase.ShowOverhead(ref m_FireTip, m_FireTipName).SetData(WUI_FireTip.ShowType.FireDie);
        SetMaterialStatus(FireStateType.HideFire);
    }

    private void SetMaterialStatus(FireStateType size)
    {
        // A new look, as the game starts or the tower is raised, stands at once with its fire as it is.
        _flareFrom = _lampIsNew ? (FlameAtRest(size), RiseAtRest(size)) : (FlameShown, WordsRise);
        (_flareTime, _lampIsNew, _fire) = (_lampIsNew ? FlareSeconds : 0, false, size);
        ShowFlare();
        var material = _flame?.Material;
        material?.SetPassEnabled(MaterialKeys.LampOut, size == FireStateType.HideFire);
        material?.SetKeyword(MaterialKeys.Flashing, size == FireStateType.MinFire);
        if (size == FireStateType.HideFire)
            StopBuildAnimation();
        else
            PlayBuildAnimation();
        SetPointLight();
    }

    /// <summary>
    /// Moves the flame and the words on through the flare, by the real clock, so that a sped-up day or a pause leaves
    /// it as short.
    /// </summary>
    private void FlareOn()
    {
        if (_flareTime >= FlareSeconds)
            return;
        _flareTime = MathF.Min(_flareTime + Time.UnscaledDelta, FlareSeconds);
        ShowFlare();
    }

    private void ShowFlare()
    {
        _flame?.Node.LocalScale = new Vector3(FlameShown);
        m_BuildingBase.FitWords();
    }

    // From the record and not the HUD, which does not exist yet when a chapter is restored at night.
    private void SetPointLight() =>
        m_TargetIntensity =
            GMData.Data().mDayData.isDayOrNight || m_CurrShowSafeLv <= 0 ? m_MinIntensity : m_MaxIntensity;

    private void LightUpData()
    {
        var (now, step) = (m_PointLight.Intensity, Time.Delta * m_ChanageSpeed);
        m_PointLight.Intensity = Math.Clamp(m_TargetIntensity, now - step, now + step);
    }
}
