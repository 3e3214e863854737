namespace Vornix;

/// <summary>Turns a short tap on the world into the action of the tagged thing under it.</summary>
public sealed class RaycastMgr : Component
{
    private const float RayLength = 300;

    private static readonly int layer = Physics.Mask((int)LayerType.clickBox, (int)LayerType.advItem);

    /// <summary>A touch that strays more pixels than this is a drag.</summary>
    public float fingerMoveDistance = Pointer.TapPixels;

    /// <summary>A touch held for more seconds than this is no tap.</summary>
    public float clickTime = Pointer.TapSeconds;

    /// <summary>The drag threshold of a reading of the mouse's axes, which no pick uses: taps go by the pointer's touch.</summary>
    public float mouseMoveDistance = 0.02f;

    private Ray ray;
    private RayHit raycastHit;
    private bool mouseMoved;
    private Vector2 enterVec2;
    private double enterTime;

    protected override void OnFrame()
    {
        if (Pointer.TouchCount == 0)
            return;

        var touch = Pointer.Touch;
        if (touch.Phase == TouchPhase.Began)
            (mouseMoved, enterVec2, enterTime) = (Canvas.IsPointerOver, touch.Position, Time.Game);
        else
            mouseMoved |= Vector2.Distance(touch.Position, enterVec2) > fingerMoveDistance;

        if (touch.Phase == TouchPhase.Ended && !mouseMoved && (float)(Time.Game - enterTime) <= clickTime)
            Pick();
    }

    private static void Act(string tag)
    {
        switch (tag)
        {
            case nameof(TagType.seaRover):
                MonsterInbreakPanel.Loaded?.ShowDetailPanel();
                break;
            case nameof(TagType.guolan):
                MusicMgr.Ins.PlayMusicEff(SoundType.Scene_Fruit);
                MapCWMgr.Ins.AddGuoLan();
                break;
            case nameof(TagType.Adv_Box):
                MapCWMgr.Ins.AddAdvBox();
                break;
            case nameof(TagType.LuckyBox):
                MapCWMgr.Ins.AddLuckyBoxBox();
                break;
            case nameof(TagType.MonkeyBuild):
                UIMgr.Ins.ShowUI<UISearchPop>();
                MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
                break;
        }
    }

    /// <summary>Casts through the pointer as the picture seen at the release showed it, as the buildings' taps do.</summary>
    private void Pick()
    {
        if (CarmerMgr.Ins.MainCamera is not { } camera)
            return;

        ray = camera.PointerRay();
        if (Physics.Raycast(ray, out raycastHit, RayLength, layer))
            Act(raycastHit.Tag);
    }
}
