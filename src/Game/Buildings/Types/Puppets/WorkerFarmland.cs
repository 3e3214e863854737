namespace Beaconshore.Buildings;

/// <summary>A grower of the farmland, who waters and picks, or a farmer of the cropland, who hoes throughout.</summary>
public sealed class WorkerFarmland : WorkerBase
{
    private const string HoeingClip = "water1";
    private const string WaterEffect = "watering_v";
    private const float animspeed = 1.5f;

    /// <summary>Where the water comes out.</summary>
    public Node? tools_R_Trans;

    /// <summary>The sowing particles, if the template has any.</summary>
    public Node? spellParticTrans;

    private Node? waterParticTrans;
    private RotateWithInterval rotate = null!;
    private bool isplaywater;
    private bool _isOnCropland;

    public override void Init(int plotId, BuildingBase building)
    {
        base.Init(plotId, building);
        rotate = modleParent.Require<RotateWithInterval>();
        _isOnCropland = building.m_BuildInfoBase is CroplandBuildInfo;
    }

    public override void PlayIdle()
    {
        base.PlayIdle();
        StopTurning();
    }

    public override void PlayWalk()
    {
        base.PlayWalk();
        StopTurning();
    }

    public override void WorkerLeave()
    {
        DespawnWaterPartic();
        DespawnSpellPartic();
        base.WorkerLeave();
    }

    public void PlaySpell() => PlayWatering();

    public void PlayWatering()
    {
        if (_isOnCropland)
        {
            Hoe();
            return;
        }

        workAnim.CrossFade("watering");
        ShowTools(ModeComToolType.shuihu);
        rotate.StartRotate();
        (waterParticTrans ??= AssetMgr.Ins.LoadGameobj(WaterEffect)?.Reset(tools_R_Trans))?.Show();
    }

    public void PlayCatGrass()
    {
        if (_isOnCropland)
            Hoe();
        else
            Pick();
    }

    public void PlayHarvest()
    {
        isplaywater = false;
        if (_isOnCropland)
        {
            // A farmer who comes back at this stage has only been walking.
            workAnim.CrossFade(HoeingClip);
            return;
        }

        Pick();
        rotate.StartRotate();
    }

    public void DespawnWaterPartic() => waterParticTrans?.Hide();

    public void DespawnSpellPartic() => spellParticTrans?.Hide();

    protected override void OnFrame()
    {
        if (isplaywater)
            workAnim[HoeingClip]!.Speed = animspeed * PlotFrame.Paced(animspeed);
    }

    /// <summary>Also faces ahead again, or it would walk sideways and in time work with its back to the bed.</summary>
    private void StopTurning()
    {
        rotate.StopRotate();
        modleParent.LocalRotation = Quaternion.Identity;
    }

    private void Hoe()
    {
        workAnim.CrossFade(HoeingClip);
        isplaywater = true;
    }

    private void Pick()
    {
        workAnim.CrossFade("gain");
        HideAllItemsAndTools();
    }
}
