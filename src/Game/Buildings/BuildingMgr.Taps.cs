namespace Beaconshore.Buildings;

// Turns presses on the map into taps on buildings and reward boxes.
public sealed partial class BuildingMgr
{
    /// <summary>Pixels that the pointer may travel between press and release for a tap.</summary>
    private const float m_JudgeDistance = 20;

    private Vector2 m_MouseDownPos;
    private BuildingBase? m_CurrLickBuild;
    private MonsterBoxAward? monsterBoxAward;

    private void BuildLickUpData()
    {
        if (Pointer.Pressed)
            OnPress();
        if (Pointer.Released)
            OnRelease();
    }

    private void OnPress()
    {
        (m_CurrLickBuild, monsterBoxAward, m_MouseDownPos) = (null, null, Pointer.Position);
        if (!GlobalFunction.IsPointerOverGameObject())
            PickUnderPointer();
        else if (
            m_IsSelectPattern
            && GlobalFunction.IsPointOverButton() is { } button
            && !BelongsToPlacing(button.Node)
        )
            CancelPlacing();
    }

    internal static bool BelongsToPlacing(Node button) =>
        button.Layer == StaticValue.m_BuildLayer || button.Tag == nameof(TagType.Monster);

    /// <summary>
    /// The ray through the pointer as the picture on screen showed the world at the press or the release: the view that
    /// glides back from a sheet moves on while the next picture is drawn, and a click in the middle of it went to the
    /// wood camp that the next picture brought under the pointer, where the picture seen showed a cottage.
    /// </summary>
    private static Ray SeenRay() => MainCamera.Ins._Camera.PointerRay();

    // A gift, the survivors' camp or the ship takes the tap for itself, even where a building's box overlaps it: one
    // tap opens one panel.
    private static bool IsOverAClickBox() =>
        Physics.Raycast(
            SeenRay(),
            out _,
            StaticValue.m_MaxRayDistance,
            Physics.Mask((int)LayerType.advItem, (int)LayerType.clickBox)
        );

    private void PickUnderPointer()
    {
        if (IsOverAClickBox())
            return;

        var layers = Physics.Mask(StaticValue.m_BuildLayer, (int)LayerType.MonsterBox);
        foreach (var hit in Physics.RaycastAll(SeenRay(), StaticValue.m_MaxRayDistance, layers))
        {
            if (hit.Tag == nameof(TagType.MonsterBox))
                monsterBoxAward ??= hit.Node.GetComponent<MonsterBoxAward>();
            else
                m_CurrLickBuild ??= hit.Node.GetComponent<BuildingBase>();
        }
    }

    /// <summary>
    /// A reward box wins over a building, and takes a drag for a tap. A gift or the camp that the view has brought under
    /// the pointer since the press, as it glides back from a sheet, takes the tap at the release, so the building's
    /// sheet stays shut.
    /// </summary>
    private void OnRelease()
    {
        var (box, building) = (monsterBoxAward, m_CurrLickBuild);
        (monsterBoxAward, m_CurrLickBuild) = (null, null);
        if (box.IsAlive())
            box.OnClick();
        else if (Vector2.Distance(m_MouseDownPos, Pointer.Position) <= m_JudgeDistance && !IsOverAClickBox())
            building?.OnPlayerLickBuild();
    }
}
