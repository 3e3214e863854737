namespace Beaconshore.Ui.Hud;

/// <summary>The banner that confirms a search. It swells, fades and closes itself.</summary>
public sealed class UIPopAnim : UIBase
{
    private const float FaintestAlpha = 0.15f;
    private const float alphaSpeed = 0.9f;

    public CanvasGroup cg = null!;
    public Node textBg_Obj = null!;

    private Tween? _swell;

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        // A notice for its moment: the texts over the world, the toasts and the display's notices keep off it, its
        // sunburst and spyglass with its ribbon, and the ribbon as it swells past the rest.
        ClearSpot.Enter(cg.Node);
        ClearSpot.Enter(textBg_Obj);
        cg.Alpha = 1;
        textBg_Obj.LocalScale = Vector3.One;
        _swell?.Kill();
        _swell = Tweens
            .Sequence()
            .Append(textBg_Obj.TweenScale(1.2f, 0.3f).Eased(Ease.OutBack))
            .Append(textBg_Obj.TweenScale(1, 0.5f).Eased(Ease.OutBack))
            .BoundTo(Node);
    }

    protected override void OnHide()
    {
        ClearSpot.Leave(cg.Node);
        ClearSpot.Leave(textBg_Obj);
    }

    protected override void OnFrame()
    {
        if (_swell is { IsPlaying: true })
            return;
        cg.Alpha -= alphaSpeed * Time.Delta;
        if (cg.Alpha <= FaintestAlpha)
            ClosePanel();
    }
}
